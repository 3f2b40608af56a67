namespace Okaro.Logic.DirectorSystem;

// Finds an arrow a side of its element where it stands whole on the screen and over no control but its target, nor
// over another card of its window's lists, nor over a building of the farm that a tap opens: an arrow that lies on a
// neighbour's button, on the day of the chest beside the button, or on the stall beside the quest button, seems to
// point at that one.
public sealed partial class ShowFlash
{
    private const float QUARTER_TURN = 90;

    /// <summary>Seconds between two looks at whether the arrow still stands clear, as the farm moves under it.</summary>
    private const float CLEAR_LOOK_GAP = 0.25f;

    /// <summary>How far beyond its swing the arrow is kept clear, in points of the screen: a pulsing button carries its tip.</summary>
    private const float SLACK = 5;

    /// <summary>A move of the element's centre smaller than this, in points of the screen, leaves it at rest.</summary>
    private const float RESTING = 0.5f;

    /// <summary>Sizes tried, largest first, on every side before the arrow gives up standing clear.</summary>
    private static readonly float[] Shrinks = [1, 0.8f, 0.65f, 0.5f, 0.4f];

    private static readonly Side[] FromTheLeft = [Side.Left, Side.Right, Side.Above, Side.Below];
    private static readonly Side[] FromTheRight = [Side.Right, Side.Left, Side.Above, Side.Below];

    /// <summary>
    /// Points of what is drawn of the arrow, in its own units: pointing to the right, its tip at zero, its shaft behind.
    /// </summary>
    private static readonly Vector2[] Drawn =
    [
        .. from along in (float[])[-108, -86, -66]
        from across in (float[])[-18, 0, 18]
        select new Vector2(along, across),
        .. from across in (float[])[-42, -21, 21, 42] select new Vector2(-60, across),
        new(-40, -26),
        new(-40, 0),
        new(-40, 26),
        new(-20, -10),
        new(-20, 10),
        new(-10, 0),
    ];

    private static readonly List<UIHit> Hits = [];

    private Approach? approach;
    private Vector2 lastElement;
    private Vector2 chosenFor;
    private float nextClearLook;

    private enum Side
    {
        Left,
        Right,
        Above,
        Below,
    }

    /// <summary>
    /// The button that the arrow points at, its window, and the card of a list that holds it, or the building of the farm
    /// that it points at, if any.
    /// </summary>
    private readonly record struct Own(Button? Control, WindowBase? Window, IPoolObject? Card, VGO? Building);

    /// <summary>The side on which the arrow stands, pointing across to the element, and how much it is shrunk.</summary>
    private readonly record struct Approach(Side Side, float Shrink);

    /// <summary>
    /// Chosen again once the element has come to rest: a window that slides in carries it for a while. A pulse, which
    /// keeps its centre, is no move. The view that moves the farm under an arrow at rest may bring a building under it:
    /// then too.
    /// </summary>
    private Approach ApproachTo(Node marker, Node target, Rect element)
    {
        var resting = Vector2.Distance(element.Center, lastElement) < RESTING;
        lastElement = element.Center;
        if (
            approach is not { } chosen
            || resting && Vector2.Distance(element.Center, chosenFor) >= RESTING
            || resting && IsCoveredSince(marker, target, element, chosen)
        )
        {
            chosenFor = element.Center;
            approach = chosen = Choose(marker, target, element);
        }
        return chosen;
    }

    // Looked at now and then: a side that the farm has since covered gives way to one that covers nothing, if there is
    // one; an arrow that found no such place keeps the one it has, rather than turning at every look.
    private bool IsCoveredSince(Node marker, Node target, Rect element, Approach chosen)
    {
        if (Time.Now < nextClearLook)
            return false;
        nextClearLook = Time.Now + CLEAR_LOOK_GAP;
        var own = OwnOf(target);
        return Covered(marker, own, element, chosen) is not 0
            && Covered(marker, own, element, Choose(marker, target, element)) is 0;
    }

    private void ForgetApproach() => (approach, lastElement, chosenFor, nextClearLook) = (null, default, default, 0);

    private static Own OwnOf(Node target)
    {
        var window = target.GetInParent<WindowBase>(includeInactive: true);
        return new Own(ControlOf(target), window, CardOf(target, window), target.GetInParent<VGO>());
    }

    // The first side that covers nothing; else the first that lies on no other control, over a building of the farm.
    private Approach Choose(Node marker, Node target, Rect element)
    {
        var fromRight = FromRight(target);
        var own = OwnOf(target);
        Approach? offControls = null;
        foreach (var shrink in Shrinks)
        foreach (var side in fromRight ? FromTheRight : FromTheLeft)
        {
            var tried = new Approach(side, shrink);
            var covered = Covered(marker, own, element, tried);
            if (covered is 0)
                return tried;
            if (covered is not null)
                offControls ??= tried;
        }
        if (offControls is { } beside)
            return beside;
        if (!FitsBeside(marker, element, fromRight))
            fromRight = !fromRight;
        return new Approach(fromRight ? Side.Right : Side.Left, 1);
    }

    /// <summary>
    /// How many of the arrow's points lie on a building of the farm other than its own; none where it leaves the screen
    /// or lies on another control or card.
    /// </summary>
    private int? Covered(Node marker, Own own, Rect element, Approach tried)
    {
        var covered = 0;
        var scale = Scale * tried.Shrink;
        var tip = TipOf(marker, element, tried);
        var turn = AngleOf(tried.Side) * MathF.PI / HALF_TURN;
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        foreach (var swing in (ReadOnlySpan<float>)[SLACK, -ARROW_SWING * scale - SLACK])
        foreach (var drawn in Drawn)
        {
            var local = new Vector2(drawn.X * scale + swing, drawn.Y * scale);
            var point = tip + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height)
                return null;
            var under = NodeUnder(point, marker);
            if (ControlOf(under) is { } button && button != own.Control)
                return null;
            if (CardOf(under, own.Window) is { } card && card != own.Card)
                return null;
            if (under is null && BuildingUnder(point) is { } building && building != own.Building)
                covered++;
        }
        return covered;
    }

    /// <summary>The building of the farm drawn there, if a tap on it opens something.</summary>
    private static VGO? BuildingUnder(Vector2 point) =>
        ScreenInputRay.Instance.RaycastShape(point, out var hit, ScreenInputRay.ANY_LAYER)
        && hit.Node?.GetInParent<VGO>() is { } building
        && building.GetVBehavior<VBehaviorGenericActions>() is { } actions
        && actions.Actions.Exists(action => action is VBehaviorGenericActions.OpenWindow)
            ? building
            : null;

    /// <summary>What a tap there would land on, the arrow itself aside.</summary>
    private static Node? NodeUnder(Vector2 point, Node marker)
    {
        EventSystem.RaycastAll(point, Hits);
        Node? front = null;
        foreach (var hit in Hits)
        {
            if (hit.Node is { } node && !node.IsWithin(marker))
            {
                front = node;
                break;
            }
        }
        Hits.Clear();
        return front;
    }

    /// <summary>The card of a list of the window that holds the node: the nearest pooled part of it below the window.</summary>
    private static IPoolObject? CardOf(Node? node, WindowBase? window)
    {
        IPoolObject? card = null;
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<WindowBase>() is { } holder)
                return holder == window ? card : null;
            card ??= node.Get<IPoolObject>();
        }
        return null;
    }

    private static Button? ControlOf(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Button>() is { } button)
                return button;
        }
        return null;
    }

    private Vector2 TipOf(Node marker, Rect element, Approach approach)
    {
        var center = element.Center;
        var tip = approach.Side switch
        {
            Side.Left => center with { X = element.X },
            Side.Right => center with { X = element.XMax },
            Side.Above => center with { Y = element.YMax },
            _ => center with { Y = element.Y },
        };
        var half = marker.Rect.Height * Scale * approach.Shrink / 2;
        return approach.Side is Side.Left or Side.Right
            ? tip with
            {
                Y = Math.Clamp(tip.Y, half, Screen.Height - half),
            }
            : tip with
            {
                X = Math.Clamp(tip.X, half, Screen.Width - half),
            };
    }

    private static float AngleOf(Side side) =>
        side switch
        {
            Side.Left => 0,
            Side.Right => HALF_TURN,
            Side.Above => -QUARTER_TURN,
            _ => QUARTER_TURN,
        };
}
