namespace Okaro.Engine.UI;

/// <summary>Moves a content node behind a viewport: by drag, with inertia and springy ends, by wheel and by scrollbar.</summary>
public partial class ScrollView : Component, IScrollHandler
{
    // Within this of an end, the view counts as standing there.
    private const float AtEndTolerance = 1;

    private Vector2 reportedPosition;
    private Vector2 reportedRange;

    /// <summary>Raised with the normalised position in each frame in which the content moved or changed size.</summary>
    public Listeners<Vector2> ValueChanged { get; } = new();
    public Node? Content { get; set; }

    /// <summary>The node whose rectangle is the window on the content; the content's parent unless set.</summary>
    public Node? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public Scrollbar? HorizontalScrollbar { get; set; }
    public Scrollbar? VerticalScrollbar { get; set; }
    public float WheelStep { get; set; } = 90;

    /// <summary>(0, 0) shows the content's bottom left corner, (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition => new(HorizontalPosition, VerticalPosition);

    public float HorizontalPosition
    {
        get => Range.X > 0 ? Scrolled.X / Range.X : 0;
        set => JumpTo(Vector2.Right, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? Scrolled.Y / Range.Y : 1;
        set => JumpTo(Vector2.Up, value);
    }

    private Node View => Viewport ?? Content?.Parent ?? Node;
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content in the view's space, grown about its pivot to at least the view's size.</summary>
    private Rect Extent
    {
        get
        {
            if (Content is null)
                return View.Rect;
            var pivot = Content.LocalPosition.XY;
            for (var node = Content.Parent; node is not null && node != View; node = node.Parent)
                pivot += node.LocalPosition.XY;
            var size = Vector2.Max(Content.Size * Content.LocalScale.XY, View.Size);
            return new Rect(pivot - size * Content.Pivot, size);
        }
    }

    private Vector2 Range => Extent.Size - View.Size;
    private Vector2 Scrolled => View.Rect.Min - Extent.Min;

    /// <summary>How far the content has been pulled beyond its ends.</summary>
    private Vector2 Overshoot => (Vector2.Min(Vector2.Max(Scrolled, Vector2.Zero), Range) - Scrolled) * Axes;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Whether the view shows the bottom of the content, or beyond it.</summary>
    internal bool IsAtBottom => Scrolled.Y <= AtEndTolerance;

    /// <summary>Brings the bottom of the content into the view; one pulled beyond it springs back by itself.</summary>
    internal void ShowBottom()
    {
        if (IsAtBottom)
            return;
        StopMovement();
        Move(new Vector2(0, Scrolled.Y));
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        var notches = Vertical ? -pointer.Wheel : new Vector2(pointer.Wheel.Y - pointer.Wheel.X, 0);
        StopMovement();
        Move(notches * Axes * WheelStep);
        Move(-Overshoot);
    }

    protected override void OnCreate()
    {
        HorizontalScrollbar?.ValueChanged.Add(value => HorizontalPosition = value);
        VerticalScrollbar?.ValueChanged.Add(value => VerticalPosition = value);
    }

    protected override void OnLateFrame()
    {
        if (Content is null)
            return;
        Coast(MathF.Min(Time.UnscaledDelta, Time.MaxDelta));
        var range = Range;
        ShowOn(HorizontalScrollbar, HorizontalPosition, View.Size.X, Horizontal ? range.X : 0);
        ShowOn(VerticalScrollbar, VerticalPosition, View.Size.Y, Vertical ? range.Y : 0);
        if (Content.AnchoredPosition == reportedPosition && range == reportedRange)
            return;
        (reportedPosition, reportedRange) = (Content.AnchoredPosition, range);
        ValueChanged.Invoke(NormalizedPosition);
    }

    protected override void OnDeactivate()
    {
        Running.Remove(this);
        IsDragging = false;
        StopMovement();
    }

    private static void ShowOn(Scrollbar? bar, float position, float shown, float hidden)
    {
        bar?.Node.SetActive(hidden >= 1);
        if (bar is null || hidden < 1)
            return;
        bar.Size = shown / (shown + hidden);
        bar.SetWithoutNotify(position);
    }

    private void JumpTo(Vector2 axis, float position)
    {
        if (Content is null)
            return;
        // Callers scroll to an end right after adding items, before the frame's layout has made room for them.
        LayoutController.Rebuild(Content);
        StopMovement();
        Move((Scrolled - Range * position) * axis);
    }

    private void Move(Vector2 distance) => Content?.AnchoredPosition += distance;
}
