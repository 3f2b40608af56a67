/*
 * Follows one progress from start to end by comparing a stored finish time with the server's
 * clock. OnProgressStarted marks it as started, and OnFrame waits until IsTimeOver holds, then
 * marks it as finished and calls OnProgressFinished; both announce an event whose name a subclass
 * can override. ProgressTime is only a setting here: FinishTime is not worked out from it and has
 * to be set separately. Between activation and deactivation, sync requests can reach this instance
 * and spend its cost.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Runs one timed progress against the server's clock, and announces its start and its end.</summary>
public abstract partial class VBehaviorProgressive : VBehaviorBase
{
    private float progressTime = 10;

    public enum InProgressActions
    {
        Nothing,
        FreezeAll,
    }

    /// <summary>When the time is over, the player has to open the building.</summary>
    public bool HavePremiere { get; set; }

    public bool IsPremiered { get; protected set; }

    public bool IsReadyToPremiered { get; protected set; }

    public InProgressActions InProgressAction { get; set; }

    public CostInfo Cost { get; set; } = new();

    public SkipParametersInfo SkipParameters { get; set; } = new();

    /// <summary>Seconds.</summary>
    public virtual float ProgressTime
    {
        get => progressTime;
        set => progressTime = value;
    }

    protected bool Started
    {
        get;
        // Each write, of true or false, also clears SkipsFrames, so setting this again has an
        // effect even when the value stays the same.
        set => (field, SkipsFrames) = (value, false);
    }

    protected bool Finished
    {
        get;
        set => (field, SkipsFrames) = (value, false);
    }

    /// <summary>
    /// A moment on the server's clock, not a remaining time: a progress of 10 seconds begun at 500
    /// has to store 510.
    /// </summary>
    protected double FinishTime { get; set; }

    protected virtual string SpendRequiredCostEventName => "";

    protected virtual string GetInstanceEventName => "";

    protected virtual string OnProgressStartedEventName => "";

    protected virtual string OnProgressFinishedEventName => "";

    protected bool IsTimeOver => ServerInfo.Instance.CurrentTime >= FinishTime;

    public bool IsUnderway => Started && !Finished;

    public double GetFinishTime() => FinishTime;

    public bool IsFinished() => Finished;

    /// <summary>
    /// Returns the result of the spending. A multiplier of 1 uses Cost as it is; 3 spends
    /// Cost.Times(3).
    /// </summary>
    public bool OnSpendRequiredCosts(CostTypes type, uint multiplier) =>
        CostRewardManager.Instance.SpendCost(multiplier == 1 ? Cost : Cost.Times((int)multiplier), type);

    public override void OnChangeState(GameControllerBase.States state) =>
        enabled = state == GameControllerBase.States.WatchSelf;

    /// <summary>
    /// The chain runs through the setters of Started and Finished, so SkipsFrames is cleared for
    /// the reused object too.
    /// </summary>
    public override void GoOutOfPool() => Started = Finished = IsPremiered = IsReadyToPremiered = false;

    protected virtual void OnProgressStarted()
    {
        Started = true;
        Announce(OnProgressStartedEventName);
    }

    protected virtual void OnProgressFinished() => Announce(OnProgressFinishedEventName);

    protected override void OnActivate()
    {
        base.OnActivate();
        SyncRequestManager.AddListener(GetInstanceEventName, GetInstance);
        if (SpendRequiredCostEventName != "")
            SyncRequestManager.AddListener(SpendRequiredCostEventName, OnSpendRequiredCosts);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SyncRequestManager.RemoveListener(GetInstanceEventName, GetInstance);
        // Must be the same condition as in OnActivate, so that what was added there is removed
        // here.
        if (SpendRequiredCostEventName != "")
            SyncRequestManager.RemoveListener(SpendRequiredCostEventName, OnSpendRequiredCosts);
    }

    protected override void OnFrame()
    {
        if (Finished || !IsTimeOver)
            return;
        // Set before the announcement, so that overrides and listeners already see a finished
        // progress and the next frame returns early.
        Finished = true;
        OnProgressFinished();
    }

    private VBehaviorProgressive GetInstance() => this;

    /// <summary>Tuning of skips that definitions carry. The prices themselves come from a formula.</summary>
    public sealed record SkipParametersInfo(
        float TimeMultiplier = 0,
        float SoftCurrencyMultiplier = 0,
        float HardCurrencyMultiplier = 0
    );
}
