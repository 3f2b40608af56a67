namespace Okaro.UI;

// Where a window stands, and how large it is.
public partial class WindowBase
{
    private const float POSITION_FIX_GAP = 0.001f;

    // A rectangle that cannot fit on the screen would otherwise be nudged for ever.
    private const int MAX_POSITION_FIXES = 120;

    /// <summary>The anchored position that every showing restores.</summary>
    public Vector2 position;

    private readonly float positionFixAmount = 2;

    // Seconds between two checks of the distance scale.
    private readonly float lateUpdateRate = 0.1f;
    private float oldScaleValue;
    private float lateUpdateRefreshTime;

    public enum WindowAlignments
    {
        None,
        TopRight,
        Top,
        TopLeft,
        MiddleRight,
        Middle,
        MiddleLeft,
        BottomRight,
        Bottom,
        BottomLeft,
    }

    public WindowAlignments WindowAlignment { get; set; }

    /// <summary>The layer of the screen that the window is drawn in, wherever it hangs. Windows in the world ignore it.</summary>
    public ScreenLayer Layer { get; set; } = ScreenLayer.Windows;
    public Vector2 WindowOffset { get; set; }

    /// <summary>How much the window grows with each unit of distance from the camera.</summary>
    public float WindowScaleMultiplier { get; set; }

    public Vector2 Position
    {
        get => Node.AnchoredPosition;
        set => Node.AnchoredPosition = position = value;
    }

    private static Camera? GameCamera => CameraExtensions.WorldCamera;

    public static Vector2 GetAlignmentAnchor(WindowAlignments alignment) =>
        alignment switch
        {
            WindowAlignments.TopRight => new(1, 1),
            WindowAlignments.Top => new(0.5f, 1),
            WindowAlignments.TopLeft => new(0, 1),
            WindowAlignments.MiddleRight => new(1, 0.5f),
            WindowAlignments.Middle => new(0.5f, 0.5f),
            WindowAlignments.MiddleLeft => new(0, 0.5f),
            WindowAlignments.BottomRight => new(1, 0),
            WindowAlignments.Bottom => new(0.5f, 0),
            _ => Vector2.Zero,
        };

    /// <summary>A point of the world in the screen canvas's units, from the canvas's centre.</summary>
    public Vector2 GetScreenPosition(Vector3 worldPosition)
    {
        var pixel = (GameCamera?.WorldToScreenPoint(worldPosition) ?? worldPosition).XY;
        var canvasSize = WindowsManager.Instance.Canvas2D.Transform.Size;
        return canvasSize * new Vector2(pixel.X / Screen.Width, pixel.Y / Screen.Height) - canvasSize / 2;
    }

    public Vector2[] GetScreenPosition(Vector3[] worldPositions) => Array.ConvertAll(worldPositions, GetScreenPosition);

    /// <summary>Nudges a world window, a step in each frame, until the rectangle is on the screen.</summary>
    public void WindowPositionFixer(Node rect, Node? mainTransform = null) =>
        FixPosition(rect, mainTransform ?? Node, MAX_POSITION_FIXES);

    protected override void OnLateFrame()
    {
        FitToScreen();
        if (Time.Now < lateUpdateRefreshTime)
            return;
        lateUpdateRefreshTime = Time.Now + lateUpdateRate;
        if (WindowScaleMultiplier == 0 || GameCamera is not { } camera)
            return;

        var scale = Vector3.Distance(Node.Position, camera.Node.Position) * WindowScaleMultiplier;
        if (scale != oldScaleValue)
            (oldScaleValue, Node.LocalScale) = (scale, Vector3.One * (1 + scale));
    }

    private void Place()
    {
        Node.AnchoredPosition = position;
        Node.SetAsLastSibling();
        ScreenLayers.Put(Node, Layer);
        if (WindowAlignment == WindowAlignments.None)
            return;

        Development.Assert(
            Node.AnchorMin != Vector2.Zero || Node.AnchorMax != Vector2.One,
            "Alignments and Offset Are applying on a Window With Stretched Anchors, This is not allowed!!!"
        );
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = GetAlignmentAnchor(WindowAlignment);
        Node.AnchoredPosition = WindowOffset;
    }

    private void FixPosition(Node rect, Node moved, int stepsLeft)
    {
        if (stepsLeft == 0 || !rect.IsAlive || DirectionOntoScreen(rect) is not { } direction)
            return;
        moved.Position += direction * positionFixAmount;
        DelayedCall(() => FixPosition(rect, moved, stepsLeft - 1), POSITION_FIX_GAP);
    }

    /// <summary>Null when the rectangle is on the screen.</summary>
    private Vector3? DirectionOntoScreen(Node rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var inside = Array.ConvertAll(
            GetScreenPosition(corners),
            WindowsManager.Instance.Canvas2D.Transform.Rect.Contains
        );
        var (bottomLeft, topLeft, topRight, bottomRight) = (inside[0], inside[1], inside[2], inside[3]);
        if (bottomLeft && topRight && bottomRight)
            return null;
        if (bottomLeft == topRight && topLeft == bottomRight)
            return -Vector3.Up;
        return (bottomLeft, bottomRight) switch
        {
            (false, false) => Vector3.Up + Vector3.Right,
            (false, true) => Vector3.Right,
            (true, false) => -Vector3.Right,
            _ => -Vector3.Up,
        };
    }
}
