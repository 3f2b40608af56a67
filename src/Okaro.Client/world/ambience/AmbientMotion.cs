/*
 * Holds back the frame work of its subclasses with one flag that they all share. An object that
 * begins before GAME_STARTED listens for it, and a later one finds the flag set. A subclass with
 * its own OnBegin must call this one, or it may never hear the start.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Motion that holds still until the game has started, after which latecomers move at once.</summary>
public abstract class AmbientMotion : WorldMonoBehavior
{
    private static bool isGameLoaded;

    /// <summary>
    /// A static flag would outlast a restart within the process, so the reset clears it.
    /// </summary>
    static AmbientMotion() => ProcessState.OnReset(() => isGameLoaded = false);

    protected abstract void Move();

    protected override void OnBegin()
    {
        if (!isGameLoaded)
            EventManager.AddListener(GameEvents.GAME_STARTED, GameStarted);
    }

    protected override void OnRemove() => EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);

    protected override void OnFrame()
    {
        if (isGameLoaded)
            Move();
    }

    private void GameStarted()
    {
        isGameLoaded = true;
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);
    }
}
