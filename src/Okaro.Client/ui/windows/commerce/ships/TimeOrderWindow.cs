/*
 * Shows the ship in one of three states: none available, docked with crates and rewards, or gone
 * with a countdown to the next. UpdateData chooses the state and rebuilds the cells from
 * ShipManager when the window is shown, the language changes, a ship event arrives or a crate is
 * filled. OnFrame handles the delayed close, then the countdown, then the info panel's timeout;
 * CountDown itself calls UpdateData or Close once the wait has run out. The event listeners live
 * from OnActivate to OnDeactivate.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The ship's orders: while it is docked, its crates and what a full ship pays; once it has sailed, the wait for the
/// next one. It holds no ship, and rebuilds from what <see cref="ShipManager"/> holds.
/// </summary>
public sealed partial class TimeOrderWindow : WindowBase
{
    private const float CELL_MARGINS = 20;
    private const float REWARD_MARGINS = 30;
    private const string DOCK_TIME = "ShipDockTime";

    public uint RequiredLevel { get; set; } = 8;

    private readonly List<TimeOrderItem> timeOrders = [];
    private readonly List<TimeOrderRewardItem> timeOrdersRewards = [];
    private Node ordersPanel = null!;
    private Node rewardContentPanel = null!;
    private Node rewardsPanel = null!;
    private Node questGiverImage = null!;
    private TextExtension ordersTimeText = null!;
    private Image ordersBarImage = null!;
    private TextExtension orderTimeTextSkip = null!;
    private Image timeBarImageSkip = null!;
    private Node rewardPanel = null!;
    private Node notEnoughLevelPanel = null!;
    private Node totalXPPanel = null!;
    private Node waitForNextOrderPanel = null!;
    private Node skipPanel = null!;
    private TextExtension skipTimeText = null!;
    private Button skipTimeButton = null!;
    private Node notAvailablePanel = null!;
    private UIButton cancelOrderButton = null!,
        closeButtonSkip = null!,
        thirdCloseButton = null!;
    private LogicProxy.GetShipDataResult? timeBasedOrder;
    private SecondTicker ticker;
    private uint totalXP;

    private static ShipManager Harbour => ShipManager.Instance;

    private static double Now => ServerInfo.Instance.CurrentTime;

    /// <summary>
    /// Worked out anew at each read. The comparison is strict: with FinishTime 1000 the ship is
    /// still docked at 1000 and gone just after. Without a ship it is false, so callers must test
    /// for null themselves.
    /// </summary>
    private bool IsGone => timeBasedOrder is { } ship && ship.FinishTime < Now;

    public override void Show(params object?[] arguments)
    {
        // Checked before base.Show, so a refused player never sees the window open. With the
        // default of 8, level 7 is refused and level 8 let in.
        if (CurrentPlayer.Level < RequiredLevel)
        {
            if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
                MainMenuWindow.Instance.Show();
            NeedMoreLevelWindow.ShowIfBelow((int)RequiredLevel);
            Close();
            return;
        }

        base.Show(arguments);
        notEnoughLevelPanel.SetActive(false);
        notAvailablePanel.SetActive(false);
        HideInfo();
        Harbour.GetShipData();
        // Draws at once from what ShipManager holds at this moment; if newer data arrives later,
        // the refresh event draws again.
        UpdateData();
        FindFlightTargets();
    }

    public override void Close()
    {
        closeAt = null;
        base.Close();
    }

    public void UpdateData()
    {
        // The crates go back before the state is known, so the states without a docked ship need
        // no clean-up of their own.
        timeOrders.Resize(0);
        // Forgets the last countdown, so that its remembered time cannot hold back the first
        // redraw for this ship.
        ticker = default;
        timeBasedOrder = Harbour.ShipData;
        notAvailablePanel.SetActive(timeBasedOrder is null);
        if (timeBasedOrder is not { } ship)
        {
            ShowDocked(false);
            waitForNextOrderPanel.SetActive(false);
            return;
        }

        ShowDocked(!IsGone);
        waitForNextOrderPanel.SetActive(IsGone);
        if (IsGone)
        {
            // Once RefreshTime has passed there is no wait left to buy off.
            skipTimeButton.Interactable = ship.RefreshTime > Now;
            return;
        }

        var width = ordersPanel.Size.X;
        // BuildRewards reads the XP from this field and not from the reward, so it must be set
        // before that call.
        totalXP = ship.Reward.XP;
        foreach (var order in ship.Orders ?? [])
        {
            var cell = TimeOrderItem.Take(ordersPanel);
            timeOrders.Add(cell);
            // Order and cell are fresh variables in each turn of the loop, so each callback keeps
            // its own crate. Three cells share a row: a panel 620 wide gives (620 - 20) / 3 = 200
            // each.
            cell.SetTimeOrderData(
                order,
                () => Give(order, cell),
                () => ShowInfo(order, cell),
                () => AskToSkip(order, cell),
                (width - CELL_MARGINS) / 3
            );
        }
        BuildRewards(ship.Reward);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseControl = CloseControls.ByCode;
        ordersPanel = Child("OrdersPanel");
        // Both fields hold the same node: BuildRewards puts the cells under one and measures the
        // width by the other.
        rewardContentPanel = rewardsPanel = Child("RewardContentPanel");
        questGiverImage = Child("QuestGiverPanel");
        ordersTimeText = Child<TextExtension>("OrderTimeText");
        ordersBarImage = Child<Image>("TimeBarImage");
        orderTimeTextSkip = Child<TextExtension>("OrderTimeTextSkip");
        timeBarImageSkip = Child<Image>("TimeBarImageSkip");
        rewardPanel = Child("RewardPanel");
        notEnoughLevelPanel = Child("NoEnoughLevelText");
        totalXPPanel = Child("TotalXPPanel");
        waitForNextOrderPanel = Child("WaitForNextOrderPanel");
        skipPanel = Child("SkipMainPanel");
        skipTimeText = Child<TextExtension>("SkipGemText");
        skipTimeButton = Bind("SkipWaitingTimeButton", AskToBringNext);
        notAvailablePanel = Child("OrderNotAvailablePanel");
        // The panel is itself a button, so a tap on it hides it before its time is up.
        orderInfoPanel = Bind("OrderInfoPanel", HideInfo).Node;
        orderInfoTitleText = Child<TextExtension>("OrderInfoTitleText");
        orderInfoDescriptionText = Child<TextExtension>("OrderInfoDescriptionText");
        cancelOrderButton = Bind("CancelOrderButton", SendAway);
        Bind("CloseButton", Close);
        closeButtonSkip = Bind("SecondCloseButton", Close);
        thirdCloseButton = Bind("ThirdCloseButton", Close);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        closeAt = null;
        // Both events can share one handler because UpdateData reads ShipData itself and takes
        // null as no ship.
        EventManager.AddListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_REFRESHED, UpdateData);
        EventManager.AddListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_UNAVAILABLE, UpdateData);
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        closeAt = null;
        EventManager.RemoveListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_REFRESHED, UpdateData);
        EventManager.RemoveListener(OrderBoardEvents.TIME_BASED_ORDER_DATA_UNAVAILABLE, UpdateData);
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Leaves the frame after closing, so that CountDown does not go on to rebuild or close a
        // window that is already closed.
        if (closeAt is { } due && Time.Now >= due)
        {
            Close();
            return;
        }
        CountDown();
        if (orderInfoPanel.ActiveSelf && Time.Now >= nextInfoItemDisableTime)
            HideInfo();
    }

    /// <summary>
    /// Texts are formatted when the cells are filled, so a new language needs a full rebuild.
    /// </summary>
    protected override void OnLanguageChanged() => UpdateData();

    private void OnLevelUp(uint level)
    {
        if (level > 3)
            Close();
    }

    /// <summary>
    /// Expects timeBasedOrder to be set already: the skip panel is for a ship that has sailed and
    /// stays hidden when there is none. Undocked, the reward cells are given back here, because
    /// BuildRewards does not run.
    /// </summary>
    private void ShowDocked(bool isDocked)
    {
        questGiverImage.SetActive(isDocked);
        totalXPPanel.SetActive(isDocked);
        rewardPanel.SetActive(isDocked);
        skipPanel.SetActive(!isDocked && timeBasedOrder is not null);
        if (!isDocked)
            timeOrdersRewards.Resize(0);
    }

    private void BuildRewards(RewardInfo reward)
    {
        // Amounts of zero get no cell. A ship paying 50 coins, no gems, 20 XP and one line of
        // goods makes three parts; in a panel 630 wide each gets (630 - 30) / 3 = 200.
        var parts = new List<(string Text, Sprite? Icon)>();
        if (reward.SoftCurrency.Amount != 0)
            parts.Add((Times(reward.SoftCurrency.Amount), GameResources.SoftCurrencyIcon));
        if (reward.HardCurrency.Amount != 0)
            parts.Add((Times(reward.HardCurrency.Amount), GameResources.HardCurrencyIcon));
        if (totalXP != 0)
            parts.Add((Times(totalXP), GameResources.XPIcon));
        foreach (var line in reward.Items ?? [])
            parts.Add((Times(line.Count), GoodsArt.Material(line.VGOID)));

        timeOrdersRewards.Resize(parts.Count, rewardsPanel);
        // The divisor is at least 1, for a reward with no parts at all.
        var width = (rewardContentPanel.Size.X - REWARD_MARGINS) / Math.Max(1, parts.Count);
        // By index: pairing the cells with the parts in a query costs the first opening its compiling.
        for (var i = 0; i < parts.Count; i++)
            timeOrdersRewards[i].SetTimeOrderRewardData(parts[i].Text, parts[i].Icon, width);
    }

    private static string Times(uint amount) => "x" + UIText.Number(amount);

    private void CountDown()
    {
        if (timeBasedOrder is not { } ship)
            return;

        // Read once, so that the remaining time, the total and the controls chosen below all
        // belong to the same state even if the ship leaves in between.
        var isGone = IsGone;
        var remaining = (isGone ? ship.RefreshTime : ship.FinishTime) - Now;
        // The wait is over, with three outcomes: ShipManager holds something else, so the window
        // rebuilds; it holds the same ship and fetches nothing, so the window closes; or a fetch
        // is running, and the next frame looks again.
        if (isGone && remaining <= 0)
        {
            // A ship that is out of date waits for the answer that replaces it, which may come before its event.
            if (Harbour.ShipData != ship)
                UpdateData();
            else if (!Harbour.IsFetching)
                Close();
            return;
        }
        if (!ticker.Turned(remaining))
            return;

        // A docked ship is measured against the dock time from the formula, a gone one against the
        // span between leaving and returning.
        var total = isGone ? ship.RefreshTime - ship.FinishTime : FormulaManager.Instance.Evaluate(DOCK_TIME);
        var (text, bar) = isGone ? (orderTimeTextSkip, timeBarImageSkip) : (ordersTimeText, ordersBarImage);
        text.Text = remaining.FormatTime();
        (bar.FollowReadingDirection, bar.FillReversed) = (true, false);
        // The bar fills as time runs out. With FinishTime 1000, RefreshTime 1600 and now 1150, 450
        // of 600 remain and the bar stands at 0.25. The clamp covers a remainder longer than the
        // total, and a total of zero shows a full bar.
        bar.FillAmount = total > 0 ? (float)Math.Clamp(1 - remaining / total, 0, 1) : 1;
        if (isGone)
            skipTimeText.Text = UIText.Number(CostRewardManager.CalculateHardCurrencyByTime((float)remaining));
    }
}
