namespace Okaro.Server.Orders;

/// <summary>Makes up orders, one kind of goods each, from what a player can make at a level.</summary>
internal sealed class OrderDealer(GameContent content, Player player, Random random)
{
    private const double Percent = 100;

    /// <summary>An order is worth between this share of its row's value and all of it.</summary>
    private const double LeastShare = 0.6;

    /// <summary>A barn with fewer free places than this can no longer take every harvest.</summary>
    private const int LeastRoom = 5;

    private readonly uint level = player.Level;
    private readonly OrderRules rules = content.Orders;
    private readonly ItemValues values = content.Catalogue.ValuesFor(player.Formulas);

    private int[] Goods => field ??= content.GoodsAt(level);

    /// <summary>A new order for a place of the board; null when the player can make nothing yet.</summary>
    public Order? Deal(int id, int row, int column, IReadOnlyList<Order> board)
    {
        if (rules.Rows.Count == 0 || Goods.Length == 0)
            return null;

        if (!board.Any(order => order.Type == OrderboardOrderType.Ad) && Happens(rules.AdvertChance))
            return new Order(id, row, column, 0, 0, rules.AdvertReward.ToString()) { Type = OrderboardOrderType.Ad };

        var size = rules.Rows[row];
        var worth = (size.Worth + (size.WorthPerLevel * level)) * double.Lerp(LeastShare, 1, random.NextDouble());
        var stock = row == 0 ? Surplus() ?? Catch(board) : null;
        var item = stock?.Item ?? PickGoods(worth, board);
        var count = (uint)Math.Clamp(stock?.Count ?? Math.Round(worth / UnitWorth(item)), 1, size.MaxCount);
        var reward = stock is null && Happens(rules.RareChance) ? RareReward() : Payment(size, item, count);
        return new Order(id, row, column, item, count, reward.ToString());
    }

    private static int[] Preferring(int[] goods, Predicate<int> wish) =>
        Array.FindAll(goods, wish) is { Length: > 0 } liked ? liked : goods;

    private static uint Scaled(double worth) => (uint)Math.Max(1, Math.Round(worth));

    /// <summary>Half of what crowds a full barn most. Selling is the only way to make room without gems or tools.</summary>
    private (int Item, uint Count)? Surplus()
    {
        var items = player.Holdings.Items;
        if (items.Count == 0 || player.BarnCapacity - items.Sum(line => line.Value) >= LeastRoom)
            return null;
        var (item, count) = items.MaxBy(line => line.Value);
        return (item, count / 2);
    }

    private (int Item, uint Count)? Catch(IReadOnlyList<Order> board) =>
        rules
            .WhenOwned.Where(item => player.Holdings.Items.GetValueOrDefault(item) > 0)
            .Where(item => !board.Any(order => order.IsOpen() && order.Item == item))
            .Select(item => ((int, uint)?)(item, 1))
            .FirstOrDefault();

    private int PickGoods(double worth, IReadOnlyList<Order> board)
    {
        var fitting = Preferring(Goods, item => UnitWorth(item) <= worth);
        return Pick(Preferring(fitting, item => !board.Any(order => order.IsOpen() && order.Item == item)));
    }

    private RewardInfo Payment(OrderRules.Row size, int item, uint count) =>
        new(
            Scaled(UnitWorth(item) * count * size.Coins),
            0,
            Scaled(values.Experience(item) * count * size.Experience),
            null
        );

    private RewardInfo RareReward() => RewardInfo.OfItem(content.Catalogue.Identify(Pick(rules.RareItems)), 1);

    private double UnitWorth(int item) => Math.Max(1, values.Coins(item));

    private bool Happens(double percent) => random.NextDouble() * Percent < percent;

    private int Pick(IReadOnlyList<int> choices) => choices[random.Next(choices.Count)];
}
