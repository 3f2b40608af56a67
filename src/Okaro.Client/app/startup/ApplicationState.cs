namespace Okaro.Common.HFSM.HFSMs;

/// <summary>A step of the start-up, which reports how long it took.</summary>
public class ApplicationState(FSMBase holder, LoadingStates state = 0) : StateBase(holder)
{
    private double enterTime;

    public sealed override void OnEnter()
    {
        enterTime = ApplicationHFSMBrain.CurrentDeviceEpochTime;
        Begin();
    }

    public override void OnExit()
    {
        if (state != 0)
            ApplicationHFSMCommands.ReportLoaingState(
                SystemInfo.UniqueDeviceIdentifier,
                state,
                ApplicationHFSMBrain.CurrentDeviceEpochTime - enterTime
            );
    }

    /// <summary>Starts the step's work.</summary>
    protected virtual void Begin() { }
}
