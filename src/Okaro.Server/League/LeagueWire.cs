/*
 * Builds the league's replies as JSON text from season, ledger and roster data, changing nothing.
 * Mission, Rewards and Board each assemble one root object and serialise it; Task and Place shape
 * the entries of their lists. The short keys are what the client reads, so renaming one breaks the
 * reply.
 */
namespace Okaro.Server.League;

/// <summary>The league's answers, in the keys of the wire.</summary>
internal static class LeagueWire
{
    public static string Mission(LeagueSeason season, double now, LeagueLedger ledger, ClanRoster clans, long clan)
    {
        var scores = ledger.Scores(season, clan);
        // Every roster member is listed; one without an entry in the scores gets zero.
        var members = clans
            .Members(clan)
            .Select(member => new JsonObject
            {
                ["UUID"] = member.Uuid,
                ["S"] = scores.GetValueOrDefault(member.Player),
            });
        // IF turns true at the very moment of End: with an End of 100 it is false at 99.9 and true
        // at 100.
        return new JsonObject
        {
            ["ST"] = season.Start,
            ["ET"] = season.End,
            ["IF"] = !season.IsRunningAt(now),
            ["S"] = WireJson.Array(ledger.Progress(season, clan).Select(Task)),
            ["M"] = WireJson.Array(members),
        }.ToJsonString();
    }

    /// <summary>
    /// Nulls are kept as JSON nulls, because a reward is matched to its task by position.
    /// </summary>
    public static string Rewards(IEnumerable<RewardInfo?> waiting) =>
        new JsonObject
        {
            ["R"] = new JsonArray([.. waiting.Select(reward => reward is null ? null : WireJson.Of(reward))]),
        }.ToJsonString();

    public static string Board(LeagueRules rules, ClanRoster.Clan own, IEnumerable<LeagueBoard.Place> places) =>
        new JsonObject
        {
            ["LI"] = rules.TierOf(own.Score),
            ["LC"] = WireJson.Array(
                rules.Tiers.Select(tier => new JsonObject { ["Mn"] = tier.Min, ["Mx"] = tier.Max })
            ),
            ["R"] = WireJson.Array(places.Select(Place)),
        }.ToJsonString();

    private static JsonObject Task(TaskProgress progress)
    {
        var task = progress.Task;
        // The chest is sent as a string holding JSON, not as a nested object, so the reader parses
        // it a second time.
        var chest = new JsonObject { ["R"] = WireJson.Array(task.Chest.Select(WireJson.Of)) };
        return new JsonObject
        {
            ["I"] = task.Id,
            ["S"] = task.Score,
            ["IID"] = task.Item,
            ["IC"] = task.Count,
            ["MS"] = task.Minimum,
            ["DC"] = progress.Given,
            ["ID"] = progress.IsDone,
            ["CI"] = chest.ToJsonString(),
        };
    }

    /// <summary>
    /// DC is the clan's earnings here, while in a task it is the count of goods given.
    /// </summary>
    private static JsonObject Place(LeagueBoard.Place place) =>
        new()
        {
            ["CC"] = place.Code,
            ["N"] = place.Name,
            ["S"] = place.Score,
            ["DC"] = place.Earned,
            ["FD"] = place.Flag,
        };
}
