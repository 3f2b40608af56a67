namespace Okaro.UI.Windows;

/// <summary>A quest's experience, gems and first item, on a card or on the quest's page. Coins have no panel.</summary>
public sealed class QuestRewardPanels(RewardLine experience, RewardLine gems, RewardLine item, Image itemIcon)
{
    // Despite its name, the coin panel shows the experience.
    public QuestRewardPanels(Node root)
        : this(
            new RewardLine(root, "InfoCoinReward", "CoinRewardText"),
            new RewardLine(root, "InfoGemReward", "GemRewardText"),
            new RewardLine(root, "InfoItemReward", "ItemRewardText"),
            root.Child<Image>("ItemRewardIconImage")
        ) { }

    public static ItemInfo? FirstItemOf(RewardInfo reward) => reward.Items?.FirstOrDefault(held => held.IsReal);

    public static Sprite? IconOf(ItemInfo? held) =>
        held is null ? null : GameResources.LoadMaterialIcon(SystemVGOsList.Instance.GetVGOIdentifier(held.VGOID).Name);

    public void Show(RewardInfo reward)
    {
        var first = FirstItemOf(reward);
        experience.Show(reward.XP);
        gems.Show(reward.HardCurrency.Amount);
        item.Show(first?.Count ?? 0);
        itemIcon.Sprite = IconOf(first);
    }
}
