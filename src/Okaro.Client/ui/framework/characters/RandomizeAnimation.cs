namespace Okaro.Logic.Animation;

/// <summary>Starts a state at a random point of its length.</summary>
public class RandomizeAnimation : AnimatorStateBehavior
{
    protected override void OnStateEnter(Animator animator) => animator.Progress = RandomGenerator.Random(0f, 1f);
}
