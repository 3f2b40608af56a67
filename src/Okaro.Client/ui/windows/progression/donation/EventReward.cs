namespace Okaro.UI.Windows;

/// <summary>A reward where there is room for one part only: its coins, else its gems, else its first item.</summary>
internal readonly record struct EventReward(Sprite? Icon, uint Count)
{
    public static EventReward Of(RewardInfo reward) =>
        reward switch
        {
            { SoftCurrency.Amount: not 0 and var coins } => new(GameResources.SoftCurrencyIcon, coins),
            { HardCurrency.Amount: not 0 and var gems } => new(GameResources.HardCurrencyIcon, gems),
            { Items: [var item, ..] } => new(IconOf(item.VGOID), item.Count),
            _ => default,
        };

    public static Sprite? IconOf(VGOIdentifier item) =>
        GameResources.LoadMaterialIcon(SystemVGOsList.Instance.GetVGOIdentifier(item).Name);

    public static string Times(uint count) => "x" + UIText.Number(count);

    public void ShowIn(Image icon, TextExtension countText) => (icon.Sprite, countText.Text) = (Icon, Times(Count));
}
