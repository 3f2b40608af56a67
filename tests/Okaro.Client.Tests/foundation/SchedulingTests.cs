/*
 * Tests the job queue that runs on the main thread and the thread system that runs work in the
 * background. Jobs are added with a priority, a delay or a timeout and run while the host steps;
 * their names end up in the list done. For budget tests the real clock is replaced by the realTime
 * field, which moves only when a job's condition is evaluated. Background work reports through
 * callbacks that are also delivered as the host steps.
 */
namespace Okaro.Client.Tests;

public class SchedulingTests : ClientTest
{
    private readonly List<string> done = [];
    private double realTime;

    [Fact]
    public void JobsRunByPriorityAndThoseAddedMeanwhileInTheSamePass()
    {
        Add("low", JobManager.Priorities.Low);
        JobManager.Instance.AddJob(() => true, _ => MonoBehaviorBase.DelayedCall(() => done.Add("added"), 0));
        Add("normal", JobManager.Priorities.Normal);
        Add("high", JobManager.Priorities.High);
        // A priority outside the defined ones is not queued at all: the name is missing from the
        // results and no job stays pending.
        Add("dropped", (JobManager.Priorities)3);

        Host.Step();
        // The call added from within a running job has no delay and joins the same pass, still
        // ahead of the low priority.
        Assert.Equal(["high", "normal", "added", "low"], done);
        Assert.Equal(0, JobManager.PendingCount);
    }

    [Fact]
    public void DelaysAndDeadlinesFollowGameTime()
    {
        MonoBehaviorBase.DelayedCall(() => done.Add("called"), 1);
        JobManager.Instance.AddJob(
            new JobBase(_ => done.Add("completed"), () => done.Add("timed out"), timeoutDuration: 1, delay: 2)
        );

        Time.Scale = 0;
        Host.Run(3);
        // With the time scale at 0, three seconds of running bring neither job closer, so both are
        // pending and none is due.
        Assert.Equal((2, 0), (JobManager.PendingCount, JobManager.DueCount));

        Time.Scale = 1;
        Host.Run(1.5);
        Assert.Equal(["called"], done);
        Host.Run(0.6);
        // At 2.1 seconds the second job's delay of 2 is over, but its limit of 1 has long passed,
        // so it times out instead of completing. At 1.5 seconds nothing had yet been reported for
        // it.
        Assert.Equal(["called", "timed out"], done);
    }

    [Fact]
    public void ASpentBudgetHoldsBackLaterJobsButALastJobIsNotCounted()
    {
        Time.RealClock = () => realTime;
        Add("slow", JobManager.Priorities.High, seconds: 0.06);
        Add("slow too", JobManager.Priorities.High, seconds: 0.06);
        Add("normal", JobManager.Priorities.Normal);

        Host.Step();
        // The first job uses up the budget with its 0.06 seconds, and the rest wait for the next
        // step.
        Assert.Equal(["slow"], done);
        Host.Step();
        // The second slow job costs just as much, but no high job is left after it, so its time
        // does not hold back the normal one.
        Assert.Equal(["slow", "slow too", "normal"], done);
    }

    [Fact]
    public void AFailingJobIsDroppedAndARestartDropsTheRest()
    {
        JobManager.Instance.AddJob(() => throw new InvalidOperationException("broken"));
        Add("before", JobManager.Priorities.Normal);
        // The clearing call sits between two jobs, so the one before it completes and the one
        // after it is dropped. The second step shows that it does not come back later.
        MonoBehaviorBase.DelayedCall(PermanentObjects.Clear, 0);
        Add("after", JobManager.Priorities.Normal);

        Host.Step(2);
        ExpectError("broken");
        Assert.Equal(["before"], done);
    }

    [Fact]
    public void SixteenItemsRunAtOnceAndCompleteOnTheMainThread()
    {
        using var gate = new ManualResetEventSlim();
        var started = 0;
        var mainThread = Environment.CurrentManagedThreadId;
        List<int> completedOn = [];
        for (var i = 0; i < 20; i++)
        {
            ThreadSystem.Instance.RunAsync(
                () =>
                {
                    Interlocked.Increment(ref started);
                    gate.Wait();
                    return null;
                },
                _ => completedOn.Add(Environment.CurrentManagedThreadId)
            );
        }

        StepUntil(() => started >= ThreadSystem.MAX_THREADS);
        // An unrelated task that finishes shows that threads are still available. If more than the
        // allowed items could start, they would have had the chance to before the count is read.
        var othersRan = Task.Run(() => { });
        StepUntil(() => othersRan.IsCompleted);
        Host.Step(5);
        // The count must be taken before the gate opens, because the four waiting items start as
        // soon as slots become free.
        var startedBeforeRelease = started;
        gate.Set();
        Settle();

        Assert.Equal(ThreadSystem.MAX_THREADS, startedBeforeRelease);
        Assert.Equal(Enumerable.Repeat(mainThread, 20), completedOn);
    }

    [Fact]
    public void WorkThatRaisesFreesItsSlotAndStillCompletes()
    {
        List<object?> results = [];
        // Twenty failures exceed the number of slots, so the last item could not run if a failing
        // one kept its slot. Each failure calls back with null and logs one error.
        for (var i = 0; i < 20; i++)
            ThreadSystem.Instance.RunAsync(() => throw new FormatException(), results.Add);
        ThreadSystem.Instance.RunAsync(() => "sound", results.Add);

        Settle();
        Assert.Equal(20, results.Count(result => result is null));
        Assert.Contains("sound", results);
        Assert.Equal(20, Host.TakeErrors().Count);
    }

    /// <summary>
    /// The condition spends the given time by moving the fake clock forward, and it is true because
    /// the sum is not negative.
    /// </summary>
    private void Add(string name, JobManager.Priorities priority, double seconds = 0) =>
        JobManager.Instance.AddJob(() => (realTime += seconds) >= 0, _ => done.Add(name), 0, priority);
}
