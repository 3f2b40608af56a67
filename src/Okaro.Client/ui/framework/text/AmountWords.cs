namespace Okaro.UI;

/// <summary>Amounts of goods and money in words, such as "2 × Wheat and 30 coins", in the reading language.</summary>
public static class AmountWords
{
    private const string NO_BREAK = "\u00A0";

    public static string Coins(uint amount) => Counted(amount, UIText.Of(amount == 1 ? "amount.coin" : "amount.coins"));

    public static string Gems(uint amount) => Counted(amount, UIText.Of(amount == 1 ? "amount.gem" : "amount.gems"));

    /// <summary>A count and a name, which a line never breaks apart.</summary>
    public static string Counted(uint amount, string name) => UIText.Number(amount) + NO_BREAK + name;

    /// <summary>
    /// A count of a good, "3 × Plank", as the quests write it: the catalogue names each good once, with no plural.
    /// </summary>
    public static string Goods(uint amount, string name) =>
        UIText
            .Of("amount.goods")
            .Replace("%%", UIText.Number(amount), StringComparison.Ordinal)
            .Replace("&&", name, StringComparison.Ordinal);

    /// <summary>"a, b and c".</summary>
    public static string Listed(IReadOnlyList<string> parts) =>
        parts.Count < 2
            ? string.Concat(parts)
            : string.Join(UIText.Of("amount.comma"), parts.Take(parts.Count - 1)) + UIText.Of("amount.and") + parts[^1];
}
