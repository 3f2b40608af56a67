/*
 * Provides plane vector arithmetic in floats, with conversions to and from the System.Numerics
 * type. Lengths, distances and angles all build on Dot, and the interpolating methods build on the
 * operators. There are two kinds of equality: the operators accept a small gap, while Equals and
 * the hash code compare the exact components, as hashed collections need.
 */
namespace Okaro.Engine;

/// <summary>A point or direction on a plane. Equality allows for rounding.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float X = x;
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);

    /// <summary>
    /// Takes no root, so compare it with a squared limit: (3, 4) gives 25, where Length gives 5.
    /// </summary>
    public readonly float SquaredLength => Dot(this, this);
    public readonly float Length => MathF.Sqrt(SquaredLength);

    /// <summary>The same direction with length 1; zero stays zero.</summary>
    public readonly Vector2 Normalized => SquaredLength < Maths.SquaredTolerance ? Zero : this / Length;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    /// <summary>
    /// Multiplies component by component: (2, 3) * (4, 5) is (8, 15), whereas Dot gives 23.
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 operator *(Vector2 a, float factor) => new(a.X * factor, a.Y * factor);

    public static Vector2 operator *(float factor, Vector2 a) => a * factor;

    /// <summary>
    /// A zero divisor does not throw; it yields infinity or NaN, which is why Normalized tests the
    /// length first.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float divisor) => new(a.X / divisor, a.Y / divisor);

    /// <summary>
    /// The tolerance is a squared distance, so points less than 0.00001 apart are equal. Being near
    /// is not transitive: a == b and b == c do not ensure a == c.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SquaredLength < Maths.SquaredTolerance;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static implicit operator System.Numerics.Vector2(Vector2 v) => new(v.X, v.Y);

    public static implicit operator Vector2(System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    /// <summary>
    /// Each component is chosen on its own, so the result may be neither input: (1, 5) and (3, 2)
    /// give (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Testing the distance first prevents overshooting and lands exactly on the target. From zero
    /// to (3, 4) with a step of 2, the result is (1.2, 1.6).
    /// </summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>The unsigned angle in degrees; 0 when either vector is zero.</summary>
    public static float Angle(Vector2 a, Vector2 b) =>
        a == Zero || b == Zero ? 0f : MathF.Acos(Math.Clamp(Dot(a.Normalized, b.Normalized), -1f, 1f)) * Maths.RadToDeg;

    /// <summary>Exact equality, which agrees with the hash code.</summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
