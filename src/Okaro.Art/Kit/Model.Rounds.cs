namespace Okaro.Art.Kit;

// Turned shapes. "Sides" is the count around the axis, and the whole of a shape's cost.
internal sealed partial class Model
{
    private const float CreaseCosine = 0.45f;

    // Up to this many sides, a turned shape may be meant to be square or octagonal.
    private const int MostFacets = 8;

    /// <summary>Turns a profile, listed from the foot upwards, around the y axis; sharp corners stay sharp.</summary>
    public void Lathe(Paint paint, Xyz foot, int sides, params ReadOnlySpan<(double Radius, double Y)> profile)
    {
        var first = Geometry.Positions.Count;
        var below = -1;
        if (sides > MostFacets)
            sides = Refined(sides);
        for (var i = 0; i < profile.Length; i++)
        {
            var before = ProfileNormal(profile, Math.Max(i - 1, 0));
            var after = ProfileNormal(profile, Math.Min(i, profile.Length - 2));
            var isCrease = Vector2.Dot(before, after) < CreaseCosine;
            var ring = AddRing(paint, foot, sides, profile[i], isCrease ? before : before + after);
            if (below >= 0)
                JoinRings(below, ring, sides);
            below = isCrease ? AddRing(paint, foot, sides, profile[i], after) : ring;
        }
        Geometry.Shade(first, FootShade, TopShade);
    }

    public void Cylinder(Paint paint, Xyz foot, double radius, double height, int sides = 10) =>
        Lathe(paint, foot, sides, (radius, 0), (radius, height), (0, height));

    public void Cone(Paint paint, Xyz foot, double radius, double height, int sides = 10) =>
        Lathe(paint, foot, sides, (radius, 0), (0, height));

    public void Disc(Paint paint, Xyz centre, double radius, int sides = 12) =>
        Lathe(paint, centre, sides, (radius, 0), (0, 0));

    /// <summary>A round bar between two points, closed at both ends, which may taper.</summary>
    public void Rod(Paint paint, Xyz from, Xyz to, double radius, double? endRadius = null, int sides = 6)
    {
        var length = (to - from).Vector.Length();
        using (Along(from, to))
        {
            if (endRadius == 0)
                Lathe(paint, 0, sides, (0, 0), (radius, 0), (0, length));
            else
                Lathe(paint, 0, sides, (0, 0), (radius, 0), (endRadius ?? radius, length), (0, length));
        }
    }

    /// <summary>The cheapest stalk: three sides that meet at the tip.</summary>
    public void Spike(Paint paint, Xyz from, Xyz to, double radius)
    {
        using (Along(from, to))
            Cone(paint, 0, radius, (to - from).Vector.Length(), 3);
    }

    /// <summary>A bud, ear or grain: pointed at both ends.</summary>
    public void Spindle(Paint paint, Xyz from, Xyz to, double radius, int sides = 4)
    {
        var length = (to - from).Vector.Length();
        using (Along(from, to))
        {
            if (sides <= 4)
                Lathe(paint, 0, sides, (0, 0), (radius, length * 0.42), (0, length));
            else
                Lathe(
                    paint,
                    0,
                    sides,
                    (0, 0),
                    (radius * 0.85, length * 0.18),
                    (radius, length * 0.45),
                    (radius * 0.7, length * 0.8),
                    (0, length)
                );
        }
    }

    /// <summary>A bent rod through several points.</summary>
    public void Tube(Paint paint, double radius, params ReadOnlySpan<Xyz> path)
    {
        for (var i = 1; i < path.Length; i++)
        {
            Xyz overlap = Vector3.Normalize((path[i] - path[i - 1]).Vector) * (float)radius * 0.35f;
            Rod(paint, path[i - 1] - overlap, path[i] + overlap, radius);
        }
    }

    /// <summary>A level ring, as of a hoop, a rim or a coil.</summary>
    public void Hoop(Paint paint, Xyz centre, double radius, double thickness, int sides = 12)
    {
        double t = thickness,
            h = t * 0.87;
        Lathe(
            paint,
            centre,
            sides,
            (radius - t / 2, -h),
            (radius + t / 2, -h),
            (radius + t, 0),
            (radius + t / 2, h),
            (radius - t / 2, h),
            (radius - t, 0),
            (radius - t / 2, -h)
        );
    }

    /// <summary>A sphere, or an ellipsoid when given three radii.</summary>
    public void Ball(Paint paint, Xyz centre, Xyz radii, int sides = 8) => Globe(paint, centre, radii, sides, 180);

    /// <summary>The upper half of a ball.</summary>
    public void Dome(Paint paint, Xyz centre, Xyz radii, int sides = 12) => Globe(paint, centre, radii, sides, 90);

    /// <summary>Overlapping balls, less the triangles that they hide from each other: a crown, a fleece, a cloud.</summary>
    public void Puffs(Paint paint, params (Xyz Centre, double Radius, int Sides)[] balls)
    {
        var (first, firstIndex) = (Geometry.Positions.Count, Geometry.Indices.Count);
        foreach (var (centre, radius, sides) in balls)
            Ball(paint, centre, radius, sides);
        Matrix4x4.Invert(frame, out var toLocal);
        Geometry.Trim(
            firstIndex,
            point =>
            {
                point = Vector3.Transform(point, toLocal);
                foreach (var ball in balls)
                    if (Vector3.Distance(point, ball.Centre.Vector) < ball.Radius * 0.9)
                        return true;
                return false;
            }
        );
        Geometry.Shade(first, 0.9f, 1.06f);
    }

    private void Globe(Paint paint, Xyz centre, Xyz radii, int sides, double arc)
    {
        var first = Geometry.Positions.Count;
        sides = Refined(sides);
        var bands = Math.Max(2, (int)Math.Round(sides * arc / 290));
        using (At(centre, scale: radii))
            for (var band = 0; band <= bands; band++)
            {
                var (radius, y) = Math.SinCos(double.DegreesToRadians(arc * band / bands));
                var ring = AddRing(paint, 0, sides, (radius, y), new((float)radius, (float)y));
                if (band > 0)
                    JoinRings(ring - sides, ring, sides);
            }
        Geometry.Shade(first, 0.8f, 1.07f);
    }

    private int Refined(int sides) => Math.Max(4, (int)Math.Round(sides * Fineness));

    private static Vector2 ProfileNormal(ReadOnlySpan<(double Radius, double Y)> profile, int segment)
    {
        var (a, b) = (profile[segment], profile[segment + 1]);
        return Vector2.Normalize(new((float)(b.Y - a.Y), (float)(a.Radius - b.Radius)));
    }

    private int AddRing(Paint paint, Xyz foot, int sides, (double Radius, double Y) at, Vector2 normal)
    {
        var first = Geometry.Positions.Count;
        for (var i = 0; i < sides; i++)
        {
            var outward = Xyz.Around(360.0 * (i + 0.5) / sides, 1);
            Vertex(foot + (outward * at.Radius).Up(at.Y), (outward * normal.X).Up(normal.Y), paint);
        }
        return first;
    }

    private void JoinRings(int lower, int upper, int sides)
    {
        for (var i = 0; i < sides; i++)
            Geometry.Quad(lower + i, lower + (i + 1) % sides, upper + (i + 1) % sides, upper + i);
    }
}
