namespace Okaro.Engine;

/// <summary>The float helpers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Vectors nearer to each other than the root of this are equal.</summary>
    public const float SquaredTolerance = 1e-10f;

    public static float Clamp01(float value) =>
        value < 0f ? 0f
        : value > 1f ? 1f
        : value;

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Wraps a value into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) =>
        length <= 0f ? 0f : value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, -180..180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180f, 360f) - 180f;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
