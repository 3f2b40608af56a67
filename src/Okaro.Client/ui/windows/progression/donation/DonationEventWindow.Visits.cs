using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

// Going to a donor's farm.
public sealed partial class DonationEventWindow
{
    private WindowBase? visitWindow;

    public void OnParticipantButtonClick(DonatorItem donatorItem, Mission.Participant participant) =>
        WatchMap(participant.User.UUID);

    public void WatchMap(UUID uuid)
    {
        // The visit's window holds the only way home, so there is no visit without it.
        // Pending: WatchOtherMapWindow.Instance, in place of the window loaded by name
        if ((visitWindow ??= WindowsManager.Instance.Load2DWindow("WatchOtherMapWindow")) is null)
            return;

        Close();
        if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
            PurseAndBarn.RememberBarnFigures();
        MainMenuWindow.Instance.Close();
        LoadingWindow.Instance.Show();
        MapLoader.Instance.LoadMap(uuid, OnWaitingLoading, OnCompleteLoading);
    }

    private void OnWaitingLoading()
    {
        GameController.Instance.State = GameControllerBase.States.WatchOther;
        MainMenuWindow.Instance.Close();
        LoadingWindow.Instance.Close();
        if (visitWindow is { Minimized: false })
            visitWindow.Close();
    }

    private void OnCompleteLoading()
    {
        visitWindow?.Show();
        EventManager.BroadcastAll(WindowEvents.MAP_IS_READY_FOR_FOCUS);
    }
}
