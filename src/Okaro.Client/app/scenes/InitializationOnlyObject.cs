namespace Okaro.Logic.GameManager;

/// <summary>
/// Removes its object of the start-up scene once the player's farm stands. The map's answer comes well before that:
/// a large farm is built over many frames, and the HUD comes only after its last object, so the screen waits for the
/// game's start rather than for the answer.
/// </summary>
public sealed class InitializationOnlyObject : WorldMonoBehavior
{
    // The game's start reaches each listener as a job of its own, and a busy frame may leave the HUD's for the next.
    internal const int FRAMES_TO_WAIT_FOR_HUD = 120;

    private int framesSinceStart = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnRemove() => EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);

    private void OnGameStarted() => framesSinceStart = 0;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (framesSinceStart < 0)
            return;
        if (IsHudUp || ++framesSinceStart > FRAMES_TO_WAIT_FOR_HUD)
            Development.DestroySceneObject(Node);
    }

    // Asked of the windows that are made, so that a game without a HUD does not make one by asking.
    private static bool IsHudUp => WindowsManager.Instance.Windows.OfType<MainMenuWindow>().Any(hud => hud.IsUp);
}
