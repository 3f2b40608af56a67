/*
 * Provides the vector arithmetic for positions and directions in space, which Quaternion rotates
 * and the navigation code measures and steps along. Lengths, distances and angles build on Dot;
 * Cross goes through System.Numerics by way of the implicit conversions. As in Vector2, the
 * operators compare with a tolerance while Equals and the hash code are exact, so two vectors can
 * be == and still be separate dictionary keys.
 */
namespace Okaro.Engine;

/// <summary>A point or direction in space: x right, y up, z forward. Equality allows for rounding.</summary>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    /// <summary>
    /// The axis that Quaternion.Facing turns towards its direction; an identity rotation leaves it
    /// here.
    /// </summary>
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    /// <summary>The x and y of this vector.</summary>
    public readonly Vector2 XY => new(X, Y);

    public readonly float SquaredLength => Dot(this, this);
    public readonly float Length => MathF.Sqrt(SquaredLength);

    /// <summary>The same direction with length 1; zero stays zero.</summary>
    public readonly Vector3 Normalized => SquaredLength < Maths.SquaredTolerance ? Zero : this / Length;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 operator *(Vector3 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Vector3 operator *(float factor, Vector3 a) => a * factor;

    public static Vector3 operator /(Vector3 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    /// <summary>
    /// Also serves as a test for "almost zero": NavAgent uses it to skip turning when its heading
    /// has no level part.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SquaredLength < Maths.SquaredTolerance;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.X, v.Y, v.Z);

    public static implicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Implicit because nothing is lost: the point lands on the z = 0 plane. The way back drops z
    /// and therefore needs a cast.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    public static explicit operator Vector2(Vector3 v) => v.XY;

    /// <summary>
    /// Perpendicular to both inputs, and zero when they are parallel. The order matters: Right with
    /// Up gives Forward, Up with Right gives Back.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => System.Numerics.Vector3.Cross(a, b);

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 runs past the ends: from zero to (10, 0, 0), 1.5 gives (15, 0, 0). Lerp
    /// would stop at 10.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Returns the target itself once it is within one step, so repeated calls arrive instead of
    /// swinging around it. A negative step moves away from the target.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>The unsigned angle in degrees; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        a == Zero || b == Zero ? 0f : MathF.Acos(Math.Clamp(Dot(a.Normalized, b.Normalized), -1f, 1f)) * Maths.RadToDeg;

    /// <summary>Exact equality, which agrees with the hash code.</summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    /// <summary>
    /// A pattern match ignores the implicit conversions, so a boxed System.Numerics vector is not
    /// equal, and neither is null.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>
    /// The invariant culture keeps the decimal point a point, so that it cannot be confused with
    /// the separating commas.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y}, {Z})");
}
