namespace Okaro.Logic.Animation;

/// <summary>Acts when an animator on or below its object enters a state.</summary>
public abstract class AnimatorStateBehavior : Component, IAnimatorListener
{
    /// <summary>The states that it is attached to; all of them when empty.</summary>
    public string[] States = [];

    void IAnimatorListener.OnStateEnter(Animator animator, string state)
    {
        if (States.Length == 0 || States.Contains(state))
            OnStateEnter(animator);
    }

    protected abstract void OnStateEnter(Animator animator);
}
