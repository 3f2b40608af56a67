/*
 * Moves the buyer between two places by switching between Idle and Movment. A refresh of the
 * buyer's data sets up a leg and starts the movement, and OnFrame then calls Travel until it
 * returns false. A find is only remembered when its event comes; ArmWalkBack starts the clock of
 * the way back once the buyer is idle, away and in the Found state. Loading and changes of the
 * game's state place him directly, without a walk.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Walks the travelling buyer away while he searches, and back once he has found the goods.</summary>
public sealed class BuyerTransition : Shuttle
{
    private const string WALK_PARAMETER = "Walk";

    /// <summary>Set from outside to reverse the leg at once.</summary>
    public bool Swap;

    private Animator? animator;
    /// <summary>
    /// Stays set from the search event until ArmWalkBack can use it, since the find may be
    /// announced before the other conditions hold.
    /// </summary>
    private bool itemFind;
    /// <summary>
    /// Lets the way back be timed once: ArmWalkBack clears it, and the end of a leg sets it again.
    /// </summary>
    private bool offerDeliver = true;

    public BuyerTransition() => errorOfCalculate = 30f;

    public enum BuyerState
    {
        Idle,
        Movment,
        ChangeDestination,
        ConfusionState,
    }

    public BuyerState currentState { get; private set; }

    protected override bool IsConfused => currentState == BuyerState.ConfusionState;

    private static LogicProxy.GetBuyerStateResult? Buyer => BuyerManager.Instance.BuyerInfo;

    /// <summary>
    /// False as well while there is no buyer information, so the buyer then counts as being at
    /// home.
    /// </summary>
    private static bool IsSearching => Buyer?.State == LogicProxy.GetBuyerStateResult.States.Searching;

    public void DataLoaded() => Place(away: IsSearching);

    public void DataUpdate()
    {
        SetUpLeg(outbound: IsSearching);
        // Only the way out starts its clock here. ArmWalkBack has timed the way back, and
        // restarting it would lose the time already passed.
        if (IsSearching)
            TimeLegFromNow();
        currentState = BuyerState.Movment;
    }

    public void ItemFind() => itemFind = true;

    /// <summary>
    /// Outside the player's own farm view the buyer is placed away, whatever his state.
    /// </summary>
    public void OnGameControllerStateChange(GameControllerBase.States state) =>
        Place(away: state != GameControllerBase.States.WatchSelf || IsSearching);

    protected override void Halt() => currentState = BuyerState.Idle;

    protected override void OnCreate()
    {
        base.OnCreate();
        animator = Node.GetInChildren<Animator>(includeInactive: true);
        // Listened to from creation to removal, unlike the events in OnActivate, so the start of
        // the game also reaches an inactive buyer.
        EventManager.AddListener(GameEvents.GAME_STARTED, DataLoaded);
    }

    protected override void OnRemove() => EventManager.RemoveListener(GameEvents.GAME_STARTED, DataLoaded);

    protected override void OnActivate()
    {
        EventManager.AddListener(BuyerEvents.KEY_BUYER_INFO_UPDATE, DataUpdate);
        EventManager.AddListener(VGOEvents.VBEHAVIOR_SEARCH_RESULT_READY, ItemFind);
        EventManager.AddListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnGameControllerStateChange
        );
    }

    protected override void OnDeactivate()
    {
        EventManager.RemoveListener(BuyerEvents.KEY_BUYER_INFO_UPDATE, DataUpdate);
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_SEARCH_RESULT_READY, ItemFind);
        EventManager.RemoveListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnGameControllerStateChange
        );
    }

    protected override void OnFrame()
    {
        // Comes before the check for a buyer, so a swap is taken up even when none is available.
        if (Swap)
        {
            SwapPoint();
            (currentState, Swap) = (BuyerState.Movment, false);
        }
        // HasInstance is tested first, so that Instance is not touched without a manager.
        if (!BuyerManager.HasInstance || !BuyerManager.Instance.IsBuyerAvalaible)
            return;

        if (currentState == BuyerState.Idle)
            ArmWalkBack();
        else if (currentState == BuyerState.Movment && !Travel())
            offerDeliver = true;
        animator?.SetFloat(WALK_PARAMETER, currentState == BuyerState.Movment ? 1 : 0);
    }

    // The walk back is timed from when the find was noticed, though it starts with the next refresh.
    private void ArmWalkBack()
    {
        // Missing buyer information also stops here, as null is not Found. Both flags then keep
        // their values, and the next idle frame tries again.
        if (!itemFind || !offerDeliver || !IsAway || Buyer?.State != LogicProxy.GetBuyerStateResult.States.Found)
            return;
        TimeLegFromNow();
        offerDeliver = itemFind = false;
    }
}
