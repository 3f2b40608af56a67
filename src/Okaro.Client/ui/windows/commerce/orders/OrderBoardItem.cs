using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace Okaro.UI.Windows;

/// <summary>One card of the order board: a trade order, a rare order, a wait, an advert, or nothing.</summary>
public sealed class OrderBoardItem : PooledCell<OrderBoardItem>
{
    private const float FADE_DELAY = 1;
    private const float FADE_TIME = 1;
    private const double LAST_SECOND = 1;

    private static readonly Color normalRewardColor = new(89 / 255f, 43 / 255f, 22 / 255f);
    private static readonly Color eventRewardColor = new(151 / 255f, 21 / 255f, 241 / 255f);

    private DeliveryFace trade = null!;
    private DeliveryFace rare = null!;
    private Node waitingPanel = null!;
    private Node adOrderPanel = null!;
    private Node[] faces = [];
    private OpacityGroup opacity = null!;
    private TextExtension softRewardText = null!;
    private TextExtension xpRewardText = null!;
    private TextExtension rewardCountText = null!;
    private Image rewardItemIconImage = null!;
    private Button skipButton = null!;
    private TextExtension skipCostText = null!;
    private TextExtension nextOrderTimeText = null!;
    private Button closeAdTradeButton = null!;
    private Button WatchAdButton = null!;
    private TextExtension xpAdRewardText = null!;

    /// <summary>Set while the countdown runs, which it also does unseen, so that the card asks for the refill.</summary>
    private OrderInfo? waitingOrder;
    private SecondTicker ticker;

    /// <summary>Only an order's first line is shown.</summary>
    public static ItemInfo WantedBy(OrderInfo order) => order.Cost!.Items![0];

    public static double WaitOf(OrderInfo order) => order.RefreshTime - ServerInfo.Instance.CurrentTime;

    public static uint SkipPriceOf(OrderInfo order) =>
        CostRewardManager.CalculateHardCurrencyByTime((float)WaitOf(order));

    public static uint GetAvailableAmountInInventory(VGOIdentifier item)
    {
        if (Barn.StockOf(item) is { } stock)
            return stock;

        VBehaviorInventory? barn = null;
        SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn);
        return barn?.Items.FirstOrDefault(entry => entry.Key == item).Value ?? 0;
    }

    public void SetNullState() => ShowOnly(null);

    public void SetTradeItemData(
        OrderInfo order,
        Action OnCloseTradeItemClick,
        Action OnSellTradeItemClick,
        Action OnInfoButtonClick
    )
    {
        ShowOnly(trade.Panel);
        waitingOrder = null;
        SetReward(softRewardText, order.Reward.SoftCurrency.Amount, order.HasCoinBoost);
        SetReward(xpRewardText, order.Reward.XP, order.HasXPBoost);

        // Tutorials point at the button of a certain item.
        trade.SellButton.Node.Name = "TradeSellButton" + GoodsArt.NameOf(WantedBy(order).VGOID);
        trade.Fill(WantedBy(order), OnCloseTradeItemClick, OnSellTradeItemClick, OnInfoButtonClick);
    }

    public void SetRareOrderData(
        OrderInfo order,
        Action OnCloseRareOrderClick,
        Action OnSellRareOrderClick,
        Action OnInfoButtonClick
    )
    {
        ShowOnly(rare.Panel);
        waitingOrder = null;
        var prize = order.Reward.Items![0];
        SetReward(rewardCountText, prize.Count, order.HasLotusBoost);
        rewardItemIconImage.Sprite = GoodsArt.Material(prize.VGOID);
        rare.Fill(WantedBy(order), OnCloseRareOrderClick, OnSellRareOrderClick, OnInfoButtonClick);
    }

    public void SetWaitingItemData(OrderInfo order, Action OnSkipWaitingClick)
    {
        ShowOnly(waitingPanel);
        (waitingOrder, ticker) = (order, default);
        skipCostText.Text = UIText.Number(SkipPriceOf(order));
        skipButton.Rebind(OnSkipWaitingClick);
    }

    public void SetAdOrderData(OrderInfo order, Action OnCloseAdItemClick, Action onWatchVideoClick)
    {
        ShowOnly(adOrderPanel);
        closeAdTradeButton.Rebind(OnCloseAdItemClick);
        WatchAdButton.Rebind(onWatchVideoClick);
        WatchAdButton.Interactable = true;
        xpAdRewardText.Text = UIText.Number(order.Reward.XP);
    }

    /// <summary>Switches the buttons off, as a delivery starts.</summary>
    public void SetButtonsInteractable()
    {
        trade.DisableButtons();
        rare.DisableButtons();
        WatchAdButton.Interactable = false;
    }

    public void Recount()
    {
        trade.Recount();
        rare.Recount();
    }

    public void SetAsAvailableFinishedOrder() => FadeOut(trade);

    public void SetAsRareFinishedOrder() => FadeOut(rare);

    public void SetOrderWidth(float width) => Node.Get<LayoutElement>()!.PreferredWidth = width;

    public override void GoOutOfPool()
    {
        base.GoOutOfPool();
        waitingOrder = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        trade = new DeliveryFace(Child("AvailableOrderPanel"), DeliveryFace.Parts.Trade);
        rare = new DeliveryFace(Child("RareOrderPanel"), DeliveryFace.Parts.Rare);
        waitingPanel = Child("WaitingOrderPanel");
        adOrderPanel = Child("AdOrderPanel");
        faces = [trade.Panel, rare.Panel, waitingPanel, adOrderPanel];
        opacity = Node.Get<OpacityGroup>()!;
        softRewardText = Child<TextExtension>("SoftRewardText");
        xpRewardText = Child<TextExtension>("XPRewardText");
        rewardCountText = Child<TextExtension>("RewardItemCountText");
        rewardItemIconImage = Child<Image>("RewardItemIcon");
        skipButton = Child<Button>("SkipWaitingButton");
        skipCostText = Child<TextExtension>("SkipCostText");
        nextOrderTimeText = Child<TextExtension>("NextOrderTimeText");
        closeAdTradeButton = Child<Button>("CloseAdTradeButton");
        WatchAdButton = Child<Button>("WatchAdButton");
        xpAdRewardText = Child<TextExtension>("AdXPRewardText");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        opacity.Alpha = 1;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        CancelEffect();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (waitingOrder is not null)
            CountDown(WaitOf(waitingOrder));
    }

    private static void SetReward(TextExtension text, uint amount, bool isBoosted) =>
        (text.Text, text.Color) = (UIText.Number(amount), isBoosted ? eventRewardColor : normalRewardColor);

    private void ShowOnly(Node? face)
    {
        CancelEffect();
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
        Tween.Value(Node, 1, 0, FADE_TIME, alpha => opacity.Alpha = alpha).After(FADE_DELAY);
    }

    private void CountDown(double remaining)
    {
        if (!ticker.Turned(remaining))
            return;

        nextOrderTimeText.Text = remaining.FormatTime();
        if (
            remaining <= LAST_SECOND
            && WindowsManager.Instance.FindWindow(nameof(GemConsumeWindow))
                is GemConsumeWindow { isOpen: true } question
        )
            question.Close();
        if (remaining >= -LAST_SECOND)
            return;

        SetNullState();
        waitingOrder = null;
        OrdersBoardManager.Instance.GetOrderBoardData();
    }
}
