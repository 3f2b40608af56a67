/*
 * Holds one Notification for each channel, restores their counts from a file and writes them back
 * after changes. OnCreate builds the channels and reads the save; START_DELAY seconds after the
 * game has started, Initialize sets isInitialized and runs the handler of each channel whose count
 * is not zero. From then on OnFrame checks IsDirty every few seconds, and quitting or removal
 * checks it once more. Code that changes a channel has only to set IsDirty.
 */
namespace Okaro.Logic.NotificationSystem;

/// <summary>Keeps the badges and alarms of the farm screen. It begins to work a few seconds after the game has started.</summary>
public sealed partial class NotificationManager : WorldMonoBehaviorSingleton<NotificationManager>, ISerializable
{
    public const string NOTIFICATION_PATH = "UserNotification";
    public const string KEY_NOTIFICATIONS = "N";
    public const string KEY_NOTIFICATION = "N";

    private const float START_DELAY = 8;

    private readonly int refreshTimeRated = 5;
    private float timeCounter;
    private bool isInitialized;

    /// <summary>
    /// Static figures outlive the instance, so they are set back to zero when the process state is
    /// reset.
    /// </summary>
    static NotificationManager() => ProcessState.OnReset(() => InventoryCapacity = TotalCount = ItemCountAdded = 0);

    /// <summary>The channels, in the order of <see cref="Notifications"/>.</summary>
    public enum NotifcationAddress
    {
        /// <summary>
        /// The value is the index into Notifications, and saved records carry no channel name but
        /// are matched by position. A member put in the middle would hand old counts to the wrong
        /// channels.
        /// </summary>
        AdvertiseAlarmRise,
        QuestDoneAlarmRise,
        QuestActivatedAlarmRise,
        QuestPartDoneAlarmRise,
        AchivementAlarmRise,
        RoadSideShopClaimWindowAlarmRise,
        FriendRequestAlarmRise,
        ShopNotificaionAlarmRise,
    }

    // Figures about the barn that windows leave here for one another.
    public static uint InventoryCapacity { get; set; }
    public static uint TotalCount { get; set; }
    public static uint ItemCountAdded { get; set; }

    public Notification[] Notifications { get; private set; } = [];

    /// <summary>Something has changed since the files were last written.</summary>
    public bool IsDirty { get; set; }

    /// <summary>
    /// Throws until OnStateReady has run, because the array is empty before that.
    /// </summary>
    private Notification this[NotifcationAddress address] => Notifications[(int)address];

    public bool IsInToutrial() => Director.Instance.IsTutorialRunning;

    public void OnStateReady(ISerializeObject? data)
    {
        // Must keep the order of the enum: index 0 serves AdvertiseAlarmRise and index 7 serves
        // ShopNotificaionAlarmRise.
        Action[] handlers =
        [
            NewAdvertiseArrived,
            SomeQuestDone,
            SomeQuestActivated,
            OnPartGetsDone,
            SomeAchivementComplete,
            ItemSoldInRoadSideShop,
            FriendRequestArrived,
            ShopNotification,
        ];
        Notifications = Array.ConvertAll(
            handlers,
            handler => new Notification { NotificationRegisteredFunction = handler }
        );
        // Without a save the new channels stand as they are, and the missions are not loaded
        // either.
        if (data is null)
            return;

        LoadMissions();
        Deserialize(data);
    }

    public void SaveState()
    {
        var data = Serialization.CreateSerializer();
        Serialize(data);
        FileSystem.Write(NOTIFICATION_PATH, data.Content);
        SaveMissions();
    }

    public void Serialize(ISerializeObject data)
    {
        var channels = data.AddArray(KEY_NOTIFICATIONS);
        foreach (var channel in Notifications)
            channel.Serialize(channels.AddObject());
    }

    public void Deserialize(ISerializeObject data)
    {
        // Zip stops at the shorter side: a save with six records fills the first six channels and
        // leaves the last two as created.
        foreach (var (channel, record) in Notifications.Zip(data.GetObjects(KEY_NOTIFICATIONS)))
        {
            channel.NotificationItems = null;
            channel.Deserialize(record);
        }
    }

    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnStateReady(FileSystem.ReadObject(NOTIFICATION_PATH));
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
        // The stall is heard from creation on and does not wait for isInitialized.
        ListenToStall(true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isInitialized || Time.Now < timeCounter)
            return;

        // A check at second 100 puts the next one at 105, whether or not anything was written.
        timeCounter = Time.Now + refreshTimeRated;
        SaveIfDirty();
    }

    // What changed since the last check is not to be lost with the window or a restart.
    protected override void OnQuit()
    {
        base.OnQuit();
        SaveIfDirty();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        ListenToStall(false);
        SaveIfDirty();
    }

    private void OnGameStarted() => DelayedCall(Initialize, START_DELAY);

    private void SaveIfDirty()
    {
        if (!IsDirty)
            return;
        // Lowered before the write, so that a change marked during SaveState is kept for the next
        // check.
        IsDirty = false;
        SaveState();
    }

    private void Initialize()
    {
        // Comes first, because handlers such as ShopNotification return at once while this is
        // false and the replay below would show nothing.
        isInitialized = true;
        UserLevel = Shop.UserLevel;
        EventManager.AddListener<AchievementManager.Achievement>(
            AchievementEvents.ACHIEVEMENT_STATE_CHANGED,
            SomeAchivementComplete
        );
        FillAchievementCache();
        FillHudCache();

        foreach (var channel in Notifications.Where(channel => channel.NotificationItemCount != 0))
            channel.NotificationRegisteredFunction?.Invoke();
        ChangeLogWindow.SpareNewPlayer();
        if (!IsInToutrial())
            WindowsManager.Instance.Load2DWindow("ChangeLogWindow")?.Show([]);
    }

    private void Clear(Notification channel)
    {
        // A channel already at zero is left alone, which spares a needless write.
        if (!isInitialized || channel.NotificationItemCount <= 0)
            return;
        channel.NotificationItemCount = 0;
        IsDirty = true;
    }
}
