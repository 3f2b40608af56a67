using Okaro.Utilities.JobSystem;

namespace Okaro.Testing;

// Game time passes only in frames, and no frame begins while anything is on the wire or on another thread.
public sealed partial class Game
{
    /// <summary>Longer waits are mostly skipped, as when a laptop sleeps.</summary>
    private const double LongestPlayedWait = 12;
    private const double PlayedAfterSkip = 2;
    private const double DefaultPatience = 30;

    /// <summary>Long enough for a window to open, and for polling behaviours to look.</summary>
    private const double Moment = 0.6;

    /// <summary>These two enclose the client's own work in a frame, and nothing of the driver's.</summary>
    public event Action? FrameBegins;
    public event Action? FrameEnded;

    /// <summary>Raised after each frame, once the wire is quiet.</summary>
    public event Action? BetweenFrames;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            RunFrame(HeadlessHost.FrameSeconds);
    }

    /// <summary>Lets time pass on both ends. Hours cost no more than seconds.</summary>
    public void Wait(TimeSpan time)
    {
        double seconds = time.TotalSeconds;
        if (seconds > LongestPlayedWait)
        {
            FinishRequests();
            RunFrame(seconds - PlayedAfterSkip);
            seconds = PlayedAfterSkip;
        }
        Play(seconds);
    }

    /// <summary>One very long frame, whatever is under way. What has been sent arrives before it.</summary>
    public void Sleep(TimeSpan time)
    {
        serverHost.WaitUntilQuiet();
        Link.Flush();
        RunFrame(time.TotalSeconds);
    }

    /// <summary>Plays frame by frame until the condition holds, and fails when it does not in time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "",
        TimeSpan? within = null
    )
    {
        double patience = within?.TotalSeconds ?? DefaultPatience;
        for (double waited = 0; !condition(); waited += HeadlessHost.FrameSeconds)
        {
            if (waited > patience)
                throw new ScenarioException($"Waited {patience} s in vain for {what}. {Situation()}");
            Step();
        }
    }

    /// <summary>Plays a moment, and on until the server has answered everything.</summary>
    public void Settle()
    {
        Play(Moment);
        FinishRequests();
    }

    private void Play(double seconds) => Step((int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds));

    private void FinishRequests()
    {
        if (serverHost.IsRunning && !Link.IsStalled && !Requests.HasIgnored)
            WaitUntil(() => ResultCollectorManager.IsIdle, "the server's answers");
    }

    private void RunFrame(double seconds)
    {
        Clock.Advance(seconds);
        FrameBegins?.Invoke();
        Host.Jump(seconds);
        FrameEnded?.Invoke();
        serverHost.WaitUntilQuiet();
        if (Link.DeliverDue())
            serverHost.WaitUntilQuiet();
        FailOnErrors(Host);
        BetweenFrames?.Invoke();
    }

    private static string Situation()
    {
        var step = Scene.FindComponent<ApplicationHFSMBrain>()?.HFSM?.CurrentFSM.CurrentState?.GetType().Name;
        return $"Start-up is at {step}, with {ResultCollectorManager.OutstandingCount} requests and {JobManager.PendingCount} jobs open.";
    }
}
