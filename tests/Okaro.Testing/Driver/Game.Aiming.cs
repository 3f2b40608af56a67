/*
 * Finds the screen point at which a pointer really lands on a target, bringing the target into
 * view first. PointOn resolves the target to a node and, if no point on it is free, scrolls its
 * list or moves the camera; PointInView then tests again and throws with the reason if that did
 * not help. Interface nodes and world nodes have separate tests, but both offer a grid of points
 * to First, which takes the earliest that passes.
 */
using Okaro.Logic.CameraSystem;

namespace Okaro.Testing;

public sealed partial class Game
{
    private const float ScreenMargin = 4;
    /// <summary>
    /// The camera counts as still when two steps move it no further than this.
    /// </summary>
    private const float CameraRest = 0.01f;

    /// <summary>Where across a target to try, from its middle outwards.</summary>
    private static readonly float[] Shares = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>A point at which a pointer reaches the target, after scrolling or moving the camera to it if need be.</summary>
    public Vector2 PointOn(Target target)
    {
        // A node that can already be reached leaves the view as it is.
        if (NodeOf(target) is { } node && FreePointOn(node) is null)
        {
            if (Canvas.RootOf(node) is null)
                LookAt(node);
            else
                ScrollTo(node);
        }
        return PointInView(target);
    }

    /// <summary>A point at which a pointer reaches the node as things stand, if there is one.</summary>
    public static Vector2? Reach(Node node) =>
        node.IsAlive && node.ActiveInHierarchy && !IsFadedOut(node) ? FreePointOn(node) : null;

    /// <summary>Where the middle of a cell of the farm is on the screen.</summary>
    public Vector2 PointOfCell(uint x, uint y) =>
        ToScreen(Grid.Instance.GetWorldPosition(new GridPosition(x, y), new GridBound(1, 1, 1)));

    /// <summary>
    /// The target must lead to a node; a bare screen point has no place to look at.
    /// </summary>
    public void LookAt(Target target) => LookAt(NodeOf(target)!.Position);

    public void LookAt(Vector3 place)
    {
        CameraController.Instance.LookAtImmediately(place);
        Vector3 before;
        do
        {
            before = CameraController.Camera.Node.Position;
            Step(2);
        } while (Vector3.Distance(before, CameraController.Camera.Node.Position) > CameraRest);
    }

    public static Vector2 ToScreen(Vector3 place)
    {
        var point = CameraController.Camera.WorldToScreenPoint(place);
        return new(point.X, point.Y);
    }

    /// <summary>
    /// The bounds are strict: with a margin of 4, a point at X = 4 is already outside.
    /// </summary>
    public static bool IsOnScreen(Vector2 point) =>
        point.X > ScreenMargin
        && point.Y > ScreenMargin
        && point.X < Screen.Size.X - ScreenMargin
        && point.Y < Screen.Size.Y - ScreenMargin;

    private static Vector2? FreePointOn(Node node) =>
        Canvas.RootOf(node) is null ? FreePointInWorld(node) : FreePointOnInterface(node);

    // A label or an icon takes no pointer itself: it is reached when the control that holds it is.
    private static Vector2? FreePointOnInterface(Node node)
    {
        // Gives 25 points, the middle first: on a rect from (200, 100) sized 100 by 40 these start
        // with (250, 120), then (250, 112).
        var rect = Canvas.ScreenRectOf(node);
        var points = from x in Shares from y in Shares select rect.Min + rect.Size * new Vector2(x, y);
        // The point must lie inside each clip mask of the lineage, since a scrolled-out part still
        // has a rect. The hit may then be below the node, above it, or something whose click is
        // handled above it.
        return First(
            points,
            point =>
                Lineage(node).All(above => above.Get<ClipMask>() is null || Canvas.ScreenRectOf(above).Contains(point))
                && EventSystem.Raycast(point).Node is { } hit
                && (
                    Lineage(hit).Contains(node)
                    || Lineage(node).Contains(hit)
                    || Lineage(node).Contains(UIEvents.Click.FindHandler(hit))
                )
        );
    }

    private static Vector2? FreePointInWorld(Node node)
    {
        // Without a collider the box has no size, and all 125 points fall on the node's position.
        var box = node.GetInChildren<Collider>()?.Bounds ?? new Bounds(node.Position, Vector3.Zero);
        var points =
            from y in Shares
            from x in Shares
            from z in Shares
            select ToScreen(box.Min + new Vector3(box.Size.X * x, box.Size.Y * y, box.Size.Z * z));
        return First(
            points,
            point =>
                !EventSystem.IsOverInterface(point)
                && !UI.InputHelper.Instance.IsPointOnUIArea(point)
                && Lineage(InWorldAt(point)).Contains(node)
        );
    }

    /// <summary>
    /// The cast makes "none found" null; without it the result would be (0, 0), which looks like a
    /// real point.
    /// </summary>
    private static Vector2? First(IEnumerable<Vector2> points, Func<Vector2, bool> reaches) =>
        points.Where(point => IsOnScreen(point) && reaches(point)).Cast<Vector2?>().FirstOrDefault();

    private static Node? InWorldAt(Vector2 point) => Logic.GameManager.GameControllerBase.GetVGOUnderTouch(point)?.Node;

    /// <summary>
    /// A path is looked up anew on each call, so a node replaced while the view moved is found
    /// again.
    /// </summary>
    private Node? NodeOf(Target target) => target.Path is { } path ? Find(path) : target.Node;

    /// <summary>
    /// Where no node comes of the target, its own point is returned untested.
    /// </summary>
    private Vector2 PointInView(Target target)
    {
        if (NodeOf(target) is not { } node)
            return target.Point;
        if (!node.IsAlive || !node.ActiveInHierarchy || IsFadedOut(node))
            throw new ScenarioException($"{PathOf(node)} is hidden.");
        if (FreePointOn(node) is { } point)
            return point;

        bool inWorld = Canvas.RootOf(node) is null;
        var middle = inWorld ? ToScreen(node.Position) : Canvas.ScreenRectOf(node).Center;
        // The interface is asked first, as it lies over the farm; only a world node can be covered
        // by another object there.
        var cover = EventSystem.Raycast(middle).Node ?? (inWorld ? InWorldAt(middle) : null);
        string reason =
            !IsOnScreen(middle) ? "is off the screen"
            : cover is null ? "takes no pointer"
            : $"is covered by {PathOf(cover)}";
        throw new ScenarioException($"{PathOf(node)} at {middle} {reason}.");
    }

    private void ScrollTo(Node node)
    {
        if (
            Lineage(node).Select(step => step.Get<ScrollView>()).FirstOrDefault(view => view is not null)
            is not { Content: { } content } list
        )
            return;
        // The content moves by what parts the two centres: a view centred at 300 and a node at 500
        // give -200, applied only along the axes the list scrolls.
        var gap = Canvas.ScreenRectOf(list.Node).Center - Canvas.ScreenRectOf(node).Center;
        content.AnchoredPosition += new Vector2(list.Horizontal ? gap.X : 0, list.Vertical ? gap.Y : 0);
        Play(2 * Moment);
    }
}
