namespace Okaro.Logic.MapSystem;

/// <summary>
/// Writes and removes the map's records on the thread pool, in the order in which they were asked for: a record
/// replaced or removed waits on the disk, sometimes for several milliseconds, and the frame that collects a tree or
/// opens a window cannot spare them. What is asked for in a frame goes out together once the last batch is done.
/// </summary>
internal sealed class RecordQueue
{
    private readonly List<(string Path, string? Content)> waiting = [];
    private Task<Exception?>? running;

    /// <summary>Whether anything is waiting or being written.</summary>
    public bool IsBusy => running is not null || waiting.Count > 0;

    public void Write(string path, string content) => waiting.Add((path, content));

    public void Delete(string path) => waiting.Add((path, null));

    /// <summary>Hands back a finished batch's failure and starts the next batch. Main thread only.</summary>
    public void Step()
    {
        if (running is { IsCompleted: true })
            Finish(running);
        if (running is null && waiting.Count > 0)
        {
            var batch = waiting.ToArray();
            waiting.Clear();
            running = Task.Run(() => Apply(batch));
        }
    }

    /// <summary>Waits for everything asked so far, so that the files are as asked when the next load reads them.</summary>
    public void Complete()
    {
        if (running is not null)
            Finish(running);
        if (waiting.Count > 0)
            Report(Apply([.. waiting]));
        waiting.Clear();
    }

    private void Finish(Task<Exception?> batch)
    {
        running = null;
        Report(batch.GetAwaiter().GetResult());
    }

    private static void Report(Exception? failure)
    {
        if (failure is not null)
            FileSystem.Report(failure);
    }

    // The first failure ends the batch, as it switches the layer off.
    private static Exception? Apply((string Path, string? Content)[] batch)
    {
        foreach (var (path, content) in batch)
        {
            var failure = content is null ? FileSystem.TryDeleteFile(path) : FileSystem.TryWrite(path, content);
            if (failure is not null)
                return failure;
        }
        return null;
    }
}
