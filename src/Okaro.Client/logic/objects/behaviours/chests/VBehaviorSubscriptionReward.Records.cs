namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorSubscriptionReward
{
    private const string KeyDays = "D";
    private const string KeyBeginTime = "BT";
    private const string KeyLastClaimedDay = "LCD";
    private const string KeyClaimMask = "CA";

    /// <summary>From the midnight before a claim. This chest stays shut a day longer than the daily one.</summary>
    private const double TimeBetweenClaims = 2 * Day;

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KeyDays, Days);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Days = data.GetRecords(KeyDays, () => new DayReward());
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddFloat64(KeyBeginTime, beginTime);
        data.AddFloat64(KeyLastClaimedDay, lastClaimedDay);
        data.AddInt32(KeyClaimMask, ClaimMask);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        IsSubscriptionRewardAvalaible = false;
        if (!ChestDay.CanOpen(Days))
        {
            Announce();
            return;
        }

        beginTime = data.GetFloat64(KeyBeginTime, beginTime);
        lastClaimedDay = data.GetFloat64(KeyLastClaimedDay);
        SetClaimed(data.Contains(KeyClaimMask) ? data.GetInt32(KeyClaimMask) : 0);
        (DayIndex, isRunning) = (CalendarDay, IsWithinCalendar);
        IsSubscriptionRewardAvalaible =
            isRunning && ServerInfo.Instance.CurrentTime - lastClaimedDay >= TimeBetweenClaims;
        AnnounceIfRunning();
    }
}
