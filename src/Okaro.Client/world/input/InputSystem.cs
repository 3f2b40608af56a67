/*
 * Owns the gestures, the event system and the input module on a permanent node, which Instance
 * creates on first use. Each frame is offered to the gestures in turn, and the events that they
 * broadcast reach the interface through the input module. From GAME_WAITING until the game starts
 * again no gesture is stepped.
 */
using Okaro.Logic.InputManager.Gestures;

namespace Okaro.Logic.InputManager;

/// <summary>Steps the gestures in each frame, until one of them claims it, and feeds the interface from them.</summary>
public sealed class InputSystem : WorldMonoBehavior
{
    private static InputSystem? instance;

    private GestureBase[] gestures = [];
    private bool gameStarted = true;

    static InputSystem() => ProcessState.OnReset(() => instance = null);

    /// <summary>
    /// An instance that is no longer alive is replaced, not just one that was never made.
    /// </summary>
    public static InputSystem Instance => instance.IsAlive ? instance! : instance = Create();

    public EventSystem EventSystem { get; private set; } = null!;

    public InputModule InputModule { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The order is the priority: a pinch is asked before a drag, and a drag before a tap,
        // which gets what the others leave.
        gestures = [new Pinch(), new Drag(), new Tap()];
        EventSystem = Node.Add<EventSystem>();
        InputModule = Node.Add<InputModule>();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStart);
        EventManager.AddListener(GameEvents.GAME_WAITING, OnGameWaiting);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        foreach (var gesture in gestures)
            gesture.OnActivate();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var gesture in gestures)
            gesture.OnDeactivate();
    }

    protected override void OnFrame()
    {
        if (!gameStarted)
            return;

        var claimed = false;
        foreach (var gesture in gestures)
        {
            // Those after the claimer drop what they had begun: Drag goes back to Idle and Tap
            // forgets its layer.
            if (claimed)
                gesture.OnUnhandled();
            else
                claimed = gesture.HandleInput();
        }
    }

    private static InputSystem Create()
    {
        // Frame hooks run in order of creation, and the touches must be read before the gestures look at them.
        _ = InputHelper.Instance;
        var node = new Node("InputSystem");
        PermanentObjects.MarkAsPermanent(node);
        return node.Add<InputSystem>();
    }

    public void OnGameStart() => gameStarted = true;

    private void OnGameWaiting() => gameStarted = false;
}
