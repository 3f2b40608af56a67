namespace Okaro.Common.HFSM;

/// <summary>A flat state machine. A transition out of its exit state hands over to the next machine.</summary>
public abstract class FSMBase
{
    public StateBase? CurrentState { get; private set; }

    public abstract StateBase EnterState { get; set; }

    public abstract StateBase ExitState { get; set; }

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    /// <summary>Runs once when the machine is left. The exit state's own exit hook does not run.</summary>
    public virtual void OnExit() { }

    public void OnEnterInternal()
    {
        CurrentState = EnterState;
        CurrentState.OnEnter();
        OnEnter();
    }

    public void OnUpdateInternal()
    {
        OnUpdate();
        CurrentState?.OnUpdate();
    }

    /// <summary>Fires the first true transition of the current state, and returns the machine that runs next.</summary>
    public FSMBase OnTransitionsUpdate()
    {
        if (
            CurrentState?.Transitions.Find(static transition => transition.Condition) is not { TargetState: var target }
        )
            return this;

        if (CurrentState == ExitState)
        {
            OnExit();
            target.Holder.OnEnterInternal();
        }
        else
            ChangeState(target);
        return target.Holder;
    }

    public void ChangeState(StateBase targetState)
    {
        CurrentState?.OnExit();
        CurrentState = targetState;
        targetState.OnEnter();
    }
}
