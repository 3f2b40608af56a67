namespace Okaro.UI.Windows;

/// <summary>Where the player gets more gems and coins.</summary>
public sealed partial class GetMoreCurrencyWindow : WindowBase
{
    /// <summary>The row to scroll to, named like its node.</summary>
    public enum ShopType
    {
        HardCurrencyPanel,
        NativeBaner,
        SoftCurrencyPanel,
        DailyRewardPanel,
        FreeCurrencyPanel,
        ContentPanel,
    }

    public static GetMoreCurrencyWindow Instance => Kept2D<GetMoreCurrencyWindow>();

    // Pending: the rows of GetMoreCurrencyWindow
    protected override void OnCreate()
    {
        base.OnCreate();
        Bind("CloseButton", Close);
    }
}
