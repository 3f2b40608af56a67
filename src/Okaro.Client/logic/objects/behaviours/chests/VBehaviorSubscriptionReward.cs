namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>The chest of a reward calendar, which runs for a number of days from the moment it is granted.</summary>
public partial class VBehaviorSubscriptionReward : VBehaviorBase
{
    private const double Day = ServerInfo.SECONDS_PER_DAY;
    private const float AnnounceDelay = 2;

    /// <summary>The claimed days are saved as the bits of one number.</summary>
    private const int MaxFlaggedDays = 31;

    private double beginTime;
    private double lastClaimedDay;
    private bool isRunning;

    public DayReward[]? Days { get; set; }

    /// <summary>Which days the server knows as claimed.</summary>
    [Hidden]
    public bool[]? ClaimedArray { get; private set; }

    /// <summary>The calendar day of the next claim.</summary>
    public uint DayIndex { get; private set; }
    public bool IsSubscriptionRewardAvalaible { get; private set; }
    public int ClaimMask => ClaimedArray?.Select((isClaimed, day) => isClaimed ? 1 << day : 0).Sum() ?? 0;

    /// <summary>Whether a calendar runs now. One that has ended may be started again.</summary>
    public bool IsWeekRunning => IsWithinCalendar;

    /// <summary>The day of the week that runs; -1 while none does.</summary>
    public int Today => IsWithinCalendar ? (int)CalendarDay : -1;

    private int DayCount => Days?.Length ?? 0;

    /// <summary>Whole days since the activation; they turn at its hour, not at midnight.</summary>
    private uint CalendarDay => beginTime == 0 ? 0 : (uint)((ServerInfo.Instance.CurrentTime - beginTime) / Day);
    private bool IsWithinCalendar => beginTime != 0 && CalendarDay < DayCount;

    /// <summary>Draws the reward that a claim will ask for.</summary>
    public RewardInfo? GetReward()
    {
        // The server judges a claim by its own calendar day, which may have turned since the record was read.
        if (IsSubscriptionRewardAvalaible && CalendarDay > DayIndex)
            SkipDays(CalendarDay);

        var isPastEnd = DayIndex == DayCount;
        if (isPastEnd)
            SetClaimed(0);
        var reward = Days?.ElementAtOrDefault(isPastEnd ? 0 : (int)DayIndex)?.GetReward();
        Development.Assert(reward is not null, "Reward Is Null In Subscription Reward");
        return reward;
    }

    /// <summary>Claims the last draw. Rejected at once when the chest is shut or nothing was drawn.</summary>
    public void ClaimReward(Action? onApprove, Action? onReject)
    {
        if (
            !IsSubscriptionRewardAvalaible || Days?.ElementAtOrDefault((int)DayIndex)?.RewardContainer is not { } reward
        )
        {
            onReject?.Invoke();
            return;
        }

        var claimedMask = DayIndex < MaxFlaggedDays ? ClaimMask | (1 << (int)DayIndex) : ClaimMask;
        LogicProxy
            .Claim_Subscription_Reward(CurrentPlayer.UUID, VGO.ObjectID, claimedMask, reward.ToString())
            .OnFinalized(result =>
            {
                if (result.IsApproved)
                    SetClaimed(claimedMask);
                Announce();
                result.Status.CallEither(onApprove, onReject);
            });
    }

    public bool ActivateSubscriptionReward()
    {
        if (VGO.IsLogicOnly)
            return false;

        (beginTime, lastClaimedDay, DayIndex) = (ServerInfo.Instance.CurrentTime, 0, 0);
        IsSubscriptionRewardAvalaible = isRunning = true;
        SetClaimed(0);
        return true;
    }

    public void ClaimSubscriptionReward()
    {
        lastClaimedDay = ServerInfo.Instance.TodayTime;
        IsSubscriptionRewardAvalaible = false;
        DayIndex = DayIndex + 1 == DayCount ? 0 : DayIndex + 1;
    }

    /// <summary>Moves on to a later day, or ends the calendar when it has no such day.</summary>
    public void SkipDays(uint day)
    {
        if (day < DayCount)
        {
            DayIndex = day;
        }
        else if (DayCount > 0)
        {
            SetClaimed(0);
            IsSubscriptionRewardAvalaible = isRunning = false;
            Announce();
        }
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        enabled = state == GameControllerBase.States.WatchSelf;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
        EventManager.AddListener(VGOEvents.VBEHAVIOR_SUBSCRIPTION_REWARD_PACK_ACTIVATED, OnGranted);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_SUBSCRIPTION_REWARD_PACK_ACTIVATED, OnGranted);
    }

    private void OnGameStarted()
    {
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
        DelayedCall(AnnounceIfRunning, AnnounceDelay);
    }

    /// <summary>Starts a calendar, unless one runs: the server does not restart it.</summary>
    public void Start(Action? onStarted)
    {
        if (IsWithinCalendar)
            return;

        LogicProxy
            .Activate_Subscription_Reward(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result => result.Status.CallBack(Announce + onStarted, null));
    }

    // A chest in the pool hears of it too.
    private void OnGranted()
    {
        if (Node.ActiveInHierarchy)
            Start(null);
    }

    private void AnnounceIfRunning()
    {
        if (isRunning)
            Announce();
    }

    private void Announce() =>
        EventManager.BroadcastAll(
            IsSubscriptionRewardAvalaible
                ? VGOEvents.VBEHAVIOR_SUBSCRIPTION_REWARD_AVAILABLE
                : VGOEvents.VBEHAVIOR_SUBSCRIPTION_REWARD_NOT_AVAILABLE
        );

    private void SetClaimed(int mask) =>
        ClaimedArray = [
            .. Enumerable.Range(0, Math.Min(DayCount, MaxFlaggedDays)).Select(day => (mask & (1 << day)) != 0),
        ];

    /// <summary>A day of the calendar.</summary>
    public sealed class DayReward() : ChestDay("Subscription Reward", "SUChest", "SUChestMain");
}
