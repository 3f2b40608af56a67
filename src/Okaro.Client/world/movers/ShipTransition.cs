/*
 * Moves a ship between its dock and a far spot as the order data changes. A refresh event reaches
 * OnShipData: the first one after an activation puts the ship straight in its place, and later
 * ones set up a leg. OnFrame then moves the ship through the base class's Travel until the leg
 * ends. Travel runs only while currentState is Movment, and both setting up and ending a leg go
 * through Halt, which makes it Idle.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Keeps the ship at the dock while it can be filled, and sails it out when it is done or its time is over.</summary>
public sealed class ShipTransition : Shuttle
{
    private ParticleEmitter? steamParticle;
    private AudioPlayerInstance? shipArive;
    private AudioPlayerInstance? shipLeave;
    private bool orderDeliverIsNear = true;
    private bool hasSeenData;
    private bool isSteaming = true;

    /// <summary>
    /// Travel counts the ship as overshot once it is farther from its target than the path length
    /// plus this: on a way of 100, beyond 105.
    /// </summary>
    public ShipTransition() => errorOfCalculate = 5f;

    public enum ShipState
    {
        Idle,
        Movment,
        ChangeDestination,
        ConfusionState,
    }

    public ShipState currentState { get; private set; }

    protected override bool IsConfused => currentState == ShipState.ConfusionState;

    private static bool HasShip => ShipManager.HasInstance && ShipManager.Instance.ShipData is not null;

    /// <summary>
    /// A missing ship counts as leaving, and is tested first because the other two tests need
    /// ShipManager.Instance.
    /// </summary>
    private static bool IsLeaving =>
        !HasShip || ShipManager.Instance.IsCompleted() || ShipManager.Instance.IsTimeOver();

    public void DataLoaded() => Place(away: IsLeaving);

    public void DataUpdate()
    {
        var isLeaving = IsLeaving;
        // Setting up a departure that is already running would restart its clock and throw the
        // ship back to the dock.
        if (isLeaving && currentState == ShipState.Movment)
            return;
        SetUpLeg(outbound: isLeaving);
        if (isLeaving)
            TimeLegFromNow();
        // This must follow SetUpLeg, which sets the state to Idle on its way through Halt.
        currentState = ShipState.Movment;
    }

    public void ShipArive() => shipArive.PlayUnlessPlaying();

    public void ShipLeave() => shipLeave.PlayUnlessPlaying();

    protected override void Halt() => currentState = ShipState.Idle;

    protected override void OnCreate()
    {
        steamParticle = Node.FindDeep("SteamParticle")?.GetInChildren<ParticleEmitter>(includeInactive: true);
        JobManager.Instance.AddOnce(LoadSounds);
        // The base class levels the dock point with the far one, so it must run before DataLoaded
        // copies one of those positions to the ship.
        base.OnCreate();
        DataLoaded();
    }

    /// <summary>
    /// Presetting isSteaming to true makes the first idle frame differ from it, so SetSteaming
    /// really stops the emitter.
    /// </summary>
    protected override void OnActivate()
    {
        (hasSeenData, isSteaming) = (false, true);
        EventManager.AddListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_REFRESHED, OnShipData);
        EventManager.AddListener(OrderBoardEvents.TIME_BASED_ORDER_GENERATE_ITEMS, ShipArive);
        EventManager.AddListener(OrderBoardEvents.TIME_BASED_ORDER_FINISHED, ShipLeave);
    }

    protected override void OnDeactivate()
    {
        EventManager.RemoveListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_REFRESHED, OnShipData);
        EventManager.RemoveListener(OrderBoardEvents.TIME_BASED_ORDER_GENERATE_ITEMS, ShipArive);
        EventManager.RemoveListener(OrderBoardEvents.TIME_BASED_ORDER_FINISHED, ShipLeave);
    }

    protected override void OnFrame()
    {
        if (currentState == ShipState.Idle && !HasShip && IsAway && orderDeliverIsNear)
            Approach();
        else if (currentState == ShipState.Movment && !Travel())
            orderDeliverIsNear = true;
        SetSteaming(currentState == ShipState.Movment);
    }

    private void OnShipData()
    {
        if (hasSeenData)
            DataUpdate();
        else
            DataLoaded();
        hasSeenData = true;
    }

    // Without a ship there is no time of arrival to sail by, so the boat is put on the dock.
    private void Approach()
    {
        Place(away: false);
        (currentState, orderDeliverIsNear) = (ShipState.Movment, false);
    }

    private void SetSteaming(bool steams)
    {
        if (steams == isSteaming)
            return;
        isSteaming = steams;
        if (steams)
            steamParticle?.Play();
        else
            steamParticle?.Stop();
    }

    /// <summary>
    /// Until this job has run both sounds are null, and PlayUnlessPlaying then does nothing.
    /// </summary>
    private void LoadSounds() =>
        (shipArive, shipLeave) = (EffectSounds.Keep("SFX/ShipArrival"), EffectSounds.Keep("SFX/ShipLeave"));
}
