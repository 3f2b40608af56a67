namespace Okaro.UI.Windows;

/// <summary>The time that is left and the gems that skip it, written anew only when the second changes.</summary>
internal sealed class SkipCountdown(TextExtension timeText, TextExtension gemText, Func<CostInfo> skipCost)
{
    private long shownSecond = -1;

    public void Reset() => shownSecond = -1;

    public void Show(double remaining)
    {
        remaining = Math.Max(remaining, 0);
        if ((long)remaining == shownSecond)
            return;
        shownSecond = (long)remaining;
        timeText.Text = remaining.FormatTimeOrDateTime();
        gemText.Text = UIText.Number(skipCost().HardCurrency.Amount);
    }
}
