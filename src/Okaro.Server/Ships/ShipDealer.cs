namespace Okaro.Server.Ships;

/// <summary>Loads a new ship with crates of what a player can make at a level, and prices them.</summary>
internal sealed class ShipDealer(GameContent content, Player player, Random random)
{
    private const string DockTime = "ShipDockTime";
    private const string ReturnTime = "ShipReturnTime";

    /// <summary>A crate is worth between this share of the crate's value and all of it.</summary>
    private const double LeastShare = 0.6;

    private readonly uint level = player.Level;
    private readonly ShipRules rules = content.Ships;
    private readonly ItemValues values = content.Catalogue.ValuesFor(player.Formulas);

    public static int ReturnSeconds(Player player) => (int)player.Formulas(ReturnTime, []);

    /// <summary>Puts a new ship at the dock; false when none can come, as below the ships' level.</summary>
    public bool Deal(ShipCall ship, Moment time)
    {
        var goods = content.GoodsAt(level);
        if (!rules.Calls(level) || goods.Length == 0)
            return false;

        ship.Id = ship.NextId();
        ship.FinishTime = Math.Floor(time.Now) + (int)player.Formulas(DockTime, []);
        ship.RefreshTime = ship.FinishTime + ReturnSeconds(player);
        ship.HasSailed = false;
        ship.Crates = [];
        for (var crate = 0; crate < rules.Crates; crate++)
            ship.Crates.Add(Load(ship.NextId(), goods, ship.Crates));
        ship.RewardText = FullShipReward(ship.Crates).ToString();
        return true;
    }

    private static uint Scaled(double worth) => (uint)Math.Max(1, Math.Round(worth));

    private ShipCrate Load(int id, int[] goods, List<ShipCrate> loaded)
    {
        var size = rules.Crate;
        var worth = (size.Worth + (size.WorthPerLevel * level)) * double.Lerp(LeastShare, 1, random.NextDouble());
        var item = PickGoods(goods, worth, loaded);
        var count = (uint)Math.Clamp(Math.Round(worth / UnitWorth(item)), 1, size.MaxCount);
        var value = UnitWorth(item) * count;
        var reward = new RewardInfo(
            Scaled(value * size.Coins),
            0,
            Scaled(values.Experience(item) * count * size.Experience),
            null
        );
        var skip = Math.Max(rules.Skip.Least, (uint)Math.Ceiling(value / rules.Skip.CoinsPerGem));
        return new ShipCrate(id, item, count, reward.ToString(), skip);
    }

    private RewardInfo FullShipReward(List<ShipCrate> crates)
    {
        var paid = crates.Select(crate => RewardInfo.Parse(crate.RewardText)!).ToArray();
        var coins = paid.Sum(reward => (double)reward.SoftCurrency.Amount) * rules.Reward.Coins;
        var experience = paid.Sum(reward => (double)reward.XP) * rules.Reward.Experience;
        ItemInfo[]? prize = rules.Prizes.Count > 0 ? [new(content.Catalogue.Identify(Pick(rules.Prizes)), 1)] : null;
        return new RewardInfo(Scaled(coins), 0, Scaled(experience), prize);
    }

    /// <summary>Goods that fit the worth, and that no other crate of the ship asks for, where there are such.</summary>
    private int PickGoods(int[] goods, double worth, List<ShipCrate> loaded)
    {
        var fitting = Preferring(goods, item => UnitWorth(item) <= worth);
        return Pick(Preferring(fitting, item => !loaded.Exists(crate => crate.Item == item)));
    }

    private static int[] Preferring(int[] goods, Predicate<int> wish) =>
        Array.FindAll(goods, wish) is { Length: > 0 } liked ? liked : goods;

    private double UnitWorth(int item) => Math.Max(1, values.Coins(item));

    private int Pick(IReadOnlyList<int> choices) => choices[random.Next(choices.Count)];
}
