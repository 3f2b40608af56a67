/*
 * Carries one visit to the newspaper: Show turns the visit away or prepares the window, OnFrame
 * keeps the refresh countdown going while isShown holds, and Close takes back what Show set up.
 * OnCreate binds the prefab's nodes by name and has to run before the rest, since the other
 * methods use them without a null test. OnActivate and OnDeactivate pair the drag, data and
 * connection listeners. The loading state is raised by Show and by a request for a new edition,
 * and lowered when no data can be had, on Close and on deactivation.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The newspaper of other players' adverts: a front page with the date, then pages of four adverts, turned by buttons
/// or a swipe. An advert leads to its seller's stall. The adverts are the newspaper manager's.
/// </summary>
public sealed partial class AdvertiseWindow : WindowBase
{
    private const float NARROW_SCREEN_RATIO = 1.65f;
    private const float NARROW_MARGIN = 0.06f;
    private const float WIDE_MARGIN = 0.11f;
    private const float FRONT_PAGE_GAP = 24;

    public float swipeDistanceToChangePage = 400;
    public uint otherPagesColumnCount = 2;
    public uint otherPagesRowCount = 2;

    private Node advertisePanel = null!;
    private Node firstPagePanel = null!;
    private TextExtension firstPageDate = null!;
    private Node otherPagesPanel = null!;
    private Node otherPagesContentPanel = null!;
    private GridLayout otherPagesGrid = null!;
    private TextExtension[] dateTexts = [];
    private UIArea uiArea = null!;
    private AdvertBanner inWindowBanner = null!;
    private Node inWindowBannerPlace = null!;
    /// <summary>
    /// True only from the point where Show has passed its refusals until Close, so that OnFrame
    /// does nothing for a visit that was turned away.
    /// </summary>
    private bool isShown;

    public static AdvertiseWindow? Instance { get; private set; }

    public StringID conenctionlostString { get; set; }

    /// <summary>Says the new price of an early edition whose price rose while the player decided.</summary>
    public StringID priceRose { get; set; }

    /// <summary>
    /// Both refusals come before base.Show and leave through Close, so Close has to work on a
    /// window that this call has not set up. After them the order counts: the margins are fitted
    /// before the pages are laid out.
    /// </summary>
    public override void Show(params object?[] arguments)
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
            Close();
            return;
        }
        // The gate is asked only when the window has an owner object; without one the visit goes
        // on.
        if (OwnerVGO is { } stand && LevelGate.Refuses(stand))
        {
            Close();
            return;
        }

        base.Show(arguments);
        isShown = true;
        if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
            MapVisit.RememberBarn();
        SetLoadingState(true);
        FitToScreen();
        TapSellBannerWindow.Instance.Show();
        uiArea.Enabled = true;
        // OnSkipRefreshTimeClick switches this to ByCode while its question is open, so each visit
        // sets it back.
        CloseControl = CloseControls.ByWorldTap;

        var today = ServerInfo.Instance.CurrentTime.GetLocalDate();
        foreach (var date in dateTexts)
            date.Text = today;
        // The index may still be that of the last visit's page, so it goes back to the front page
        // before ChangePage reads it.
        pageIndex = 0;
        ChangePage(0);
        UIEffectBase.SettingElementsLarger(advertisePanel, UIEffectsResizeValue, ResizeObjectAnimateTime);
        // Set after ChangePage, so that nothing ChangePage does to the button outlasts it.
        nextPage.Interactable = false;
        UpdateData(true);
    }

    public override void Close()
    {
        uiArea.Enabled = false;
        SetLoadingState(false);
        isShown = false;
        base.Close();
        // The banner is looked up by name and tested by type, so a Close that comes before there
        // is a banner window moves nothing. The banner is only pushed off the screen here, not
        // closed.
        if (WindowsManager.Instance.FindWindow(nameof(TapSellBannerWindow)) is TapSellBannerWindow banner)
            banner.SetPositionOutside();
    }

    /// <summary>
    /// The part of the front page that its words leave to the banner, in the screen's logical units, where the panel
    /// comes to rest: the banner lies on the paper, inside its edge, and not over the newspaper's frame.
    /// </summary>
    private Rect FrontPageStart()
    {
        // The panel's corners come from its anchors and not from its present scale, so the opening
        // effect does not disturb them. On a screen 1600 units wide with the wide margin they lie
        // at 176 and 1424. This counts on the panel having no offsets of its own.
        var screen = new Vector2(Screen.Width, Screen.Height);
        var (panelMin, panelMax) = (Scaled(advertisePanel.AnchorMin, screen), Scaled(advertisePanel.AnchorMax, screen));
        var (min, max) = (panelMin + firstPagePanel.OffsetMin, panelMax + firstPagePanel.OffsetMax);
        // The headline's left anchor is a fraction of the page's width. For a page from 200 to
        // 1400 and an anchor of 0.5, the words begin at 800 and the banner ends at 776. The prefab
        // must keep a node named Headline under the front page.
        var words = min.X + (max.X - min.X) * firstPagePanel.FindDeep("Headline")!.AnchorMin.X - FRONT_PAGE_GAP;
        // The page's turning button stands at its edge, in front of the banner's start.
        var start = panelMin.X + prevPage.Node.Parent!.OffsetMin.X + prevPage.Node.Size.X + FRONT_PAGE_GAP;
        // Whichever lies further right, the page's edge or the end of the turning button, is the
        // left side.
        return Rect.Between(new Vector2(Math.Max(min.X, start), min.Y), new Vector2(words, max.Y));
    }

    private static Vector2 Scaled(Vector2 anchor, Vector2 screen) => new(anchor.X * screen.X, anchor.Y * screen.Y);

    public void SetLoadingState(bool isLoading) => UIHelper.Instance.SetLoading(Node, isLoading);

    /// <summary>
    /// Hears both the loss and the return of the connection, and goes by the state at that moment
    /// rather than by which event came: while there is a connection it does nothing.
    /// </summary>
    public void CheckConnection()
    {
        if (ServerInfo.Instance.IsConnectionAvaialable)
            return;
        inWindowBanner.StopTaps();
        inWindowBannerPlace.SetActive(false);
        UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Set before anything else here, so that the pool can make cells by the time a page needs
        // them.
        AdvertiseItem.Pool.Factory = new AdvertiseItemFactory();
        advertisePanel = Child("AdvertisePanel");
        prevPage = Bind("PrevPage", OnPrevPageButtonClick);
        nextPage = Bind("NextPage", OnNextPageButtonClick);
        firstPagePanel = Child("FirstPagePanel");
        firstPageDate = Child<TextExtension>("FirstPageDate");
        otherPagesPanel = Child("OtherPagesPanel");
        otherPagesContentPanel = Child("OtherPagesContentPanel");
        otherPagesGrid = Child<GridLayout>("OtherPagesContentPanel");
        // The front page's date is in the list too, so that Show writes the three in one loop.
        dateTexts = [Child<TextExtension>("DateTextLeft"), Child<TextExtension>("DateTextRight"), firstPageDate];
        refreshText = Child<TextExtension>("NewsRefreshLeftText");
        priceText = Child<TextExtension>("RefreshPriceLeft");
        Bind("RefreshNewsButtonLeft", OnSkipRefreshTimeClick);
        Bind("WatchVideoLeft", OnWatchVideoClick);
        Bind("NewsPaperClose", Close);
        inWindowBannerPlace = Child("TapSellAddBanner");
        inWindowBanner = new AdvertBanner(inWindowBannerPlace.Get<Button>()!, inWindowBannerPlace.Get<RawImage>()!);
        uiArea = Child<UIArea>("AdvertisePanel");
        // Assigned last, so that whoever finds an Instance finds its nodes bound; until the first
        // creation it is null.
        Instance = this;
    }

    /// <summary>
    /// Each listener added here needs its removal in OnDeactivate, with the same type arguments and
    /// the same method; otherwise a hidden window goes on answering, and answers twice once it is
    /// active again.
    /// </summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        // The panel starts shrunk by the factor that Show hands to its enlarging effect; a factor
        // of 1.25 gives a start at 0.8.
        advertisePanel.LocalScale = Vector3.One / UIEffectsResizeValue;
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.AddListener(NewspaperEvents.NEWSPAPER_DATA_UPDATED, OnNewspaperDataUpdated);
        EventManager.AddListener(NewspaperEvents.NEWSPAPER_DATA_UNAVAILABLE, NoDataAvailable);
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        ServerInfo.Instance.OnConnectionRestore += CheckConnection;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.RemoveListener(NewspaperEvents.NEWSPAPER_DATA_UPDATED, OnNewspaperDataUpdated);
        EventManager.RemoveListener(NewspaperEvents.NEWSPAPER_DATA_UNAVAILABLE, NoDataAvailable);
        // When the game shuts down the server object may be gone first, and then there is nothing
        // to unsubscribe from.
        if (ServerInfo.HasInstance)
        {
            ServerInfo.Instance.OnConnectionLost -= CheckConnection;
            ServerInfo.Instance.OnConnectionRestore -= CheckConnection;
        }
        // Deactivation need not come through Close, so the loading state is lowered here as well.
        SetLoadingState(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isShown)
            return;
        // Tested on each frame, so a main menu opened over the newspaper is closed again by the
        // next one.
        if (MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Close();
        // Called on each frame, but the ticker inside lets the texts and the price be rewritten
        // only when it turns.
        CalculateRefreshTime();
    }

    private void FitToScreen()
    {
        var screen = SystemInfo.PhysicalScreenSize;
        // A 4:3 screen has a ratio of 1.33 and gets the margin of 0.06; a 16:9 screen has 1.78 and
        // gets 0.11.
        var margin = screen.X / screen.Y < NARROW_SCREEN_RATIO ? NARROW_MARGIN : WIDE_MARGIN;
        // The exact comparison works because the anchor, once fitted, holds one of the same two
        // constants.
        if (advertisePanel.AnchorMin.X == margin)
            return;
        advertisePanel.AnchorMin = advertisePanel.AnchorMin with { X = margin };
        advertisePanel.AnchorMax = advertisePanel.AnchorMax with { X = 1 - margin };
    }

    /// <summary>
    /// Only the loading state ends; the pages stay as they were.
    /// </summary>
    private void NoDataAvailable() => SetLoadingState(false);

    /// <summary>Makes the advert cells from their own prefab.</summary>
    public sealed class AdvertiseItemFactory : CellFactory<AdvertiseItem>;
}
