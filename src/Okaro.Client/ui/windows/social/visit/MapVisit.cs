namespace Okaro.UI.Windows;

/// <summary>
/// The trip to another player's farm that the clan page, the friend list and the donation event start. The opening
/// window closes itself first; the visit window, shown when the map stands, is the way home.
/// </summary>
public sealed class MapVisit(MapVisit.Opener opener)
{
    /// <summary>How the openers differ: whether the HUD goes at once, and whether an open visit window waits hidden.</summary>
    public sealed record Opener(bool ClosesMenuAtOnce, bool HidesVisitWhileLoading);

    public static readonly Opener FromClan = new(ClosesMenuAtOnce: false, HidesVisitWhileLoading: false);
    public static readonly Opener FromList = new(ClosesMenuAtOnce: true, HidesVisitWhileLoading: true);

    private static WatchOtherMapWindow Visit => WatchOtherMapWindow.Instance;

    /// <param name="onLoaded">Runs once the farm stands and the visit window shows, as for a window over the farm.</param>
    public void WatchMap(UUID uuid, Action? onLoaded = null) =>
        WatchMap(
            uuid,
            OnWaitingLoading,
            () =>
            {
                OnCompleteLoading();
                onLoaded?.Invoke();
            }
        );

    /// <param name="onWaiting">Runs when the farm's answer is in and its building starts: the place to leave home.</param>
    /// <param name="onLoaded">Runs once the farm stands.</param>
    public void WatchMap(UUID uuid, Action onWaiting, Action onLoaded)
    {
        if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
            RememberBarn();
        if (opener.ClosesMenuAtOnce)
            MainMenuWindow.Instance.Close();
        LoadingWindow.Instance.Show();
        MapLoader.Instance.VisitMap(uuid, onWaiting, onLoaded, OnFailedLoading);
    }

    // While another farm is shown its barn is on screen, so the player's own figures are kept from the way out.
    public static void RememberBarn()
    {
        VBehaviorInventory? barn = null;
        if (!SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn) || barn is null)
            return;
        NotificationManager.InventoryCapacity = (uint)barn.Capacity;
        NotificationManager.TotalCount = (uint)barn.TotalCount;
        NotificationManager.ItemCountAdded = 0;
    }

    /// <summary>The player's own farm gives way: the HUD and the loading window go, and the visit window waits.</summary>
    public void OnWaitingLoading()
    {
        GameController.Instance.State = GameControllerBase.States.WatchOther;
        MainMenuWindow.Instance.Close();
        LoadingWindow.Instance.Close();
        if (opener.HidesVisitWhileLoading && Visit.isOpen)
            Visit.Close();
    }

    /// <summary>The visit window shows over the farm that stands.</summary>
    public static void OnCompleteLoading()
    {
        Visit.Show();
        EventManager.BroadcastAll(WindowEvents.MAP_IS_READY_FOR_FOCUS);
    }

    // The loader would offer a restart; a visit has a farm to go back to instead.
    private static void OnFailedLoading()
    {
        LoadingWindow.Instance.Close();
        UINotifications.Instance.AddTextNotification(UIText.Of("visit.failed"), Color.Red);
        WatchOtherMapWindow.GoHome(showLoading: false);
    }
}
