namespace Okaro.Utilities;

/// <summary>Runs work on the thread pool, and hands each result to the main thread in a later frame.</summary>
public sealed class ThreadSystem : WorldMonoBehaviorSingleton<ThreadSystem>
{
    public const int MAX_THREADS = 16;

    // Never reset: work that a restart abandoned still holds its slot until it ends.
    private static int numThreads;

    private readonly ThreadArgumentList actions = [];

    /// <summary>The items that are queued, running, or waiting for their completion.</summary>
    public static int PendingCount => HasInstance ? Instance.actions.Count : 0;

    /// <summary>Whether work is running on the pool right now; it ends without any further frame.</summary>
    public static bool IsWorking => Volatile.Read(ref numThreads) > 0;

    /// <summary>
    /// Queues work, which must touch nothing that the main thread changes. Work that raises is logged and completes
    /// with null. Main thread only.
    /// </summary>
    public void RunAsync(Func<object?> action, Action<object?>? onComplete = null) =>
        actions.Add(new ThreadArguments(action, onComplete));

    protected override void OnCreate()
    {
        base.OnCreate();

        // The pool is shared with sockets and the embedded server, so our slots come on top of its usual threads.
        ThreadPool.GetMinThreads(out var workers, out var completionPorts);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount + MAX_THREADS), completionPorts);
    }

    protected override void OnFrame()
    {
        // Counted once, so that what starts in this frame does not depend on how quickly the pool works.
        var freeSlots = MAX_THREADS - Volatile.Read(ref numThreads);
        for (var i = 0; i < actions.Count && !IsDestroyed; i++)
        {
            var item = actions[i];
            if (item.IsFinished)
            {
                actions.RemoveAt(i--);
                item.CallOnComplete();
            }
            else if (!item.IsRunning && freeSlots-- > 0)
            {
                Interlocked.Increment(ref numThreads);
                item.IsRunning = true;
                ThreadPool.QueueUserWorkItem(RunAction, item, preferLocal: false);
            }
        }
    }

    private static void RunAction(ThreadArguments arguments)
    {
        arguments.CallAction();
        Interlocked.Decrement(ref numThreads);
    }

    private sealed class ThreadArgumentList : List<ThreadArguments>;

    /// <summary>One piece of work on its way to the pool and back.</summary>
    private sealed class ThreadArguments(Func<object?> action, Action<object?>? onComplete)
    {
        private object? result;
        private Exception? failure;

        // Volatile, so that whoever sees the flag also sees the result.
        private volatile bool isFinished;

        public bool IsRunning { get; set; }

        public bool IsFinished => isFinished;

        public void CallAction()
        {
            try
            {
                result = action();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
            isFinished = true;
        }

        public void CallOnComplete()
        {
            if (failure is not null)
                Log.Exception(failure, nameof(ThreadSystem));
            onComplete?.Invoke(result);
        }
    }
}
