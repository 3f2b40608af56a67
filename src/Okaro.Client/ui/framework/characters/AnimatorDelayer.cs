namespace Okaro.Logic.Animation;

/// <summary>Starts an animator after a random delay, so that like objects move out of step.</summary>
public class AnimatorDelayer : WorldMonoBehavior
{
    public float minDelay;
    public float maxDelay;

    private Animator? animator;

    protected override void OnCreate()
    {
        base.OnCreate();
        animator = Node.Get<Animator>();
        animator?.Enabled = false;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (animator is not null)
            DelayedCall(() => animator.Enabled = true, RandomGenerator.Random(minDelay, maxDelay));
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        animator?.Enabled = false;
    }
}
