namespace Okaro.Server.Content;

/// <summary>From which level ships call, what their crates ask for and pay, and what a full ship pays.</summary>
public sealed class ShipRules
{
    internal ShipRules(ContentNode ships)
    {
        ships.Map.Allowing("level", "crates", "crate", "skip", "reward", "prizes");
        if (ships.Map.Members.Count == 0)
            return;

        Level = ships["level"].Count;
        Crates = ships["crates"].Positive;
        Crate = OrderRules.ReadRow(ships["crate"]);
        Skip = ReadSkip(ships["skip"]);
        Reward = ReadReward(ships["reward"]);
        Prizes = [.. ships.ItemsOf("prizes").Select(item => item["ID"].Int)];
    }

    /// <summary>Gems that fill a crate without its goods: one for so many coins of their worth, and never fewer than the least.</summary>
    public sealed record SkipPrice(uint Least, double CoinsPerGem);

    /// <summary>Shares of what the crates pay together that the full ship pays on top.</summary>
    public sealed record ShipReward(double Coins, double Experience);

    /// <summary>No ship calls while this is 0, as when the content has no ships.</summary>
    public uint Level { get; }

    public int Crates { get; }

    /// <summary>The worth of a crate's goods, and what it pays, as for an order of the board.</summary>
    public OrderRules.Row Crate { get; } = new(0, 0, 1, 0, 0);
    public SkipPrice Skip { get; } = new(1, 1);
    public ShipReward Reward { get; } = new(0, 0);

    /// <summary>A full ship brings one of these too.</summary>
    public IReadOnlyList<int> Prizes { get; } = [];

    public bool Calls(uint level) => Crates > 0 && level >= Level;

    private static SkipPrice ReadSkip(ContentNode skip)
    {
        skip.Map.Allowing("least", "coinsPerGem");
        var coinsPerGem = skip["coinsPerGem"].Number;
        if (coinsPerGem <= 0)
            throw skip["coinsPerGem"].Fault("the number must be above 0");
        return new(skip["least"].Count, coinsPerGem);
    }

    private static ShipReward ReadReward(ContentNode reward)
    {
        reward.Map.Allowing("coins", "xp");
        return new(reward["coins"].Number, reward["xp"].Number);
    }
}
