namespace Okaro.Server.Neighbours;

/// <summary>
/// The neighbours' own clans, as content describes them: the first clanless neighbour who comes to one that does not
/// exist yet founds it and leads it, and the next ones fill it to its size.
/// </summary>
internal sealed class ClanFounding : INeighbourActivity
{
    public string Purpose => "clan founding";

    public void Act(NeighbourTurn turn)
    {
        var place = new ClanNeighbourhood(turn);
        if (place.IsApplicant || turn.Neighbour.IsGuide || place.Membership is not null)
            return;

        foreach (var wanted in place.Rules.NeighbourClans)
        {
            if (ClanOfKind(place, wanted.Kind) is not { } clan)
            {
                Found(place, wanted);
                break;
            }
            if (place.Clans.Headcount(clan) <= wanted.Members)
            {
                place.Clans.Enter(place.Self.Number, clan, ClanMemberRank.Member, isAccepted: true, turn.Time);
                break;
            }
        }
        turn.World.Clans.Touch(place.Self.Number);
        place.Publish();
    }

    private static long? ClanOfKind(ClanNeighbourhood place, string kind) =>
        place.Database.Integer("SELECT clan FROM neighbour_clans WHERE kind = $1", kind);

    /// <summary>Named in the world's language, or in the other when a player has taken that name.</summary>
    private static void Found(ClanNeighbourhood place, ClanRules.NeighbourClan wanted)
    {
        var world = place.Turn.World;
        var language = world.Options.LanguageId;
        var names = new[] { language, TextTable.Persian + TextTable.English - language }.Select(wanted.Name.In);
        if (names.FirstOrDefault(name => !place.Clans.IsNameTaken(ClanText.Fold(name))) is not { } name)
            return;

        var details = new ClanDetails(
            name,
            wanted.Description.In(language),
            wanted.IsPrivate,
            wanted.JoinLevel,
            wanted.Flag
        );
        var letter = 0;
        var code = place.Clans.DrawCode(count => place.Turn.Pick("code", count, letter++));
        var clan = place.Clans.Found(code, details, place.Turn.Time);
        place.Clans.Enter(place.Self.Number, clan.Id, ClanMemberRank.Leader, isAccepted: true, place.Turn.Time);
        place.Database.Execute("INSERT INTO neighbour_clans (clan, kind) VALUES ($1, $2)", clan.Id, wanted.Kind);
    }
}
