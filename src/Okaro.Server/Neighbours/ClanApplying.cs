namespace Okaro.Server.Neighbours;

/// <summary>
/// Clanless neighbours apply to the clans of players: no more than three to a clan, unless its leader keeps accepting
/// them. One whose application is not answered in a while withdraws it and tries elsewhere.
/// </summary>
internal sealed class ClanApplying : INeighbourActivity
{
    /// <summary>Applications that a clan has neither accepted nor, being public, admitted by itself.</summary>
    private const int MostUnanswered = 3;

    private const double Patience = 2 * Moment.Day;

    public string Purpose => "clan applying";

    public void Act(NeighbourTurn turn)
    {
        var place = new ClanNeighbourhood(turn);
        if (!place.IsApplicant)
            return;

        switch (place.Membership)
        {
            case { IsAccepted: false } application when turn.Time - application.Joined > Patience:
                turn.Do("Leave_Clan", place.Self.Id, place.Clans.Find(application.Clan)!.Code);
                break;
            case null when turn.Chance("applies", turn.Neighbour.Traits.Diligent / 2):
                Apply(place);
                break;
        }
    }

    private static void Apply(ClanNeighbourhood place)
    {
        var open = OpenClans(place);
        if (open is [])
            return;
        var code = open[place.Turn.Pick("which clan", open.Count)];
        if (!place.Turn.Do("Join_Clan", place.Self.Id, code))
            return;
        place.Database.Execute(
            "INSERT OR IGNORE INTO neighbour_applications (clan, player) SELECT id, $2 FROM clans WHERE code = $1",
            code,
            place.Self.Number
        );
        place.Turn.NoteChange();
    }

    /// <summary>The players' clans that would take the neighbour and have not had their fill of neighbours.</summary>
    private static List<string> OpenClans(ClanNeighbourhood place) =>
        place.Database.Rows(
            """
            SELECT code FROM clans
            WHERE join_level <= $1 AND id NOT IN (SELECT clan FROM neighbour_clans)
                AND (SELECT count(*) FROM clan_members WHERE clan = clans.id) < $2
                AND EXISTS (SELECT 1 FROM clan_members m JOIN devices d ON d.player = m.player
                    WHERE m.clan = clans.id AND m.accepted = 1)
                AND (SELECT count(*) FROM neighbour_applications a WHERE a.clan = clans.id AND (clans.private = 0
                    OR NOT EXISTS (SELECT 1 FROM clan_members m
                        WHERE m.player = a.player AND m.clan = a.clan AND m.accepted = 1))) < $3
            ORDER BY id
            """,
            row => row.GetString(0),
            place.Self.Level,
            place.Rules.MemberLimit,
            MostUnanswered
        );
}
