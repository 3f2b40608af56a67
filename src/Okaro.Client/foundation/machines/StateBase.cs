namespace Okaro.Common.HFSM;

/// <summary>A state of a flat machine, with the transitions that leave it in the order they are tested.</summary>
public class StateBase(FSMBase holder)
{
    public FSMBase Holder { get; } = holder;

    public List<TransitionBase> Transitions { get; } = [];

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
