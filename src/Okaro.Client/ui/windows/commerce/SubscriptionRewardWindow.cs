/*
 * Draws the days of a gift chest and leads the player through opening and claiming one gift. Show
 * takes the chest from the owner's node, and UpdateData draws the resting view from it.
 * OpenChestClick either starts a week, whose callback comes back to UpdateData, or fades the days
 * and hands over to ShowReward. That reveals the parts of the gift and only then lets the claim
 * button work. The answer to a claim ends in OnClaimed, which returns to the days, or in
 * OnRefused, which closes the window.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The calendar of the gift chest: a gift for each day of a week, opened once a day. While no week runs, it shows what
/// the days hold and starts a week for free, as the store gives its packs away.
/// </summary>
public sealed class SubscriptionRewardWindow : WindowBase
{
    private const int WARM_CELLS = 5;
    private const float FIREWORK_LINGER = 5;

    private static readonly Color enableColor = new(1, 0.8862745f, 0.6431373f);
    private static readonly Color disableColor = new(0.2627451f, 0.105882354f, 0.05882353f);

    private readonly List<DailyRewardItem> dayCells = [];
    private readonly List<DailyRewardItemChild> rewardCells = [];
    /// <summary>
    /// Null until Show has found a chest, and null again if a later owner has none, so each use
    /// tests it first.
    /// </summary>
    private VBehaviorSubscriptionReward? chest;
    private ParticleManager.ParticlePlayer? particleOnButton;
    private Button openChestButton = null!;
    private Button claimButton = null!;
    private Button closeButton = null!;
    private TextExtension claimText = null!;
    private TextExtension hintText = null!;
    private Node daysPanel = null!;
    private Node rewardPanel = null!;
    private Node rewardCellsPanel = null!;

    public StringID dayText { get; set; }
    public StringID storageTextWarning { get; set; }

    /// <summary>Opened by the chest, which must be its owner.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        chest = OwnerVGO?.Node.Get<VBehaviorSubscriptionReward>();
        // An owner without a chest, or a chest whose days are null, leaves nothing to draw. The
        // base has already shown the window by now, so it has to be closed again.
        if (chest?.Days is null)
        {
            Close();
            return;
        }
        UpdateData();
    }

    public override void Close()
    {
        Tween.Cancel(Node);
        particleOnButton?.Stop();
        base.Close();
    }

    public void UpdateData()
    {
        Tween.Cancel(Node);
        rewardPanel.SetActive(false);
        openChestButton.Node.SetActive(true);

        // An opening that was cut short by a close left the button off.
        closeButton.Interactable = true;
        if (chest is not { Days: { } days })
            return;

        // Days up to the last claimed one count as taken: true, false, true gives 2, so day 1 is
        // drawn as taken too. A null array or one without a true gives -1, and then no day is.
        var lastClaimed = Array.LastIndexOf(chest.ClaimedArray ?? [], true);
        dayCells.Resize<DailyRewardItem, RewardItemPoolHelper>(days.Length);
        var width = ChestReveal.DayWidth(daysPanel);
        foreach (var (day, cell) in dayCells.Index())
        {
            // Cells are reused after an opening has faded them, so each redraw makes them opaque
            // again.
            cell.Alpha = 1;
            cell.Node.SetParent(daysPanel, keepWorld: false);
            cell.SetDailyRewardData(
                day <= lastClaimed,
                ChestReveal.DayLabel(dayText, day),
                width,
                isLock: false,
                isToday: day == chest.Today
            );
        }

        var canOpen = (chest.IsSubscriptionRewardAvalaible || !chest.IsWeekRunning) && IsAtHome;
        openChestButton.Interactable = canOpen;
        claimText.Color = canOpen ? enableColor : disableColor;
        claimText.Text = UIText.Of(chest.IsWeekRunning ? "daily.open" : "subscription.start");
        hintText.Text = UIText.Of(chest.IsWeekRunning ? "subscription.hint" : "subscription.offer");
    }

    public void OpenChestClick()
    {
        // The button stays off until the started week calls UpdateData, so a second tap cannot
        // start another.
        if (chest is { IsWeekRunning: false } idle && IsAtHome)
        {
            openChestButton.Interactable = false;
            idle.Start(onStarted: UpdateData);
            return;
        }
        // The conditions of the last redraw are tested again, because the chest or the game state
        // may have changed since.
        if (chest is not { IsSubscriptionRewardAvalaible: true } || !IsAtHome)
            return;

        openChestButton.Interactable = closeButton.Interactable = false;
        if (particleOnButton is not null)
        {
            PlayAudio(DailyRewardWindow.OnDailyRewardClaim);
            particleOnButton.Play(autoDestroy: false);
        }
        ChestReveal.FadeDays(Node, dayCells, then: ShowReward);
    }

    public void ShowReward()
    {
        closeButton.Interactable = true;
        claimButton.Interactable = false;
        openChestButton.Node.SetActive(false);
        // Without a reward there is nothing to reveal, and UpdateData brings back the open button
        // that was just hidden.
        if (chest?.GetReward() is not { } reward)
        {
            UpdateData();
            return;
        }

        ChestReveal.RevealParts(
            Node,
            rewardCells,
            rewardCellsPanel,
            reward,
            then: () => claimButton.Interactable = true
        );
        rewardPanel.SetActive(true);
    }

    public void ClaimRewardButton()
    {
        // Off until the answer comes, so one gift is not claimed twice. Both handlers turn it on
        // again.
        claimButton.Interactable = false;
        chest?.ClaimReward(OnClaimed, OnRefused);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        openChestButton = Bind("OpenChestButton", OpenChestClick);
        openChestButton.Refused.Add(SayWhenTheNextGiftComes);
        claimButton = Bind("ClaimButton", ClaimRewardButton);
        closeButton = Bind("CloseButton", Close);
        claimText = Child<TextExtension>("ClaimText");
        hintText = Child<TextExtension>("Description Text");
        daysPanel = Child("RewardsPanel");
        rewardPanel = Child("RewardPanel");
        rewardCellsPanel = Child("RewardsChildPanel");

        // Both lists grow to five cells and shrink to none, so the pools' taking and returning has
        // run once before the first showing. UpdateData still sizes the days itself.
        foreach (var count in (int[])[WARM_CELLS, 0])
        {
            dayCells.Resize<DailyRewardItem, RewardItemPoolHelper>(count);
            rewardCells.Resize<DailyRewardItemChild, RewardItemChildPoolHelper>(count);
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Loaded at the first activation and kept for later ones; a load that gave null is tried
        // again next time.
        particleOnButton ??= Firework.LoadAtCentreOf(Node);
    }

    // The grey button of a week that runs: today's gift is taken.
    private void SayWhenTheNextGiftComes()
    {
        if (chest is { IsWeekRunning: true } && IsAtHome)
            UINotifications.Instance.AddTextNotification(UIText.Of("subscription.tomorrow"));
    }

    private static bool IsAtHome => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    private void OnClaimed()
    {
        UpdateData();
        claimButton.Interactable = true;
        DelayedCall(() => particleOnButton?.Stop(), FIREWORK_LINGER);
    }

    private void OnRefused()
    {
        ChestReveal.ReportNoRoom(storageTextWarning);
        Close();
        claimButton.Interactable = true;
    }
}
