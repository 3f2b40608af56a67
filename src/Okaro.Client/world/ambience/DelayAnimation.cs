namespace Okaro.Logic.GamePlay;

/// <summary>Starts its animation a little late, so that copies of a model do not move in step.</summary>
public sealed class DelayAnimation : WorldMonoBehavior
{
    public float minDelay = 0.1f;
    public float maxDelay = 0.5f;

    private Animator? animator;

    protected override void OnCreate()
    {
        base.OnCreate();
        animator = Node.Get<Animator>();
    }

    protected override void OnActivate()
    {
        if (animator is null)
            return;
        animator.Enabled = false;
        DelayedCall(() => animator.Enabled = true, RandomGenerator.Random(minDelay, maxDelay));
    }
}
