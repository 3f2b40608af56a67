/*
 * Saves and restores the chest's calendar: the days belong to the definition, while the begin
 * time, last claim and claimed days belong to the instance. The day index, running state and
 * availability are not saved but worked out from the server clock on loading. Days must therefore
 * be filled before DeserializeInstance runs.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorSubscriptionReward
{
    private const string KEY_DAYS = "D";
    private const string KEY_BEGIN_TIME = "BT";
    private const string KEY_LAST_CLAIMED_DAY = "LCD";
    private const string KEY_CLAIM_MASK = "CA";

    /// <summary>From the midnight before a claim. This chest stays shut a day longer than the daily one.</summary>
    private const double TimeBetweenClaims = 2 * Day;

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KEY_DAYS, Days);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Days = data.GetRecords(KEY_DAYS, () => new DayReward());
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddFloat64(KEY_BEGIN_TIME, beginTime);
        data.AddFloat64(KEY_LAST_CLAIMED_DAY, lastClaimedDay);
        data.AddInt32(KEY_CLAIM_MASK, ClaimMask);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        IsSubscriptionRewardAvalaible = false;
        if (!ChestDay.CanOpen(Days))
        {
            // The flag was cleared above, so this broadcasts NOT_AVAILABLE, and the saved calendar
            // is left unread.
            Announce();
            return;
        }

        beginTime = data.GetFloat64(KEY_BEGIN_TIME, beginTime);
        lastClaimedDay = data.GetFloat64(KEY_LAST_CLAIMED_DAY);
        // A mask of 5 marks days 0 and 2; without the key no day is claimed.
        SetClaimed(data.Contains(KEY_CLAIM_MASK) ? data.GetInt32(KEY_CLAIM_MASK) : 0);
        (DayIndex, isRunning) = (CalendarDay, IsWithinCalendar);
        // A claim at 15:00 on day 10 stores that day's midnight, so the chest opens again at 00:00
        // on day 12.
        IsSubscriptionRewardAvalaible =
            isRunning && ServerInfo.Instance.CurrentTime - lastClaimedDay >= TimeBetweenClaims;
        AnnounceIfRunning();
    }
}
