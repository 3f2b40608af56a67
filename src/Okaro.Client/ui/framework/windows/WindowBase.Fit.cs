namespace Okaro.UI;

// A window drawn for a wider screen than the one it is shown on is laid out as wide as it needs and drawn smaller, so
// that what stands on its panels, their buttons and whatever stands out of their edges stay on the screen.
public partial class WindowBase
{
    // Room kept between what a window draws and the screen's edge: none, since a panel may be as high as the screen.
    private const float FIT_MARGIN = 0;

    // Changes of scale smaller than this are not worth a new layout.
    private const float FIT_STEP = 0.005f;

    // A window is measured in the frame after it opens, once it has been laid out, and again once it has come in and
    // its panels have stopped moving and growing; and whenever the screen changes its shape.
    private const float FIT_SETTLE_TIME = 0.5f;
    private const int FITS_AFTER_OPENING = 2;

    private int fittedWidth;
    private int fitsLeft;
    private int openedInFrame;
    private float nextFitAt;

    // The scale that the fit last gave the window; a window that has always fitted is never touched.
    private float fitScale = 1;

    private bool OnTheScreenCanvas =>
        windowCanvas is { Mode: not CanvasMode.WorldSpace } && Node.Parent == windowCanvas.Node;

    // Nothing is measured in the frame of the opening itself, whose time is the player's.
    private void FitLater() =>
        (fitsLeft, openedInFrame, nextFitAt, fittedWidth) = (
            FITS_AFTER_OPENING,
            Time.FrameCount,
            Time.Now,
            Screen.Width
        );

    private void FitToScreen()
    {
        var due = fitsLeft > 0 && Time.FrameCount > openedInFrame && Time.Now >= nextFitAt;
        if (!OnTheScreenCanvas || (!due && fittedWidth == Screen.Width))
            return;
        if (due)
            (fitsLeft, nextFitAt) = (fitsLeft - 1, Time.Now + ShowWindowAnimateTime + FIT_SETTLE_TIME);
        fittedWidth = Screen.Width;
        var room = Node.Parent!.Size;
        var stretched = Node.AnchorMin == Vector2.Zero && Node.AnchorMax == Vector2.One;
        var needed = stretched
            ? new Vector2(Needed(Node, 0), Needed(Node, 1))
            : Node.Size + Vector2.One * 2 * FIT_MARGIN;
        var scale = MathF.Min(1, MathF.Min(room.X / needed.X, room.Y / needed.Y));
        if (MathF.Abs(scale - fitScale) < FIT_STEP)
            return;
        fitScale = scale;
        Node.LocalScale = new Vector3(scale, scale, 1);
        if (stretched)
            Node.SizeDelta = room * (1 / scale - 1);
    }

    /// <summary>
    /// The width (axis 0) or height (axis 1) that a rectangle that covers the window must have for every panel that
    /// hangs from a point of it to stay within it. Panels that stretch with it are as large as the screen lets them be,
    /// and those that cover it are looked into.
    /// </summary>
    private static float Needed(Node layer, int axis)
    {
        var needed = 0f;
        var own = Canvas.ScreenRectOf(layer);
        var unit = At(layer.Size, axis) > 0 ? At(own.Size, axis) / At(layer.Size, axis) : 1;
        foreach (var panel in layer.Children)
        {
            if (!panel.ActiveSelf || !panel.HasRect)
                continue;
            if (Covers(panel))
                needed = MathF.Max(needed, Needed(panel, axis));
            if (At(panel.AnchorMin, axis) != At(panel.AnchorMax, axis))
                continue;
            var anchor = At(panel.AnchorMin, axis);
            var onScreen = Canvas.ScreenRectOf(panel);
            var pivot = At(onScreen.Min, axis) + At(onScreen.Size, axis) * At(panel.Pivot, axis);
            var grown = unit * At(panel.LocalScale, axis);
            if (grown <= 0 || Extent(panel, axis) is not var (low, high))
                continue;
            // The panel as it stands once it has come in, whatever its own pop-in scale is now.
            var from = At(panel.AnchoredPosition, axis) + (low - pivot) / grown;
            var to = At(panel.AnchoredPosition, axis) + (high - pivot) / grown;
            if (anchor > 0)
                needed = MathF.Max(needed, (FIT_MARGIN - from) / anchor);
            if (anchor < 1)
                needed = MathF.Max(needed, (to + FIT_MARGIN) / (1 - anchor));
        }
        return needed;
    }

    private static bool Covers(Node node) =>
        node.AnchorMin == Vector2.Zero
        && node.AnchorMax == Vector2.One
        && node.SizeDelta == Vector2.Zero
        && node.AnchoredPosition == Vector2.Zero
        && node.LocalScale == Vector3.One;

    /// <summary>The span of the screen along an axis that a branch draws on; a list counts as its own rectangle.</summary>
    private static (float Low, float High)? Extent(Node branch, int axis)
    {
        (float Low, float High)? span = null;
        if (branch.HasRect && Draws(branch))
        {
            var rect = Canvas.ScreenRectOf(branch);
            span = (At(rect.Min, axis), At(rect.Max, axis));
        }
        if (branch.Get<ClipMask>() is not null || branch.Get<ScrollView>() is not null)
            return span;
        foreach (var child in branch.Children)
            if (
                child.ActiveSelf
                && child.Get<OpacityGroup>() is not { Alpha: 0 }
                && Extent(child, axis) is var (low, high)
            )
                span = span is var (l, h) ? (MathF.Min(l, low), MathF.Max(h, high)) : (low, high);
        return span;
    }

    private static float At(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    private static float At(Vector3 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    /// <summary>Light, rays and sparks may spill over the screen's edge; they are not things to see whole.</summary>
    public static bool IsLight(Graphic graphic) =>
        graphic is ParticleEmitter || graphic is Image { Sprite.Name: "Rays" or "Glow" };

    /// <summary>
    /// A panel's stretched background, which may lean past the screen's edge so that its rounded corners are out of
    /// sight; what stands on it is what must be seen.
    /// </summary>
    public static bool IsBackground(Graphic graphic) =>
        graphic is Image { Sprite: { } sprite }
        && sprite.Border != default
        && !sprite.Name.StartsWith("Button", StringComparison.Ordinal);

    private static bool Draws(Node node) =>
        node.Get<ClipMask>() is not null
        || node.Get<ScrollView>() is not null
        || node.Get<Graphic>() switch
        {
            null or { Enabled: false } or { Color.A: 0 } => false,
            { } graphic when IsLight(graphic) || IsBackground(graphic) => false,
            TextView text => text.Text.Trim().Length > 0,
            Image image => image.Sprite is not null,
            _ => true,
        };
}
