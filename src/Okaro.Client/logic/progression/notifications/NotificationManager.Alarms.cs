namespace Okaro.Logic.NotificationSystem;

// Markers over buildings, and the friends' alarm.
public sealed partial class NotificationManager
{
    private const int ADVERT_ALARM_VGO_ID = 106;
    private const int ACHIEVEMENT_VGO_ID = 108;

    private VGO? achievementVgoHolder;
    private AlarmPlacementWindow? alarmPlacmentWindow;

    private Notification Achievements => this[NotifcationAddress.AchivementAlarmRise];

    public void NewAdvertiseArrived() => PinAlarmOver(ADVERT_ALARM_VGO_ID);

    public void FriendRequestArrived() => FindInHud("FriendRequestAlarm")?.SetActive(true);

    public void SomeAchivementComplete()
    {
        if (!isInitialized || Achievements.NotificationItemCount <= 0)
            return;

        FillAchievementCache();
        if (achievementVgoHolder is null || alarmPlacmentWindow?.Marks(achievementVgoHolder) == true)
            return;

        // The last window went back to the pool with its alarm, and another building may have been given it.
        alarmPlacmentWindow = LoadAlarmWindow();
        alarmPlacmentWindow.Show([achievementVgoHolder]);
    }

    public void SomeAchivementComplete(AchievementManager.Achievement achievement)
    {
        if (!isInitialized || !achievement.IsDone)
            return;

        Achievements.NotificationName = "SomeAchivementComplete";
        Achievements.NotificationItemCount = 1;
        SomeAchivementComplete();
        IsDirty = true;
    }

    public void AchivmentSeen() => Clear(Achievements);

    private static AlarmPlacementWindow LoadAlarmWindow() =>
        WindowsManager.Instance.Load2DWindow<AlarmPlacementWindow>();

    private static void PinAlarmOver(VGOIdentifier type)
    {
        if (MapLoader.Instance.FindVGO(type) is { } building)
            LoadAlarmWindow().Show([building]);
    }

    private void FillAchievementCache()
    {
        // Never trusted to last: after a visit, the object that was the building may be serving as another.
        achievementVgoHolder = MapLoader.Instance.FindVGO(new VGOIdentifier(ACHIEVEMENT_VGO_ID));
        var isExpected =
            CurrentPlayer.IsOnOwnMap
            && MapLoader.Instance.IsBuilt
            && SystemVGOsList.Instance.GetVGOLogicByID(ACHIEVEMENT_VGO_ID) is not null;
        Development.Assert(
            achievementVgoHolder is not null || !isExpected,
            "AchiveVgoHolder is null in notification manager"
        );
    }
}
