namespace Okaro.Common.HFSM.HFSMs;

/// <summary>The behaviour of the first scene that creates the start-up machine and steps it.</summary>
public sealed class ApplicationHFSMBrain : Brain
{
    public static DateTime BeginingOfEpoch => DateTime.UnixEpoch;

    /// <summary>The device's own clock, which is good only for differences.</summary>
    public static double CurrentDeviceEpochTime =>
        (TimeProvider.System.GetLocalNow().DateTime - BeginingOfEpoch).TotalSeconds;

    public override int UpdateRate => 60;

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadHFSM(nameof(ApplicationHFSM));
        PermanentObjects.MarkAsPermanent(Node);
    }

    protected override void OnQuit() => EventManager.BroadcastAll(Events.APPLICATION_EXIT);
}
