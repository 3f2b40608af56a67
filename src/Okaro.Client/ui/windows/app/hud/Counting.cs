namespace Okaro.UI.Windows;

/// <summary>The count by which a number on the HUD reaches its new value.</summary>
internal static class Counting
{
    public const float DURATION = 2;

    // The share is tweened and not the amount, which a float would round once it is in the millions.
    public static void Start(TextExtension text, uint from, uint to, string? additionalText, Action? onComplete) =>
        Tween
            .Value(
                text.Node,
                0,
                1,
                DURATION,
                share => text.Text = Written(double.Lerp(from, to, share), additionalText)
            )
            .OnComplete(onComplete);

    /// <summary>
    /// A whole number and the text that follows it. A count with its whole, as the experience bar's, keeps the form
    /// that it has at rest while it runs, so that in Persian what there is stays first, on the right.
    /// </summary>
    public static string Written(double amount, string? additionalText) =>
        string.IsNullOrEmpty(additionalText) ? UIText.Number(amount) : UIText.NumberFirst(amount, additionalText);

    /// <summary>What a total was before a gain; nothing, when the gain was larger.</summary>
    public static uint Before(uint total, uint gain) => gain < total ? total - gain : 0;
}
