/*
 * Shows the manager's orders on nine reused cards and keeps them current while the window is
 * active. Show requests the data, slides the panel in and draws what is already held; each refresh
 * event then runs UpdateData, which blanks the cards and fills them again. Fill picks a card's
 * look from the order's type and hands it the button actions. The cards lie in one list, row by
 * row, and CardOf, TakeCards and MarkOneFillable all depend on that order.
 */
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace Okaro.UI.Windows;

/// <summary>The order board: nine cards on a panel that slides in. It holds no orders, and redraws what its manager holds.</summary>
public sealed partial class OrderBoardWindow : WindowBase
{
    private const int CARDS_IN_ROW = 3;
    private const int FirstRowStartIndex = 0;
    private const int SecondRowStartIndex = 3;
    private const int ThirdRowStartIndex = 6;
    private const float ROW_MARGINS = 50;
    /// <summary>
    /// Orders with less wait than this get no countdown, and their card stays blank.
    /// </summary>
    private const double SHORTEST_SHOWN_WAIT = 3;
    private const string LEVEL_UP_OPENED = OPENED_CODE_PREFIX + "NotificationLevelUpWindow";

    public float panelSlideTime = 0.75f;

    /// <summary>
    /// Index is row times 3 plus column, so row 2, column 1 is card 7.
    /// </summary>
    private readonly List<OrderBoardItem> tradableItemsList = [];
    private Node firstRowContentPanel = null!;
    private Node secondRowContentPanel = null!;
    private Node thirdRowContentPanel = null!;
    private Node sidePanel = null!;
    /// <summary>
    /// Width before any resizing, taken in OnCreate, so that repeated showings do not build on an
    /// already resized panel.
    /// </summary>
    private float drawnWidth;
    private Node tradesContentPanel = null!;
    private Node tradesMaskPanel = null!;
    private ScrollView tradesPanelScrollRect = null!;
    private UIArea mainUIArea = null!;
    /// <summary>
    /// Turns false as soon as Close begins, while the panel is still sliding out, so a second Close
    /// does not start the slide again.
    /// </summary>
    private bool isShown;

    /// <summary>
    /// The columns, in the order in which the tutorial looks for a card to fill: the one at the board's open edge, where
    /// an arrow has the farm to stand on, then the one at the screen's edge, then the middle one, between two cards.
    /// </summary>
    private static readonly int[] ColumnsByRoom = [0, 2, 1];
    /// <summary>
    /// Right-to-left reading swaps the two outer columns; the middle one stays last.
    /// </summary>
    private static readonly int[] ColumnsByRoomTurned = [2, 0, 1];

    private static OrdersBoardManager Board => OrdersBoardManager.Instance;

    public override void Show(params object?[] arguments)
    {
        // Checked before anything is requested or drawn, so a player below the board's level sees
        // only the level notice. Without an owner there is no level to check.
        if (
            OwnerVGO is { } board
            && NeedMoreLevelWindow.ShowIfBelow(LevelUpManager.Instance.GetVGORequirementLevel(board.Identifier))
        )
        {
            Close();
            return;
        }
        base.Show(arguments);
        Board.GetOrderBoardData();
        CloseControl = CloseControls.ByWorldTap;
        HideInfo();
        isShown = mainUIArea.Enabled = true;
        tradesContentPanel.AnchoredPosition = Vector2.Zero;
        tradesPanelScrollRect.Vertical = false;

        // A slide-out may still be running, and it ends in base.Close, which would close the
        // window just reopened.
        Tween.Cancel(sidePanel);
        ResizePanel(sidePanel, HalfOfWindowAtLeast(drawnWidth));
        AnimateToScreen(sidePanel, WindowAnimateDirection.RightToLeft, panelSlideTime, Ease.Spring);
        UpdateData();

        // The widget is borrowed, and need not be the one of the last showing.
        xpBartransform = Node.FindDeep("UserLevelAmountPanel");
        // Loaded once and kept; OnFinished plays it with autoDestroy off so that it can be used
        // again.
        coinParticle ??= ParticleManager.Instance.Load("Particles/CoinUIParticle", new Vector2(0.5f, 0.5f), sidePanel);
    }

    public override void Close()
    {
        if (Minimized)
        {
            base.Close();
            return;
        }
        if (!isShown)
            return;

        // The question stands on the panel, and would come back with it.
        sidePanel.GetInChildren<GemConsumeWindow>()?.Close();
        isShown = mainUIArea.Enabled = false;
        Tween.Cancel(sidePanel);
        // base.Close runs only when the slide ends; called directly, it would cut the animation
        // off.
        AnimateOutScreen(sidePanel, CloseWindowAnimateTime, Ease.Spring, base.Close);
    }

    public void UpdateData()
    {
        // With no orders held yet, this only asks for them; the cards are drawn when the refresh
        // event calls the method again.
        if (Board.Orders is not { } orders)
        {
            Board.GetOrderBoardData();
            return;
        }

        TakeCards();
        foreach (var card in tradableItemsList)
        {
            // Blanking comes first because the loop below touches only cards that have an order to
            // show. Slots without one, or with an ignored one, would otherwise keep their old
            // content.
            card.SetNullState();
            // The margins are taken off once for the whole row: a mask 650 wide gives (650 - 50) /
            // 3 = 200 per card.
            card.SetOrderWidth((tradesMaskPanel.Size.X - ROW_MARGINS) / CARDS_IN_ROW);
        }

        foreach (var order in orders.Where(order => !Board.IgnoreList.Contains(order.ID)))
            Fill(CardOf(order), order);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sidePanel = Child("SidePanel");
        drawnWidth = sidePanel.Size.X;
        mainUIArea = Child<UIArea>("SidePanel");
        tradesContentPanel = Child("TradesContentPanel");
        tradesMaskPanel = Child("TradesMaskPanel");
        tradesPanelScrollRect = Child<ScrollView>("TradesPanel");
        firstRowContentPanel = Child("FirstRowContentPanel");
        secondRowContentPanel = Child("SecondRowContentPanel");
        thirdRowContentPanel = Child("ThirdRowContentPanel");
        orderInfoPanel = Bind("OrderInfoPanel", HideInfo).Node;
        orderInfoTitleText = Child<TextExtension>("OrderInfoTitleText");
        orderInfoDescriptionText = Child<TextExtension>("OrderInfoDescriptionText");
        Bind("CloseButton", Close);
        xpIcon = GameResources.XPIcon;
        RequireUserStats(WidgetBase.Alignments.TopLeft);
        // Needs the three row panels found above. OnFrame relies on all nine cards being there, as
        // MarkOneFillable indexes them without checking the count.
        TakeCards();
    }

    protected override void OnActivate()
    {
        // Each listener added here has its match in OnDeactivate; change both together, or a
        // closed board goes on reacting.
        base.OnActivate();
        EventManager.AddListener(OrderBoardEvents.SIMPLE_ORDER_DATA_REFRESHED, UpdateData);
        EventManager.AddListener<uint>(UserEvents.XP_ADDED, OnExperienceAdded);
        EventManager.AddListener(LEVEL_UP_OPENED, Close);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(OrderBoardEvents.SIMPLE_ORDER_DATA_REFRESHED, UpdateData);
        EventManager.RemoveListener<uint>(UserEvents.XP_ADDED, OnExperienceAdded);
        EventManager.RemoveListener(LEVEL_UP_OPENED, Close);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isShown && MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Close();
        if (isShown)
            MarkOneFillable();
        if (orderInfoPanel.ActiveSelf && Time.Now >= nextInfoItemDisableTime)
            HideInfo();
    }

    /// <summary>Of all the cards that can be filled, one is meant: the tutorial lights it and points at it alone.</summary>
    private void MarkOneFillable()
    {
        OrderBoardItem? meant = null;
        foreach (var column in ReadingDirection.IsRightToLeft ? ColumnsByRoomTurned : ColumnsByRoom)
        {
            // Goes down a whole column before the next, and stops at the first hit. Left to right
            // the order is 0, 3, 6, then 2, 5, 8, then 1, 4, 7, so if cards 1 and 5 can both be
            // filled, 5 is meant.
            for (var row = FirstRowStartIndex; meant is null && row <= ThirdRowStartIndex; row += CARDS_IN_ROW)
            {
                if (tradableItemsList[row + column].CanFill)
                    meant = tradableItemsList[row + column];
            }
        }
        // Runs over all the cards so that the mark also leaves the previous one; with nothing to
        // fill, meant is null and every mark is cleared.
        foreach (var card in tradableItemsList)
            card.SetMeant(card == meant);
    }

    // The board is made while the game starts, so its first showing only fills the cards.
    private void TakeCards()
    {
        // The count so far picks the row: cards 0 to 2 go to the first panel, 3 to 5 to the
        // second, 6 to 8 to the third. Once nine exist, the call does nothing.
        while (tradableItemsList.Count < ThirdRowStartIndex + CARDS_IN_ROW)
            tradableItemsList.Add(OrderBoardItem.Take(RowPanelOf((uint)(tradableItemsList.Count / CARDS_IN_ROW))!));
    }

    private Node? RowPanelOf(uint row) =>
        row switch
        {
            0 => firstRowContentPanel,
            1 => secondRowContentPanel,
            2 => thirdRowContentPanel,
            _ => null,
        };

    private static int RowStartIndexOf(uint row) =>
        row switch
        {
            1 => SecondRowStartIndex,
            2 => ThirdRowStartIndex,
            _ => FirstRowStartIndex,
        };

    /// <summary>
    /// Row 1, column 2 gives 3 + 2 = card 5. A row without a panel trips the assertion and, where
    /// execution goes on, falls back to card 0.
    /// </summary>
    private OrderBoardItem CardOf(OrderInfo order)
    {
        var isOnBoard = RowPanelOf(order.RowIndex) is not null;
        Development.Assert(isOnBoard, "Invalid Row Index");
        return tradableItemsList[isOnBoard ? RowStartIndexOf(order.RowIndex) + (int)order.ColumnIndex : 0];
    }

    private void Fill(OrderBoardItem card, OrderInfo order)
    {
        switch (order.Type)
        {
            // Must stand before the plain Available case, which would match item rewards too.
            case OrderInfo.Types.Available when order.Reward.HasItem:
                card.SetRareOrderData(order, Cancel, Sell, Explain);
                break;
            case OrderInfo.Types.Available:
                card.SetTradeItemData(order, Cancel, Sell, Explain);
                break;
            case OrderInfo.Types.Canceled when OrderBoardItem.WaitOf(order) >= SHORTEST_SHOWN_WAIT:
                card.SetWaitingItemData(order, () => AskToSkip(order, card));
                break;
            case OrderInfo.Types.Completed when OrderBoardItem.WaitOf(order) >= SHORTEST_SHOWN_WAIT:
                card.SetNextOrderWait(order);
                break;
            case OrderInfo.Types.Ad:
                card.SetAdOrderData(order, Cancel, () => WatchAdvert(order, card));
                break;
        }

        // These capture the order and card of this drawing, so each redraw has to hand the cards
        // new actions.
        void Cancel() => Board.CancelOrder(order.ID, card.SetNullState, null);
        void Sell() => Finish(order, card);
        void Explain() => ShowInfo(order, card);
    }
}
