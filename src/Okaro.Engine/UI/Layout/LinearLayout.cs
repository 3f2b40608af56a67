namespace Okaro.Engine.UI;

/// <summary>Arranges children one after another. They keep their own sizes unless told otherwise.</summary>
public abstract class LinearLayout(bool vertical) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives each child the size that its text, layout or layout element asks for.</summary>
    public bool UsePreferredSizes { get; set; }

    /// <summary>Makes the children as high as a row, or as wide as a column.</summary>
    public bool Stretch { get; set; }

    /// <summary>Shares the whole length equally among the children.</summary>
    public bool Expand { get; set; }

    private protected override int SettingsFingerprint() => HashCode.Combine(Spacing, Stretch, Expand);

    private protected override int FingerprintOf(Node child) =>
        HashCode.Combine(child.Size, WishOf(child), ShareOf(child));

    private protected override Vector2 Measure(List<Node> children)
    {
        var total = new Vector2(Spacing * Math.Max(0, children.Count - 1), 0);
        foreach (var child in children)
        {
            var wish = WishOf(child);
            total = new Vector2(total.X + wish.X, MathF.Max(total.Y, wish.Y));
        }
        return Turn(total);
    }

    private protected override void Arrange(List<Node> children)
    {
        var (room, slack) = (Turn(Inner.Size), Turn(ChildAlignment.Slack()));
        var spare = room.X - Turn(Measure(children)).X;
        var shares = 0f;
        foreach (var child in children)
            shares += ShareOf(child);

        var perShare = shares > 0 ? MathF.Max(0, spare) / shares : 0;
        var along = (spare - perShare * shares) * slack.X;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[IsMirrored && !vertical ? children.Count - 1 - i : i];
            var wish = WishOf(child);
            var size = new Vector2(wish.X + perShare * ShareOf(child), Stretch ? room.Y : wish.Y);
            Put(child, Turn(new Vector2(along, (room.Y - size.Y) * slack.Y)), Turn(size));
            along += size.X + Spacing;
        }
    }

    /// <summary>A child's size along the line and across it, before any spare room is shared out.</summary>
    private Vector2 WishOf(Node child)
    {
        var wish = Turn(UsePreferredSizes ? LayoutElement.PreferredSizeOf(child) : child.Size);
        return ShareOf(child) > 0 ? new Vector2(0, wish.Y) : wish;
    }

    private float ShareOf(Node child) =>
        child.Get<LayoutElement>() is { Enabled: true, Flexible: > 0 } element ? element.Flexible
        : Expand ? 1
        : 0;

    /// <summary>Between (x, y) and (along, across), either way.</summary>
    private Vector2 Turn(Vector2 vector) => vertical ? new Vector2(vector.Y, vector.X) : vector;
}
