namespace Okaro.Logic.VGOSystem.VBehavior;

// A farm has thousands of busy buildings, so each has frames only when it has something to do.
public abstract partial class VBehaviorProductionBuilding
{
    protected const double Never = double.PositiveInfinity;
    protected const double AtOnce = 0;

    /// <summary>The earliest alarm that is set for this building.</summary>
    private double alarmTime = Never;

    protected static double ServerTime => ServerInfo.Instance.CurrentTime;

    /// <summary>The server time from which <see cref="Work"/> has something to do.</summary>
    protected abstract double NextWorkTime { get; }

    /// <summary>Pays gems to end the time of a slot. False when nothing was sent.</summary>
    public virtual bool SkipProductionSlot(int index, Action? onApprove, Action? onReject)
    {
        if (
            !AssertIndex(index, ProductionItems.Length)
            || ProductionItems[index] is not { } entry
            || !OperationCallbacks.AffordOrReject(entry.SkipTimeCost, onReject)
        )
            return false;

        LogicProxy
            .Skip_Production_Time(CurrentPlayer.UUID, VGO.ObjectID, entry.OUID)
            .OnClientRespond(result => result.Status.CallBack(onApprove, onReject));
        return true;
    }

    public bool SkipProductionTime(OUID itemOUID) => Skip(InSlot(itemOUID));

    /// <summary>Whole seconds left, negative once they have passed; null when no slot holds the entry.</summary>
    public int? GetProductionRemainTime(string itemOUID) => InSlot(itemOUID)?.SecondsLeft;

    /// <summary>Gives the building a frame in which to look at its slots.</summary>
    internal void Wake() => SkipsFrames = false;

    /// <summary>False for an alarm that is no longer needed.</summary>
    internal bool OnAlarm(double time)
    {
        if (time != alarmTime)
            return false;

        alarmTime = Never;
        Wake();
        return true;
    }

    protected static bool Skip(ProductionItem? entry)
    {
        entry?.SkipTime();
        return entry is not null;
    }

    /// <summary>The finish time of an entry of that length which is added now.</summary>
    protected virtual double GetTime(double buildTime) => ServerTime + buildTime;

    /// <summary>Announces progress, and sends the starts and finishes that are due.</summary>
    protected abstract void Work();

    protected override void OnFrame()
    {
        base.OnFrame();
        Work();
        Reschedule();
    }

    /// <summary>Leaves the frames until there is work again.</summary>
    protected void Reschedule()
    {
        SkipsFrames = true;
        var time = NextWorkTime;
        if (time >= alarmTime)
            return;

        alarmTime = time;
        ProductionAlarms.Instance.Set(this, time);
    }

    private ProductionItem? InSlot(OUID itemOUID) => ProductionItems.ElementAtOrDefault(IndexOfEntry(itemOUID));
}
