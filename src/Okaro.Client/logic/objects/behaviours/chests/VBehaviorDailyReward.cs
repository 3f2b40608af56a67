namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>The chest that opens once a server day. Its run of days starts over at its end, and after a missed day.</summary>
public class VBehaviorDailyReward : VBehaviorBase
{
    private const string KEY_DAYS = "D";
    private const string KEY_LAST_CLAIMED_DAY = "LCD";
    private const string KEY_DAY_INDEX = "DI";
    private const string KEY_FIRST_TIME = "FT";
    private const int NoDay = -1;
    private const double Day = ServerInfo.SECONDS_PER_DAY;

    public DayReward[]? Days { get; set; }

    /// <summary>The midnight that began the day of the last claim, in server seconds.</summary>
    public double lastClaimedDay { get; private set; }

    /// <summary>The last claimed day of this run; -1 before its first.</summary>
    public int DayIndex { get; private set; } = NoDay;

    /// <summary>The day after it. Past the last day, the next claim takes the first.</summary>
    public int DayNumber { get; private set; }
    public bool FirstTime { get; private set; }

    /// <summary>Worked out when the chest's record is read, not as time passes.</summary>
    public bool IsDailyRewardAvalaible { get; private set; }

    /// <summary>The day of the run that today belongs to: the one to claim, or the one claimed today.</summary>
    public int Today => IsDailyRewardAvalaible ? (HasLapsed ? 0 : DayToClaim) : DayIndex;

    private bool HasLapsed => ServerInfo.Instance.CurrentTime - lastClaimedDay >= 2 * Day;
    private int DayCount => Days?.Length ?? 0;
    private int DayToClaim => FirstTime || DayIndex == NoDay || DayNumber >= DayCount ? 0 : DayNumber;

    /// <summary>What was drawn for a day, if anything.</summary>
    public RewardInfo? Reward(int day) => Days?.ElementAtOrDefault(day)?.RewardContainer;

    /// <summary>Draws the reward that a claim will ask for.</summary>
    public RewardInfo? GetReward()
    {
        // A run that has lapsed since the record was read would be refused by a server that we have reconnected to.
        if (HasLapsed)
            StartOver();
        Reset();
        var reward = Days?.ElementAtOrDefault(DayToClaim)?.GetReward();
        Development.Assert(reward is not null, "Reward Is Null In Daily Reward");
        return reward;
    }

    /// <summary>Claims the last draw. It approves only after the chest's record has been fetched again.</summary>
    public void ClaimReward(Action? onApprove, Action? onReject)
    {
        var reward = Reward(DayToClaim);
        Development.Assert(reward is not null, "Reward  is null");
        if (reward is null)
            return;

        LogicProxy
            .Claim_Daily_Reward(CurrentPlayer.UUID, VGO.ObjectID, (uint)DayToClaim, reward.ToString())
            .OnClientRespond(result => result.Status.CallBack(() => OnClaimed(onApprove), onReject));
    }

    public bool ClaimDailyReward(uint index)
    {
        lastClaimedDay = ServerInfo.Instance.TodayTime;
        IsDailyRewardAvalaible = false;
        SetLastDay(index);
        return true;
    }

    /// <summary>Forgets every draw.</summary>
    public void Reset()
    {
        foreach (var day in Days ?? [])
            day.RewardContainer = null;
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        enabled = state == GameControllerBase.States.WatchSelf;
    }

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
        data.AddFloat64(KEY_LAST_CLAIMED_DAY, lastClaimedDay);
        data.AddUInt32(KEY_DAY_INDEX, unchecked((uint)DayIndex));
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        IsDailyRewardAvalaible = FirstTime = false;
        if (ChestDay.CanOpen(Days))
            ReadRun(data);
        EventManager.BroadcastAll(
            IsDailyRewardAvalaible
                ? VGOEvents.VBEHAVIOR_DAILYREWARD_REWARD_AVAILABLE
                : VGOEvents.VBEHAVIOR_DAILYREWARD_REWARD_NOT_AVAILABLE
        );
    }

    private void ReadRun(ISerializeObject data)
    {
        lastClaimedDay = data.GetFloat64(KEY_LAST_CLAIMED_DAY);
        var elapsed = ServerInfo.Instance.CurrentTime - lastClaimedDay;
        IsDailyRewardAvalaible = elapsed >= Day;

        // The key's presence is what starts the run, whatever its value.
        var isNew = data.Contains(KEY_FIRST_TIME);
        FirstTime = isNew && data.GetBoolean(KEY_FIRST_TIME);
        if (isNew || HasLapsed)
            StartOver();
        else
            SetLastDay(data.GetUInt32(KEY_DAY_INDEX));
    }

    private void SetLastDay(uint index)
    {
        if (index < DayCount)
            (DayIndex, DayNumber) = ((int)index, (int)index + 1);
        else
            StartOver();
    }

    private void StartOver()
    {
        (DayIndex, DayNumber) = (NoDay, 0);
        Reset();
    }

    private void OnClaimed(Action? onApprove)
    {
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_DAILYREWARD_REWARD_NOT_AVAILABLE);
        if (onApprove is null)
            return;

        var chest = VGO.ObjectID;
        LogicProxy
            .Get_VGO_Data(CurrentPlayer.UUID, chest)
            .OnFinalized(result =>
            {
                if (result.Data is not null && this.IsAlive && VGO.ObjectID == chest)
                    VGO.DeserializeInstance(result.Data);
                onApprove();
            });
    }

    /// <summary>A day of the run.</summary>
    public sealed class DayReward() : ChestDay("daily reward", "DailyReward", "DRMain");
}
