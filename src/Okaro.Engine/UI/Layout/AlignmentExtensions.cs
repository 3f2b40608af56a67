namespace Okaro.Engine.UI;

/// <summary>Turns alignments into numbers.</summary>
internal static class AlignmentExtensions
{
    private const int Columns = 5;

    /// <summary>The share of the spare room that goes to the left of the content, and above it.</summary>
    public static Vector2 Slack(this Alignment alignment)
    {
        var (row, column) = Math.DivRem((int)alignment, Columns);
        var start = ReadingDirection.IsRightToLeft ? 1 : 0;
        ReadOnlySpan<float> left = [0, 0.5f, 1, start, 1 - start];
        return new Vector2(left[column], row / 2f);
    }
}
