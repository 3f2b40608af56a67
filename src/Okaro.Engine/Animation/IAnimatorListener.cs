namespace Okaro.Engine;

/// <summary>A component beside or above an animator that wants to hear of its changes of state.</summary>
public interface IAnimatorListener
{
    void OnStateEnter(Animator animator, string state);
}
