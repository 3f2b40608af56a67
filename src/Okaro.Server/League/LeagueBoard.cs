namespace Okaro.Server.League;

/// <summary>The clans of one tier, ranked by what they have earned in a season.</summary>
internal sealed class LeagueBoard(Database database, LeagueRules rules)
{
    /// <summary>How many clans the board lists.</summary>
    public const int Length = 50;

    /// <summary>One place on the board.</summary>
    public sealed record Place(string Code, string Name, string Flag, long Score, long Earned);

    public List<Place> Rank(int season, int tier)
    {
        var (min, max) = Band(tier);
        var places = database.Rows(
            """
            SELECT c.code, c.name, c.flag, c.score, l.earned FROM league_clans l JOIN clans c ON c.id = l.clan
            WHERE l.season = $1 AND c.score >= $2 AND c.score <= $3
            ORDER BY l.earned DESC, l.reached, l.clan LIMIT $4
            """,
            Read,
            season,
            min,
            max,
            Length
        );
        if (places.Count < Length)
            places.AddRange(Idle(season, min, max, Length - places.Count));
        return places;
    }

    /// <summary>Clans of the tier that have earned nothing yet, the oldest first.</summary>
    private List<Place> Idle(int season, long min, long max, int count) =>
        database.Rows(
            """
            SELECT c.code, c.name, c.flag, c.score, 0 FROM clans c
            WHERE c.score >= $2 AND c.score <= $3
            AND NOT EXISTS (SELECT 1 FROM league_clans l WHERE l.season = $1 AND l.clan = c.id)
            ORDER BY c.id LIMIT $4
            """,
            Read,
            season,
            min,
            max,
            count
        );

    /// <summary>A clan above the top tier's band still plays in it.</summary>
    private (long Min, long Max) Band(int tier) =>
        (rules.Tiers[tier].Min, tier == rules.Tiers.Count - 1 ? long.MaxValue : rules.Tiers[tier + 1].Min - 1);

    private static Place Read(Row row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3), row.GetInt64(4));
}
