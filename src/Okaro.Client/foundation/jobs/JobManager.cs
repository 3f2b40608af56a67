namespace Okaro.Utilities.JobSystem;

/// <summary>Spreads main-thread work over frames, higher priorities first, within a budget of real time.</summary>
public sealed class JobManager : WorldMonoBehaviorSingleton<JobManager>
{
    public const float MAX_JOB_TIME_PER_FRAME = 0.05f;

    // A slot is null only during a pass, between its job's end and the sweep.
    private readonly List<JobBase?> jobsLow = [];
    private readonly List<JobBase?> jobsNormal = [];
    private readonly List<JobBase?> jobsHigh = [];

    public enum Priorities
    {
        Low,
        Normal,
        High,
    }

    /// <summary>All unfinished jobs.</summary>
    public static int PendingCount => Jobs.Count();

    /// <summary>The unfinished jobs that are not merely waiting for their time.</summary>
    public static int DueCount => Jobs.Count(job => job.IsDue);

    private static IEnumerable<JobBase> Jobs =>
        HasInstance ? Instance.jobsHigh.Concat(Instance.jobsNormal).Concat(Instance.jobsLow).OfType<JobBase>() : [];

    public void AddJob(JobBase job, Priorities priority = Priorities.Normal)
    {
        var jobs = priority switch
        {
            Priorities.Low => jobsLow,
            Priorities.Normal => jobsNormal,
            Priorities.High => jobsHigh,
            _ => null,
        };
        jobs?.Add(job);
    }

    public void AddJob(
        Func<bool> doCallback,
        Action<object?>? onComplete = null,
        float delay = 0,
        Priorities priority = Priorities.Normal
    ) => AddJob(new JobBase(doCallback, onComplete, delay), priority);

    /// <summary>Queues work that is done after one run.</summary>
    public void AddOnce(Action work, float delay = 0) => AddJob(static () => true, _ => work(), delay);

    protected override void OnFrame()
    {
        var spent = DoJobs(jobsHigh);
        if (spent < MAX_JOB_TIME_PER_FRAME)
            spent += DoJobs(jobsNormal);
        if (spent < MAX_JOB_TIME_PER_FRAME)
            DoJobs(jobsLow);
    }

    /// <summary>One pass, which also reaches jobs added meanwhile. The time it reports leaves out its last job.</summary>
    private float DoJobs(List<JobBase?> jobs)
    {
        var start = Time.Real;
        var elapsed = 0f;

        // A job may restart the application, which destroys this manager and drops the jobs behind it.
        for (var i = 0; i < jobs.Count && !IsDestroyed; i++)
        {
            elapsed = Time.Real - start;
            if (elapsed >= MAX_JOB_TIME_PER_FRAME)
                break;
            if (Visit(jobs[i]!))
                jobs[i] = null;
        }
        jobs.RemoveAll(static job => job is null);
        return elapsed;
    }

    // A job that raises is dropped; kept, it would raise in every frame and block those behind it.
    private static bool Visit(JobBase job)
    {
        try
        {
            return job.Update();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, job.GetType().Name);
            return true;
        }
    }
}
