/*
 * Gives widgets their placing against a parent and their life in a shared pool. Close hands the
 * widget back to the pool instead of destroying it, and the two pool hooks switch its node off and
 * on. An instance is therefore reused, and whatever a subclass set on it stays until it is set
 * again.
 */
namespace Okaro.UI;

/// <summary>A small standard panel that windows borrow from a pool.</summary>
public abstract class WidgetBase : UIMonoBehavior, IPoolObject
{
    /// <summary>Each is also the name of the widget's prefab.</summary>
    public enum WidgetTypes
    {
        CloseWidget,
        ToolTipWidget,
        UserStatInfoWidget,
    }

    public enum Alignments
    {
        TopRight,
        TopLeft,
        Top,
        Center,
        Left,
        Right,
        Bottom,
        BottomRight,
        BottomLeft,
    }

    public float ShowWidgetAnimateTime { get; set; } = 0.5f;
    public virtual WidgetTypes WidgetType { get; set; }
    public Alignments WidgetAlignment { get; set; }
    public Node? ParentTransform { get; set; }

    /// <summary>
    /// The fractions run from (0, 0) at the bottom left to (1, 1) at the top right. BottomLeft has
    /// no case of its own and takes the default, as would an undefined value.
    /// </summary>
    public static Vector2 GetAnchor(Alignments align) =>
        align switch
        {
            Alignments.TopRight => new(1, 1),
            Alignments.TopLeft => new(0, 1),
            Alignments.Top => new(0.5f, 1),
            Alignments.Center => new(0.5f, 0.5f),
            Alignments.Left => new(0, 0.5f),
            Alignments.Right => new(1, 0.5f),
            Alignments.Bottom => new(0.5f, 0),
            Alignments.BottomRight => new(1, 0),
            _ => Vector2.Zero,
        };

    public virtual void GoInPool() => Node.SetActive(false);

    public virtual void GoOutOfPool() => Node.SetActive(true);

    public virtual void Close() => ObjectPool<WidgetBase>.Instance.SendToPool(this);

    protected void Align(Alignments alignment, Vector2 pivot, Vector2 offset)
    {
        WidgetAlignment = alignment;
        // With both anchors on one point the widget does not stretch with its parent, so SizeDelta
        // is its actual size.
        Node.AnchorMin = Node.AnchorMax = GetAnchor(alignment);
        (Node.Pivot, Node.AnchoredPosition) = (pivot, offset);
    }
}
