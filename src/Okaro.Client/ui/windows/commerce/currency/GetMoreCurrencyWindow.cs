/*
 * Runs the store window: it finds its nodes, fills the rows on opening and scrolls to the one
 * asked for. SetReferences must come before Show, which relies on the layouts and containers found
 * there. Show fills packs, free currency and videos at once, asks for special offers outside the
 * tutorial, and leaves the daily reward to a queued job. Scrolling is a tween on the content
 * panel, which a drag or a newer scroll cancels.
 */
namespace Okaro.UI.Windows;

/// <summary>Where the player gets more gems and coins: one list of rows, which scrolls to the row that was asked for.</summary>
public sealed partial class GetMoreCurrencyWindow : GetMoreCurrency
{
    private const float SCROLL_TIME = 1.5f;

    /// <summary>
    /// The layouts array keeps this order, and FindPanelPosition takes the height of entry 0 for
    /// every row.
    /// </summary>
    private static readonly string[] RowNames =
    [
        "HardCurrencyPanel",
        "NativeBaner",
        "SoftCurrencyPanel",
        "DailyRewardPanel",
        "FreeCurrencyPanel",
        "AdCurrencyPanel",
        "AdFreeCurrencyRewardContentPanel",
    ];

    /// <summary>
    /// The order must match the constants below, which index hLayouts: COIN_CELLS is 1, so coin
    /// packs go into SoftCurrencyContentPanel.
    /// </summary>
    private static readonly string[] CellContainerNames =
    [
        "HardCurrencyContentPanel",
        "SoftCurrencyContentPanel",
        "FreeCurrencyContentPanel",
        "AdFreeCurrencyContentPanel",
        "AdFreeCurrencyRewardContentPanel",
    ];

    // Where each row's cells go, among the containers.
    private const int GEM_CELLS = 0;
    private const int COIN_CELLS = 1;
    private const int SOCIAL_CELLS = 2;
    private const int VIDEO_CELLS = 3;
    private const int VIDEO_REWARD_CELLS = 4;

    private LayoutElement[] layouts = [];
    private Node[] hLayouts = [];
    private UIButton closeButton = null!;
    private Node dailyRewardRow = null!;
    private ParticleManager.ParticlePlayer? particleOnButton;

    /// <summary>The row to scroll to, named like its node.</summary>
    public enum ShopType
    {
        HardCurrencyPanel,
        NativeBaner,
        SoftCurrencyPanel,
        DailyRewardPanel,
        FreeCurrencyPanel,

        /// <summary>The top of the list, where the special offers are.</summary>
        ContentPanel,
    }

    public static GetMoreCurrencyWindow Instance => Kept2D<GetMoreCurrencyWindow>();

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        // Offer rows of an earlier opening go first, so that none stay on show while new ones are
        // fetched, or during the tutorial, when none are.
        specialOfferRootPanelItemList.Resize(0);
        CheckConnection();
        if (Minimized)
            return;

        foreach (var row in layouts)
            row.PreferredHeight = itemheight;
        var target = Argument(arguments, 0, ShopType.DailyRewardPanel);
        if (!NotificationManager.Instance.IsInToutrial())
            FetchSpecialOffers(target);

        AddHardCurrencyPacks();
        AddSoftCurrencyPacks();
        SetFreeCurrencyPackData();
        FreeVideoAd();

        dailyRewardRow.SetActive(GameController.CurrentState == GameControllerBase.States.WatchSelf);
        if (dailyRewardRow.ActiveSelf)
            JobManager.Instance.AddOnce(EmbedDailyReward);
        // Scrolls by the rows present now. When offers arrive, ShowOffers scrolls to the same
        // target again, since their rows push the others down.
        FindPanelPosition(target);
    }

    public override void Close()
    {
        // The daily reward is a window of its own inside the row, so it is closed before the
        // window around it.
        dailyRewardRow.GetInChildren<DailyRewardWindow>()?.Close();
        base.Close();
    }

    /// <summary>Scrolls a row to the top. The first two rows are in view as it is, and stay where they are.</summary>
    public void FindPanelPosition(ShopType type)
    {
        // Matched by name, so an enum member and its node must be renamed together, or the scroll
        // quietly stops working. ContentPanel is not among the row names; without a row of that
        // name the list stays where it is.
        var row = PacksContentPanel.Children.FirstOrDefault(child => child.Name == type.ToString());
        if (row is null)
            return;
        // Hidden rows are not counted. With three active rows above and a row height of 200, the
        // list moves to 600; this holds only while all rows are equally high, which Show and the
        // offer panels keep to.
        var rowsAbove = PacksContentPanel.Children.TakeWhile(child => child != row).Count(child => child.ActiveSelf);
        if (rowsAbove < 2)
            return;

        Tween.Cancel(PacksContentPanel);
        var (from, to) = (PacksContentPanel.AnchoredPosition.Y, rowsAbove * layouts[0].PreferredHeight);
        Tween.Value(PacksContentPanel, from, to, SCROLL_TIME, OnUpadateAnchoredPositon).Eased(Ease.OutCubic);
    }

    public void OnUpadateAnchoredPositon(float value) => PacksContentPanel.AnchoredPosition = new Vector2(0, value);

    public void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerId) => Tween.Cancel(PacksContentPanel);

    protected override void SetReferences()
    {
        MaskPanel = Child("MaskPanel");
        PacksContentPanel = Child("ContentPanel");
        layouts = Array.ConvertAll(RowNames, Child<LayoutElement>);
        dailyRewardRow = Child("DailyRewardPanel");
        hLayouts = Array.ConvertAll(CellContainerNames, Child);
        closeButton = Bind("CloseButton", Close);
        FillPackNameLists();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        // Loaded on the first activation and kept for later ones, so Celebrate plays it without
        // destroying it.
        particleOnButton ??= Firework.LoadAtCentreOf(Node);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Checked first, so that closing down does not ask for a ServerInfo that no longer exists.
        if (ServerInfo.HasInstance)
            ServerInfo.Instance.OnConnectionLost -= CheckConnection;
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
    }

    private void EmbedDailyReward()
    {
        // The job runs after Show has returned, and the window may have been minimized in between.
        if (!Minimized)
            DailyRewardWindow.Instance.ShowInside(dailyRewardRow, onClose: () => dailyRewardRow.SetActive(false));
    }
}
