namespace Okaro.UI.Windows;

/// <summary>
/// Goes from a market window to another player's farm, under the visit's overlay, which holds the way home. A map that
/// never comes brings the player home again.
/// </summary>
public static class FarmVisit
{
    public const string VISIT_WINDOW = "WatchOtherMapWindow";

    /// <summary>What the barn holds at home, against which goods bought on other farms are counted.</summary>
    public static void RememberBarn()
    {
        VBehaviorInventory? barn = null;
        if (!SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn) || barn is null)
            return;
        NotificationManager.InventoryCapacity = (uint)barn.Capacity;
        NotificationManager.TotalCount = barn.TotalCount;
        NotificationManager.ItemCountAdded = 0;
    }

    /// <summary>False, and nothing happens, when there is no overlay to come home with.</summary>
    public static bool Go(UUID owner, Action? onLoaded = null)
    {
        // Pending: WatchOtherMapWindow.Instance, in place of the window loaded by name
        if (WindowsManager.Instance.Load2DWindow(VISIT_WINDOW) is not { } overlay)
        {
            Log.Warning($"{VISIT_WINDOW} is missing, so the farm of {owner} is not visited");
            return false;
        }

        if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
            RememberBarn();
        MainMenuWindow.Instance.Close();
        LoadingWindow.Instance.Show();
        MapLoader.Instance.LoadMap(owner, () => OnWaiting(overlay), () => OnLoaded(overlay, onLoaded), ComeHome);
        UserActionLogger.Instance.Log($"Going to Friend Map [ID: {owner}]", UserActionLogger.Type.RoadSideShop);
        return true;
    }

    /// <summary>Shows the stall of the farm that has just loaded, above the overlay.</summary>
    public static void OpenStall()
    {
        var stall = WindowsManager.Instance.Load2DWindow(nameof(RoadSideShopWindow));
        stall?.Show();
        stall?.Node.SetAsLastSibling();
    }

    private static void OnWaiting(WindowBase overlay)
    {
        GameController.Instance.State = GameControllerBase.States.WatchOther;
        MainMenuWindow.Instance.Close();
        LoadingWindow.Instance.Close();
        if (!overlay.Minimized)
            overlay.Close();
    }

    private static void OnLoaded(WindowBase overlay, Action? then)
    {
        overlay.Show();
        EventManager.BroadcastAll(WindowEvents.MAP_IS_READY_FOR_FOCUS);
        then?.Invoke();
    }

    private static void ComeHome()
    {
        LoadingWindow.Instance.Close();
        GameController.Instance.GoToMainMenu();
    }
}
