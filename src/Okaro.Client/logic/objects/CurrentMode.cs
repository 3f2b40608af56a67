namespace Okaro.Logic.VGOSystem;

/// <summary>The game controller's mode, for objects that may exist before the controller does or outlive it.</summary>
public static class CurrentMode
{
    public static GameControllerBase.States State => GameController.CurrentState;

    /// <summary>The player is on the own farm, watching or editing it.</summary>
    public static bool IsAtHome => State is GameControllerBase.States.WatchSelf or GameControllerBase.States.Edit;
}
