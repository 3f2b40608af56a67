/*
 * Opens and closes the window, switches its tabs and ties its listening to its active time.
 * OnCreate finds the nodes and binds the buttons, OnActivate caches singletons and subscribes, and
 * Show checks the connection and level before opening the tasks tab. From there ChangeWindowState
 * hides what was open, and Open puts up the spinner and asks MissionManager for data. The answer
 * arrives as an event, whose handler fills the panel and takes the spinner down. OnFrame drives
 * the countdown, and OnDeactivate undoes the subscriptions.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The clan's league: the season's tasks and the donations to them, the member's chests, the board of the clan's tier,
/// the three tiers, and how it all works. It holds no rules: <see cref="MissionManager"/> asks and answers.
/// </summary>
public sealed partial class LeagueWindow : WindowBase
{
    private const int MenuButtonCount = 5;

    private WindowState windowState;
    private LocalizationManager lm = null!;
    /// <summary>
    /// May be null after CacheSingletons, so messages should go through Notices and not read this
    /// field directly.
    /// </summary>
    private UINotifications? un;
    private Node missionsPanel = null!;
    private Node boardPanel = null!;
    private Node rewardsPanel = null!;
    private Node leaderboardPanel = null!;
    private Node tutorialPanel = null!;
    private Node mainPanel = null!;
    private Button missionsMenuButton = null!;
    private Button boardMenuButton = null!;
    private Button rewardsMenuButton = null!;
    private Button leaderboardMenuButton = null!;
    private Button tutorialMenuButton = null!;
    private Image titleFlagBG = null!;
    private Image titleFlagPattern = null!;
    private Image titleFlagSymbol = null!;
    private Image boardFlagBG = null!;
    private Image boardFlagPattern = null!;
    private Image boardFlagSymbol = null!;

    /// <summary>
    /// The tab to open. None matches no case in ChangeWindowState, so passing it hides the panels
    /// and leaves the five menu buttons enabled.
    /// </summary>
    public enum WindowState
    {
        None = 0,
        Mission = 1,
        Rewards = 2,
        Leaderboard = 3,
        Board = 4,
        Tutorial = 5,
    }

    public StringID notEnoughProductInInventoryText { get; set; }
    public StringID timeOutText { get; set; }
    public StringID donationCompleted { get; set; }
    public StringID missionInProgressID { get; set; }
    public StringID missionFinishedID { get; set; }
    public StringID allDoneTakeReward { get; set; }
    public StringID doneTakeReward { get; set; }
    public StringID completeMissionID { get; set; }
    public StringID completeActiveMissionID { get; set; }
    public StringID yourPreRewardsID { get; set; }
    public StringID takeRewardAtTheEnd { get; set; }
    public StringID bronzeLeagueInfoID { get; set; }
    public StringID silverLeagueInfoID { get; set; }
    public StringID goldLeagueInfoID { get; set; }
    public StringID conenctionlostString { get; set; }

    /// <summary>
    /// A new array on each read, taken from fields that OnCreate binds, so it must not be used
    /// before then.
    /// </summary>
    private Button[] MenuButtons =>
        [missionsMenuButton, boardMenuButton, rewardsMenuButton, leaderboardMenuButton, tutorialMenuButton];

    private static bool IsAtHome => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    /// <summary>Opens on the tasks, once the line and the player's level allow it.</summary>
    public override void Show(params object?[] arguments)
    {
        // Checked before base.Show, so that an offline player gets a message and no window.
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
            Close();
            return;
        }
        // The level comes from the object that owns the window; without an owner it is 0 and sets
        // no real demand. A player of level 5 facing a requirement of 8 is shown the level window
        // with 8.
        long required = OwnerVGO is { } owner ? LevelUpManager.Instance.GetVGORequirementLevel(owner.Identifier) : 0;
        if (CurrentPlayer.Level < required)
        {
            if (IsAtHome)
                MainMenuWindow.Instance.Show();
            NeedMoreLevelWindow.Instance.Show(UIText.Number(required));
            Close();
            return;
        }

        base.Show(arguments);

        // The rows are sized from their masks, which are laid out only at the end of a frame.
        LayoutController.Rebuild(Node);
        SetGrids();
        SetClanData();

        // Nothing can be given until the tasks have come.
        currentMission = null;
        // The button is enabled again by OnMissionDataRefreshed, if the answer has an open task in
        // a running mission.
        donateInMissionButton.Interactable = false;
        SetLoadingState(false);
        // Has to come last: it puts up the spinner for the first request, and the
        // SetLoadingState(false) above would take that down if it ran afterwards.
        ChangeWindowState(WindowState.Mission);
    }

    /// <summary>
    /// Clears both spinners, the one on mainPanel for requests and the one on the root for a claim.
    /// Once the window is deactivated it no longer hears the answers that would have cleared them.
    /// </summary>
    public override void Close()
    {
        SetLoadingState(false);
        UIHelper.Instance.RemoveLoading(Node);
        base.Close();
    }

    /// <summary>
    /// Resets before it opens: the panels go off and the buttons on, and then the chosen case
    /// disables its own button and shows its own panel. Doing the reset later would undo the
    /// choice.
    /// </summary>
    public void ChangeWindowState(WindowState state)
    {
        windowState = state;
        DisableAllPanels();
        SetAllMenuButtonsState(true);
        switch (state)
        {
            case WindowState.Mission:
                Open(missionsMenuButton, missionsPanel, MissionManager.Instance.GetMissionData);
                break;
            case WindowState.Rewards:
                Open(rewardsMenuButton, rewardsPanel, MissionManager.Instance.GetMissionRewardData);
                // Repeated here although SetRewardsData also scrolls, so that returning to the tab
                // starts at the first chest again.
                ScrollRewardsToStart();
                break;
            case WindowState.Leaderboard:
                Open(leaderboardMenuButton, leaderboardPanel, MissionManager.Instance.GetClanLeaderboardData);
                break;
            // The board is requested only once there is mission data. Without it the next case
            // shows an empty board, with no request and so no spinner that would wait for an
            // answer.
            case WindowState.Board when MissionManager.Instance.MissionsData is not null:
                Open(boardMenuButton, boardPanel, MissionManager.Instance.GetClanLeaderboardData);
                break;
            case WindowState.Board:
                boardMenuButton.Interactable = false;
                boardsItemsList.Resize(0);
                boardPanel.SetActive(true);
                break;
            // The slides need nothing from the server, so this case skips Open and its spinner.
            case WindowState.Tutorial:
                tutorialMenuButton.Interactable = false;
                tutorialPanel.SetActive(true);
                OpenTutorial();
                break;
        }
    }

    /// <summary>Another press before the answer adds a second spinner; one removal clears them all.</summary>
    public void SetLoadingState(bool isLoading)
    {
        if (isLoading)
            UIHelper.Instance.AddLoading(mainPanel);
        else
            UIHelper.Instance.RemoveLoading(mainPanel);
    }

    public void DisableAllPanels()
    {
        foreach (var panel in new[] { missionsPanel, rewardsPanel, boardPanel, leaderboardPanel, tutorialPanel })
            panel.SetActive(false);
    }

    public void SetAllMenuButtonsState(bool isInteractable)
    {
        foreach (var button in MenuButtons)
            button.Interactable = isInteractable;
    }

    /// <summary>
    /// Serves both the lost and the restored event, and so looks at the present state instead of
    /// trusting which event came. If the connection is up, it does nothing.
    /// </summary>
    public void CheckConnection()
    {
        if (ServerInfo.Instance.IsConnectionAvaialable)
            return;
        Notices.AddTextNotification(lm.Get(conenctionlostString.ID).Value);
        Close();
    }

    /// <summary>
    /// Only the spinner goes; the open panel keeps what it showed before the request.
    /// </summary>
    public void OnRequestTimedOut()
    {
        Warn(timeOutText);
        SetLoadingState(false);
    }

    /// <summary>
    /// Without a clan the flags are left as they are. The title and the board show the same flag on
    /// separate images.
    /// </summary>
    public void SetClanData()
    {
        if (ClanManager.Instance.ClanInfo is not { } clan)
            return;
        SetFlagData(titleFlagBG, titleFlagPattern, titleFlagSymbol, clan.Flag);
        SetFlagData(boardFlagBG, boardFlagPattern, boardFlagSymbol, clan.Flag);
    }

    /// <summary>Each index beyond its layer's pictures shows the nearest one; the pattern takes the symbol's colour.</summary>
    public void SetFlagData(Image bg, Image pattern, Image symbol, LogicProxy.FlagInfo? flag) =>
        new FlagPictures(bg, pattern, symbol).Show(flag);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Comes before the rest so that the pools have their factories by the time a list first
        // needs a row.
        InstallFactories();
        FindPanels();
        FindMissionTab();
        FindRewardsTab();
        FindBoardTabs();
        FindTutorial();
        missionsMenuButton = Bind("MissionsMenuButton", () => ChangeWindowState(WindowState.Mission));
        boardMenuButton = Bind("BoardMenuButton", () => ChangeWindowState(WindowState.Board));
        rewardsMenuButton = Bind("RewardsMenuPanel", () => ChangeWindowState(WindowState.Rewards));
        leaderboardMenuButton = Bind("TopClansMenuButton", () => ChangeWindowState(WindowState.Leaderboard));
        tutorialMenuButton = Bind("TutorialButton", () => ChangeWindowState(WindowState.Tutorial));
        Bind("CloseButton", Close);
        CloseControl = CloseControls.ByWorldTap;
    }

    /// <summary>
    /// The singletons are cached before listening starts, because handlers such as
    /// OnRequestTimedOut use lm and the notices at once.
    /// </summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        CacheSingletons();
        Listen(true);
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        ServerInfo.Instance.OnConnectionRestore += CheckConnection;
    }

    /// <summary>
    /// Must mirror OnActivate line by line. A C# event keeps each added handler, so a forgotten
    /// removal would make CheckConnection run twice after the next activation.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Listen(false);
        ServerInfo.Instance.OnConnectionLost -= CheckConnection;
        ServerInfo.Instance.OnConnectionRestore -= CheckConnection;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The flag skips the countdown before the first answer and after the end time.
        if (CalculateMissionTime)
            CalculateMissionRemainTime();
    }

    private void CacheSingletons() => (lm, un) = (LocalizationManager.Instance, Toasts.IfMade);

    /// <summary>
    /// The field is passed by reference, which lets Kept store the instance in un for later calls.
    /// </summary>
    private UINotifications Notices => Toasts.Kept(ref un);

    /// <summary>
    /// Relies on lm, which is set on activation, so it must not be called before then.
    /// </summary>
    private void Warn(StringID text) => Notices.AddTextNotification(lm.Get(text.ID).Value, Color.Red);

    /// <summary>
    /// The spinner goes up before the request, since an answer raised during the call would
    /// otherwise clear it too early and leave it turning. The tab's button is disabled so that
    /// pressing it cannot repeat the request while the tab is open.
    /// </summary>
    private void Open(Button menuButton, Node panel, Action request)
    {
        menuButton.Interactable = false;
        SetLoadingState(true);
        request();
        panel.SetActive(true);
    }

    private void FindPanels()
    {
        missionsPanel = Child("MissionsPanel");
        boardPanel = Child("BoardPanel");
        rewardsPanel = Child("RewardPanel");
        leaderboardPanel = Child("LeaderBoardPanel");
        tutorialPanel = Child("TutorialPanel");
        mainPanel = Child("MainPanel");
        titleFlagBG = Child<Image>("CropguildFlagBG");
        titleFlagPattern = Child<Image>("CropguildFlagPattern");
        titleFlagSymbol = Child<Image>("CropguildFlagSymbol");
        boardFlagBG = Child<Image>("BoardFlagBG");
        boardFlagPattern = Child<Image>("BoardFlagPattern");
        boardFlagSymbol = Child<Image>("BoardFlagSymbol");
    }

    /// <summary>
    /// The pools belong to the item types and not to this window, so creating another window
    /// replaces the factories for all users of those pools.
    /// </summary>
    private static void InstallFactories()
    {
        LeagueMissionItem.Pool.Factory = new LeagueMissionItemFactory();
        LeagueClanBoardItem.Pool.Factory = new LeagueClanBoardItemFactory();
        LeaguePlayerScoreItem.Pool.Factory = new LeaguePlayerScoreItemFactory();
        LeagueRewardItem.Pool.Factory = new LeagueRewardItemFactory();
        LeagueMilestoneItem.Pool.Factory = new LeagueMilestoneItemFactory();
    }

    /// <summary>
    /// This and the factories below add nothing to CellFactory; each only fixes the cell type that
    /// its pool makes.
    /// </summary>
    public sealed class LeagueMissionItemFactory : CellFactory<LeagueMissionItem>;

    public sealed class LeagueClanBoardItemFactory : CellFactory<LeagueClanBoardItem>;

    public sealed class LeaguePlayerScoreItemFactory : CellFactory<LeaguePlayerScoreItem>;

    public sealed class LeagueRewardItemFactory : CellFactory<LeagueRewardItem>;

    public sealed class LeagueMilestoneItemFactory : CellFactory<LeagueMilestoneItem>;
}
