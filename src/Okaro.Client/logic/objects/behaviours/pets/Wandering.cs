namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Chooses where an animal strolls to.</summary>
internal static class Wandering
{
    private const float SearchReach = 1000;

    /// <summary>A point within so many cells of the centre; null when the draw is the centre itself.</summary>
    public static Vector3? DrawPoint(Vector3 center, float cellRadius)
    {
        var distance = RandomGenerator.Random(
            0f,
            Grid.Instance.IsAlive ? Grid.Instance.ToWorldUnit(cellRadius) : cellRadius
        );
        if (distance == 0)
            return null;

        // Taken as radians, which spreads around the circle just as well.
        var angle = RandomGenerator.Random(0f, 360f);
        return center + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
    }

    /// <summary>The nearest point that can be walked on. Without a ground, any point can.</summary>
    public static bool TryReach(Vector3 wish, out Vector3 point)
    {
        point = wish;
        return NavGrid.Current?.TryFindWalkable(wish, SearchReach, out point) ?? true;
    }
}
