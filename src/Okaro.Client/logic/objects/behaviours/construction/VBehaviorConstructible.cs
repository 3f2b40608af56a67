namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>
/// On a building, its construction: the object is held frozen until the time is over and, where it has one, until its
/// premiere. On a product or a catch it only carries the time, the cost and the yield of one run.
/// </summary>
public partial class VBehaviorConstructible : VBehaviorProgressive
{
    private const float PREMIERE_READY_DELAY = 0.2f;
    private const float PREMIERE_DURATION = 3f;

    private VGO.RuntimeVBehavior? constructibleController;
    private bool firstPlacementDone;
    private bool alreadyStarted;
    private bool finishingInProgress;

    /// <summary>The units that one finished run yields.</summary>
    public uint GenerateCount { get; set; }

    public VGOIdentifier[]? DependenciesVGOID { get; set; }

    public CostInfo SkipTimeCost => Finished ? new CostInfo() : CostOfSkippingTo(FinishTime);

    protected override string SpendRequiredCostEventName => Events.VBEHAVIOR_SPEND_REQUIRED_COSTS;

    protected override string GetInstanceEventName => Events.VBEHAVIOR_GET_CONSTRUCTOR_INFO;

    protected override string OnProgressStartedEventName => Events.VBEHAVIOR_CONSTRUCTION_STARTED;

    protected override string OnProgressFinishedEventName => Events.VBEHAVIOR_CONSTRUCTION_FINISHED;

    public bool IsConstructionAlreadyStarted() => alreadyStarted;

    public bool AreDependenciesAvailable() =>
        DependenciesVGOID?.All(id => MapLoader.Instance.FindVGO(id) is not null) ?? true;

    /// <summary>Pays gems for the remaining time.</summary>
    public virtual void Skip(Action? onApprove = null, Action? onReject = null)
    {
        if (!OperationCallbacks.AffordOrReject(SkipTimeCost, onReject))
            return;
        LogicProxy
            .Skip_Construction_Time(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result => result.Status.CallBack(onApprove, onReject));
    }

    /// <summary>The player opens the finished building.</summary>
    public void PremiereDone()
    {
        if (
            HavePremiere
            && !IsPremiered
            && !finishingInProgress
            && CurrentMode.State == GameControllerBase.States.WatchSelf
        )
            RequestPremiere(Celebrate);
    }

    /// <summary>For the data provider.</summary>
    public void StartConstruction(float totalTime)
    {
        if (alreadyStarted)
            return;
        if (!Started)
            FinishTime = ServerInfo.Instance.CurrentTime + totalTime;
        TakeUp();
    }

    /// <summary>For the data provider.</summary>
    public void SkipConstructionTime() => FinishTime = ServerInfo.Instance.CurrentTime;

    /// <summary>For the data provider.</summary>
    public void PremierConstruction() => IsPremiered = Finished = true;

    /// <summary>The timer goes on in every mode, since its own controller keeps the object frozen.</summary>
    public override void OnChangeState(GameControllerBase.States state) => enabled = true;

    public override void OnMapLoaded()
    {
        var isAtHome = VGO.State is GameControllerBase.States.WatchSelf or GameControllerBase.States.Edit;
        if (isAtHome && !Finished && !VGO.IsLogicOnly)
            OnProgressStarted();
        // The site's looks may have come up after the first announcement.
        if (IsUnderway)
            base.OnProgressStarted();
        if (HavePremiere)
            IsReadyToPremiered = IsPremiered;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        alreadyStarted = false;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        firstPlacementDone = true;
    }

    protected override void OnFrame()
    {
        if (!IsUnderway)
            SkipsFrames = true;
        else if (IsTimeOver && HavePremiere)
            PremiereReady();
        else if (IsTimeOver && !finishingInProgress)
            OnProgressFinished();
    }

    protected override void OnProgressStarted()
    {
        if (alreadyStarted)
            return;
        if (Started)
        {
            TakeUp();
            return;
        }
        FinishTime = ServerInfo.Instance.CurrentTime + ProgressTime;
        LogicProxy.Start_Construction(CurrentPlayer.UUID, VGO.ObjectID, ProgressTime);
    }

    protected override void OnProgressFinished()
    {
        if (!CurrentMode.IsAtHome)
            return;
        if (!HavePremiere)
            RequestPremiere(onApprove: null);
        constructibleController?.Destroy();
        constructibleController = null;
        base.OnProgressFinished();
    }

    private void TakeUp()
    {
        alreadyStarted = true;
        base.OnProgressStarted();
        // A site that was parked still has its controller, and a second one would never be removed.
        if (constructibleController?.VBehavior.IsAlive != true)
            constructibleController = VGO.AddRuntimeVBehavior<VBehaviorConstructibleController>(0);
        constructibleController!.VBehavior.OnChangeState(VGO.State);
    }

    private void PremiereReady()
    {
        if (IsReadyToPremiered || IsPremiered || CurrentMode.State != GameControllerBase.States.WatchSelf)
            return;
        IsReadyToPremiered = true;
        Later(PREMIERE_READY_DELAY, () => Announce(Events.VBEHAVIOR_CONSTRUCTION_PREMIERE_READY));
    }

    private void RequestPremiere(Action? onApprove)
    {
        finishingInProgress = true;
        LogicProxy
            .Premier_Construction(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result =>
            {
                finishingInProgress = false;
                result.Status.CallBack(onApprove, null);
            });
    }

    private void Celebrate()
    {
        Announce(Events.VBEHAVIOR_CONSTRUCTION_PREMIERED);
        Later(PREMIERE_DURATION, OnProgressFinished);
    }

    // Meanwhile the object may have been through the pool and become another building.
    private void Later(float delay, Action call)
    {
        var building = VGO.ObjectID;
        DelayedCall(
            () =>
            {
                if (!IsDestroyed && VGO.ObjectID == building)
                    call();
            },
            delay
        );
    }
}
