/*
 * Keeps requests in a file and sends those left from the last run again. Restoring fills both the
 * list that is written to the file and a separate list to be sent at start. That second list is
 * worked through by index: each request's finalized callback starts the next, and the caller's
 * callback runs after the last. Changes set a dirty flag, which the periodic write checks.
 */
namespace Okaro.Data.LogicRequestSystem;

public sealed partial class ResultCollectorManager
{
    public const string CACHED_FILE_NAME = "CachedRequests";
    public const string KEY_VERSION = "V";
    public const float WRITE_CACHED_DATA_TIME_GAP = 1;
    /// <summary>
    /// Entries do not store a time-out, so restored collectors get this one.
    /// </summary>
    public const float CACHED_REQUEST_TIMEOUT = 50;
    public const int RETRY_COUNT_TO_RESTRART = 1;
    public static readonly Version VERSION = new(0, 0, 0, 2);

    private readonly ResultList cacheRequests = [];
    private readonly ResultList toSyncCacheRequests = [];
    private float nextWriteCachedData;
    private bool isCachedDataDirty;
    private int oldCachedDataIndex;
    private int retryCount;

    /// <summary>
    /// Counts from one: while the first of three is out, this gives 1 and the total gives 3.
    /// </summary>
    public int CurrentSendingCachedRequestNumber => oldCachedDataIndex + 1;
    public int TotalCachedRequestCount => toSyncCacheRequests.Count;

    /// <summary>Sends what the last run left unanswered, one request at a time.</summary>
    public void SendCachedRequests(Action? onComplete)
    {
        oldCachedDataIndex = 0;
        StartSendingCachedRequests(onComplete);
    }

    public void StartSendingCachedRequests(Action? onComplete)
    {
        // With nothing to send, the callback runs before this method returns.
        if (oldCachedDataIndex >= toSyncCacheRequests.Count)
        {
            toSyncCacheRequests.Clear();
            isCachedDataDirty = true;
            onComplete?.Invoke();
            return;
        }

        // If the connection has come back, the parked requests go out ahead of this one.
        CheckConnection();
        var collector = toSyncCacheRequests[oldCachedDataIndex];
        collector.SendServer();
        // Attaching callbacks after the send loses nothing, as an answer is taken in a later
        // update.
        collector
            .OnTimeout(OnCachedRequestTimeout)
            .OnFinalized(_ =>
            {
                oldCachedDataIndex++;
                StartSendingCachedRequests(onComplete);
            });
        waitingCollector.Add(collector);
    }

    public void WriteCachedDataImmediately()
    {
        var file = Serialization.CreateSerializer();
        foreach (var collector in cacheRequests)
            collector.Serialize(file.AddObject(collector.GUID));
        file.AddUInt32(KEY_VERSION, VERSION.Value);
        FileSystem.Write(CACHED_FILE_NAME, file.Content);
        // Cleared after the write, so that a write that throws leaves the data marked as unsaved.
        isCachedDataDirty = false;
    }

    private void OnCachedRequestTimeout(ResultCollector collector)
    {
        ApplicationHFSMCommands.ReportRetryCount(SystemInfo.UniqueDeviceIdentifier, retryCount + 1);
        // The first time-out finds 0 and sends again; the second finds 1 and restarts the game.
        // The count belongs to the manager, not to one request.
        if (retryCount++ < RETRY_COUNT_TO_RESTRART)
        {
            // No longer timed out, the collector stays in progress.
            SendAgain(collector);
            return;
        }

        ApplicationHFSMCommands.Restart();
    }

    private void WriteCachedDataPeriodically()
    {
        if (Time.Now < nextWriteCachedData)
            return;

        // Moves on even when nothing is dirty. After a check at 10, a change made at 10.2 is
        // written from 11 on.
        nextWriteCachedData = Time.Now + WRITE_CACHED_DATA_TIME_GAP;
        WriteCachedDataIfDirty();
    }

    private void WriteCachedDataIfDirty()
    {
        if (isCachedDataDirty)
            WriteCachedDataImmediately();
    }

    private void RestoreCachedRequests()
    {
        var file = FileSystem.ReadObject(CACHED_FILE_NAME);
        // A file of another version is passed over whole, and none of its requests are restored.
        if (file is null || CacheFile.Try(() => file.GetUInt32(KEY_VERSION)) != VERSION.Value)
            return;

        // Removed before the walk, which takes every remaining key for a collector.
        file.RemoveKey(KEY_VERSION);
        for (var i = 0; i < file.Count; i++)
        {
            var key = file[i];
            if (CacheFile.Try(() => RestoreCollector(file.GetObject(key))) is { HasRequest: true } collector)
                cacheRequests.Add(collector);
            else
                isCachedDataDirty = true;
        }
        // A list of its own, so that changes to the cached list do not shift the index of the
        // sending walk.
        toSyncCacheRequests.AddRange(cacheRequests);
    }

    private static ResultCollector RestoreCollector(ISerializeObject entry)
    {
        var collector = new ResultCollector(null, null, CACHED_REQUEST_TIMEOUT);
        collector.Deserialize(entry);
        return collector;
    }
}
