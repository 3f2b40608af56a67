namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Wakes each production building when the server's clock reaches its next piece of work.</summary>
internal sealed class ProductionAlarms : WorldMonoBehaviorSingleton<ProductionAlarms>
{
    /// <summary>
    /// After a night away every field is ripe at once. Their requests go out a few at a time, so that none waits until
    /// it times out and the player's own are not stuck behind them.
    /// </summary>
    private const int MaxWaitingRequests = 8;

    private readonly PriorityQueue<VBehaviorProductionBuilding, double> alarms = new();

    public void Set(VBehaviorProductionBuilding building, double serverTime) => alarms.Enqueue(building, serverTime);

    protected override void OnFrame()
    {
        base.OnFrame();
        var now = ServerInfo.Instance.CurrentTime;
        var room = MaxWaitingRequests - ResultCollectorManager.LocalBacklog;
        while (room > 0 && alarms.TryPeek(out var building, out var time) && time <= now)
        {
            alarms.Dequeue();
            if (building.IsAlive && building.OnAlarm(time))
                room--;
        }
    }
}
