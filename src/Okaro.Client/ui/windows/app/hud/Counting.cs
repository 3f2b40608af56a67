namespace Okaro.UI.Windows;

/// <summary>The count by which a number on the HUD reaches its new value.</summary>
internal static class Counting
{
    public const float DURATION = 2;

    // The share is tweened and not the amount, which a float would round once it is in the millions.
    public static void Start(TextExtension text, uint from, uint to, string? suffix, Action? onComplete) =>
        Tween
            .Value(text.Node, 0, 1, DURATION, share => text.Text = UIText.Number(double.Lerp(from, to, share)) + suffix)
            .OnComplete(onComplete);

    /// <summary>What a total was before a gain; nothing, when the gain was larger.</summary>
    public static uint Before(uint total, uint gain) => gain < total ? total - gain : 0;
}
