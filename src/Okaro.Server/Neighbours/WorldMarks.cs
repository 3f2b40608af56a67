namespace Okaro.Server.Neighbours;

/// <summary>The few values that the whole world keeps: its seed, and how far its neighbours' time has run.</summary>
internal sealed class WorldMarks(Database database)
{
    private const string SeedKey = "seed";
    private const string CaughtUpKey = "caught up";
    private const string HeardKey = "heard";

    /// <summary>Drawn once, when the world is first asked for it; the same for ever after.</summary>
    public long Seed(Random random)
    {
        if (database.Integer("SELECT value FROM world WHERE key = $1", SeedKey) is { } seed)
            return seed;
        var drawn = random.NextInt64();
        Set(SeedKey, drawn);
        return drawn;
    }

    /// <summary>The last slot whose turns have been played, if any has.</summary>
    public long? CaughtUp => database.Integer("SELECT value FROM world WHERE key = $1", CaughtUpKey);

    /// <summary>When a real player was last heard, as far as the last catch-up knew.</summary>
    public double? Heard => database.Real("SELECT value FROM world WHERE key = $1", HeardKey);

    public void Mark(long caughtUp, double heard)
    {
        Set(CaughtUpKey, caughtUp);
        Set(HeardKey, heard);
    }

    private void Set(string key, object value) =>
        database.Execute("INSERT INTO world VALUES ($1, $2) ON CONFLICT DO UPDATE SET value = $2", key, value);
}
