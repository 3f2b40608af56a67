/*
 * Checks the queue that carries file writes and deletions to another thread. Requests gather in
 * the queue, Step moves them along without waiting, and Complete returns once all are done and
 * reports what failed.
 */
using Okaro.Logic.MapSystem;

namespace Okaro.Client.Tests.World;

public sealed class RecordQueueTests : ClientTest
{
    [Fact]
    public void RecordsReachTheDiskInTheOrderAskedForAndAllOfThemOnceCompleted()
    {
        var records = new RecordQueue();
        FileSystem.Write("records/gone", "old");
        records.Write("records/kept", "1");
        records.Delete("records/gone");
        records.Step();
        // These requests come after a first Step, so they may meet a batch still at work. The last
        // request for each path must win: "2" is kept, and "gone" is deleted again.
        records.Write("records/kept", "2");
        records.Write("records/gone", "again");
        records.Delete("records/gone");
        records.Step();
        records.Complete();

        Assert.False(records.IsBusy);
        Assert.Equal("2", FileSystem.Read("records/kept"));
        Assert.False(FileSystem.FileExists("records/gone"));
    }

    [Fact]
    public void AFailureOnTheOtherThreadSwitchesTheFilesOffHereAndStopsItsBatch()
    {
        var records = new RecordQueue();
        List<Exception> reported = [];
        FileSystem.OnError += reported.Add;
        // A directory in the place of the file makes the write fail. The error must wait for
        // Complete and not appear after Step.
        Directory.CreateDirectory(FileSystem.GetFilePath("records/blocked"));
        records.Write("records/blocked", "1");
        records.Write("records/after", "2");
        records.Step();
        Assert.Empty(reported);

        records.Complete();
        Assert.IsAssignableFrom<IOException>(Assert.Single(reported));
        Assert.False(File.Exists(FileSystem.GetFilePath("records/after")));
        Assert.Null(FileSystem.TryWrite("records/after", "3"));
        Assert.False(File.Exists(FileSystem.GetFilePath("records/after")));
    }
}
