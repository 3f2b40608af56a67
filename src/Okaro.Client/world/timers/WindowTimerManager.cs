/*
 * Turns a construction event into a timer window through a chain of delayed steps.
 * ConstructionStarted matches the event to the VGO on the parent node, WaitForOwnFarm goes on at
 * once or waits for the map to load, and OpenWindow checks the building and the game state again,
 * since both may have changed during the delays. The two fields carry the building through the
 * chain and are cleared on deactivation.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>On a building's model: puts a timer over the site when its construction begins on the player's own farm.</summary>
public sealed class WindowTimerManager : WorldMonoBehavior
{
    public const string constructionWindowName = "ConstructionWindow3D";

    private const float MODE_CHECK_DELAY = 0.5f;
    private const float OPENING_DELAY = 1;

    private VGO? ownerVgo;
    /// <summary>
    /// Node of the building whose window was last asked for. OpenWindow compares against it, so a
    /// repeated event or map load does not ask for a second window.
    /// </summary>
    private Node? reservedObject;

    protected override void OnActivate()
    {
        base.OnActivate();
        if (GameController.CurrentState != GameControllerBase.States.WatchOther)
            EventManager.AddListener<VGO>(VGOEvents.VBEHAVIOR_CONSTRUCTION_STARTED, ConstructionStarted);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        (ownerVgo, reservedObject) = (null, null);
        EventManager.RemoveListener<VGO>(VGOEvents.VBEHAVIOR_CONSTRUCTION_STARTED, ConstructionStarted);
        EventManager.RemoveListener(MapEvents.USER_MAP_LOADED, InitilizeWindow);
    }

    private void ConstructionStarted(VGO building)
    {
        if (Node.Parent is not { } parent)
            return;
        ownerVgo ??= parent.Get<VGO>();
        if (ownerVgo is null)
            Development.Assert(false, $"OwnerVgo is null somethings wrong happened on {parent.Name}");
        else if (building == ownerVgo && !building.IsLogicOnly)
            DelayedCall(WaitForOwnFarm, MODE_CHECK_DELAY);
    }

    private void WaitForOwnFarm()
    {
        if (CurrentMode.IsAtHome)
            InitilizeWindow();
        else if (ownerVgo is not null)
        {
            // Removing first keeps a single subscription when this step runs again before the map
            // has loaded.
            EventManager.RemoveListener(MapEvents.USER_MAP_LOADED, InitilizeWindow);
            EventManager.AddListener(MapEvents.USER_MAP_LOADED, InitilizeWindow);
        }
    }

    private void InitilizeWindow() => DelayedCall(OpenWindow, OPENING_DELAY);

    private void OpenWindow()
    {
        // The map event has done its work once this step is reached; later loads must not restart
        // the chain.
        EventManager.RemoveListener(MapEvents.USER_MAP_LOADED, InitilizeWindow);
        if (ownerVgo is not { IsAlive: true } building || reservedObject == building.Node)
            return;
        // A player who goes straight on to place the next building must still get this one's timer.
        if (GameController.CurrentState == GameControllerBase.States.Edit)
            InitilizeWindow();
        else if (
            GameController.CurrentState == GameControllerBase.States.WatchSelf
            && building.AskConstruction()?.IsFinished() == false
        )
        {
            WindowsManager.Instance.Load3DWindow(constructionWindowName)?.Show(building);
            reservedObject = building.Node;
        }
    }
}
