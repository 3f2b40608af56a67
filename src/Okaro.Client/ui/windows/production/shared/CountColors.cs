namespace Okaro.UI.Windows;

/// <summary>Colours an outlined count by whether it is in order.</summary>
internal static class CountColors
{
    private static readonly Color DarkOutline = new(0.3f, 0.17f, 0.07f, 1);

    // Red cannot be read inside a dark outline.
    public static void ShowVerdict(this TextView count, bool isInOrder, Color inOrder) =>
        (count.Color, count.OutlineColor) = isInOrder ? (inOrder, DarkOutline) : (Color.Red, Color.White);
}
