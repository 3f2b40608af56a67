namespace Okaro.UI.Windows;

/// <summary>Names what a price asks for beyond what the player holds, such as "2 Wheat and 30 coins".</summary>
internal static class Shortfall
{
    private const string NO_BREAK = "\u00A0";

    /// <summary>Empty when the player holds all of it.</summary>
    public static string Of(CostInfo price)
    {
        var purse = ResourcesManager.Instance;
        List<string> missing = [];
        AddIfShort(missing, price.SoftCurrency.Amount, purse.SoftCurrencyAmount.Amount, UIText.Of("shortfall.coins"));
        AddIfShort(missing, price.HardCurrency.Amount, purse.HardCurrencyAmount.Amount, UIText.Of("shortfall.gems"));
        foreach (var kind in (price.Items ?? []).GroupBy(line => line.VGOID))
        {
            var needed = (uint)kind.Sum(line => line.Count);
            AddIfShort(missing, needed, Barn.StockOf(kind.Key) ?? 0, Produce.NameOf(kind.Key));
        }
        return Listed(missing);
    }

    /// <summary>"a, b and c", in the reading language's words.</summary>
    private static string Listed(List<string> parts) =>
        parts.Count < 2
            ? string.Concat(parts)
            : string.Join(UIText.Of("shortfall.comma"), parts[..^1]) + UIText.Of("shortfall.and") + parts[^1];

    private static void AddIfShort(List<string> missing, uint needed, uint held, string name)
    {
        if (needed > held)
            missing.Add(UIText.Number(needed - held) + NO_BREAK + name);
    }
}
