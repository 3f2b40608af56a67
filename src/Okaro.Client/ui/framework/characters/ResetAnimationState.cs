namespace Okaro.Logic.Animation;

/// <summary>Clears the tap flag, so that the reaction to a tap plays once.</summary>
public class ResetAnimationState : AnimatorStateBehavior
{
    protected override void OnStateEnter(Animator animator) => animator.SetBool("OnTap", false);
}
