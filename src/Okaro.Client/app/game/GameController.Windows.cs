namespace Okaro.Logic.GameManager;

// The windows that are made ahead of their first use, and those that play begins with.
public sealed partial class GameController
{
    private const float PRELOAD_DELAY = 0.6f;
    private const string WINDOW_PREFABS = "Prefabs/Windows/";

    private static readonly string[] Common2DWindows =
    [
        "AchievementsWindow",
        "AdvertiseWindow",
        "AvatarSelectionWindow",
        "BuyerWindow",
        "CharityWindow",
        "ClanWindow",
        "DailyRewardWindow",
        "DonationEventWindow",
        "EventsWindow",
        PLACEMENT_WINDOW,
        "FriendListWindow",
        "GetMoreCurrencyWindow",
        "Inventory",
        "ItemCostWindow",
        "LeagueWindow",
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
        "StoryWindow",
        "TimeOrderWindow",
        "UnlockExpansionWindow",
        "QueueProductionWindow",
        "ShipSignWindow",
    ];

    private static readonly string[] Common3DWindows =
    [
        "FishingProductionThreeDColectible",
        "ParallelProductionThreeD",
        "ParallelProductionThreeDCollectible",
        "ParallelProductionThreeDNonCollectible",
        "ParallelProductionThreeDSingle",
        "PetFeedingThreeDSingle",
        "ProductCollectThreeDParallel",
        "ProductCollectThreeDQueue",
    ];

    private readonly WindowMap windowList = [];
    private bool isDataLoaded;

    /// <summary>Loads the common windows into their pool during the start-up, so that opening one later is quick.</summary>
    public void FillWindowList()
    {
        if (isDataLoaded)
            return;

        isDataLoaded = true;
        foreach (var name in Common2DWindows)
            windowList[name] = false;
        foreach (var name in Common3DWindows)
            windowList[name] = true;
        foreach (var (name, is3D) in windowList)
            Preload(
                name,
                is3D
                    ? () => WindowsManager.Instance.Load3DWindow(name)?.Close()
                    : () => WindowsManager.Instance.Load2DWindow(name)?.Close()
            );
        JobManager.Instance.AddOnce(MakeStatsWidget, PRELOAD_DELAY);
    }

    // Most windows borrow the level, coins and gems; the first to open would otherwise make them. In the middle, they
    // do not slide.
    private static void MakeStatsWidget()
    {
        var widgets = ObjectPool<WidgetBase>.Instance;
        widgets.SendToPool(
            widgets.GetFromPool(
                new WindowsManager.WidgetUserData(
                    WidgetBase.WidgetTypes.UserStatInfoWidget,
                    WidgetBase.Alignments.Center,
                    WindowsManager.Instance.Canvas2D.Transform,
                    new UserStatInfoWidgetInfo(),
                    Vector2.Zero,
                    true,
                    true,
                    true
                )
            )
        );
    }

    // Some of the common windows are not in this version, which is no fault until something opens one.
    private static void Preload(string name, Action load)
    {
        if (Resources.Exists(WINDOW_PREFABS + name))
            JobManager.Instance.AddOnce(load, PRELOAD_DELAY);
        else
            Log.Info($"Window [{name}] is not in this version, and is not preloaded");
    }

    private void OnGameStarted()
    {
        StorageIndicatorWindow.Instance.Show();
        StatsIndicatorWindow.Instance.Show();
        MainMenuWindow.Instance.Show();
    }

    /// <summary>Window names in the order of loading, each true for a window in the world.</summary>
    public sealed class WindowMap : OrderedDictionary<string, bool>;
}
