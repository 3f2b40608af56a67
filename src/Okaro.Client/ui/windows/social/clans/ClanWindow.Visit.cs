namespace Okaro.UI.Windows;

// Going to a clan mate's farm.
public sealed partial class ClanWindow
{
    private WindowBase? visitWindow;

    /// <summary>The visit's window holds the only way home, so without it there is no visit.</summary>
    public void WatchMap(UUID uuid)
    {
        // Pending: WatchOtherMapWindow.Instance, in place of the window loaded by name
        if ((visitWindow ??= WindowsManager.Instance.Load2DWindow("WatchOtherMapWindow")) is null)
        {
            Log.Info("There is no window for visits yet, so the clan mate's farm stays away");
            return;
        }

        Close();
        if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
            PurseAndBarn.RememberBarnFigures();
        LoadingWindow.Instance.Show();
        MapLoader.Instance.LoadMap(uuid, OnVisitLoading, OnVisitLoaded);
    }

    private static void OnVisitLoading()
    {
        GameController.Instance.State = GameControllerBase.States.WatchOther;
        MainMenuWindow.Instance.Close();
        LoadingWindow.Instance.Close();
    }

    private void OnVisitLoaded()
    {
        visitWindow?.Show();
        EventManager.BroadcastAll(WindowEvents.MAP_IS_READY_FOR_FOCUS);
    }
}
