namespace Okaro.Logic.GameManager;

/// <summary>
/// Points of a grid of squares, counted once so that whether any of them lies in a rectangle of squares is answered at
/// once, however many points and rectangles there are.
/// </summary>
public sealed class GroundPoints
{
    private readonly (int X, int Z) low;
    private readonly int width;
    private readonly int depth;

    // How many points lie at or before each square along both sides, one row and column of zeros ahead.
    private readonly int[] counts;

    public GroundPoints(IReadOnlyCollection<(int X, int Z)> points)
    {
        if (points.Count == 0)
        {
            counts = [];
            return;
        }
        low = (points.Min(point => point.X), points.Min(point => point.Z));
        (width, depth) = (points.Max(point => point.X) - low.X + 1, points.Max(point => point.Z) - low.Z + 1);
        counts = new int[(width + 1) * (depth + 1)];
        foreach (var (x, z) in points)
            counts[At(x - low.X + 1, z - low.Z + 1)]++;
        for (var x = 1; x <= width; x++)
        for (var z = 1; z <= depth; z++)
            counts[At(x, z)] += counts[At(x - 1, z)] + counts[At(x, z - 1)] - counts[At(x - 1, z - 1)];
    }

    /// <summary>Some point lies in the rectangle of squares from one corner to the other, both included.</summary>
    public bool AnyIn((int X, int Z) first, (int X, int Z) last)
    {
        if (counts.Length == 0)
            return false;
        var (x0, z0) = (Math.Max(first.X - low.X, 0), Math.Max(first.Z - low.Z, 0));
        var (x1, z1) = (Math.Min(last.X - low.X + 1, width), Math.Min(last.Z - low.Z + 1, depth));
        if (x0 >= x1 || z0 >= z1)
            return false;
        return counts[At(x1, z1)] - counts[At(x0, z1)] - counts[At(x1, z0)] + counts[At(x0, z0)] > 0;
    }

    private int At(int x, int z) => x * (depth + 1) + z;
}
