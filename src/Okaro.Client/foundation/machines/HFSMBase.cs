namespace Okaro.Common.HFSM;

/// <summary>A hierarchical state machine: it runs one flat machine at a time. Subclasses build theirs in the constructor.</summary>
public abstract class HFSMBase
{
    private FSMBase currentFSM = null!;

    /// <summary>The running machine. Setting it enters that machine.</summary>
    public FSMBase CurrentFSM
    {
        get => currentFSM;
        protected set
        {
            currentFSM = value;
            value.OnEnterInternal();
        }
    }

    /// <summary>One tick: the current machine and state are updated, and then at most one transition fires.</summary>
    public void OnUpdate()
    {
        currentFSM.OnUpdateInternal();
        currentFSM = currentFSM.OnTransitionsUpdate();
    }
}
