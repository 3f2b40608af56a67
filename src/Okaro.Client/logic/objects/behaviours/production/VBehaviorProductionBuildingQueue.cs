namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Makes one product at a time. Its slots hold only what waits; it starts the next by itself.</summary>
public partial class VBehaviorProductionBuildingQueue : VBehaviorProductionBuilding
{
    private ProductionItem? currentInProgress;
    private bool productionStartIsInQueue;
    private bool finishingInProcess;

    /// <summary>How late the last finish was noticed. The next start is dated back by it, so the queue runs on while the game is closed.</summary>
    private double elapsedTimeSinceLastFinishTime;

    public ProductionItem? CurrentInProgress => currentInProgress;
    public int CollectibleSlotsCount { get; set; }

    protected override bool StartsAtOnce => false;
    protected override int CollectSlotsNeeded => CollectibleSlotsCount;

    protected override IEnumerable<ProductionItem> Entries =>
        currentInProgress is null ? base.Entries : base.Entries.Prepend(currentInProgress);

    protected override double NextWorkTime =>
        IsAwaitingAnswer ? Never : currentInProgress?.NextChangeTime ?? (NextToStart >= 0 ? AtOnce : Never);

    private bool IsAwaitingAnswer => productionStartIsInQueue || finishingInProcess;
    private int FreeCollectSlot => Array.IndexOf(ReadyToCollectItems, null);
    private int FirstWaiting =>
        Array.FindIndex(ProductionItems, static entry => entry is not null && entry.OUID != OUID.Invalid);
    private int NextToStart => FreeCollectSlot >= 0 ? FirstWaiting : -1;

    public override bool StartProduction(OUID itemOUID, double startTime)
    {
        var slot = IndexOfEntry(itemOUID);
        if (currentInProgress is not null || FreeCollectSlot < 0 || slot < 0)
            return false;

        (currentInProgress, ProductionItems[slot]) = (ProductionItems[slot]!, null);
        currentInProgress.SetInfo(startTime + currentInProgress.TotalTime, isInProduction: true);
        return true;
    }

    public override bool FinishProduction(OUID itemOUID)
    {
        if (Running(itemOUID) is not { } entry)
            return false;

        // A start always leaves a collect slot free. Should a new definition have fewer, one is added.
        if (FreeCollectSlot < 0)
            ReadyToCollectItems = [.. ReadyToCollectItems, null];
        ReadyToCollectItems[FreeCollectSlot] = new ReadyToCollectItem(entry.OUID, entry.ProductVGO);
        currentInProgress = null;
        Wake();
        return true;
    }

    /// <summary>Pays gems to end the running product, whatever the index. Only a refused price is called back.</summary>
    public override bool SkipProductionSlot(int index, Action? onApprove, Action? onReject)
    {
        AssertIndex(index, ProductionItems.Length);
        if (currentInProgress is not { } entry || !OperationCallbacks.AffordOrReject(entry.SkipTimeCost, onReject))
            return false;

        LogicProxy.Skip_Production_Time(CurrentPlayer.UUID, VGO.ObjectID, entry.OUID);
        return true;
    }

    public bool SkipProductionTimeQueue(OUID itemOUID) => Skip(Running(itemOUID));

    /// <summary>Whole seconds left, negative once they have passed; null unless the entry is the running one.</summary>
    public int? GetProductionRemainTimeQueue(string itemOUID) => Running(itemOUID)?.SecondsLeft;

    protected override double GetTime(double buildTime) => buildTime;

    protected override void Work()
    {
        if (IsAwaitingAnswer || ServerInfo.Instance.TimeSyncronizationIsInProgress)
            return;

        if (currentInProgress is null)
            StartNext();
        else if (currentInProgress.IsDue)
            OnReadyToCollect(0);
        else
            currentInProgress.UpdateState();
    }

    /// <summary>Sends the finish of the running product, whatever the index.</summary>
    protected override void OnReadyToCollect(int index)
    {
        var entry = currentInProgress!;
        if (FirstWaiting >= 0)
            elapsedTimeSinceLastFinishTime = ServerTime - entry.FinishTime;

        finishingInProcess = true;
        LogicProxy
            .Finish_Production(CurrentPlayer.UUID, VGO.ObjectID, entry.OUID)
            .OnClientRespond(_ =>
            {
                finishingInProcess = false;
                Wake();
                if (IndexOfReady(entry.OUID) is not (>= 0 and var slot))
                    return;

                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, VGO, slot, entry.ProductVGO);
                EventManager.BroadcastOnObject(
                    VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED,
                    Node,
                    VGO,
                    slot,
                    entry.ProductVGO
                );
                base.OnReadyToCollect(slot);
            });
    }

    protected override void Empty()
    {
        base.Empty();
        currentInProgress = null;
        elapsedTimeSinceLastFinishTime = 0;
    }

    private ProductionItem? Running(OUID itemOUID) => currentInProgress?.OUID == itemOUID ? currentInProgress : null;

    private void StartNext()
    {
        var slot = NextToStart;
        if (slot >= 0)
            SendStart(ProductionItems[slot]!, slot);
    }

    private void SendStart(ProductionItem entry, int slot)
    {
        var snapshot = DescribeEntry(entry.OUID, entry.ProductVGO.Identifier);

        // Never before it was queued: the server would not count that time, and would refuse the finish.
        var startTime = Math.Max(ServerTime - elapsedTimeSinceLastFinishTime, entry.FinishTime - entry.TotalTime);
        productionStartIsInQueue = true;
        LogicProxy
            .Start_Production(CurrentPlayer.UUID, VGO.ObjectID, entry.OUID, startTime)
            .OnClientRespond(result =>
            {
                productionStartIsInQueue = false;
                Wake();
                if (!result.IsApproved)
                    return;

                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, VGO, slot, entry.ProductVGO);
                EventManager.BroadcastOnObject(
                    VGOEvents.VBEHAVIOR_PRODUCTION_STARTED,
                    Node,
                    VGO,
                    slot,
                    entry.ProductVGO
                );
            })
            .OnFinalized(result =>
                MismatchReport.SendIfRestricted(result.Status, RequestCodes.StartProductionInQueue, snapshot)
            );
        elapsedTimeSinceLastFinishTime = 0;
    }
}
