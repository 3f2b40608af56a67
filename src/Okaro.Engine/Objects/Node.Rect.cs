namespace Okaro.Engine;

public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta;

    // Derived from the above and the parent's rectangle at every change, so they are valid even while inactive.
    private Vector2 size;
    private Vector2 anchorPoint;

    /// <summary>Whether the node follows its parent's rectangle. Setting any rectangle property turns this on.</summary>
    public bool HasRect { get; private set; }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-size * pivot, size);

    /// <summary>The bottom left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetShape(ref anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetShape(ref anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => pivot;
        set => SetShape(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetShape(ref sizeDelta, value);
    }

    /// <summary>The actual size, whatever the anchors are.</summary>
    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The pivot's distance from the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset.XY;
        set
        {
            EnsureRect();
            SetPose(ref offset, new Vector3(value.X, value.Y, offset.Z));
        }
    }

    /// <summary>The bottom left corner's distance from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => offset.XY - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    private Rect ParentRect => Parent?.Rect ?? default;
    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    public void EnsureRect()
    {
        if (HasRect)
            return;
        HasRect = true;
        RefreshRect();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * pivot;
        SizeDelta = max - min;
    }

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void FillParent()
    {
        (anchorMin, anchorMax, sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        AnchoredPosition = Vector2.Zero;
        RefreshRect();
    }

    /// <summary>Writes the bottom left, top left, top right and bottom right corners.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = ToWorld(rect.Min);
        corners[1] = ToWorld(new Vector2(rect.X, rect.YMax));
        corners[2] = ToWorld(rect.Max);
        corners[3] = ToWorld(new Vector2(rect.XMax, rect.Y));
    }

    private void SetShape(ref Vector2 part, Vector2 value)
    {
        if (HasRect && part.Equals(value))
            return;
        var before = Rect;
        part = value;
        HasRect = true;
        RefreshRect(before);
    }

    private void RefreshRect() => RefreshRect(Rect);

    private void RefreshRect(Rect before)
    {
        if (!HasRect)
            return;
        var parent = ParentRect;
        size = AnchorSpan + sizeDelta;
        SetPose(ref anchorPoint, parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot));
        if (Rect == before)
            return;

        for (int i = 0; i < children.Count; i++)
            children[i].RefreshRect();
        Notify(Hook.RectResized);
    }
}
