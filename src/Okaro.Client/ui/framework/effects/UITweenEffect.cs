/*
 * Starts the chosen effects after each activation and undoes them on deactivation. All tweens
 * belong to the node, so one check tells whether any is running and one cancel ends them together.
 * Shake and pulse go through a shared swing, steady or at intervals, while the fade runs once and
 * the spin loops.
 */
namespace Okaro.UI;

/// <summary>An idle animation for an icon or sprite: a shake or a spin, a pulse, a fade-in.</summary>
public sealed class UITweenEffect : WorldMonoBehavior
{
    private const int MAX_RANDOM_DELAY_IN_MILLISECONDS = 500;

    private static readonly Vector3 degree360 = new(0, 0, 360);

    /// <summary>Whether shake and pulse come once in every interval, and not all the time.</summary>
    public bool IsDelayed { get; set; }
    public bool IsFade { get; set; }
    public bool Is3D { get; set; }
    public bool IsScale { get; set; }
    public bool IsShaking { get; set; }
    public bool IsRoatate { get; set; }
    public bool IsRandomize { get; set; }
    public bool IsClockWise { get; set; } = true;
    public Vector3 Shake2D { get; set; } = new(0, 0, 15);
    public Vector3 Shake3D { get; set; } = new(0, 0, 15);
    public float ScaleValue { get; set; } = 1.1f;
    public float ScaleTime { get; set; } = 0.5f;
    public float ShakeTime { get; set; } = 1;
    public float RotateTime { get; set; } = 1;
    public float FadeTime { get; set; } = 2;
    public float IntervalBetweenEffect { get; set; } = 10;

    private IFadeable? Picture => (IFadeable?)Node.Get<SpriteRenderer>() ?? Node.Get<Image>();

    public void EnableEffect()
    {
        if (IsDestroyed || !Node.ActiveInHierarchy || Tween.IsTweening(Node))
            return;

        var amplitude = Is3D ? Shake3D : Shake2D;
        // Shake and spin both write the node's angles, so with both flags set neither runs.
        if (IsShaking && !IsRoatate)
            Swing(() => Turn(amplitude, -amplitude, ShakeTime));
        if (IsScale)
            Swing(() => Tween.Scale(Node, Vector3.One * ScaleValue, ScaleTime));
        if (IsFade && Picture is { } picture)
        {
            picture.Alpha = 0;
            Tween.Value(Node, 0, 1, FadeTime, alpha => picture.Alpha = alpha).Eased(Ease.InSine);
        }
        // Clockwise counts the angle down from 360 to 0; both ends look alike, so the loop has no
        // jump.
        if (IsRoatate && !IsShaking)
            (
                IsClockWise ? Turn(degree360, Vector3.Zero, RotateTime) : Turn(Vector3.Zero, degree360, RotateTime)
            ).Loop();
    }

    public void CancelEffect()
    {
        // Cancelled before the reset, or a running tween would overwrite it.
        Tween.Cancel(Node);
        (Node.LocalScale, Node.LocalRotation) = (Vector3.One, Quaternion.Identity);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // A draw of 137 waits 0.137 seconds, which puts icons that appear together out of step.
        DelayedCall(
            EnableEffect,
            IsRandomize ? RandomGenerator.Random(0, MAX_RANDOM_DELAY_IN_MILLISECONDS) / 1000f : 0
        );
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        CancelEffect();
        if (IsFade)
            Picture?.Alpha = 0;
    }

    private Tween Turn(Vector3 from, Vector3 to, float time) =>
        Tween.Vector(Node, from, to, time, angles => Node.LocalEulerAngles = angles);

    /// <summary>
    /// Takes a function, not a tween, because each interval needs a new one.
    /// </summary>
    private void Swing(Func<Tween> start)
    {
        if (!IsDelayed)
        {
            start().PingPong();
            return;
        }
        Tween.Wait(
            Node,
            IntervalBetweenEffect,
            () =>
            {
                start().Eased(Ease.InOutBack).PingPong(1);
                // Queued as the swing starts, so the interval runs from start to start.
                Swing(start);
            }
        );
    }
}
