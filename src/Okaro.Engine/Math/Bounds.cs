/*
 * Stores a box as centre and size and derives its corners from them; growing it therefore goes
 * through Between, which turns two corners back into that form.
 */
namespace Okaro.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>
    /// A point is inside, faces included, when clamping it to the box leaves it unmoved.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Max, Vector3.Max(Min, point));

    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The smallest axis-aligned box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        // Absolute values keep turned axes from cancelling out: a 2 by 2 square turned 45° gets
        // 0.707 × 2 + 0.707 × 2, about 2.83 a side.
        var size =
            Abs(m.M11, m.M12, m.M13) * Size.X + Abs(m.M21, m.M22, m.M23) * Size.Y + Abs(m.M31, m.M32, m.M33) * Size.Z;
        return new Bounds(System.Numerics.Vector3.Transform(Center, m), size);
    }

    private static Vector3 Abs(float x, float y, float z) => new(MathF.Abs(x), MathF.Abs(y), MathF.Abs(z));
}
