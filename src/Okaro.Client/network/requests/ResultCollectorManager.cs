namespace Okaro.Data.LogicRequestSystem;

/// <summary>Numbers, sends and updates every request in flight, and keeps those that must not be lost.</summary>
public sealed partial class ResultCollectorManager : WorldMonoBehaviorSingleton<ResultCollectorManager>
{
    public const float REQUEST_TIMEOUT = 100;

    private readonly ResultList waitingCollector = [];
    private readonly ResultList inProgressCollector = [];
    private int lastRequestNumber;
    private bool isUpdatingCollectors;

    /// <summary>The requests that have neither been answered nor timed out.</summary>
    public static int OutstandingCount =>
        HasInstance
            ? Instance.waitingCollector.Count
                + Instance.inProgressCollector.Count
                + Instance.onDisconnectedCollector.Count
            : 0;

    /// <summary>No request is outstanding, and every answer has been parsed and handed to its caller.</summary>
    public static bool IsIdle => OutstandingCount == 0 && ThreadSystem.PendingCount == 0;

    /// <summary>The requests that wait for their frame to run on the device.</summary>
    public static int LocalBacklog => HasInstance ? Instance.waitingCollector.Count : 0;

    public bool IsLastRequestNumberReady { get; private set; }

    /// <summary>Sends the server side at once; the local side runs in a later frame.</summary>
    public ResultCollector CreateCollector(ClientRequest? clientRequest, ServerRequest? serverRequest, float timeout)
    {
        // A new request must not overtake those that wait for a connection which has just come back.
        CheckConnection();

        var collector = new ResultCollector(clientRequest, serverRequest, timeout) { Number = TakeRequestNumber() };
        AddWaitingCollector(collector);
        collector.SendServer();
        return collector;
    }

    /// <summary>Continues the running number from the server's count, asking until it has answered.</summary>
    public void SyncLastRequestNumber() =>
        LogicProxy
            .Get_Last_Request_Number(SystemInfo.UniqueDeviceIdentifier)
            .OnTimeout(_ => SyncLastRequestNumber())
            .OnFinalized(result =>
            {
                // The server has not counted cached requests that never reached it, but their numbers are taken.
                lastRequestNumber = cacheRequests.Select(collector => collector.Number).Append(result.Number).Max();
                IsLastRequestNumberReady = true;
            });

    internal int TakeRequestNumber() => ++lastRequestNumber;

    protected override void OnCreate()
    {
        base.OnCreate();
        RestoreCachedRequests();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CheckConnection();
        isUpdatingCollectors = true;
        try
        {
            RunNextLocalSide();
            TakeLateAnswers();
            UpdateCollectors();
        }
        finally
        {
            isUpdatingCollectors = false;
        }
        WriteCachedDataPeriodically();
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        WriteCachedDataIfDirty();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        WriteCachedDataIfDirty();
    }

    private void AddWaitingCollector(ResultCollector collector)
    {
        if (collector.ServerResponseState != ResultCollector.ResponseStates.NotApplicable && collector.MustCache)
        {
            cacheRequests.Add(collector);
            isCachedDataDirty = true;
        }
        waitingCollector.Add(collector);
    }

    // One a frame, so that a burst of requests spreads its rule work.
    private void RunNextLocalSide()
    {
        if (waitingCollector.Count == 0)
            return;

        var collector = waitingCollector[0];
        RemoveWaitingCollector(0);
        AddInProgressCollector(collector);
        collector.SendClient();
    }

    private void RemoveWaitingCollector(int index) => waitingCollector.RemoveAt(index);

    private void AddInProgressCollector(ResultCollector collector) => inProgressCollector.Add(collector);

    private void UpdateCollectors()
    {
        for (var i = 0; i < inProgressCollector.Count && !IsDestroyed; i++)
        {
            var collector = inProgressCollector[i];
            collector.Update();
            if (collector.IsFinalized || collector.IsTimeout)
                RemoveInProgressCollector(i--);
        }
    }

    private void RemoveInProgressCollector(int index)
    {
        var collector = inProgressCollector[index];
        if (collector.IsFinalized && cacheRequests.Remove(collector))
            isCachedDataDirty = true;
        else if (cacheRequests.Contains(collector))
            overdueCollector.Add(collector);
        inProgressCollector.RemoveAt(index);
    }
}
