/*
 * Lays out a node's children, leaving the measuring and placing to a concrete layout. Measuring,
 * arranging and fingerprinting each start from CollectItems, which refills one shared list.
 * Arrange passes that list to the subclass, which works out sizes and corners and hands them to
 * Put.
 */
using System.Runtime.CompilerServices;

namespace Okaro.Engine.UI;

/// <summary>Arranges a node's active children.</summary>
public abstract class LayoutGroup : LayoutController, IPreferredSize
{
    private readonly List<Node> items = [];

    public Margins Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    /// <summary>Puts the first child on the right when the language reads right to left.</summary>
    public bool FollowReadingDirection { get; set; }

    public Vector2 PreferredSize => Measure(CollectItems()) + Padding.Total;

    private protected Rect Inner => Padding.Shrink(Node.Rect);
    private protected bool IsMirrored => FollowReadingDirection && ReadingDirection.IsRightToLeft;

    private protected abstract Vector2 Measure(List<Node> children);

    private protected abstract void Arrange(List<Node> children);

    private protected abstract int SettingsFingerprint();

    private protected virtual int FingerprintOf(Node child) => child.Size.GetHashCode();

    private protected sealed override void Arrange() => Arrange(CollectItems());

    private protected sealed override int Fingerprint()
    {
        var hash = HashCode.Combine(Node.Size, Padding, ChildAlignment.Slack(), IsMirrored, SettingsFingerprint());
        // Identity and order both count, so swapping two children of equal size still changes the
        // hash.
        foreach (var child in CollectItems())
            hash = HashCode.Combine(
                hash,
                RuntimeHelpers.GetHashCode(child),
                child.AnchoredPosition,
                FingerprintOf(child)
            );
        return hash;
    }

    /// <summary>Puts a child's top left corner at a distance right of and below that of the padded rectangle.</summary>
    private protected void Put(Node child, Vector2 corner, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Up;
        child.SizeDelta = size;
        // Y runs upwards from the top left anchor, so this finds the bottom left corner, then adds
        // the pivot's offset. With padding 10 left and 5 top, corner (20, 0), size (100, 40) and a
        // centred pivot, it gives (80, -25).
        child.AnchoredPosition =
            new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y) + size * child.Pivot;
    }

    /// <summary>
    /// The list is reused, so a result holds only until the next call.
    /// </summary>
    private List<Node> CollectItems()
    {
        items.Clear();
        foreach (var child in Node.Children)
        {
            if (child.ActiveSelf && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                items.Add(child);
        }
        return items;
    }
}
