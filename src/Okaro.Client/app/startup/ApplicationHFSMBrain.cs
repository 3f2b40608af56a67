namespace Okaro.Common.HFSM.HFSMs;

/// <summary>The behaviour of the first scene that creates the start-up machine and steps it.</summary>
public sealed class ApplicationHFSMBrain : Brain
{
    public static DateTime BeginingOfEpoch => DateTime.UnixEpoch;

    /// <summary>
    /// Seconds on the device's monotonic clock, which is good only for differences: a change to summer time, another
    /// time zone or a clock set by hand moves it not at all.
    /// </summary>
    public static double CurrentDeviceEpochTime =>
        ServerInfo.DeviceClock.GetTimestamp() / (double)ServerInfo.DeviceClock.TimestampFrequency;

    public override int UpdateRate => 60;

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadHFSM(nameof(ApplicationHFSM));
        PermanentObjects.MarkAsPermanent(Node);
    }

    protected override void OnQuit() => EventManager.BroadcastAll(Events.APPLICATION_EXIT);
}
