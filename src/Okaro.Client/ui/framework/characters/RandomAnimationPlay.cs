namespace Okaro.Logic.Animation;

/// <summary>Starts the idle animation at a random phase and speed.</summary>
public class RandomAnimationPlay : WorldMonoBehavior
{
    private const string IDLE = "Idle";
    private const int PHASE_STEPS = 200;
    private const float SPEED_SPREAD = 0.2f;

    /// <summary>Jumps into the idle animation without a fade or a change of speed.</summary>
    public void PlayLegacyAnimation() => Node.Get<Animator>()?.Play(IDLE, RandomGenerator.Random(0f, 1f));

    protected override void OnActivate()
    {
        base.OnActivate();
        if (Node.Get<Animator>() is not { } animator)
            return;
        var phase = RandomGenerator.Random(0, PHASE_STEPS) / (float)PHASE_STEPS;
        var fade = RandomGenerator.Random(0f, 1f) * (animator.State?.Seconds ?? 1f);
        animator.CrossFade(IDLE, fade, phase);
        animator.Speed -= RandomGenerator.Random(-SPEED_SPREAD, SPEED_SPREAD);
    }
}
