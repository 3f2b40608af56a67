namespace Okaro.UI;

// The widget's two mirrored layouts.
public sealed partial class UserStatInfoWidget
{
    private static readonly Corner TopLeft = new(
        Image: new(Vector2.Zero, new(0.4f, 1)),
        Text: new(new(0.4f, 0), Vector2.One),
        Back: new(new(0.15f, 0), Vector2.One),
        Outside: new(new(-0.2f, 1.02f), new(0, 1.28f)),
        Inside: new(new(0, 0.72f), new(0.2f, 0.98f)),
        Alignment.MiddleLeft
    );

    private static readonly Corner TopRight = new(
        Image: new(new(0.6f, 0), Vector2.One),
        Text: new(Vector2.Zero, new(0.6f, 1)),
        Back: new(Vector2.Zero, new(0.85f, 1)),
        Outside: new(new(1, 1.02f), new(1.2f, 1.28f)),
        Inside: new(new(0.8f, 0.72f), new(1, 0.98f)),
        Alignment.MiddleRight
    );

    private void SlideIn(Corner corner)
    {
        corner.Image.ApplyTo(coinRect, gemRect, levelRect);
        corner.Text.ApplyTo(coinText.Node, gemText.Node);
        corner.Back.ApplyTo(coinBack, gemBack);
        coinText.Alignment = gemText.Alignment = corner.TextAlignment;
        corner.Outside.ApplyTo(Node);
        Tween.Anchors(Node, corner.Inside.Min, corner.Inside.Max, ShowWidgetAnimateTime).Eased(Ease.Spring);
    }

    private sealed record Corner(
        Anchors Image,
        Anchors Text,
        Anchors Back,
        Anchors Outside,
        Anchors Inside,
        Alignment TextAlignment
    );

    private readonly record struct Anchors(Vector2 Min, Vector2 Max)
    {
        public void ApplyTo(params ReadOnlySpan<Node> nodes)
        {
            foreach (var node in nodes)
                (node.AnchorMin, node.AnchorMax) = (Min, Max);
        }
    }
}
