namespace Okaro.UI.Windows;

/// <summary>
/// Keeps the sign over the ship in step with its crates, from the first loading on, shown or not. Shown, it glides the
/// camera to the dock, sounds the horn and closes again.
/// </summary>
public sealed class ShipSignWindow : WindowBase
{
    public const string OnDockButtonClickAudioPath = "ShipHorn";
    private const int SHIP_ID = 422;
    private const float HORN_LOAD_DELAY = 2;
    private const float START_DELAY = 5;
    private const string SIGN = "Sign";

    private static readonly Vector3 Dock = new(325.9f, 2, -87.1f);

    private readonly uint requiredLevel = 10;
    private VGO? ownerVgo;
    private Animator? animator;
    private Node? shipSignWindow;
    private AudioPlayerInstance? hornShipAudio;
    private LogicProxy.GetShipDataResult? timeBasedOrder;
    private CameraMoveListener cameraMoves = null!;

    /// <summary>The animator's parameter that is on while the ship waits for goods.</summary>
    public string idleID { get; set; } = "Idle";

    private static bool IsWatchingSelf => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    public override void Show(params object?[] arguments)
    {
        if (ownerVgo is null || !IsWatchingSelf)
        {
            Close();
            return;
        }
        if (CurrentPlayer.Level < requiredLevel)
        {
            NeedMoreLevelWindow.ShowIfBelow((int)requiredLevel);
            Close();
            return;
        }

        base.Show(arguments);
        DataLoaded();
        CameraController.Instance.LookAt(Dock);
        hornShipAudio?.Play();
        Close();
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        if (animator is null || ownerVgo is null)
            return;
        if (state == GameControllerBase.States.WatchSelf)
            DataLoaded();
        else
            ShowSign(false);
    }

    /// <summary>Shows the sign exactly while the own ship waits at the dock with crates to fill.</summary>
    public void DataLoaded()
    {
        if (!FindShip())
            return;
        animator?.SetBool(idleID, false);
        if (CurrentPlayer.Level < requiredLevel)
            return;

        var ships = ShipManager.Instance;
        timeBasedOrder = ships.ShipData;
        ShowSign(timeBasedOrder is not null && !ships.IsCompleted() && !ships.IsTimeOver());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cameraMoves = new CameraMoveListener(Close);
        JobManager.Instance.AddOnce(LoadHorn, HORN_LOAD_DELAY);
        EventManager.AddListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_REFRESHED, DataLoaded);
        EventManager.AddListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_UNAVAILABLE, DataLoaded);
        DataLoaded();

        // Heard for as long as the game runs; a restart empties the event bus.
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
        EventManager.AddListener<VGO>(VGOEvents.VGO_ADDED, OnObjectAdded);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        cameraMoves.Start();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        cameraMoves.Stop();
    }

    private void OnGameStarted() => DelayedCall(DataLoaded, START_DELAY);

    // A map that is loaded again brings a new ship, whose sign starts hidden.
    private void OnObjectAdded(VGO added)
    {
        if (added.Identifier.ID != SHIP_ID || added == ownerVgo)
            return;
        ownerVgo = null;
        DataLoaded();
    }

    private void LoadHorn()
    {
        hornShipAudio = AudioManager.Instance.Load(OnDockButtonClickAudioPath, AudioManager.SoundTypes.Effect);
        Development.Assert(hornShipAudio is not null, "HornShipAudio is null in ship flag");
        hornShipAudio?.AutoUnload = false;
        hornShipAudio?.Volume = AudioPlayerInstance.FULL_VOLUME;
    }

    // The last of the ships on the map that is drawn, as the map lists them.
    private bool FindShip()
    {
        if (ownerVgo is not { IsAlive: true })
        {
            ownerVgo = MapLoader.Instance.FindVGOs(new VGOIdentifier(SHIP_ID))?.LastOrDefault(IsShown);
            (animator, shipSignWindow) = (null, null);
        }
        if (ownerVgo is null)
            return false;

        animator ??= ownerVgo.Node.GetInChildren<Animator>(includeInactive: true);
        shipSignWindow ??= ownerVgo.Node.FindDeep(SIGN);
        Development.Assert(animator is not null, "Animator is null in ship flag ");
        return true;
    }

    private static bool IsShown(VGO ship) => !ship.IsLogicOnly && ship.Node.ActiveInHierarchy;

    private void ShowSign(bool isWaiting)
    {
        animator?.SetBool(idleID, isWaiting);
        shipSignWindow?.SetActive(isWaiting);
    }
}
