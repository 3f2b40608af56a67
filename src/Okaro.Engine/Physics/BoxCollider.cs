/*
 * Cuts a local-space ray against the box's three pairs of parallel faces: the ray is inside
 * between the latest entry and the earliest exit, and the axis of that entry gives the normal.
 */
namespace Okaro.Engine;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override Vector3 LocalSize => Size;

    protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var (x, y, z) = (
            Slab(origin.X, direction.X, Size.X),
            Slab(origin.Y, direction.Y, Size.Y),
            Slab(origin.Z, direction.Z, Size.Z)
        );
        distance = MathF.Max(x.Enter, MathF.Max(y.Enter, z.Enter));
        var axis =
            distance == x.Enter ? Vector3.Right
            : distance == y.Enter ? Vector3.Up
            : Vector3.Forward;
        normal = Vector3.Dot(axis, direction) > 0f ? -axis : axis;
        // An origin inside the box has only negative entries, so it misses.
        return distance > 0f && distance <= MathF.Min(x.Leave, MathF.Min(y.Leave, z.Leave));
    }

    private static (float Enter, float Leave) Slab(float origin, float direction, float size)
    {
        // The half size takes the direction's sign, so -half is the face met first: size 2, origin
        // -3 and direction 1 give 2 and 4.
        float half = MathF.CopySign(size / 2f, direction);
        return ((-half - origin) / direction, (half - origin) / direction);
    }
}
