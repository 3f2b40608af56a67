namespace Okaro.UI.Windows;

/// <summary>
/// How much has been written against the most that a comment holds, shown at the end of the field once the writer
/// nears it, so that the field never stops taking letters without a word. The written text makes room for the count.
/// </summary>
public sealed class LengthCount
{
    /// <summary>How many characters before the end the count comes up.</summary>
    private const int NEAR = 50;

    private const float GAP = 8;

    private static readonly Color quiet = Color.FromRgb(0xA9825A);
    private static readonly Color full = Color.FromRgb(0xD9352A);

    private readonly TextExtension count;
    private readonly Node area;
    private readonly int most;
    private readonly Vector2 offsetMin;
    private readonly Vector2 offsetMax;

    /// <param name="area">What holds the field's text, which gives up room at the end of the line.</param>
    public LengthCount(TextExtension count, Node area, int most)
    {
        (this.count, this.area, this.most) = (count, area, most);
        (offsetMin, offsetMax) = (area.OffsetMin, area.OffsetMax);
    }

    public void Follow(int length)
    {
        var isShown = length >= most - NEAR;
        count.Node.SetActive(isShown);
        var room = isShown ? count.Node.Size.X + GAP : 0;
        (area.OffsetMin, area.OffsetMax) = UIText.IsRightToLeft
            ? (offsetMin with { X = offsetMin.X + room }, offsetMax)
            : (offsetMin, offsetMax with { X = offsetMax.X - room });
        if (!isShown)
            return;
        count.Text = UIText.Count(length, most);
        count.Color = length >= most ? full : quiet;
    }
}
