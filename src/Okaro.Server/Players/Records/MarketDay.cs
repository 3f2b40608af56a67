namespace Okaro.Server.Players;

/// <summary>A player's counts of the market's day, and their newspaper.</summary>
internal sealed class MarketDay
{
    public double Day { get; set; }

    /// <summary>Waits ended by a video on <see cref="Day"/>.</summary>
    public uint VideoSkips { get; set; }

    /// <summary>Offers of this player that neighbours bought on <see cref="Day"/>.</summary>
    public uint NeighbourSales { get; set; }

    /// <summary>When the next newspaper is free.</summary>
    public double NextNewspaper { get; set; }

    /// <summary>How many editions the player has been given: the number of the last, whose wait an early one ends.</summary>
    public uint EditionNumber { get; set; }

    /// <summary>The offers of the last edition given, in its order; none on a record saved before editions were kept,
    /// whose next reading is then free.</summary>
    public List<string>? Edition { get; set; }

    /// <summary>Starts the counts of a new day.</summary>
    public MarketDay On(double day)
    {
        if (day != Day)
            (Day, VideoSkips, NeighbourSales) = (day, 0, 0);
        return this;
    }
}
