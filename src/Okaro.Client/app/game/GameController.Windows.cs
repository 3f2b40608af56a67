namespace Okaro.Logic.GameManager;

// The windows that are made ahead of their first use, and those that play begins with.
public sealed partial class GameController
{
    private const float PRELOAD_DELAY = 0.6f;

    private static readonly string[] Common2DWindows =
    [
        "AchievementsWindow",
        "AdvertiseWindow",
        "AvatarSelectionWindow",
        "ClanWindow",
        "EventsWindow",
        PLACEMENT_WINDOW,
        "FriendListWindow",
        "Inventory",
        "ItemCostWindow",
        "LoadingWindow",
        "NotificationBallonWindow",
        "NotificationDialogueWindow",
        "NotificationLevelUpWindow",
        "NotificationPopupWindow",
        "OrderBoardWindow",
        "QuestWindow",
        "RoadSideShopWindow",
        "SettingWindow",
        "ShopWindow",
        "StoryBoardWindow",
        "UnlockExpansionWindow",
        "QueueProductionWindow",
        "ShipSignWindow",
    ];

    private static readonly string[] Common3DWindows = ["ProductCollectThreeDParallel", "ProductCollectThreeDQueue"];

    private bool isDataLoaded;

    /// <summary>Loads the common windows into their pool during the start-up, so that opening one later is quick.</summary>
    public void FillWindowList()
    {
        if (isDataLoaded)
            return;

        isDataLoaded = true;
        foreach (var name in Common2DWindows)
            JobManager.Instance.AddOnce(() => WindowsManager.Instance.Load2DWindow(name)?.Close(), PRELOAD_DELAY);
        foreach (var name in Common3DWindows)
            JobManager.Instance.AddOnce(() => WindowsManager.Instance.Load3DWindow(name)?.Close(), PRELOAD_DELAY);
    }

    private void OnGameStarted()
    {
        StorageIndicatorWindow.Instance.Show();
        StatsIndicatorWindow.Instance.Show();
        MainMenuWindow.Instance.Show();
    }
}
