namespace Okaro.UI.Windows;

/// <summary>The count by which a number on the HUD reaches its new value.</summary>
internal static class Counting
{
    public const float DURATION = 2;

    // The share is tweened and not the amount, which a float would round once it is in the millions.
    // A count of a whole, such as the experience bar's, keeps its whole while the count runs.
    public static void Start(TextExtension text, uint from, uint to, uint? whole, Action? onComplete) =>
        Tween
            .Value(text.Node, 0, 1, DURATION, share => text.Text = Written(double.Lerp(from, to, share), whole))
            .OnComplete(onComplete);

    public static string Written(double amount, uint? whole) =>
        whole is { } all ? UIText.Count(amount, all) : UIText.Number(amount);

    /// <summary>What a total was before a gain; nothing, when the gain was larger.</summary>
    public static uint Before(uint total, uint gain) => gain < total ? total - gain : 0;
}
