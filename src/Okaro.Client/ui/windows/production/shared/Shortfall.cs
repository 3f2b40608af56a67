namespace Okaro.UI.Windows;

/// <summary>Names what a price asks for beyond what the player holds, such as "2 × Wheat and 30 coins".</summary>
internal static class Shortfall
{
    /// <summary>Empty when the player holds all of it.</summary>
    public static string Of(CostInfo price)
    {
        var purse = ResourcesManager.Instance;
        List<string> missing = [];
        if (Lack(price.SoftCurrency.Amount, purse.SoftCurrencyAmount.Amount) is var coins and > 0)
            missing.Add(AmountWords.Coins(coins));
        if (Lack(price.HardCurrency.Amount, purse.HardCurrencyAmount.Amount) is var gems and > 0)
            missing.Add(AmountWords.Gems(gems));
        foreach (var kind in (price.Items ?? []).GroupBy(line => line.VGOID))
        {
            var needed = (uint)kind.Sum(line => line.Count);
            if (Lack(needed, Barn.StockOf(kind.Key) ?? 0) is var goods and > 0)
                missing.Add(AmountWords.Goods(goods, Produce.NameOf(kind.Key)));
        }
        return AmountWords.Listed(missing);
    }

    /// <summary>Whether goods are among what is missing, and not money alone.</summary>
    public static bool LacksGoods(CostInfo price) =>
        (price.Items ?? [])
            .GroupBy(line => line.VGOID)
            .Any(kind => Lack((uint)kind.Sum(line => line.Count), Barn.StockOf(kind.Key) ?? 0) > 0);

    private static uint Lack(uint needed, uint held) => needed > held ? needed - held : 0;
}
