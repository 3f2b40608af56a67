namespace Okaro.Logic.GameManager;

/// <summary>
/// Removes its object of the start-up scene once the player's farm stands. The map's answer comes well before that:
/// a large farm is built over many frames, and the HUD comes only after its last object, so the screen waits for the
/// game's start rather than for the answer.
/// </summary>
public sealed class InitializationOnlyObject : WorldMonoBehavior
{
    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnRemove() => EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);

    private void OnGameStarted() => Development.DestroySceneObject(Node);
}
