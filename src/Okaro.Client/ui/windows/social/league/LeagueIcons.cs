namespace Okaro.UI.Windows;

/// <summary>The pictures of the league's goods and rewards.</summary>
public static class LeagueIcons
{
    public static Sprite? Of(VGOIdentifier item) =>
        GameResources.LoadMaterialIcon(SystemVGOsList.Instance.GetVGOIdentifier(item).Name);

    public static string NameOf(VGOIdentifier item) => SystemVGOsList.Instance.GetVGONameByIdentifier(item).Text;

    /// <summary>Coins, else gems, else the first item; null for a reward of none of these.</summary>
    public static Sprite? Of(RewardInfo reward) =>
        reward.SoftCurrency.Amount != 0 ? GameResources.SoftCurrencyIcon
        : reward.HardCurrency.Amount != 0 ? GameResources.HardCurrencyIcon
        : reward.Items is [{ } first, ..] ? Of(first.VGOID)
        : null;
}
