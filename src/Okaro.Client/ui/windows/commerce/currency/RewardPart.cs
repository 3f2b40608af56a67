namespace Okaro.UI.Windows;

/// <summary>What one cell shows of a reward: an item, the gems or the coins.</summary>
internal sealed record RewardPart(uint Amount, ItemInfo? Item = null, bool IsCoins = false)
{
    /// <summary>The items, then the gems, then the coins.</summary>
    public static IEnumerable<RewardPart> AllOf(RewardInfo reward)
    {
        foreach (var item in reward.HasItem ? reward.Items : [])
            yield return new RewardPart(item.Count, item);
        if (reward.HardCurrency.Amount != 0)
            yield return new RewardPart(reward.HardCurrency.Amount);
        if (reward.SoftCurrency.Amount != 0)
            yield return new RewardPart(reward.SoftCurrency.Amount, IsCoins: true);
    }

    /// <summary>The reward in words, in the order of its cells.</summary>
    public static string WordsFor(RewardInfo reward) =>
        AmountWords.Listed([.. AllOf(reward).Select(part => part.InWords)]);

    private string InWords =>
        Item is { } item ? AmountWords.Goods(Amount, Produce.NameOf(item.VGOID))
        : IsCoins ? AmountWords.Coins(Amount)
        : AmountWords.Gems(Amount);
}
