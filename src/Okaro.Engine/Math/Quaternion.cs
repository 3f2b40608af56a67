/*
 * Wraps the System.Numerics quaternion so that callers can work in degrees and in the engine's
 * Vector3. Euler and AroundAxis convert to radians on the way in, while EulerAngles and Angle
 * convert back on the way out. The constructor stores its value as given, and Inverse and Angle
 * count on that value having unit length.
 */
using Numeric = System.Numerics.Quaternion;

namespace Okaro.Engine;

/// <summary>A rotation. Euler angles are degrees, applied about z, then x, then y.</summary>
public readonly record struct Quaternion(Numeric Value)
{
    /// <summary>
    /// Compared with the sine of the pitch, so the pole begins about 0.26 degrees short of straight
    /// up or down.
    /// </summary>
    private const float PoleThreshold = 0.99999f;

    public static Quaternion Identity => new(Numeric.Identity);

    public Quaternion Inverse => new(Numeric.Conjugate(Value));

    /// <summary>The three angles, each in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(Value);
            bool atPole = MathF.Abs(m.M32) > PoleThreshold;
            float pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
            // At a pole yaw and roll turn about the same axis and cannot be told apart, so yaw
            // takes the whole turn and roll reads 0.
            float yaw = atPole ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
            float roll = atPole ? 0f : MathF.Atan2(m.M12, m.M22);
            return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
        }
    }

    /// <summary>
    /// The inner rotation is applied first: Euler(0, 90, 0) * Euler(90, 0, 0) pitches, then yaws.
    /// </summary>
    public static Quaternion operator *(Quaternion outer, Quaternion inner) => new(outer.Value * inner.Value);

    public static Vector3 operator *(Quaternion rotation, Vector3 v) =>
        System.Numerics.Vector3.Transform(v, rotation.Value);

    public static Quaternion Euler(float x, float y, float z) =>
        new(Numeric.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        new(Numeric.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad));

    /// <summary>The upright rotation that turns +z to the given direction.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var unit = direction.Normalized;
        // Positive pitch tips +z downwards, hence the minus: straight up gives -90 degrees.
        float pitch = MathF.Asin(Math.Clamp(-unit.Y, -1f, 1f));
        return new Quaternion(Numeric.CreateFromYawPitchRoll(MathF.Atan2(unit.X, unit.Z), pitch, 0f));
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        new(Numeric.Normalize(Numeric.Slerp(from.Value, to.Value, Maths.Clamp01(t))));

    /// <summary>
    /// The dot is the cosine of half the angle. Its sign is dropped because a quaternion and its
    /// negation are the same rotation, so the result is 0..180.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Numeric.Dot(a.Value, b.Value)))) * Maths.RadToDeg;

    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle <= maxDegrees ? to : Slerp(from, to, maxDegrees / angle);
    }

    public override string ToString() => EulerAngles.ToString();

    // Rounded so that a right angle reads back as 90 and a tiny negative angle as 0, not 360.
    private static float Degrees(float radians) => Maths.Repeat(MathF.Round(radians * Maths.RadToDeg, 4), 360f);
}
