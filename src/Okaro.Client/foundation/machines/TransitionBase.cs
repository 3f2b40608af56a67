namespace Okaro.Common.HFSM;

/// <summary>A way out of a state. Any of its event codes arms it for good, even before its state is current.</summary>
public class TransitionBase
{
    private bool eventFlag;

    public TransitionBase(StateBase targetState, params string[]? eventsList)
    {
        TargetState = targetState ?? throw new ArgumentException("TargetState in TransitionBase.ctor cannot be null");
        foreach (var code in eventsList ?? [])
            EventManager.AddListener(code, () => eventFlag = true);
    }

    public StateBase TargetState { get; }

    public virtual bool Condition => EventFlag;

    protected virtual bool EventFlag => eventFlag;
}
