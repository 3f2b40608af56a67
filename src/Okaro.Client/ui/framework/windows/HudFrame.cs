namespace Okaro.UI;

/// <summary>
/// The part of the screen that the HUD leaves to the farm. What stands over an object is drawn in the world, behind
/// the HUD, so it keeps within this part rather than slipping under a counter or a button.
/// </summary>
public static class HudFrame
{
    /// <summary>
    /// The least room kept along each edge of the screen, however little of the HUD stands there: what stands over the
    /// farm keeps a little off a button's side, and off the bottom edge, along which the HUD has only its corners.
    /// </summary>
    public static readonly Margins EdgeRoom = new(150, 24, 150, 130);

    /// <summary>
    /// The HUD's edges: as far in as its buttons down the sides, with their captions, and its top row reach at the
    /// screen's shape and scale, as the HUD last measured them; never less than the room kept along the edges.
    /// </summary>
    public static Margins Margins { get; private set; } = EdgeRoom;

    public static Rect Free => Margins.Shrink(Screen.Rect);

    // What the HUD draws over the farm, as the screen shows it.
    private static readonly List<Rect> parts = [];

    /// <summary>
    /// A part of the HUD that reaches out of its edges into the free part while it shows, such as the special offer's
    /// bar under the purse; what stands over the farm keeps below it too. Screen pixels; none while nothing reaches out.
    /// </summary>
    public static Rect? Jutting { get; set; }

    /// <summary>The free part above the strip along the bottom, in which the tutorial's hints and the quest tracker show.</summary>
    public static Rect AboveStrip => (Margins with { Bottom = STRIP_TOP }).Shrink(Screen.Rect);

    private const float STRIP_TOP = 136;

    static HudFrame() => ProcessState.OnReset(Forget);

    private const float EDGE_INSET = 1;

    // A caption's outline reaches a little past its lines.
    private const float CAPTION_GAP = 4;

    // What juts out has a picture that reaches a little past its own edge.
    private const float JUT_GAP = 10;

    /// <summary>
    /// Takes the HUD's edges from what it draws: the buttons down the sides, with their captions and badges, each on
    /// the side of the screen's middle that it stands on; the parts along the top; and the parts that stand elsewhere,
    /// such as a button along the bottom. Screen pixels, as they stand while the HUD is in.
    /// </summary>
    public static void Lay(IReadOnlyList<Rect> sides, IReadOnlyList<Rect> top, IReadOnlyList<Rect> others)
    {
        var (screen, edges) = (Screen.Rect, EdgeRoom);
        // By index: an interface's enumerator would be made anew in every frame.
        for (var i = 0; i < sides.Count; i++)
        {
            var side = sides[i];
            if (side.Center.X < screen.Center.X)
                edges.Left = Math.Max(edges.Left, side.XMax - screen.X + CAPTION_GAP);
            else
                edges.Right = Math.Max(edges.Right, screen.XMax - side.X + CAPTION_GAP);
        }
        for (var i = 0; i < top.Count; i++)
            edges.Top = Math.Max(edges.Top, screen.YMax - top[i].Y);
        Margins = edges;
        parts.Clear();
        parts.AddRange(sides);
        parts.AddRange(top);
        parts.AddRange(others);
    }

    /// <summary>No HUD is drawn: only the room along the edges is kept.</summary>
    public static void Forget()
    {
        (Margins, Jutting) = (EdgeRoom, null);
        parts.Clear();
    }

    /// <summary>Whether a part of the HUD, or what juts out of it, lies over a rectangle of the screen.</summary>
    public static bool Covers(Rect rect)
    {
        if (Jutting is { } jut && jut.Overlaps(rect))
            return true;
        foreach (var part in parts)
        {
            if (part.Overlaps(rect))
                return true;
        }
        return false;
    }

    /// <summary>The pixels by which a rectangle of the screen must move to lie within an area.</summary>
    public static Vector2 ShiftInto(Rect area, Rect rect) =>
        Vector2.Max(area.Min - rect.Min, Vector2.Zero) + Vector2.Min(area.Max - rect.Max, Vector2.Zero);

    /// <summary>
    /// Moves a node of the world that stands over an object as far as its rectangle on the screen must go to lie in the
    /// free part, but never so far that the rectangle's middle leaves what the screen shows of that object: over an
    /// object at the edge it comes in only as far as the object does, and over one beyond the edge it stays beyond with
    /// it, rather than waiting at the edge over whatever lies there.
    /// </summary>
    public static void KeepInView(Node moved, Rect onScreen, VGO over)
    {
        // Only one that the HUD covers moves at all, and most never are: the object's outline is not cheap.
        var shift = ShiftClear(onScreen);
        if (shift == Vector2.Zero || CameraExtensions.WorldCamera is not { } camera)
            return;
        var at = camera.WorldToScreenPoint(moved.Position);
        var outline = at.Z > 0 ? Outline(camera, over.WorldBound.Including(moved.Position)) : null;
        if (outline is not { } seen || !seen.Overlaps(Screen.Rect))
            return;
        var point = new Vector2(at.X, at.Y);
        var shown = seen.Intersection(Screen.Rect);
        var middleToPoint = point - onScreen.Center;
        // A pixel within what is shown, so that the way to the world and back leaves the middle over it.
        var inset = Vector2.Min(new Vector2(EDGE_INSET, EDGE_INSET), shown.Size / 2);
        var reach = Rect.Between(
            Vector2.Min(shown.Min + inset + middleToPoint, point),
            Vector2.Max(shown.Max - inset + middleToPoint, point)
        );
        var to = Vector2.Min(Vector2.Max(point + shift, reach.Min), reach.Max);
        if (to != point)
            moved.Position = camera.ScreenToWorldPoint(new Vector3(to.X, to.Y, at.Z));
    }

    /// <summary>The shift into the free part, and on down below whatever part of the HUD juts into it there.</summary>
    public static Vector2 ShiftClear(Rect rect) => BelowJutting(rect, ShiftInto(Free, rect));

    // A shift taken on down as far as the rectangle, so shifted, must go to stand below what juts out.
    private static Vector2 BelowJutting(Rect rect, Vector2 shift)
    {
        var moved = Rect.Between(rect.Min + shift, rect.Max + shift);
        if (Jutting is { } jut && moved.Overlaps(jut))
            shift.Y -= moved.YMax - jut.Y + JUT_GAP;
        return shift;
    }

    /// <summary>
    /// Moves a node of the world as far as its rectangle on the screen must go to lie in the free part, but only as far
    /// as some points of it, held, stay within an area, or come no further out of it: the bubbles over a building keep
    /// over the building, under the HUD's edge rather than beside the building over a neighbour. Gives the pixels that
    /// it moved the node by, after which the caller sees whether the HUD still covers it.
    /// </summary>
    public static Vector2 KeepInView(Node moved, Rect onScreen, Rect held, Rect within)
    {
        var (low, high) = (within.Min - held.Min, within.Max - held.Max);
        var shift = ShiftInto(Free, onScreen);
        shift = Vector2.Min(Vector2.Max(shift, Vector2.Min(low, Vector2.Zero)), Vector2.Max(high, Vector2.Zero));
        // What juts out of the HUD covers a bubble whole, so the bubbles go below it even past their building's top.
        shift = BelowJutting(onScreen, shift);
        if (shift == Vector2.Zero || CameraExtensions.WorldCamera is not { } camera)
            return Vector2.Zero;
        var at = camera.WorldToScreenPoint(moved.Position);
        if (at.Z <= 0)
            return Vector2.Zero;
        moved.Position = camera.ScreenToWorldPoint(new Vector3(at.X + shift.X, at.Y + shift.Y, at.Z));
        return shift;
    }

    /// <summary>
    /// Moves a node of the world as far as its rectangle on the screen must go to lie wholly in an area, whatever
    /// the screen shows of its object: for what answers a tap on an object that is in sight.
    /// </summary>
    public static void BringInto(Rect area, Node moved, Rect onScreen)
    {
        var shift = ShiftInto(area, onScreen);
        if (shift == Vector2.Zero || CameraExtensions.WorldCamera is not { } camera)
            return;
        var at = camera.WorldToScreenPoint(moved.Position);
        if (at.Z > 0)
            moved.Position = camera.ScreenToWorldPoint(new Vector3(at.X + shift.X, at.Y + shift.Y, at.Z));
    }

    /// <summary>A box as the screen shows it; none while any of it is behind the camera.</summary>
    public static Rect? Outline(Camera camera, Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var across = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            var point = camera.WorldToScreenPoint(box.Min + box.Size * across);
            if (point.Z <= 0)
                return null;
            var flat = new Vector2(point.X, point.Y);
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }
        return Rect.Between(min, max);
    }
}
