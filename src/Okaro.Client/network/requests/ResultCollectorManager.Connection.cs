namespace Okaro.Data.LogicRequestSystem;

public sealed partial class ResultCollectorManager
{
    private readonly ResultList onDisconnectedCollector = [];

    /// <summary>Requests that went out on the lost connection while their local side was still waiting to run.</summary>
    private readonly ResultList sentOnLostConnection = [];

    /// <summary>
    /// Cached requests that have timed out. The device has made their changes, so they are still owed to the server: a
    /// late answer counts, and they go out again on the next connection or at the next start.
    /// </summary>
    private readonly ResultList overdueCollector = [];
    private bool wasConnected = true;

    public bool ConnectionAvailable => NetworkManager.Instance.IsConnected;

    /// <summary>Parks or re-sends the requests in flight when the connection has gone or come back.</summary>
    internal void CheckConnection()
    {
        // A rule or a callback may make a request while the lists are being walked.
        if (isUpdatingCollectors || ConnectionAvailable == wasConnected)
            return;

        wasConnected = !wasConnected;
        WriteCachedDataImmediately();
        if (wasConnected)
            OnConnected();
        else
            OnDisconnected();
    }

    private void TakeLateAnswers()
    {
        for (var i = 0; i < overdueCollector.Count; i++)
        {
            var collector = overdueCollector[i];
            if (collector.Request.State != RequestBase.States.Respond)
                continue;
            collector.ServerResponseState = ResultCollector.ResponseStates.Sent;
            AddInProgressCollector(collector);
            overdueCollector.RemoveAt(i--);
        }
    }

    private void OnDisconnected()
    {
        inProgressCollector.InsertRange(0, overdueCollector);
        overdueCollector.Clear();

        // Parked collectors are not updated, so they cannot time out.
        foreach (var collector in inProgressCollector)
            collector.ResetServerRequestStat();
        onDisconnectedCollector.AddRange(inProgressCollector);
        inProgressCollector.Clear();
        sentOnLostConnection.AddRange(waitingCollector);
    }

    /// <summary>Everything goes out in the order in which it was first made, under its old running number.</summary>
    private void OnConnected()
    {
        foreach (var collector in onDisconnectedCollector)
            collector.SendServer();
        inProgressCollector.InsertRange(0, onDisconnectedCollector);
        onDisconnectedCollector.Clear();

        foreach (var collector in sentOnLostConnection)
        {
            // Nobody waits for one that timed out meanwhile, but the queued requests behind it may build on it.
            if (collector.IsTimeout)
                collector.Request.Send();
            else if (!collector.IsFinalized)
                SendAgain(collector);
        }
        sentOnLostConnection.Clear();

        ServerRequestManager.Instance.SendPendingRequests();
    }

    private static void SendAgain(ResultCollector collector)
    {
        collector.ResetServerRequestStat();
        collector.SendServer();
    }
}
