namespace Okaro.Art.Kit;

// Shapes with flat faces. A shape that stands on something is placed by the middle of its foot.
internal sealed partial class Model
{
    private const float FootShade = 0.86f;
    private const float TopShade = 1.04f;

    /// <summary>A flat convex polygon, seen from the side that <paramref name="outward"/> points to.</summary>
    public void Face(Paint paint, Xyz outward, params ReadOnlySpan<Xyz> corners)
    {
        var normal = Vector3.Cross((corners[1] - corners[0]).Vector, (corners[2] - corners[0]).Vector);
        if (normal.LengthSquared() < 1e-12f)
            normal = outward.Vector;
        if (Vector3.Dot(normal, outward.Vector) < 0)
            normal = -normal;
        var first = Geometry.Positions.Count;
        foreach (var corner in corners)
            Vertex(corner, normal, paint);
        for (var i = 2; i < corners.Length; i++)
            Geometry.Triangle(first, first + i - 1, first + i);
    }

    /// <summary>An upright rectangle that faces -z: two triangles for a pane, a brick or a label.</summary>
    public void Panel(Paint paint, Xyz foot, double width, double height)
    {
        Xyz left = foot - (width / 2, 0, 0),
            right = foot + (width / 2, 0, 0);
        Face(paint, (0, 0, -1), left, right, right.Up(height), left.Up(height));
    }

    /// <summary>A level rectangle.</summary>
    public void Mat(Paint paint, Xyz centre, double width, double depth)
    {
        double x = width / 2,
            z = depth / 2;
        Face(paint, (0, 1, 0), centre + (-x, 0, -z), centre + (x, 0, -z), centre + (x, 0, z), centre + (-x, 0, z));
    }

    /// <summary>A quilt of ground whose points and colours are given by column and row.</summary>
    public void Quilt(int columns, int rows, Func<int, int, (Xyz Point, Paint Paint)> at)
    {
        for (var column = 0; column < columns; column++)
        for (var row = 0; row < rows; row++)
        {
            var (point, paint) = at(column, row);
            var id = Vertex(point, (0, 1, 0), paint);
            if (column > 0 && row > 0)
                Geometry.Quad(id, id - 1, id - rows - 1, id - rows);
        }
    }

    public void Box(Paint paint, Xyz foot, Xyz size)
    {
        double x = size.X / 2,
            y = size.Y;
        using (At(foot))
            Prism(paint, size.Z, (-x, 0), (x, 0), (x, y), (-x, y));
    }

    /// <summary>A box whose bevelled edges catch the light as if they were round.</summary>
    public void Block(Paint paint, Xyz foot, Xyz size, double bevel = 0.18)
    {
        var first = Geometry.Positions.Count;
        var inner = Vector3.Max(size.Vector / 2 - new Vector3((float)bevel), size.Vector / 20);
        for (var corner = 0; corner < 8; corner++)
        for (var axis = 0; axis < 3; axis++)
        {
            var side = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            var normal = Vector3.Zero;
            normal[axis] = side[axis];
            var position = side * inner;
            position[axis] = side[axis] * size.Vector[axis] / 2;
            Vertex(foot.Up(size.Y / 2) + position, normal, paint);
        }

        int Id(int corner, int axis) => first + corner * 3 + axis;
        for (var corner = 0; corner < 8; corner++)
        {
            Geometry.Triangle(Id(corner, 0), Id(corner, 1), Id(corner, 2));
            for (var axis = 0; axis < 3; axis++)
            {
                int u = (axis + 1) % 3,
                    v = (axis + 2) % 3,
                    next = corner | 1 << axis;
                if (next != corner)
                    Geometry.Quad(Id(corner, u), Id(corner, v), Id(next, v), Id(next, u));
                if ((corner & ~(1 << axis)) == 0)
                    Geometry.Quad(
                        Id(corner, axis),
                        Id(corner | 1 << u, axis),
                        Id(corner | 1 << u | 1 << v, axis),
                        Id(corner | 1 << v, axis)
                    );
            }
        }
        Geometry.Shade(first, FootShade, TopShade);
    }

    /// <summary>A squared timber between two points.</summary>
    public void Beam(Paint paint, Xyz from, Xyz to, double width, double? depth = null)
    {
        using (Along(from, to))
            Box(paint, 0, (width, (to - from).Vector.Length(), depth ?? width));
    }

    /// <summary>An outline in the xy plane, anticlockwise and wholly visible from its middle, given thickness along z.</summary>
    public void Prism(Paint paint, double depth, params ReadOnlySpan<(double X, double Y)> outline)
    {
        var first = Geometry.Positions.Count;
        var z = depth / 2;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            Face(paint, (b.Y - a.Y, a.X - b.X, 0), (a.X, a.Y, -z), (b.X, b.Y, -z), (b.X, b.Y, z), (a.X, a.Y, z));
        }
        Cap(paint, outline, -z);
        Cap(paint, outline, z);
        Geometry.Shade(first, FootShade, TopShade);
    }

    /// <summary>A pointed leaf, petal or feather, visible from both sides and lit as if it faced the sky.</summary>
    public void Leaf(Paint paint, Xyz root, Xyz tip, double width)
    {
        var across = Vector3.Cross((tip - root).Vector, Vector3.UnitY);
        Xyz side =
            Vector3.Normalize(across.LengthSquared() < 1e-6f ? new Vector3(1, 0, -1) : across) * (float)width / 2;
        var belly = root.Towards(tip, 0.55).Up(width * 0.3);
        Xyz sky = (0, width, 0);
        int a = Vertex(root, sky, paint * 0.72),
            b = Vertex(belly + side, sky + side, paint);
        int c = Vertex(tip, sky, paint * 1.1),
            d = Vertex(belly - side, sky - side, paint);
        Geometry.Indices.AddRange(a, b, d, b, c, d, a, d, b, b, d, c);
    }

    private void Cap(Paint paint, ReadOnlySpan<(double X, double Y)> outline, double z)
    {
        var (first, count) = (Geometry.Positions.Count, outline.Length);
        Xyz middle = 0,
            normal = (0, 0, Math.Sign(z));
        foreach (var (x, y) in outline)
        {
            Vertex((x, y, z), normal, paint);
            middle += new Xyz(x, y, z) * (1.0 / count);
        }
        if (count == 4)
        {
            Geometry.Quad(first, first + 1, first + 2, first + 3);
            return;
        }
        var hub = Vertex(middle, normal, paint);
        for (var i = 0; i < count; i++)
            Geometry.Triangle(hub, first + i, first + (i + 1) % count);
    }
}
