namespace Okaro.Utilities.EventSystem;

/// <summary>Runs one handler of a deferred broadcast, and is then used again for another.</summary>
internal sealed class DeferredHandlerJob() : JobBase(onComplete: null, delay: 0)
{
    private static readonly Stack<DeferredHandlerJob> Spare = [];

    private Callback? handler;

    static DeferredHandlerJob() => ProcessState.OnReset(Spare.Clear);

    public static void Schedule(Callback handler)
    {
        var job = Spare.TryPop(out var spare) ? spare : new DeferredHandlerJob();
        job.handler = handler;
        JobManager.Instance.AddJob(job, JobManager.Priorities.Normal);
    }

    protected override bool Do()
    {
        // Removing a handler does not cancel its job, but a destroyed behaviour has nothing left to act on.
        if (handler!.Target is not Component { IsAlive: false })
            handler();
        handler = null;
        Spare.Push(this);
        return true;
    }
}
