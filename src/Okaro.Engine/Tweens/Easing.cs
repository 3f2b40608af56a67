/*
 * Bends linear progress into a curve. Apply holds the accelerating formulas and calls itself
 * through Out and InOut to derive their mirrored forms. The swinging curves multiply a sine or
 * cosine by a decay that is 0 at t = 1, which settles them on their end value.
 */
namespace Okaro.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes the Back curves pull back first: InBack at 0.5 is 0.25 * (1.35079 - 1.70158), about
    /// -0.09.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Bends a progress of 0..1.</summary>
    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.OutBounce => 1f - MathF.Abs(Swing(t * t, 1.75f)) * Fade(t, 2f),
            Ease.OutElastic => 1f - Swing(t, 3f) * Fade(t, 5f),
            Ease.Spring => 1f - Swing(t * MathF.Sqrt(t), 1.75f) * Fade(t, 3f),
            Ease.Punch => MathF.Sin(t * MathF.Tau * 1.5f) * Fade(t, 2f) * 1.4f,
            Ease.Shake => MathF.Sin(t * MathF.Tau * 4f) * Fade(t, 1f),
            _ => t,
        };

    /// <summary>
    /// Plays a curve backwards and upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75, or 0.4375.
    /// </summary>
    private static float Out(Ease ease, float t) => 1f - ease.Apply(1f - t);

    /// <summary>
    /// The halves meet at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(Ease ease, float t) =>
        t < 0.5f ? ease.Apply(2f * t) / 2f : 1f - ease.Apply(2f - 2f * t) / 2f;

    private static float Swing(float t, float turns) => MathF.Cos(t * MathF.Tau * turns);

    private static float Fade(float t, float power) => MathF.Pow(1f - t, power);
}
