namespace Okaro.Utilities.JobSystem;

/// <summary>A step that the scheduler calls once a frame, from when it is due until it is done or timed out.</summary>
public class JobBase
{
    private readonly Func<bool>? doCallback;
    private readonly Action<object?>? onComplete;
    private readonly Action? onTimeout;
    private readonly float timeout;
    private readonly float actTime;

    public JobBase(Action<object?>? onComplete, float delay)
    {
        this.onComplete = onComplete;
        actTime = Time.Now + delay;
    }

    public JobBase(Func<bool> doCallback, Action<object?>? onComplete, float delay)
        : this(onComplete, delay) => this.doCallback = doCallback;

    /// <summary>A job with a deadline, which counts from now and not from when the job is due.</summary>
    public JobBase(Action<object?>? onComplete, Action? onTimeout, float timeoutDuration, float delay)
        : this(onComplete, delay)
    {
        this.onTimeout = onTimeout;
        timeout = Time.Now + timeoutDuration;
    }

    /// <summary>False while the job only waits for game time to pass.</summary>
    public virtual bool IsDue => Time.Now >= actTime;

    /// <summary>What the completion callback receives.</summary>
    protected object? Result { get; set; }

    /// <summary>One visit of the scheduler; true when the job is finished.</summary>
    public bool Update()
    {
        if (!IsDue)
            return false;
        if (doCallback?.Invoke() ?? Do())
        {
            onComplete?.Invoke(Result);
            return true;
        }
        if (onTimeout is null || Time.Now <= timeout)
            return false;
        onTimeout();
        return true;
    }

    /// <summary>The step of a subclass; true when the work is done.</summary>
    protected virtual bool Do() => false;
}
