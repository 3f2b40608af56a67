namespace Okaro.UI.Windows;

/// <summary>A quest's experience, gems and first item, on a card or on the quest's page. Coins have no panel.</summary>
public sealed class QuestRewardPanels(Node root)
{
    // Despite its name, the coin panel shows the experience.
    private readonly RewardLine experience = new(root, "InfoCoinReward", "CoinRewardText");
    private readonly RewardLine gems = new(root, "InfoGemReward", "GemRewardText");
    private readonly RewardLine item = new(root, "InfoItemReward", "ItemRewardText");
    private readonly Image itemIcon = root.Child<Image>("ItemRewardIconImage");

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

    public void ShareHeight(float height)
    {
        RewardLine[] lines = [experience, gems, item];
        foreach (var line in lines)
            line.Panel.GetOrAdd<LayoutElement>().PreferredHeight = height / lines.Length;
    }
}
