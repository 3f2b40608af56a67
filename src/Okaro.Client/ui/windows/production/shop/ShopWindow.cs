/*
 * Sets up the shop panel, opens and closes it, and connects it to input. OnCreate finds the
 * children and puts off the warming of the pools, which spreads the making of samples and cards
 * over idle frames. Show completes the samples still lacking and builds the tabs, which in turn
 * fill the cards. While the window is active, touch events pick up, drag and hand over a card, and
 * a new price list refills the open tab.
 */
namespace Okaro.UI.Windows;

/// <summary>The building shop: tabs of cards, which are dragged onto the farm.</summary>
public sealed partial class ShopWindow : SidePanelWindow
{
    private const float POOL_WARMING_DELAY = 1;
    private const int WARM_TABS = 4;
    private const int WARM_CARDS = 10;

    // Samples and cards made in one idle frame, while the shop waits to be opened.
    private const int SAMPLES_PER_FRAME = 8;
    private const int CARDS_PER_FRAME = 4;

    public StringID shopItemTapText;
    public StringID levelReached;

    /// <summary>Said instead of <see cref="levelReached"/> to a player who has one already.</summary>
    public StringID levelReachedForAnother;
    public StringID youdontHaveEnoughCurrency;

    private Node categoryItemsPanel = null!;
    private ScrollView itemsPanel = null!;
    private Node itemsContentPanel = null!;
    private TextExtension categoryTitleText = null!;
    private Image selectedItemPreview = null!;
    private Node arrowIcon = null!;
    private UIArea worldPanel = null!;
    /// <summary>
    /// Set by HandOverToPlacement before it closes the shop, read in OnSlideOut, and cleared by the
    /// next Show.
    /// </summary>
    private bool closeForPurchase;

    public ShopWindow() => panelSlideTime = 0.75f;

    /// <summary>
    /// A tab is known by its index here, and TitleOf pairs indexes 0 to 3 with CatOne to CatFour,
    /// so reordering the array also moves the titles.
    /// </summary>
    public ShopCategory[] ShopCategories { get; set; } = [];

    /// <summary>How many cards fill the height of the list.</summary>
    public float ShopItemCount { get; set; } = 3.5f;

    public StringID CatOne { get; set; }
    public StringID CatTwo { get; set; }
    public StringID CatThree { get; set; }
    public StringID CatFour { get; set; }
    public StringID BuildingIsOver { get; set; }

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        closeForPurchase = false;
        ScrollToTop();
        DeactivePreviewItem();
        ResizePanel(worldPanel.Node, HalfOfWindow);
        // Must come before BuildTabs, because FillCards leaves out any type that has no sample
        // yet.
        Preload();
        BuildTabs();
    }

    protected override void OnSlideOut()
    {
        DeactivePreviewItem();
        // Also forgets the open tab, so a price list that arrives later refills nothing.
        // RememberTabUntilPlaced therefore has to copy the tab before the shop closes.
        MarkShownCategoryAsSeen();
        if (!closeForPurchase)
            MainMenuWindow.Instance.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        categoryItemsPanel = Child("CategoryItemsPanel");
        itemsPanel = Child<ScrollView>("ItemsPanel");
        itemsContentPanel = Child("ItemsContentPanel");
        categoryTitleText = Child<TextExtension>("CategoryTitleText");
        selectedItemPreview = Child<Image>(PREVIEW_NAME);
        arrowIcon = Child("ArrowIcon");
        worldPanel = Child<UIArea>("WorldPanel");
        worldPanel.Enabled = false;
        Child("ItemLevelReached").SetActive(false);
        DelayedCall(WarmPools, POOL_WARMING_DELAY);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Each listener added here is removed in OnDeactivate with the same event and handler;
        // keep the two lists in step. The placement-cancel listener is kept apart, since it must
        // outlive the closed shop.
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnCardTap);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.AddListener(WindowEvents.SHOP_CLOSE_CONTROL_CODE, IgnoreWorldTaps);
        EventManager.AddListener(WindowEvents.SHOP_CLOSE_CONTROL_WORLD, HeedWorldTaps);
        EventManager.AddListener(LevelEvents.BUILDING_PRICES_LOADED, ShowNewPrices);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnCardTap);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.RemoveListener(WindowEvents.SHOP_CLOSE_CONTROL_CODE, IgnoreWorldTaps);
        EventManager.RemoveListener(WindowEvents.SHOP_CLOSE_CONTROL_WORLD, HeedWorldTaps);
        EventManager.RemoveListener(LevelEvents.BUILDING_PRICES_LOADED, ShowNewPrices);
    }

    private void IgnoreWorldTaps() => CloseControl = CloseControls.ByCode;

    private void HeedWorldTaps() => CloseControl = CloseControls.ByWorldTap;

    private void ScrollToTop()
    {
        // Stopped first, or leftover scrolling speed could carry the list away from the top again.
        itemsPanel.StopMovement();
        itemsContentPanel.AnchoredPosition = Vector2.Zero;
    }

    private void WarmPools()
    {
        // A shop that was opened meanwhile has its cells already.
        if (!this.IsAlive || categoriesList.Count > 0)
            return;
        // Growing a list and emptying it at once leaves its cells in the pool for the first
        // opening to take.
        categoriesList.Resize(WARM_TABS, categoryItemsPanel);
        categoriesList.Resize(0);
        buildingItemsList.Resize(WARM_CARDS, itemsContentPanel);
        buildingItemsList.Resize(0);
        // The job is done once it returns true, or when the window is gone. The && keeps the
        // order: no samples before the game has started, and no cards until the samples are
        // complete. Twenty types take three turns, of 8, 8 and 4.
        JobManager.Instance.AddJob(
            () =>
                !this.IsAlive
                || WindowsManager.Instance.GameStarted && PreloadSome(SAMPLES_PER_FRAME) && WarmCards(CARDS_PER_FRAME),
            priority: JobManager.Priorities.Low
        );
    }

    /// <summary>A tab: the layer whose buildings it lists, and the name of its icon.</summary>
    public record struct ShopCategory(VLayer CatLayer, string CatSpriteName);

    /// <summary>A building type on sale, with a logic-only object to read it from.</summary>
    public readonly record struct ShopItem(VGOIdentifier BuildingID, VGO ItemVgo, Sprite? ItemSprite, int Layer = 0);
}
