namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>A plot that blocks its cells until the player has it cleared. It also tells whether an object may be moved.</summary>
public partial class VBehaviorGridItem : VBehaviorBase
{
    // After a load, the displays of the running clearings come up one by one.
    private const float EARLIEST_ANNOUNCEMENT = 1f;
    private const float LATEST_ANNOUNCEMENT = 3f;

    private bool removalInProgress;

    public bool IsMovable { get; set; }

    public uint RequiredLevel { get; set; }

    public CostInfo? Cost { get; set; }

    public HardCurrency SkipLevelCost { get; set; }

    /// <summary>The seconds that clearing takes.</summary>
    public float Time { get; set; }

    public bool LevelSkipped { get; private set; }

    /// <summary>Clearing has been paid for and is running.</summary>
    public bool AlreadyPaid
    {
        get;
        private set => (field, SkipsFrames) = (value, !value);
    }

    public double FinishRemovingTime { get; private set; }

    public CostInfo SkipTimeCost => CostOfSkippingTo(FinishRemovingTime);

    public bool IsLevelReached => CurrentPlayer.Level >= RequiredLevel;

    public bool IsDue => AlreadyPaid && ServerInfo.Instance.CurrentTime >= FinishRemovingTime;

    public bool CheckRequiredCosts(CostTypes type) => Cost is null || CostRewardManager.Instance.CheckCost(Cost, type);

    public void SkipRequiredLevel(Action? onApprove = null, Action? onReject = null) =>
        LogicProxy
            .Skip_Required_Level(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result => result.Status.CallBack(onApprove, onReject));

    /// <summary>Pays for the clearing and starts it. Below the required level nothing happens at all.</summary>
    public void SpendRequiredCosts(Action? onApprove = null, Action? onReject = null)
    {
        if (!LevelSkipped && !IsLevelReached)
            return;
        LogicProxy
            .Start_Removing_Expansion(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result => result.Status.CallBack(AnnounceClearing + onApprove, onReject));
    }

    public void SkipTime(Action? onApprove = null, Action? onReject = null)
    {
        if (!OperationCallbacks.AffordOrReject(SkipTimeCost, onReject))
            return;
        LogicProxy
            .Skip_Removing_Time(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result => result.Status.CallBack(onApprove, onReject));
    }

    public void SkipRequiredLevelByProvider() => LevelSkipped = true;

    /// <summary>For the data provider.</summary>
    public void StartRemovingExpansion()
    {
        AlreadyPaid = true;
        FinishRemovingTime = ServerInfo.Instance.CurrentTime + Time;
    }

    /// <summary>For the data provider.</summary>
    public void SkipRemovingTime() => FinishRemovingTime = ServerInfo.Instance.CurrentTime;

    public override void OnChangeState(GameControllerBase.States state) =>
        enabled = state is GameControllerBase.States.WatchSelf or GameControllerBase.States.Freeze;

    public override void OnMapLoaded()
    {
        if (AlreadyPaid)
            DelayedCall(AnnounceClearing, RandomGenerator.Random(EARLIEST_ANNOUNCEMENT, LATEST_ANNOUNCEMENT));
    }

    /// <summary>A plot whose record says nothing of clearing must not inherit that of the last one.</summary>
    public override void GoOutOfPool()
    {
        LevelSkipped = AlreadyPaid = false;
        FinishRemovingTime = 0;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        SkipsFrames = !AlreadyPaid;
        SyncRequestManager.AddListener(Events.VBEHAVIOR_GET_GRID_ITEM, GetGridItem);
        SyncRequestManager.AddListener(Events.VBEHAVIOR_IS_MOVABLE, GetIsMovable);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SyncRequestManager.RemoveListener(Events.VBEHAVIOR_GET_GRID_ITEM, GetGridItem);
        SyncRequestManager.RemoveListener(Events.VBEHAVIOR_IS_MOVABLE, GetIsMovable);
    }

    protected override void OnFrame()
    {
        if (removalInProgress || !IsDue || CurrentMode.State != GameControllerBase.States.WatchSelf)
            return;
        removalInProgress = true;
        LogicProxy.Remove_Expansion(CurrentPlayer.UUID, VGO.ObjectID).OnClientRespond(OnRemovalAnswered);
    }

    private void OnRemovalAnswered(LogicProxy.UserOperationResult result)
    {
        removalInProgress = false;
        if (result.IsApproved)
            Announce(Events.VBEHAVIOR_GRID_ITEM_REMOVED);
    }

    private void AnnounceClearing() => Announce(Events.VBEHAVIOR_GRID_ITEM_REMOVING);

    private VBehaviorGridItem GetGridItem() => this;

    private bool GetIsMovable() => IsMovable;
}
