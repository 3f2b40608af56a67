namespace Okaro.Logic.GameManager;

/// <summary>Removes its object of the start-up scene when the player's map has arrived.</summary>
public sealed class InitializationOnlyObject : WorldMonoBehavior
{
    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_WAITING, OnGameWaiting);
    }

    protected override void OnRemove() => EventManager.RemoveListener(GameEvents.GAME_WAITING, OnGameWaiting);

    private void OnGameWaiting() => Development.DestroySceneObject(Node);
}
