/*
 * Offers the icons that flying coins and gems head for, and shows gains while the donation window
 * is open. Other code asks for an icon's pop through TweenCoinIcon or TweenGemIcon. The currency
 * events lead to ShowGain, which fades the panel in, counts the text up to the new total and fades
 * the panel out again. The fades run on the window's own node and the counts on the text nodes, so
 * a new gain can cancel them all and start afresh.
 */
namespace Okaro.UI.Windows;

/// <summary>Where flying coins and gems land. It is unseen, except to count what is earned in the donation window.</summary>
public sealed class StatsIndicatorWindow : WindowBase
{
    private const float FADE_DELAY = 1;
    private const float FADE_TIME = 1;
    private const float POP_SCALE = 1.25f;
    private const float POP_TIME = 0.25f;

    private TextExtension coinAmountText = null!;
    private TextExtension gemAmountText = null!;
    private OpacityGroup canvasGroup = null!;
    private uint currentCoinAmount;
    private uint currentGemAmount;
    private bool coinTweenScaleInProgress;
    private bool gemTweenScaleInProgress;

    public static StatsIndicatorWindow Instance => Kept2D<StatsIndicatorWindow>();

    public Node CoinIconTransform { get; private set; } = null!;
    public Node GemIconTransform { get; private set; } = null!;

    private static uint Coins => (uint)ResourcesManager.Instance.SoftCurrencyAmount.Amount;
    private static uint Gems => (uint)ResourcesManager.Instance.HardCurrencyAmount.Amount;

    private static bool IsDonating => DonationEventWindow.Instance.IsOpen;

    // A pop that something cut short leaves its flag set; the icon's own tweens tell whether it still runs.
    public void TweenCoinIcon()
    {
        // A request during a running pop is ignored, so a stream of coins does not keep restarting
        // it. Both conditions are needed: the flag alone could stay set for good, and would then
        // block all later pops.
        if (coinTweenScaleInProgress && Tween.IsTweening(CoinIconTransform))
            return;
        coinTweenScaleInProgress = true;
        Grow(CoinIconTransform).OnComplete(OnScaleCoinComplete);
    }

    public void TweenGemIcon()
    {
        // Gems have a flag of their own, so a coin's pop does not hold back a gem's.
        if (gemTweenScaleInProgress && Tween.IsTweening(GemIconTransform))
            return;
        gemTweenScaleInProgress = true;
        Grow(GemIconTransform).OnComplete(OnScaleGemComplete);
    }

    /// <summary>
    /// Writes both totals at once, without counting.
    /// </summary>
    public void UpdateInfo()
    {
        (currentCoinAmount, currentGemAmount) = (Coins, Gems);
        (coinAmountText.Text, gemAmountText.Text) = (UIText.Number(currentCoinAmount), UIText.Number(currentGemAmount));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (CoinIconTransform, GemIconTransform) = (Child("CoinIcon_Image"), Child("GemIcon_Image"));
        coinAmountText = Child<TextExtension>("CoinValue_Text");
        gemAmountText = Child<TextExtension>("GemValue_Text");
        canvasGroup = Child<OpacityGroup>("MainPanel");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_ADDED, OnSoftCurrencyAdded);
        EventManager.AddListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_ADDED, OnHardCurrencyAdded);
        // Totals may have changed while the window was inactive and not listening, so they are
        // read again here.
        UpdateInfo();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_ADDED, OnSoftCurrencyAdded);
        EventManager.RemoveListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_ADDED, OnHardCurrencyAdded);
    }

    private static Tween Grow(Node icon) => Tween.Scale(icon, Vector3.One * POP_SCALE, POP_TIME);

    private static Tween Shrink(Node icon) => Tween.Scale(icon, Vector3.One, POP_TIME);

    /// <summary>
    /// The flag falls only after the shrinking, so a whole pop lasts half a second: a quarter to
    /// grow and a quarter to shrink.
    /// </summary>
    private void OnScaleCoinComplete() => Shrink(CoinIconTransform).OnComplete(() => coinTweenScaleInProgress = false);

    private void OnScaleGemComplete() => Shrink(GemIconTransform).OnComplete(() => gemTweenScaleInProgress = false);

    /// <summary>
    /// The total goes along as a function, so that ShowGain can read it again when the count
    /// begins, after the delay and the fade.
    /// </summary>
    private void OnSoftCurrencyAdded(SoftCurrency coins) => ShowGain(coinAmountText, (uint)coins.Amount, () => Coins);

    private void OnHardCurrencyAdded(HardCurrency gems) => ShowGain(gemAmountText, (uint)gems.Amount, () => Gems);

    private void ShowGain(TextExtension text, uint gain, Func<uint> total)
    {
        // Outside a donation nothing is shown and the texts are left behind the totals; UpdateInfo
        // catches them up later.
        if (!IsDonating)
            return;
        Node.SetAsLastSibling();
        // A gain may come while an earlier one is still fading or counting. All three nodes are
        // cleared, or the old steps would write over the new ones.
        Tween.Cancel(Node);
        Tween.Cancel(coinAmountText.Node);
        Tween.Cancel(gemAmountText.Node);

        // Both counters come into view, and neither has followed the totals while it was unseen.
        UpdateInfo();
        // Puts only the gaining counter back to its value before the gain: with 130 after a gain
        // of 30, it shows 100 until the count starts, while the other shows its full total.
        text.Text = UIText.Number(Counting.Before(total(), gain));
        // Waits a second, takes a second to fade in, and only then counts, so the player sees the
        // number move.
        FadeTo(1).After(FADE_DELAY).OnComplete(Count);

        void Count() => TweenValue(Counting.Before(total(), gain), total(), text, "", () => FadeTo(0));
    }

    /// <summary>Counts a text up or down to a number, as the HUD's counters do.</summary>
    public static void TweenValue(
        uint StartingValue,
        uint EndValue,
        TextExtension TextReference,
        string? AdditionalText,
        Action? OnComplete
    ) => Counting.Start(TextReference, StartingValue, EndValue, AdditionalText, OnComplete);

    /// <summary>
    /// Starts from the present opacity, so a fade that was cut short goes on from where it stood
    /// without a jump.
    /// </summary>
    private Tween FadeTo(float alpha) =>
        Tween.Value(Node, canvasGroup.Alpha, alpha, FADE_TIME, value => canvasGroup.Alpha = value);
}
