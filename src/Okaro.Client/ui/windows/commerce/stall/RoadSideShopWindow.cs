/*
 * Opens, fills and closes the stall window, and switches it between the places and the sale form.
 * Show finds the stand on the loaded map, slides the panel in, asks the stand for its store and
 * enters the ShopWindow state. From then on the stand's update event redraws the places and lifts
 * the loading cover. Close lets go of the stand at once, but the base window closes only when the
 * panel has slid out; isShown tells an open stall from one on its way out. OnCreate has to find
 * the nodes before any of this, and the event listeners last from OnActivate to OnDeactivate.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The stall: the own one, where goods are put up and their coins claimed, or another player's, where they are bought.
/// It keeps no offers of its own; the stand behaviour holds them and says when they change.
/// </summary>
public sealed partial class RoadSideShopWindow : WindowBase
{
    public const int STAND_VGO_ID = 105;

    private const float BUYER_PANEL_WIDTH = 0.125f * 1.5f;
    /// <summary>
    /// Equals the default grid of 3 columns by 3 rows, so a full view of places exists before the
    /// first opening.
    /// </summary>
    private const int CELLS_MADE_AHEAD = 9;

    public enum windowState
    {
        ShopWindow,
        SellItemWindow,
    }

    public float panelSlideTime = 0.75f;
    public float roadSideShopItemsColumnCount = 3;
    public float roadSideShopItemsRowCount = 3;

    private readonly List<RoadSideShopItem> shopItemsList = [];
    private Node sidePanel = null!;
    private Node contentPanel = null!;
    private Node roadSideShopPanel = null!;
    private ScrollView roadSideShopScroll = null!;
    private Node roadSideShopBottomPanel = null!;
    private Node roadSideShopContentPanel = null!;
    private GridLayout roadSideShopGrid = null!;
    private Node roadSideShopMaskPanel = null!;
    private UIArea uiArea = null!;
    private RoadSideShopItem? selectedShopSlot;
    /// <summary>
    /// Read anew on each Show, and null when the stand gives no answer. Close does not clear it, so
    /// use isShown to tell whether the stall is open.
    /// </summary>
    private VBehaviorStore? storeInfo;
    private ParticleManager.ParticlePlayer? coinParticle;
    /// <summary>
    /// True from Show until Close begins, not until the slide out has ended.
    /// </summary>
    private bool isShown;
    /// <summary>
    /// The panel's width as laid out, read once in OnCreate before Show resizes it; it is the lower
    /// bound for each later resize.
    /// </summary>
    private float drawnWidth;

    public static RoadSideShopWindow Instance => Kept2D<RoadSideShopWindow>();

    public windowState WindowState { get; private set; }

    public StringID conenctionlostString { get; set; }
    public StringID buyTextID { get; set; }
    public StringID removeTextID { get; set; }

    /// <summary>The stand of the stall shown, once it has answered.</summary>
    public VBehaviorStore? Store => storeInfo;

    /// <summary>The own stall is open at its places, where a sale is seen as it comes.</summary>
    public bool ShowsOwnPlaces => IsOwnStall && isShown && WindowState == windowState.ShopWindow;

    private static bool IsOwnStall => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    /// <summary>
    /// The checks for connection, stand and level come before base.Show, so a refused opening never
    /// slides in. The steps after it reset what an earlier opening may have left, since the same
    /// window is used again.
    /// </summary>
    public override void Show(params object?[] arguments)
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
            Close();
            return;
        }
        // A stand already held is kept; otherwise the current map is searched. Close sets the
        // owner to null, which is what makes an opening on another farm find that farm's stand.
        if ((OwnerVGO ??= FindStand()) is null)
        {
            Close();
            if (!IsOwnStall && MainMenuWindow.Instance.isOpen)
                MainMenuWindow.Instance.Close();
            return;
        }
        if (IsBelowLevel(OwnerVGO!))
            return;

        base.Show(arguments);
        isShown = true;
        if (IsOwnStall)
            MapVisit.RememberBarn();
        // An event may have switched this to ByCode during an earlier opening, so each opening
        // starts again with the world tap.
        CloseControl = CloseControls.ByWorldTap;
        HideBuyerPanel();
        uiArea.Enabled = true;
        itemPreviewPanel.SetActive(false);
        purchaseRejectPanel.SetActive(false);
        neighbourNamePanel.SetActive(false);
        roadSideShopContentPanel.AnchoredPosition = Vector2.Zero;
        roadSideShopScroll.Vertical = true;

        // A slide out started by Close may still be running, and it ends in base.Close. It is
        // cancelled before the panel is brought in again.
        Tween.Cancel(sidePanel);
        // Narrower than it was drawn, the sale form would cut its count, its advert and its button at a 4:3 screen.
        ResizePanel(sidePanel, HalfOfWindowAtLeast(drawnWidth));
        // Needs the panel's final width, so it follows the resize, and it precedes the banner's
        // Show, which reads the position. With the window's right edge at 1280 and a panel 500
        // wide, the banner is told 780 and spans 464 to 764.
        TapSellRoadSideShopBannerWindow.Instance.StandBeside(Canvas.ScreenRectOf(Node).XMax - sidePanel.Size.X);
        AnimateToScreen(sidePanel, WindowAnimateDirection.RightToLeft, panelSlideTime, Ease.Spring);
        SetGridCellSize(
            roadSideShopGrid,
            roadSideShopMaskPanel,
            roadSideShopItemsColumnCount,
            roadSideShopItemsRowCount
        );

        // Must precede ChangeWindowState, so that the new stand is in place when the places are
        // first drawn.
        storeInfo = StandOf(OwnerVGO);
        storeInfo?.GetRoadSideShopItems();
        ChangeWindowState(windowState.ShopWindow);
        SetNextAndPrevFriendData();
        nextAdCooldown = 0;
        TapSellRoadSideShopBannerWindow.Instance.Show();
    }

    /// <summary>
    /// Also serves openings that were refused and repeated calls: when the stall is not shown, it
    /// goes straight to base.Close without a slide.
    /// </summary>
    public override void Close()
    {
        SetLoadingState(false);
        OwnerVGO = null;
        uiArea.Enabled = false;
        HideBuyerPanel();
        if (!isShown)
        {
            base.Close();
            return;
        }

        // Cleared before the slide starts, so that a data update arriving meanwhile redraws
        // nothing.
        isShown = false;
        sidePanel.GetInChildren<GemConsumeWindow>()?.Close();
        Tween.Cancel(sidePanel);
        // base.Close is handed over as the end of the slide; called directly, it would not wait
        // for the panel to leave the screen.
        AnimateOutScreen(sidePanel, CloseWindowAnimateTime, Ease.Spring, base.Close);
        // The banner is looked up by name, and nothing is moved when none is found.
        if (
            WindowsManager.Instance.FindWindow(nameof(TapSellRoadSideShopBannerWindow))
            is TapSellRoadSideShopBannerWindow banner
        )
            banner.SetPositionOutside();
    }

    public void ChangeWindowState(windowState state)
    {
        // Set before the panels change and the event goes out, so that listeners and
        // ShowsOwnPlaces already see the new state.
        WindowState = state;
        HideBuyerPanel();
        switch (state)
        {
            case windowState.SellItemWindow:
                EnterSellPanel();
                EventManager.BroadcastAll(WindowEvents.RSS_SELL_WINDOW_SHOW);
                break;
            case windowState.ShopWindow:
                // Going back to the places gives up the place chosen for a sale.
                selectedShopSlot = null;
                addItemForSellPanel.SetActive(false);
                roadSideShopPanel.SetActive(true);
                roadSideShopBottomPanel.SetActive(true);
                backButton.Node.SetActive(false);
                ShowShopSlots();
                EventManager.BroadcastAll(WindowEvents.RSS_MAIN_WINDOW_SHOW);
                break;
        }
    }

    public void SetLoadingState(bool IsLoading) => UIHelper.Instance.SetLoading(contentPanel, IsLoading);

    protected override void OnCreate()
    {
        base.OnCreate();
        RoadSideShopInventoryItem.Pool.Factory = new RoadSideShopInventoryItemFactory();
        sidePanel = Child("SidePanel");
        // Has to be read here, as Show later overwrites the panel's size.
        drawnWidth = sidePanel.Size.X;
        contentPanel = Child("ContentPanel");
        roadSideShopPanel = Child("RoadSideShopPanel");
        roadSideShopScroll = Child<ScrollView>("RoadSideShopPanel");
        roadSideShopBottomPanel = Child("RoadSideShopBottomPanel");
        roadSideShopContentPanel = Child("RoadSideShopContentPanel");
        roadSideShopGrid = Child<GridLayout>("RoadSideShopContentPanel");
        roadSideShopMaskPanel = Child("RoadSideShopMaskPanel");
        uiArea = Child<UIArea>("SidePanel");
        FindPreview();
        FindSellPanel();
        FindVisit();
        FindAdvertGap();
        Bind("CloseButton", Close);

        // The stall is made during the start-up, and what its first opening needs is made with it. The places are
        // kept, as a cell given back is destroyed.
        RoadSideShopBasketHelper.Resize(shopItemsList, CELLS_MADE_AHEAD, roadSideShopContentPanel);
        coinParticle = ParticleManager.Instance.Load("Particles/CoinUIParticle", new Vector2(0.5f, 0.5f), sidePanel);
        InteractiveAreas = [.. InteractiveAreas, TapSellRoadSideShopBannerWindow.Instance.Card];
        RequireUserStats(WidgetBase.Alignments.TopLeft);
    }

    /// <summary>
    /// Each listener added here has its counterpart in OnDeactivate. One left out there would still
    /// be called while the window is inactive, and would be added again on the next activation.
    /// </summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED, OnStoreDataUpdated);
        EventManager.AddListener(WindowEvents.RSS_CLOSE_CONTROL_CODE, SetCloseControlToCode);
        EventManager.AddListener(WindowEvents.RSS_CLOSE_CONTROL_WORLD, SetCloseControlToWorld);
        EventManager.AddListener(VGOEvents.VBEHAVIOR_STORE_PURCHASE_REJECTED, ShowPurchaseRejectPanel);
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        ServerInfo.Instance.OnConnectionRestore += CheckConnection;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED, OnStoreDataUpdated);
        EventManager.RemoveListener(WindowEvents.RSS_CLOSE_CONTROL_CODE, SetCloseControlToCode);
        EventManager.RemoveListener(WindowEvents.RSS_CLOSE_CONTROL_WORLD, SetCloseControlToWorld);
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_STORE_PURCHASE_REJECTED, ShowPurchaseRejectPanel);
        // The server object may be gone before this window, so its events are let go only while it
        // exists.
        if (ServerInfo.HasInstance)
        {
            ServerInfo.Instance.OnConnectionLost -= CheckConnection;
            ServerInfo.Instance.OnConnectionRestore -= CheckConnection;
        }
        // With the listeners removed, no data update can lift the cover any more, so it is lifted
        // here.
        SetLoadingState(false);
    }

    /// <summary>
    /// Runs the advert timers, the first only once a stand has answered, the second only during an
    /// advert preview. While the stall is shown it also closes a main menu that has opened, on
    /// whichever frame that is noticed.
    /// </summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (storeInfo is not null)
            RemainingNextAdTimeCalculation();
        if (previewingAdItem)
            CountDownPreviewAdvert();
        if (isShown && MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Close();
    }

    /// <summary>
    /// Returns null when the map has no stand, after the assertion has reported it; Show then
    /// closes instead of opening.
    /// </summary>
    private static VGO? FindStand()
    {
        var stand = MapLoader.Instance.FindVGO(new VGOIdentifier(STAND_VGO_ID));
        Development.Assert(stand is not null, "Could not find roadside shop vgo in curent map");
        return stand;
    }

    /// <summary>
    /// Asks the stand's object by a synchronous event, which fills in the store through the ref
    /// argument. A dead owner or an unanswered request gives null, which callers must allow for.
    /// </summary>
    private static VBehaviorStore? StandOf(VGO? owner)
    {
        VBehaviorStore? stand = null;
        return
            owner.IsAlive
            && SyncRequestManager.SendSyncOnObject(VGOEvents.VBEHAVIOR_GET_STORE_INFO, owner!.Node, ref stand)
            ? stand
            : null;
    }

    /// <summary>
    /// Undoes what Show has done so far and returns true when the level gate refuses the stand. It
    /// calls base.Close directly, as there is no slide in to reverse, and drops the owner so that
    /// the next Show searches again.
    /// </summary>
    private bool IsBelowLevel(VGO owner)
    {
        if (!LevelGate.Refuses(owner))
            return false;
        OwnerVGO = null;
        uiArea.Enabled = false;
        base.Close();
        return true;
    }

    /// <summary>A window on its way out has let go of its stall, which may already be gone with its farm.</summary>
    private void OnStoreDataUpdated()
    {
        if (isShown)
            ShowShopSlots();
        // Lifted even when the window is sliding out, so that a purchase answered late does not
        // leave the cover on.
        SetLoadingState(false);
    }

    private void SetCloseControlToCode() => CloseControl = CloseControls.ByCode;

    private void SetCloseControlToWorld() => CloseControl = CloseControls.ByWorldTap;

    /// <summary>
    /// Handles both the loss and the return of the connection; the state is read afresh, so a
    /// return closes nothing.
    /// </summary>
    private void CheckConnection()
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
            Close();
    }

    /// <summary>Makes the barn's cells from their own prefab.</summary>
    public sealed class RoadSideShopInventoryItemFactory : CellFactory<RoadSideShopInventoryItem>;
}
