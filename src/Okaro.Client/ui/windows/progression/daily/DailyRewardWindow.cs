/*
 * Shows the daily chest's run of days and lets the player open it at home. Show looks up the
 * chest's VGO and hands UpdateData to the JobManager; UpdateData rebuilds the day cells from the
 * VGO's VBehaviorDailyReward and decides whether the open button works. OnFrame reads the same
 * behaviour for the countdown, and the opening steps read it for the reward, calling UpdateData
 * again after a successful claim. ShowInside goes through Show first and then moves the node into
 * another window's panel.
 */
namespace Okaro.UI.Windows;

/// <summary>The daily chest: the run of days, and the wait for the next. It also appears inside the currency window.</summary>
public sealed partial class DailyRewardWindow : WindowBase
{
    private const int CHEST_ID = 330;
    private const int WARM_CELLS = 5;

    private static readonly Color enableColor = new(1, 226 / 255f, 164 / 255f);
    private static readonly Color disableColor = new(67 / 255f, 27 / 255f, 15 / 255f);

    /// <summary>
    /// The index in this list is the day, counted from 0.
    /// </summary>
    private readonly List<DailyRewardItem> rewardItems = [];
    private VBehaviorDailyReward? dailyRewardInfo;
    /// <summary>
    /// Loaded on the first activation and reused after that, which is why it is played without
    /// autoDestroy.
    /// </summary>
    private ParticleManager.ParticlePlayer? particleOnButton;
    private Button openChestButton = null!;
    private TextExtension claimText = null!;
    private TextExtension timeReminder = null!;
    private Node daysPanel = null!;
    private Node dialog = null!;
    private SecondTicker ticker;

    public static DailyRewardWindow Instance => Kept2D<DailyRewardWindow>();

    public StringID dayText { get; set; }

    private static bool IsAtHome => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    public override void Show(params object?[] arguments)
    {
        // The node may still stand frameless in another window's panel after ShowInside, so each
        // showing puts it back first.
        StandUnder(WindowsManager.Instance.Canvas2D.Transform, withFrame: true);
        base.Show(arguments);
        if (!IsAtHome)
            return;

        // The owner is kept between showings, and may have gone with an earlier map.
        if (!OwnerVGO.IsAlive || !OwnerVGO!.Node.ActiveInHierarchy)
            OwnerVGO = MapLoader.Instance.FindVGO(new VGOIdentifier(CHEST_ID));
        dailyRewardInfo = OwnerVGO?.Node.Get<VBehaviorDailyReward>();
        if (dailyRewardInfo?.Days is null)
            return;

        EventManager.BroadcastAll(WindowEvents.CHEST_OPENED, OwnerVGO!);
        JobManager.Instance.AddOnce(UpdateData);
    }

    /// <summary>
    /// Shows the chest without the window's frame, as a part of another window: drawn with it, and clipped like the rest
    /// of the list that it stands in, so that a scrolled row stays within that window's frame.
    /// </summary>
    public void ShowInside(Node panel, Action onClose)
    {
        // Show puts the node under the canvas with its frame, so the move into the panel has to
        // come after it.
        Show(onClose, []);
        StandUnder(panel, withFrame: false);
        ScreenLayers.Join(Node);
    }

    public override void Close()
    {
        StopOpening();
        particleOnButton?.Stop();
        base.Close();
    }

    public void UpdateData()
    {
        // Fades still running from an opening would go on lowering the cells' Alpha after it is
        // set to 1 below.
        StopOpening();
        openChestButton.Node.SetActive(true);
        rewardPanel.SetActive(false);
        dailyRewardInfo = OwnerVGO?.Node.Get<VBehaviorDailyReward>();
        Development.Assert(dailyRewardInfo is not null, "Daily Reward Behavior Does not exist in ownervgo");
        if (dailyRewardInfo is not { Days: { } days } chest)
            return;

        rewardItems.Resize<DailyRewardItem, RewardItemPoolHelper>(days.Length);
        var width = ChestReveal.DayWidth(daysPanel);
        foreach (var (day, cell) in rewardItems.Index())
        {
            // A finished opening leaves the cells at 0, and cells already in the list are used
            // again.
            cell.Alpha = 1;
            cell.Node.SetParent(daysPanel, keepWorld: false);
            // Days count from 0 here, and only the label adds 1. With a DayNumber of 2, cells 0
            // and 1 are marked as claimed; with a Today of 2, the third cell gets today's card and
            // text.
            cell.SetDailyRewardData(
                day < chest.DayNumber,
                ChestReveal.DayLabel(dayText, day),
                width,
                isLock: false,
                isToday: day == chest.Today
            );
        }

        // Both conditions must hold, so away from home the button stays off and the time label
        // shows even if the chest is available.
        var canOpen = chest.IsDailyRewardAvalaible && IsAtHome;
        openChestButton.Interactable = canOpen;
        timeReminder.Node.SetActive(!canOpen);
        claimText.Color = canOpen ? enableColor : disableColor;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        openChestButton = Bind("OpenChestButton", OpenChestClick);
        openChestButton.Refused.Add(SayWhenTheNextChestOpens);
        claimButton = Bind("ClaimButton", ClaimRewardButton);
        Bind("CloseButton", Close);
        claimText = Child<TextExtension>("ClaimText");
        timeReminder = Child<TextExtension>("TimeReminder");
        daysPanel = Child("RewardsPanel");
        rewardPanel = Child("RewardPanel");
        rewardCellsPanel = Child("RewardsChildPanel");
        dialog = Child("Dialog");

        foreach (var count in (int[])[WARM_CELLS, 0])
        {
            rewardItems.Resize<DailyRewardItem, RewardItemPoolHelper>(count);
            rewardItemsChild.Resize<DailyRewardItemChild, RewardItemChildPoolHelper>(count);
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        particleOnButton ??= Firework.LoadAtCentreOf(Node);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Nothing is counted down while the chest is unknown or ready to open.
        if (dailyRewardInfo is not { IsDailyRewardAvalaible: false } chest)
            return;

        // Seconds until a full day has passed since the last claim: if that was 40,000 seconds
        // ago, 86,400 - 40,000 = 46,400 remain.
        var remaining = chest.lastClaimedDay + ServerInfo.SECONDS_PER_DAY - ServerInfo.Instance.CurrentTime;
        // The label is rewritten only when the ticker reports a turn, not on each frame.
        if (ticker.Turned(remaining))
            timeReminder.Text = remaining.FormatTime();
    }

    // The grey button of a chest that was opened today.
    private void SayWhenTheNextChestOpens()
    {
        // Takes the time from the label that OnFrame keeps current, so the message and the window
        // show the same wait.
        if (IsAtHome && dailyRewardInfo is { IsDailyRewardAvalaible: false })
            UINotifications.Instance.AddTextNotification(
                UIText.Of("daily.tomorrow").Replace("%%", timeReminder.RequestedText)
            );
    }

    /// <summary>
    /// Parent and frame are set together, as the node is moved between the canvas and other
    /// windows' panels.
    /// </summary>
    private void StandUnder(Node parent, bool withFrame)
    {
        Node.SetParent(parent, keepWorld: false);
        dialog.SetActive(withFrame);
    }
}
