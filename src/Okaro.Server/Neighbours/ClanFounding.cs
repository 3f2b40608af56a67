namespace Okaro.Server.Neighbours;

/// <summary>
/// The neighbours' own clans, as content describes them: clanless neighbours found those that do not exist yet, one
/// each, and lead them; the next ones fill them to their size in members, players who wait on an answer left out, in the order of content.
/// </summary>
internal sealed class ClanFounding : INeighbourActivity
{
    public string Purpose => "clan founding";

    public void Act(NeighbourTurn turn)
    {
        var place = new ClanNeighbourhood(turn);
        if (place.IsApplicant || turn.Neighbour.IsGuide || place.Membership is not null)
            return;

        var kinds = place.Rules.NeighbourClans.Select(wanted => (Wanted: wanted, Clan: ClanOfKind(place, wanted.Kind)));
        if (kinds.FirstOrDefault(kind => kind.Clan is null).Wanted is { } missing)
            Found(place, missing);
        else if (
            kinds.FirstOrDefault(kind => place.Clans.MemberCount(kind.Clan!.Value) <= kind.Wanted.Members) is
            { Clan: { } lacking }
        )
        {
            place.Clans.Enter(place.Self.Number, lacking, ClanMemberRank.Member, isAccepted: true, turn.Time);
            turn.NoteChange();
        }
        turn.World.Clans.Touch(place.Self.Number);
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
        place.Turn.NoteChange();
    }
}
