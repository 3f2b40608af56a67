/*
 * Describes each top corner as a set of anchor rectangles and slides the widget into the one
 * chosen. Anchors are fractions of the parent, with y = 1 at its top, so the layout scales with
 * it. SlideIn arranges the icons, amounts and backs at once, puts the whole widget at its place
 * outside the parent, and tweens it to the place inside. SetData in the other half of the class
 * calls it, and OnDeactivate there cancels the tween.
 */
namespace Okaro.UI;

// The widget's two mirrored layouts.
public sealed partial class UserStatInfoWidget
{
    private static readonly Vector2 TopLeftImageMaxAchor = new(0.4f, 1);
    private static readonly Vector2 TopLeftTextMinAchor = new(0.4f, 0);
    private static readonly Vector2 TopLeftBackMinAchor = new(0.15f, 0);
    private static readonly Vector2 TopLeftBackMaxAchor = Vector2.One;
    /// <summary>
    /// Outside and inside rectangles are both 0.2 wide and 0.26 high, so the slide moves the widget
    /// without resizing it: here 0.2 to the right and 0.3 down.
    /// </summary>
    private static readonly Vector2 TopLeftOutsideAnchorMin = new(-0.2f, 1.02f);
    private static readonly Vector2 TopLeftOutsideAnchorMax = new(0, 1.28f);
    private static readonly Vector2 TopLeftInsideAnchorMin = new(0, 0.72f);
    private static readonly Vector2 TopLeftInsideAnchorMax = new(0.2f, 0.98f);

    // On another player's farm the visit's settings and chat buttons stay in that corner; the widget comes in below them.
    private static readonly Anchors BelowTheVisitCorner = new(new Vector2(0, 0.56f), new Vector2(0.2f, 0.82f));

    /// <summary>
    /// Each right-hand value is the left-hand one mirrored as 1 - x, with min and max swapped: the
    /// image's 0 to 0.4 becomes 0.6 to 1. A change on one side needs its mirror on the other.
    /// </summary>
    private static readonly Vector2 TopRightImageMinAnchor = new(0.6f, 0);
    private static readonly Vector2 TopRightTextMaxAnchor = new(0.6f, 1);
    private static readonly Vector2 TopRightBackMinAnchor = Vector2.Zero;
    private static readonly Vector2 TopRightBackMaxAnchor = new(0.85f, 1);
    private static readonly Vector2 TopRightOutsideAnchorMin = new(1, 1.02f);
    private static readonly Vector2 TopRightOutsideAnchorMax = new(1.2f, 1.28f);
    private static readonly Vector2 TopRightInsideAnchorMin = new(0.8f, 0.72f);
    private static readonly Vector2 TopRightInsideAnchorMax = new(1, 0.98f);

    /// <summary>
    /// Static fields are initialized in the order they are written, so the two corners must stay
    /// below the vectors they read; above them they would be built from zeros.
    /// </summary>
    private static readonly Corner TopLeft = new(
        Image: new(Vector2.Zero, TopLeftImageMaxAchor),
        Text: new(TopLeftTextMinAchor, Vector2.One),
        Back: new(TopLeftBackMinAchor, TopLeftBackMaxAchor),
        Outside: new(TopLeftOutsideAnchorMin, TopLeftOutsideAnchorMax),
        Inside: new(TopLeftInsideAnchorMin, TopLeftInsideAnchorMax),
        Alignment.MiddleLeft
    );

    private static readonly Corner TopRight = new(
        Image: new(TopRightImageMinAnchor, Vector2.One),
        Text: new(Vector2.Zero, TopRightTextMaxAnchor),
        Back: new(TopRightBackMinAnchor, TopRightBackMaxAnchor),
        Outside: new(TopRightOutsideAnchorMin, TopRightOutsideAnchorMax),
        Inside: new(TopRightInsideAnchorMin, TopRightInsideAnchorMax),
        Alignment.MiddleRight
    );

    private void SlideIn(Corner corner)
    {
        corner.Image.ApplyTo(coinRect, gemRect, levelRect);
        corner.Text.ApplyTo(coinAmountRect, gemAmountRect);
        corner.Back.ApplyTo(coinBack, gemBack);
        coinText.Alignment = gemText.Alignment = corner.TextAlignment;
        // Sets the tween's starting point, so a widget that is already inside jumps out and slides
        // in again.
        corner.Outside.ApplyTo(widgetRect);
        // Only the left corner has the visit's buttons, so the right one keeps its usual place.
        // The lowered rectangle is the same size, 0.16 further down.
        var inside = corner == TopLeft && IsOnAVisit ? BelowTheVisitCorner : corner.Inside;
        Tween.Anchors(widgetRect, inside.Min, inside.Max, ShowWidgetAnimateTime).Eased(Ease.Spring);
    }

    private static bool IsOnAVisit => GameController.CurrentState == GameControllerBase.States.WatchOther;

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
