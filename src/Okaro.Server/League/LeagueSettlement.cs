/*
 * Turns the rows stored for one season into additions to the clans' lasting records. Settle reads
 * the rows, pairs each with its clan's roster record and groups them by tier; SettleTier then
 * ranks a tier, extends each clan's achievements and writes them back with the points earned.
 * Tiers come from the scores held before any of those writes.
 */
namespace Okaro.Server.League;

/// <summary>Ends a season once: each clan's lasting score grows by what it earned, and the best of each tier are honoured.</summary>
internal sealed class LeagueSettlement(Database database, LeagueRules rules, LeagueLedger ledger, ClanRoster clans)
{
    private const int Places = 3;

    private sealed record Standing(long Clan, long Earned, double Reached, double? Finished, ClanRoster.Clan Record)
    {
        public int Tier { get; init; }
    }

    public void Settle(int season)
    {
        var standings = database.Rows(
            "SELECT clan, earned, reached, finished FROM league_clans WHERE season = $1",
            row =>
                (
                    Clan: row.GetInt64(0),
                    Earned: row.GetInt64(1),
                    Reached: row.GetDouble(2),
                    Finished: row.IsDBNull(3) ? (double?)null : row.GetDouble(3)
                ),
            season
        );
        List<Standing> known = [];
        foreach (var standing in standings)
        {
            // A row whose clan is no longer in the roster is dropped here, so it takes no place in
            // the ranking.
            if (clans.Find(standing.Clan) is { } clan)
                known.Add(
                    new Standing(standing.Clan, standing.Earned, standing.Reached, standing.Finished, clan)
                    {
                        Tier = rules.TierOf(clan.Score),
                    }
                );
        }
        foreach (var tier in known.GroupBy(standing => standing.Tier))
            SettleTier(season, tier.Key, tier);
    }

    private void SettleTier(int season, int tier, IEnumerable<Standing> standings)
    {
        // Equal earnings go to the clan that reached them earlier, then to the lower clan id, so
        // the order never depends on the rows' order.
        var ranked = standings
            .OrderByDescending(standing => standing.Earned)
            .ThenBy(standing => standing.Reached)
            .ThenBy(standing => standing.Clan)
            .ToList();
        // Null when no clan finished, and then nobody matches below; on equal times the better
        // ranked clan is taken.
        var firstToFinish = ranked
            .Where(standing => standing.Finished is not null)
            .MinBy(standing => standing.Finished);
        foreach (var (standing, place) in ranked.Select((standing, place) => (standing, place)))
        {
            var achievements = new ClanAchievements(standing.Record.Achievements);
            // Places count from 0, so 0 to 2 are honoured; with earnings of 50, 0 and 0 only the
            // first clan gets a place.
            if (place < Places && standing.Earned > 0)
                achievements.AddPlace(place, tier);
            if (standing.Finished is not null)
                achievements.AddCompleted();
            if (standing == firstToFinish)
                achievements.AddCompletedFirst();
            achievements.AddGivers(ledger.GiverCount(season, standing.Clan));
            clans.Settle(standing.Clan, standing.Earned, achievements.ToString());
        }
    }
}
