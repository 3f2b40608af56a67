/*
 * Keeps the current mode and passes each change to the objects on the map, to the windows and then
 * to event listeners. OnCreate makes the grid and camera, and OnActivate ties the input events to
 * virtual handlers, which a derived mode overrides without registering anything itself. StartGame
 * loads the player's map, announces the start and makes sure that operations are loaded before it
 * calls back.
 */
namespace Okaro.Logic.GameManager;

/// <summary>Holds the game's mode and tells the map and the windows of it; makes the grid and the camera.</summary>
public partial class GameControllerBase
{
    private States state;

    /// <summary>Setting it tells everyone, also when the mode stays the same.</summary>
    public virtual States State
    {
        get => state;
        set
        {
            // Stored before anyone is told, so a controller that reads State while adapting sees
            // the new mode.
            state = value;
            foreach (var controller in StateControllers)
                controller.OnChangeState(value);
            CameraController.Instance.DragEnabled = true;
            EventManager.BroadcastAll(WindowEvents.GAME_CONTROLLER_STATE_CHANGED, value);
        }
    }

    /// <summary>
    /// A new array on each read: objects and windows may come or go while a change is being passed
    /// round, without upsetting the loop. Keep the result rather than reading it repeatedly.
    /// </summary>
    public IStateController[] StateControllers => [.. MapLoader.Instance.OnMap, .. WindowsManager.Instance.Windows];

    /// <summary>False for a mode that works on the grid and the camera of another.</summary>
    protected virtual bool MakesTheWorld => true;

    /// <summary>The object whose own shape is under the point: a building's box must not answer for its neighbour.</summary>
    public static VGO? GetVGOUnderTouch(Vector2 screenPosition) =>
        ScreenInputRay.Instance.RaycastShape(screenPosition, out var hit, ~Layers.TERRAIN_LAYER_MASK)
            ? hit.Node?.Get<VGO>()
            : null;

    public virtual void StartGame(Action? onComplete = null) =>
        MapLoader.Instance.LoadUserMap(
            () => EventManager.BroadcastAll(GameEvents.GAME_WAITING),
            () =>
            {
                EventManager.BroadcastAllAsync(GameEvents.GAME_STARTED);

                // The manager is made after the map's announcement, on which it would have fetched by itself.
                var missedMapLoad = !OperationManager.HasInstance;
                // Instance may create the manager, so HasInstance has to be read before it; read
                // afterwards, it would no longer show that the manager had missed the map.
                var operations = OperationManager.Instance;
                if (missedMapLoad)
                    operations.ReloadOperations();
                onComplete?.Invoke();
            }
        );

    public virtual void GoToMainMenu(Action? onComplete = null) { }

    public virtual void LoadMainMenu() { }

    /// <summary>
    /// Taps on other layers, or where no object's shape is hit, are ignored. Otherwise the object's
    /// own node hears of the tap first, then everyone.
    /// </summary>
    protected virtual void OnTap(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        if (layer != TouchState.Layers.World || GetVGOUnderTouch(position) is not { } vgo)
            return;
        EventManager.BroadcastOnObject(GameEvents.ON_VGO_TAPPED, vgo.Node);
        EventManager.BroadcastAll(GameEvents.VBEHAVIOR_VGO_TAPPED, vgo);
    }

    protected virtual void OnTapAndHold(Vector2 position, TouchState.Layers layer, float holdTime) { }

    protected virtual void OnTapBegin(Vector2 position, TouchState.Layers layer) { }

    protected virtual void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerId) { }

    protected virtual void OnDragEnd(Vector2 direction, TouchState.Layers layer, int fingerId) { }

    protected virtual void OnTapEnd(Vector2 direction, TouchState.Layers layer) { }

    /// <summary>
    /// An object that joins the map after the mode was set missed that change, so it is given the
    /// current one here.
    /// </summary>
    protected virtual void OnVGOAdded(VGO vgo) => vgo.OnChangeState(State);

    protected override void OnCreate()
    {
        base.OnCreate();
        // A mode that shares another's world stops here, or there would be a second grid and
        // camera.
        if (!MakesTheWorld)
            return;
        AssetsManager.Instance.CreateFromPrefab("Grid", inApplicationLifetime: true);
        AssetsManager.Instance.CreateFromPrefab("GameCamera", inApplicationLifetime: true);
    }

    /// <summary>
    /// Each listener added here needs its counterpart in OnDeactivate, with the same event, types
    /// and method. One left behind would be called while the controller is inactive, and twice per
    /// event after the next activation.
    /// </summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<VGO>(VGOEvents.VGO_ADDED, OnVGOAdded);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGO>(VGOEvents.VGO_ADDED, OnVGOAdded);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
    }
}
