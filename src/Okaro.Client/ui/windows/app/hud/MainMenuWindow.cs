/*
 * Runs the display over the player's own farm: it slides the panels in and out, fills in level,
 * player, quest and offer details, and opens other windows from its buttons. The base class's
 * OnCreate drives the set-up, calling SetReferences and then AddOnClickHandlers, so the widgets
 * exist before handlers are bound to them. Show refreshes the details and starts the slide-in,
 * while Close starts the slide-out and leaves the real closing to its callback. Event
 * subscriptions last from OnActivate to OnDeactivate, so the two lists must stay matched. OnFrame
 * keeps the window first among its siblings.
 */
namespace Okaro.UI.Windows;

/// <summary>The HUD over the player's own farm.</summary>
public sealed partial class MainMenuWindow : MenuWindow
{
    public const string WINDOW_NAME = "MainBase";
    public const string KEY_GOT_INSTAGRAM_GEM = "GIG";
    public const string KEY_GOT_FACEBOOK_GEM = "GFG";
    public const string KEY_GOT_TELEGRAM_GEM = "GTG";

    /// <summary>
    /// One settings flag for each gem that can be claimed once; CheckFreeGemAvailabilty reads them
    /// together to decide whether the offer still stands.
    /// </summary>
    private static readonly string[] FreeGemKeys = [KEY_GOT_INSTAGRAM_GEM, KEY_GOT_FACEBOOK_GEM, KEY_GOT_TELEGRAM_GEM];

    private Node freeGemPanel = null!;
    private UIArea blocker = null!;
    private Node friendsDisc = null!;
    private UIButton shopButton = null!,
        questsButton = null!,
        freeGemButton = null!,
        avatarButton = null!,
        specialOfferButton = null!,
        EventsButton = null!;

    public static MainMenuWindow Instance => Kept2D<MainMenuWindow>(WINDOW_NAME);

    /// <summary>False from the start of the slide-out, while the window is still active.</summary>
    public bool isOpen { get; private set; }

    /// <summary>The x on the screen beyond which nothing hides the quest and shop buttons down the HUD's side.</summary>
    public float SideButtonsEdge => Math.Max(Canvas.ScreenRectOf(questPanel).XMax, Canvas.ScreenRectOf(shopPanel).XMax);

    /// <summary>
    /// The x on the screen before which nothing hides the events and friends buttons down the other side, nor the
    /// dock's button beside them once it is shown.
    /// </summary>
    public float OtherSideButtonsEdge =>
        Math.Min(
            Math.Min(Canvas.ScreenRectOf(eventsPanel).X, Canvas.ScreenRectOf(friendsPanel).X),
            shipPanel.ActiveSelf ? Canvas.ScreenRectOf(shipPanel).X : float.MaxValue
        );

    /// <summary>
    /// The x on the screen of the left side of the nearest button in the bottom corner: the dock's while it stands, else
    /// the friends'; none while neither stands, as early in the tutorial.
    /// </summary>
    public float? CornerButtonEdge =>
        DockButtonEdge ?? (friendsPanel.ActiveSelf ? Canvas.ScreenRectOf(friendsDisc).X : null);

    /// <summary>Where things that go back into the shop fly to.</summary>
    public Node shopButtonRect { get; private set; } = null!;

    private static bool GameStarted => WindowsManager.Instance.GameStarted;

    public override void Show(params object?[] arguments)
    {
        // The window can be shown before the game has started, and the notification state is
        // brought up to date only after that, ahead of the alarm check further down.
        if (GameStarted)
        {
            NotificationManager.Instance.UpdateMissionID();
            NotificationManager.Instance.IsEventRewardExist();
        }

        base.Show(arguments);
        // First place among the siblings keeps this display beneath the other windows; OnFrame
        // puts it back there if the order changes.
        Node.SetAsFirstSibling();

        // Both notification windows accompany this display, and the IsOpen checks keep a repeated
        // Show from starting them over.
        if (!AchievementNotificationWindow.Instance.IsOpen)
            AchievementNotificationWindow.Instance.Show();
        if (!QuestNotificationWindow.Instance.IsOpen)
            QuestNotificationWindow.Instance.Show();
        if (NotificationManager.Instance.IsAnyNotifExist())
            ShowEventsAlarm();
        CheckConnection();
        RatioCheck();
        // The same method listens for LEVEL_UP; it is called by hand here so that the level is
        // filled in without waiting for an event.
        SetUserLevel(0);
        SetUserInfo();
        ShowPlateAtOnce();
        ShowDockButton();
        (questCountBoard.LocalScale, questCountBoard.AnchoredPosition) = (Vector3.One, Vector2.Zero);
        // CheckAvailableQuest is handed to the slide-in as a callback instead of being called
        // here, after the quest badge has been put back to its resting scale and place.
        AnimateObjectsToScreen(CheckAvailableQuest);
        isOpen = true;
        blocker.Enabled = false;
        // The chat comes up from level 6 on, and the level is read only once the game has started.
        if (GameStarted && CurrentPlayer.Level > 5)
            ClanChatWindow.Instance.Show();
    }

    public override void Close()
    {
        isOpen = false;
        // The base Close goes along as the callback of the slide-out; calling it directly would
        // close the window before the panels had moved.
        CloseWithAnimate(base.Close);
        if (GameStarted && CurrentPlayer.Level > 4)
            ClanChatWindow.Instance.ForceClose();
    }

    /// <summary>The tutorial hands out the buttons one by one: quests at step 1, the shop at 2, and the rest at 3.</summary>
    public void MenuControls(int step)
    {
        // Each call sets all four panels, so a step may also take buttons away again. Step 2, for
        // example, shows quests and shop but hides friends and events, and step 0 hides all four.
        questPanel.SetActive(step > 0);
        shopPanel.SetActive(step > 1);
        friendsPanel.SetActive(step > 2);
        eventsPanel.SetActive(step > 2);
    }

    /// <summary>
    /// The button goes only when all three flags are true; with two gems claimed and one left, it
    /// stays.
    /// </summary>
    public void CheckFreeGemAvailabilty() =>
        freeGemPanel.SetActive(!FreeGemKeys.All(key => UserManager.Instance.Setting.GetAdditionalBoolean(key, false)));

    protected override void SetReferences()
    {
        // Fills the base class's fields, which its AddOnClickHandlers and counters use right
        // after; without this call they would still be null.
        FindSharedWidgets();
        shopButtonRect = Child("Shop_ButtonRect");
        freeGemPanel = Child("FreeGem_Button");
        blocker = Child<UIArea>("Blocker");
        FindSlidingPanels();
        friendsDisc = Child("Friends_Button/Disc");
        FindPlayerPanel();
        FindQuestIndicators();
        FindMarkers();
        FindFrameParts();
    }

    protected override void AddOnClickHandlers()
    {
        // The base binds the buttons that all such displays share; the ones below belong to this
        // display alone.
        base.AddOnClickHandlers();
        shopButton = Bind("Shop_Button", OnShopButtonClick);
        questsButton = Bind("Quests_Button", OnQuestButtonClick);
        freeGemButton = Bind("FreeGem_Button", OnFreeGemButtonClick);
        avatarButton = Bind("AvatarPanel", OnAvatarButtonClick);
        specialOfferButton = Bind("EventRemainTimePanel", OnSpecialOfferClick);
        EventsButton = Bind("Events_Button", OnEventsButtonClick);
        FindDockButton();
    }

    protected override void OnFriendsButtonClick()
    {
        // A click in any other game state is dropped, so the friend list opens from here only
        // while the player watches the own farm.
        if (GameController.CurrentState != GameControllerBase.States.WatchSelf)
            return;
        base.OnFriendsButtonClick();
        CheckFriendRequestsNotification();
    }

    protected override void OnCreate()
    {
        // Must come first: it runs SetReferences, which finds the plus icons that are switched on
        // below.
        base.OnCreate();
        canvasTransform = WindowsManager.Instance.Canvas2D.Transform;
        ListenToQuests();
        hardCurrencyPlusIcon.SetActive(true);
        softCurrencyPlusIcon.SetActive(true);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<uint>(UserEvents.XP_ADDED, SetUserXP);
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, SetUserLevel);
        EventManager.AddListener(WindowEvents.DONATION_EVENT_REWARD_EXISTS, ShowEventsAlarm);
        EventManager.AddListener(UserEvents.COMMENT_NEWS_CHANGED, ShowCommentNews);
        // Called once by hand, since a change raised while the window was inactive did not reach
        // the listener.
        ShowCommentNews();
        // One handler serves both events, so it has to find out the state of the connection for
        // itself.
        ServerInfo.Instance.OnConnectionRestore += CheckConnection;
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        StoreManager.Instance.Service.OffersChanged += SpecialOffer;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<uint>(UserEvents.XP_ADDED, SetUserXP);
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, SetUserLevel);
        EventManager.RemoveListener(WindowEvents.DONATION_EVENT_REWARD_EXISTS, ShowEventsAlarm);
        EventManager.RemoveListener(UserEvents.COMMENT_NEWS_CHANGED, ShowCommentNews);
        // The singleton is touched only while it exists, as it may be gone before this window when
        // the game shuts down.
        if (ServerInfo.HasInstance)
        {
            ServerInfo.Instance.OnConnectionRestore -= CheckConnection;
            ServerInfo.Instance.OnConnectionLost -= CheckConnection;
        }
        StoreManager.Instance.Service.OffersChanged -= SpecialOffer;
        HudFrame.Forget();
        // Stops the experience count and its bar, which would otherwise go on writing to widgets
        // of an inactive window.
        Tween.Cancel(userXPText.Node);
        Tween.Cancel(userXPFillBar.Node);
        FinishQuestEffects();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CountDownSpecialOffer();
        MeasureFrame();
        FollowTheView();
        if (Input.WasHit(Key.G))
            CheckAvailableQuest();
        // The comparison spares a reordering on frames where nothing has come in below this
        // window.
        if (Node.SiblingIndex != 0)
            Node.SetAsFirstSibling();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        RemindOfQuests();
    }

    private static void OnQuestButtonClick() => Open(QUEST_WINDOW);

    private static void OnFreeGemButtonClick() => Open("SettingWindow");

    private static void OnAvatarButtonClick() => Open("SettingWindow", SettingWindow.windowStates.Community, true);

    private static void OnEventsButtonClick()
    {
        Open("EventsWindow");
        NotificationManager.Instance.MissionSeen();
    }

    private void OnShopButtonClick()
    {
        // Closing is animated, so the badge is still in sight for a while; that is why its number
        // and board are cleared here at once and not left to the next Show.
        Close();
        NotificationManager.Instance.ResetShopNotificationCount();
        shopItemCountText.Text = "0";
        shopCountBoard.SetActive(false);
        Open("ShopWindow");
    }
}
