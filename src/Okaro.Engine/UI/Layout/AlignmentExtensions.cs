namespace Okaro.Engine.UI;

/// <summary>Turns alignments into numbers.</summary>
internal static class AlignmentExtensions
{
    private const int Columns = 5;

    /// <summary>The share of the spare room that goes to the left of the content, and above it.</summary>
    public static Vector2 Slack(this Alignment alignment) => alignment.Slack(ReadingDirection.IsRightToLeft);

    /// <summary>The same, with start and end taken from a direction of one's own rather than the interface's.</summary>
    public static Vector2 Slack(this Alignment alignment, bool rightToLeft)
    {
        var (row, column) = Math.DivRem((int)alignment, Columns);
        var start = rightToLeft ? 1 : 0;
        ReadOnlySpan<float> left = [0, 0.5f, 1, start, 1 - start];
        return new Vector2(left[column], row / 2f);
    }

    /// <summary>Whether the alignment is at the start or the end of a line, rather than at a fixed side.</summary>
    public static bool FollowsDirection(this Alignment alignment) => (int)alignment % Columns >= 3;
}
