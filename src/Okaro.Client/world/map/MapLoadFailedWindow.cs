namespace Okaro.UI;

/// <summary>Says that a farm could not be loaded, and offers a restart. It covers whatever else is on the screen.</summary>
public sealed class MapLoadFailedWindow : UIMonoBehavior
{
    public static void Open() =>
        AssetsManager.Instance.CreateFromPrefab("Windows/MapLoadFailedWindow", inApplicationLifetime: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        Bind("RestartButton", GameController.ScheduleForRestart);

        // Input is off from the map's arrival until the game starts, which now it never will.
        InputSystem.Instance.OnGameStart();
    }
}
