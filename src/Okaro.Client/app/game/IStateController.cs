namespace Okaro.Logic.GameManager;

/// <summary>Something that adapts to the game's mode: an object, a behaviour or a window.</summary>
public interface IStateController
{
    void OnChangeState(GameControllerBase.States state);
}
