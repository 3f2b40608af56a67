/*
 * Opens and closes the buyer's window, picks the panel for his state and ties the window to the
 * buyer manager's events. Show asks the manager for news and, if it already holds a state, draws
 * that at once; the update event calls SetWindowData again later. While the window is active,
 * Answers routes the manager's events to their handlers, and a lost or restored connection closes
 * it. Close slides the side panel out first and closes the base only when the slide ends.
 */
using BuyerState = Okaro.Logic.CoreLogic.LogicProxy.GetBuyerStateResult;

namespace Okaro.UI.Windows;

/// <summary>
/// The travelling buyer: his hire, the goods he is sent for, the offers he found and his rest. It shows one panel for
/// the state that the buyer manager holds, and redraws whenever that state comes again.
/// </summary>
public sealed partial class BuyerWindow : WindowBase
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    /// <summary>
    /// Static, so the sizing is done once for the class and not once for each window, until a
    /// process reset clears the flag.
    /// </summary>
    private static bool IsGridSet;

    public float PanelSlideTime = 0.5f;

    private Node sidePanel = null!;
    private Node packsPanel = null!;
    private Node RequestedItemPanel = null!;
    private Node OfferPanel = null!;
    private Node CoolDownPanel = null!;
    private Node[] panels = [];
    private GridLayout packsGridLayout = null!;
    private Node packsMaskPanel = null!;
    private GridLayout requstedItemGridLayout = null!;
    private Node requestedItemMaskPanel = null!;
    private GridLayout offerItemGridLayout = null!;
    private Node resultItemPanel = null!;
    private UIArea mainUIArea = null!;
    /// <summary>
    /// True from a successful Show to the first Close. It tells Close whether to slide the panel
    /// out or to shut at once.
    /// </summary>
    private bool isShown;
    private (string Code, Callback Handler)[]? answers;

    static BuyerWindow() => ProcessState.OnReset(() => IsGridSet = false);

    public StringID NotEnoughResource { get; set; }
    public StringID RequsetSuccess { get; set; }
    public StringID RequestNotSuccess { get; set; }
    public StringID BuyText { get; set; }
    public StringID NotEnoughCap { get; set; }
    public StringID BuyFail { get; set; }

    /// <summary>Said when a skip of the rest is refused or gets no answer.</summary>
    public StringID SkipFail { get; set; }

    private static BuyerManager Buyer => BuyerManager.Instance;

    private static TapSellLoadingWindow Spinner => TapSellLoadingWindow.Instance;

    public override void Show(params object?[] arguments)
    {
        // Without a connection the window is not opened. If it was not shown before, isShown is
        // still false and this Close shuts it without a slide.
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            Close();
            return;
        }

        Buyer.UpdateBuyerInfo();
        base.Show(arguments);
        isShown = true;
        // A slide out may still be running from the last Close. Left alone, its end would close
        // the window that is just being opened.
        Tween.Cancel(sidePanel);
        AnimateToScreen(sidePanel, WindowAnimateDirection.LeftToRight, PanelSlideTime, Ease.Spring);
        mainUIArea.Enabled = true;
        CloseControl = CloseControls.ByWorldTap;
        HidePanels();

        // The panels have their sizes once the window has been laid out, in the frame after its first showing.
        JobManager.Instance.AddOnce(SizeGridsOnce);
        ShowPackPrices();
        // When the manager holds no state yet, all panels stay hidden until the update event calls
        // SetWindowData.
        if (Buyer.IsBuyerAvalaible)
            SetWindowData();
    }

    public override void Close()
    {
        // Reached when the window never finished opening, or when Close is called again during the
        // slide: there is nothing to animate, so it shuts now.
        if (!isShown)
        {
            base.Close();
            CloseSpinner();
            return;
        }
        isShown = false;
        Tween.Cancel(sidePanel);
        AnimateOutScreen(
            sidePanel,
            CloseWindowAnimateTime,
            Ease.Spring,
            () =>
            {
                // The base is closed only at the end of the slide, or the panel would vanish
                // before it had left the screen. The spinner stays up until then as well.
                base.Close();
                CloseSpinner();
                mainUIArea.Enabled = false;
            }
        );
    }

    public void SetWindowData()
    {
        // Every panel goes off first, so that the one chosen below is the only one showing.
        HidePanels();
        if (!Spinner.IsOpen)
            Spinner.Show();
        // The order of the cases counts: the one that asks for at least one found item must
        // precede the plain Found. Missing information and any state not named here fall to the
        // packs.
        switch (Buyer.BuyerInfo)
        {
            case { State: BuyerState.States.Searching }:
                Close();
                // Returns without closing the spinner here, because Close does that itself, at
                // once or after its slide.
                return;
            case { State: BuyerState.States.Idle }:
                ShowRequestPanel();
                break;
            case { State: BuyerState.States.Found, FoundItems: [_, ..] } found:
                ShowShopPanel(found);
                break;
            case { State: BuyerState.States.Found }:
                // Nothing was found, as the list is null or empty. The old offers' cells are given
                // up, and the player may send the buyer again.
                RoadSideShopBasketHelper.Resize(shopItemsList, 0, resultContentPanel);
                ShowRequestPanel();
                break;
            case { State: BuyerState.States.Cooldown }:
                ShowCoolTimePanel();
                break;
            default:
                packsPanel.SetActive(true);
                break;
        }
        CloseSpinner();
    }

    public void RefreshWindow()
    {
        // Asks for the state after a purchase, then draws what is held now; a later update event
        // draws again.
        Buyer.UpdateBuyerInfo();
        SetWindowData();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sidePanel = Child("MainPanel");
        packsPanel = Child("PacksPanel");
        RequestedItemPanel = Child("RequestedItemPanel");
        OfferPanel = Child("OfferPanel");
        CoolDownPanel = Child("CoolDownPanel");
        // HidePanels knows only the panels in this array, so a panel left out of it would stay
        // visible beside the next one.
        panels = [packsPanel, RequestedItemPanel, OfferPanel, CoolDownPanel];
        packsGridLayout = Child<GridLayout>("PacksContentPanel");
        packsMaskPanel = Child("PacksMaskPanel");
        requestedContentPanel = Child("RequestedContentPanel");
        requstedItemGridLayout = requestedContentPanel.Get<GridLayout>()!;
        requestedItemMaskPanel = Child("RequestedItemMaskPanel");
        resultContentPanel = Child("ResultContentPanel");
        offerItemGridLayout = resultContentPanel.Get<GridLayout>()!;
        resultItemPanel = Child("ResultItemPanel");
        mainUIArea = Child<UIArea>("MainPanel");
        FindPacks();
        FindRequest();
        FindCoolDown();

        // Neither pool keeps a free cell, so cells taken ahead would only be left hidden.
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        foreach (var (code, handler) in Answers())
            EventManager.AddListener(code, handler);
        // Both events close the window, since the state it shows may be out of date after a break;
        // Show asks for it anew.
        ServerInfo.Instance.OnConnectionLost += Close;
        ServerInfo.Instance.OnConnectionRestore += Close;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var (code, handler) in Answers())
            EventManager.RemoveListener(code, handler);
        // The server information may be gone before this window is, so its existence is tested
        // before the handlers are taken off.
        if (ServerInfo.HasInstance)
        {
            ServerInfo.Instance.OnConnectionLost -= Close;
            ServerInfo.Instance.OnConnectionRestore -= Close;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Runs in each frame of a rest, but the ticker lets the texts be rebuilt only when the
        // second turns.
        if (CoolDownPanel.ActiveSelf)
            CountDownCoolTime();
    }

    /// <summary>The manager's answers, each with its handler; the same pairs are added and removed.</summary>
    private (string Code, Callback Handler)[] Answers() =>
        answers ??= [
            (BuyerEvents.KEY_BUYER_INFO_UPDATE, SetWindowData),
            (BuyerEvents.KEY_BUYER_PURCHASED, RefreshWindow),
            (BuyerEvents.KEY_PURCHASE_BUYER_NOT_SUCCESS, CloseSpinner),
            (BuyerEvents.KEY_BUYER_ITEM_REQUEST_SUCCESS, OnRequestSucceeded),
            (BuyerEvents.KEY_BUYER_ITEM_REQUEST_NOT_SUCCESS, RequestItemNotSuccess),
            (BuyerEvents.KEY_BUYER_BUY_ITEM_REQUEST_SUCCESS, BuyItemSuccess),
            (BuyerEvents.KEY_BUYER_BUY_ITEM_REQUEST_NOT_SUCCESS, OnBuyFailed),
            (BuyerEvents.KEY_BUYER_NOT_ENOUGH_RESOURCE, OnNotEnoughResource),
            (BuyerEvents.KEY_BUYER_SKIP_COOL_TIME_NOT_SUCCESS, OnSkipFailed),
        ];

    private static void Notify(StringID text, Color color) =>
        UINotifications.Instance.AddTextNotification(text.Text, color);

    private static void CloseSpinner()
    {
        if (Spinner.IsOpen)
            Spinner.Close();
    }

    private void HidePanels()
    {
        foreach (var panel in panels)
            panel.SetActive(false);
    }

    private void SizeGridsOnce()
    {
        // Show queues this job at each opening, and only the first run gets past the flag.
        if (IsGridSet)
            return;
        IsGridSet = true;
        // The numbers are columns and then rows that share the given panel: three by three for
        // goods, two by two for packs, and one column of three for offers.
        SetGridCellSize(requstedItemGridLayout, requestedItemMaskPanel, 3f, 3f);
        SetGridCellSize(packsGridLayout, packsMaskPanel, 2f, 2f);
        SetGridCellSize(offerItemGridLayout, resultItemPanel, columnCount: 1f, rowCount: 3f);
    }

    /// <summary>The manager found the purse short; no request has gone.</summary>
    private void OnNotEnoughResource()
    {
        CloseSpinner();
        Notify(NotEnoughResource, Red);
    }

    private void OnSkipFailed()
    {
        CloseSpinner();
        Notify(SkipFail, Red);
    }
}
