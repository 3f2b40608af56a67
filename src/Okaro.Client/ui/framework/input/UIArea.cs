namespace Okaro.UI;

/// <summary>While it is active, the touches on its rectangle belong to the interface and not to the world.</summary>
public sealed class UIArea : UIMonoBehavior
{
    private const int CORNER_COUNT = 4;
    private const float EDGE_TOLERANCE_IN_SQUARE_PIXELS = 5;

    public enum Mode
    {
        Automatic,
        FullScreen,
    }

    public Mode AreaMode { get; set; }

    public static float CalculateTiangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs(c.X * (a.Y - b.Y) + a.X * (b.Y - c.Y) + b.X * (c.Y - a.Y)) * 0.5f;

    public Rect GetScreenRect() => AreaMode == Mode.FullScreen ? Screen.Rect : Node.Get3DUIScreenRect();

    public Vector2[] GetScreenCorners() => Node.Get3DUIScreenCorners();

    /// <summary>Whatever its mode. An area that appears larger than the screen contains nothing.</summary>
    public bool Contains(Vector2 position)
    {
        Span<Vector2> corners = stackalloc Vector2[CORNER_COUNT];
        Node.Get3DUIScreenCorners(corners);
        var (bottomLeft, topLeft, topRight, bottomRight) = (corners[0], corners[1], corners[2], corners[3]);
        if (
            MathF.Abs(bottomLeft.Y - topLeft.Y) > Screen.Height + 1
            || MathF.Abs(topLeft.X - topRight.X) > Screen.Width + 1
        )
            return false;

        var size = new Vector2(Vector2.Distance(topLeft, topRight), Vector2.Distance(bottomLeft, topLeft));
        if (MathF.Floor(topLeft.Y) == MathF.Floor(topRight.Y))
            return new Rect(bottomLeft, size).Contains(position);

        // The triangles between a point and the four edges add up to the whole only when the point is inside.
        var triangles =
            CalculateTiangleArea(bottomLeft, topLeft, position)
            + CalculateTiangleArea(topLeft, topRight, position)
            + CalculateTiangleArea(topRight, bottomRight, position)
            + CalculateTiangleArea(bottomLeft, bottomRight, position);
        return triangles - size.X * size.Y <= EDGE_TOLERANCE_IN_SQUARE_PIXELS;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.BroadcastAll(HudEvents.UIAREA_ENABLED, this);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.BroadcastAll(HudEvents.UIAREA_DISABLED, this);
    }
}
