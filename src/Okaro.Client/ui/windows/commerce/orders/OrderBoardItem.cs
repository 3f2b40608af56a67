/*
 * Draws one card of the board, on which at most one of four panels is visible. The Set methods
 * first call ShowOnly, which stops running effects and switches the panels, and then fill the
 * chosen one from the caller's order and click actions. The trade and rare panels are handled by
 * two DeliveryFace objects, which count the barn and report back to ShowFillable. A waiting card
 * counts down in OnFrame and, when its time is past, empties itself and asks OrdersBoardManager
 * for the board. OnCreate has to build both faces first, since even ShowOnly uses them.
 */
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace Okaro.UI.Windows;

/// <summary>One card of the order board: a trade order, a rare order, a wait, an advert, or nothing.</summary>
public sealed class OrderBoardItem : PooledCell<OrderBoardItem>
{
    private const float FADE_DELAY = 1;
    private const float FADE_TIME = 1;
    /// <summary>
    /// Used on both sides of zero: the skip question goes at one second left, the refill is asked
    /// for more than one second after the end.
    /// </summary>
    private const double LAST_SECOND = 1;

    private static readonly Color normalRewardColor = new(89 / 255f, 43 / 255f, 22 / 255f);
    private static readonly Color eventRewardColor = new(151 / 255f, 21 / 255f, 241 / 255f);

    public Color disableColor = Color.White;
    public Color enableColor = Color.White;

    private Node availablePanel = null!;
    private Node waitingPanel = null!;
    private Node adOrderPanel = null!;
    private Node rareOrderPanel = null!;
    private OpacityGroup opacity = null!;
    private Button closeTradeButton = null!;
    private Button sellButton = null!;
    private TextExtension itemCounterText = null!;
    private TextExtension softRewardText = null!;
    private TextExtension xpRewardText = null!;
    private TextExtension tradeSellText = null!;
    private Image requireItemIconImage = null!;
    private Node orderIsCompelete = null!;
    private Button orderInfoButton = null!;
    private Node availableFinishedPanel = null!;
    private Button skipButton = null!;
    private TextExtension skipCostText = null!;
    private TextExtension nextOrderTimeText = null!;
    private Button closeAdTradeButton = null!;
    private Button WatchAdButton = null!;
    private TextExtension xpAdRewardText = null!;
    private Button closeRareTradeButton = null!;
    private Button sellRareButton = null!;
    private Button tradeRareButton = null!;
    private TextExtension rareItemCounterText = null!;
    private TextExtension rewardCountText = null!;
    private Image rewardItemIconImage = null!;
    private TextExtension rareTradeSellText = null!;
    private Image itemIconImage = null!;
    private Node rareOrderIsComplete = null!;
    private Node rareFinishedPanel = null!;
    /// <summary>
    /// Stays set after the wait is over; waitingForOrder alone says whether it still counts.
    /// </summary>
    private OrderInfo? waitingOrder;

    /// <summary>The countdown runs also unseen, so that the card asks for the refill.</summary>
    private bool waitingForOrder;
    private SecondTicker ticker;
    private Color softRewardColor = normalRewardColor;
    private Color xpRewardColor = normalRewardColor;

    private DeliveryFace trade = null!;
    private DeliveryFace rare = null!;
    /// <summary>
    /// The panels that ShowOnly switches; one left out of this list would stay visible beside the
    /// others.
    /// </summary>
    private Node[] faces = [];

    /// <summary>Only an order's first line is shown.</summary>
    public static ItemInfo WantedBy(OrderInfo order) => order.Cost!.Items![0];

    /// <summary>
    /// Seconds by the server's clock, negative once the time has passed: a RefreshTime of 1000
    /// gives 60 at 940 and -5 at 1005.
    /// </summary>
    public static double WaitOf(OrderInfo order) => order.RefreshTime - ServerInfo.Instance.CurrentTime;

    /// <summary>
    /// Priced from the wait at the moment of the call, so two calls for the same order can give
    /// different sums.
    /// </summary>
    public static uint SkipPriceOf(OrderInfo order) =>
        CostRewardManager.CalculateHardCurrencyByTime((float)WaitOf(order));

    /// <summary>
    /// Barn is asked first; only if it has no answer does a synchronous event go out, whose
    /// listener puts the inventory into the ref argument.
    /// </summary>
    public static uint GetAvailableAmountInInventory(VGOIdentifier item)
    {
        if (Barn.StockOf(item) is { } stock)
            return stock;

        VBehaviorInventory? barn = null;
        SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn);
        // An item that is not in the barn yields the default entry with a value of 0, and an event
        // that nobody answered gives 0 too.
        return barn?.Items.FirstOrDefault(entry => entry.Key == item).Value ?? 0;
    }

    /// <summary>
    /// Null equals none of the panels, so all four go dark. waitingForOrder is left alone, so a
    /// card emptied in the middle of a wait still counts down and asks for its refill.
    /// </summary>
    public void SetNullState() => ShowOnly(null);

    public void SetTradeItemData(
        OrderInfo order,
        Action OnCloseTradeItemClick,
        Action OnSellTradeItemClick,
        Action OnInfoButtonClick
    )
    {
        // Has to come before trade.Fill: filling can start the pulse through OnCounted, and
        // ShowOnly would cancel it again.
        ShowOnly(availablePanel);
        // Without this the countdown of an earlier wait would go on and blank the new order when
        // it ran out.
        waitingForOrder = false;
        softRewardColor = order.HasCoinBoost ? eventRewardColor : normalRewardColor;
        xpRewardColor = order.HasXPBoost ? eventRewardColor : normalRewardColor;
        SetReward(softRewardText, order.Reward.SoftCurrency.Amount, softRewardColor);
        SetReward(xpRewardText, order.Reward.XP, xpRewardColor);

        // Tutorials point at the button of a certain item.
        sellButton.Node.Name = "TradeSellButton" + GoodsArt.NameOf(WantedBy(order).VGOID);
        trade.Fill(WantedBy(order), OnCloseTradeItemClick, OnSellTradeItemClick, OnInfoButtonClick);
    }

    public void SetRareOrderData(
        OrderInfo order,
        Action OnCloseRareOrderClick,
        Action OnSellRareOrderClick,
        Action OnInfoButtonClick
    )
    {
        ShowOnly(rareOrderPanel);
        waitingForOrder = false;
        // A rare order pays in goods, and only the first is shown; the order must bring at least
        // one.
        var prize = order.Reward.Items![0];
        SetReward(rewardCountText, prize.Count, order.HasLotusBoost ? eventRewardColor : normalRewardColor);
        rewardItemIconImage.Sprite = GoodsArt.Material(prize.VGOID);
        rare.Fill(WantedBy(order), OnCloseRareOrderClick, OnSellRareOrderClick, OnInfoButtonClick);
    }

    /// <summary>
    /// The ticker starts afresh with each order, so that no second remembered from an earlier wait
    /// is carried over.
    /// </summary>
    public void SetWaitingItemData(OrderInfo order, Action OnSkipWaitingClick)
    {
        ShowOnly(waitingPanel);
        (waitingOrder, waitingForOrder, ticker) = (order, true, default);
        skipCostText.Text = UIText.Number(SkipPriceOf(order));
        skipButton.Rebind(OnSkipWaitingClick);
        // The card may have been used by SetNextOrderWait, which hides this button.
        skipButton.Node.SetActive(true);
    }

    /// <summary>
    /// A place whose order was delivered waits for its next as a cancelled one does, and says how long; only a
    /// cancelled order's wait can be bought off.
    /// </summary>
    public void SetNextOrderWait(OrderInfo order)
    {
        // The hiding must follow this call, which shows the button; the empty action replaces
        // whatever an earlier order had bound to it.
        SetWaitingItemData(order, static () => { });
        skipButton.Node.SetActive(false);
    }

    public void SetAdOrderData(OrderInfo order, Action OnCloseAdItemClick, Action onWatchVideoClick)
    {
        ShowOnly(adOrderPanel);
        closeAdTradeButton.Rebind(OnCloseAdItemClick);
        WatchAdButton.Rebind(onWatchVideoClick);
        // SetButtonsInteractable switches the button off, so a card that is filled again must
        // switch it on.
        WatchAdButton.Interactable = true;
        xpAdRewardText.Text = UIText.Number(order.Reward.XP);
    }

    /// <summary>Switches the buttons off, as a delivery starts.</summary>
    public void SetButtonsInteractable()
    {
        // Both faces are switched off whichever is visible. This also makes their Recount do
        // nothing, since it takes a disabled info button as the sign of a delivery under way.
        trade.DisableButtons();
        rare.DisableButtons();
        WatchAdButton.Interactable = false;
    }

    /// <summary>
    /// Both can be called without asking which is shown, because a face with a hidden panel returns
    /// at once.
    /// </summary>
    public void Recount()
    {
        trade.Recount();
        rare.Recount();
    }

    public void SetAsAvailableFinishedOrder() => FadeOut(trade);

    public void SetAsRareFinishedOrder() => FadeOut(rare);

    /// <summary>The face whose order can be filled now, if any.</summary>
    public bool CanFill => trade.CanFill || rare.CanFill;

    /// <summary>Marks this card as the one that the tutorial points at, or unmarks it.</summary>
    public void SetMeant(bool meant)
    {
        // CanFill also requires a visible panel, so at most one of the two marks is lit. It is
        // read only now: after a change in the barn the mark stays until the next call.
        trade.IsMeant = meant && trade.CanFill;
        rare.IsMeant = meant && rare.CanFill;
    }

    public void SetOrderWidth(float width) => Node.Get<LayoutElement>()!.PreferredWidth = width;

    /// <summary>The card asks to be filled: its sell button pulses and its wanted item sways.</summary>
    public void EnableEffect(bool IsRare) => (IsRare ? rare : trade).EnableEffect();

    /// <summary>
    /// A card taken from the pool may have been put away in the middle of a wait, and would
    /// otherwise ask for a refill on behalf of its former order.
    /// </summary>
    public override void GoOutOfPool()
    {
        base.GoOutOfPool();
        waitingForOrder = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FindFaces();
        FindTradeFace();
        FindRareFace();
        opacity = Node.Get<OpacityGroup>()!;
        skipButton = Child<Button>("SkipWaitingButton");
        skipCostText = Child<TextExtension>("SkipCostText");
        nextOrderTimeText = Child<TextExtension>("NextOrderTimeText");
        closeAdTradeButton = Child<Button>("CloseAdTradeButton");
        WatchAdButton = Child<Button>("WatchAdButton");
        xpAdRewardText = Child<TextExtension>("AdXPRewardText");
    }

    private void FindFaces()
    {
        (availablePanel, rareOrderPanel) = (Child("AvailableOrderPanel"), Child("RareOrderPanel"));
        (waitingPanel, adOrderPanel) = (Child("WaitingOrderPanel"), Child("AdOrderPanel"));
        faces = [availablePanel, rareOrderPanel, waitingPanel, adOrderPanel];
    }

    private void FindTradeFace()
    {
        (closeTradeButton, sellButton) = (Child<Button>("CloseTradeButton"), Child<Button>("TradeSellButton"));
        (itemCounterText, tradeSellText) = (
            Child<TextExtension>("ItemCounterText"),
            Child<TextExtension>("TradeSellText")
        );
        (softRewardText, xpRewardText) = (Child<TextExtension>("SoftRewardText"), Child<TextExtension>("XPRewardText"));
        requireItemIconImage = Child<Image>("RequireItemIconImage");
        (orderIsCompelete, availableFinishedPanel) = (Child("OrderIsComplete"), Child("AvailableFinishedPanel"));
        orderInfoButton = Child<Button>("TradeInfoPanel");
        // The face calls OnCounted at the end of each Fill, so the text colour and the pulse
        // follow every recount without the card asking.
        trade = new DeliveryFace(
            availablePanel,
            closeTradeButton,
            sellButton,
            orderInfoButton,
            itemCounterText,
            requireItemIconImage,
            orderIsCompelete,
            availableFinishedPanel
        )
        {
            OnCounted = canFill => ShowFillable(tradeSellText, canFill, IsRare: false),
        };
    }

    private void FindRareFace()
    {
        (closeRareTradeButton, sellRareButton) = (
            Child<Button>("CloseRareTradeButton"),
            Child<Button>("RareSellButton")
        );
        (tradeRareButton, rareItemCounterText) = (
            Child<Button>("RareInfoPanel"),
            Child<TextExtension>("RareItemCounterText")
        );
        (rewardCountText, rewardItemIconImage) = (
            Child<TextExtension>("RewardItemCountText"),
            Child<Image>("RewardItemIcon")
        );
        (rareTradeSellText, itemIconImage) = (
            Child<TextExtension>("RareTradeSellText"),
            Child<Image>("RareRequireItemIconImage")
        );
        (rareOrderIsComplete, rareFinishedPanel) = (Child("RareOrderIsComplete"), Child("RareFinishedPanel"));
        // The same behaviour over the rare panel's own nodes; only the flag differs, which sends
        // the effect to this face.
        rare = new DeliveryFace(
            rareOrderPanel,
            closeRareTradeButton,
            sellRareButton,
            tradeRareButton,
            rareItemCounterText,
            itemIconImage,
            rareOrderIsComplete,
            rareFinishedPanel
        )
        {
            OnCounted = canFill => ShowFillable(rareTradeSellText, canFill, IsRare: true),
        };
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // A delivered card may have been switched off while faded, and would come back invisible.
        opacity.Alpha = 1;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // The pulse and sway run back and forth without an end of their own, so they are stopped
        // here, which also restores scale and tilt.
        CancelEffect();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (waitingForOrder && waitingOrder is not null)
            CountDown(WaitOf(waitingOrder));
    }

    /// <summary>
    /// Starts the effect but does not stop one; that has been done by then, by ShowOnly before a
    /// first fill and by the face itself before a recount.
    /// </summary>
    private void ShowFillable(TextExtension sellText, bool canFill, bool IsRare)
    {
        sellText.Color = canFill ? enableColor : disableColor;
        if (canFill)
            EnableEffect(IsRare);
    }

    private static void SetReward(TextExtension text, uint amount, Color color) =>
        (text.Text, text.Color) = (UIText.Number(amount), color);

    private void ShowOnly(Node? face)
    {
        CancelEffect();
        // The fade of a delivered order runs on Node. If it were not cancelled before the opacity
        // is set back, it would go on dimming the card's next content.
        Tween.Cancel(Node);
        opacity.Alpha = 1;
        foreach (var panel in faces)
            panel.SetActive(panel == face);
    }

    private void CancelEffect()
    {
        trade.CancelEffect();
        rare.CancelEffect();
    }

    private void FadeOut(DeliveryFace face)
    {
        face.ShowFinished();
        // With a delay and a length of one second each, the card is gone two seconds after the
        // delivery; a new face shown before then cancels the fade.
        Tween.Value(Node, 1, 0, FADE_TIME, alpha => opacity.Alpha = alpha).After(FADE_DELAY);
    }

    private void CountDown(double remaining)
    {
        // Called on each frame, but the steps below run only when the ticker turns.
        if (!ticker.Turned(remaining))
            return;

        nextOrderTimeText.Text = remaining.FormatTime();
        // The question about buying off the wait is closed as the wait ends, so that gems are not
        // spent on a second or less. At 0.8 left it closes, at 1.5 it stays.
        if (
            remaining <= LAST_SECOND
            && WindowsManager.Instance.FindWindow(nameof(GemConsumeWindow))
                is GemConsumeWindow { isOpen: true } question
        )
            question.Close();
        // The card holds on for a second past the end: at -0.4 it still waits, at -1.3 it goes on
        // to the refill.
        if (remaining >= -LAST_SECOND)
            return;

        SetNullState();
        // Cleared before the request, so that one wait asks for the board once and not again at
        // later ticks while the answer is on its way.
        waitingForOrder = false;
        OrdersBoardManager.Instance.GetOrderBoardData();
    }
}
