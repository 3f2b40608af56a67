/*
 * Shows a plot in one of two panels: its level, coins and items before payment, or a countdown
 * afterwards. Show turns away plots too far above the player's level and then calls UpdateData,
 * which reads the owner's grid item, picks the panel and fills it through ShowLevel and ShowCost.
 * OnFrame moves the countdown and closes the window near its end. The payment handlers read
 * gridItem and hasreachedLevel, so UpdateData has to run again when the plot changes under an open
 * window.
 */
namespace Okaro.UI.Windows;

/// <summary>What a plot of land asks for before it is cleared, or the countdown of its clearing.</summary>
public sealed partial class UnlockExpansionWindow : WindowBase
{
    /// <summary>A plot that is more levels away than this does not open.</summary>
    private const uint LEVELS_IN_REACH = 3;

    /// <summary>
    /// The fraction of full size at which Show starts its growing animation.
    /// </summary>
    public float startScale = 0.1f;

    private readonly List<UnlockExpansionItem> ulockExpansionItemList = [];
    private readonly GemQuestion question;
    private Node mainPanel = null!;
    private Node timePanel = null!;
    private Node upgradeItemsContentPanel = null!;
    private Node noItemNeedForUnlockExpansion = null!;
    private Node haveEnoughItem = null!;
    private Node haveEnoughSoftCuurencyGO = null!;
    private Node haveEnoughLevelOrDependency = null!;
    private TextExtension softCurrencyAmountText = null!;
    private TextExtension requireLevelText = null!;
    private TextExtension requireHardCurrencyText = null!;
    private Button skipLevelButton = null!;
    private Image timeBarImage = null!;
    private SkipCountdown countdown = null!;
    private TextExtension removeRemainTimeText = null!,
        skipGemCostText = null!,
        otherLandDependecyText = null!;
    private UIButton unlockAreaButton = null!,
        skipRemoveTimeButton = null!;
    private VBehaviorGridItem? gridItem;
    /// <summary>
    /// Also true when the level was skipped with gems. Only ShowLevel sets it, so it isn't
    /// refreshed for a plot that is already paid.
    /// </summary>
    private bool hasreachedLevel;

    public UnlockExpansionWindow() => question = new(this);

    /// <summary>The plot is the window's owner.</summary>
    public override void Show(params object?[] arguments)
    {
        // The scale is multiplied by startScale further down, so it must start from one. Reopened
        // halfway through an animation at 0.5, the window would otherwise start at 0.05 instead of
        // 0.1.
        Tween.Cancel(Node);
        Node.LocalScale = Vector3.One;
        base.Show(arguments);
        // At player level 10 a plot of level 13 opens and one of level 14 closes at once. Without
        // a grid item the comparison with null is false, and UpdateData closes the window instead.
        if (OwnerVGO?.AskGridItem()?.RequiredLevel > CurrentPlayer.Level + LEVELS_IN_REACH)
        {
            Close();
            return;
        }
        Node.LocalScale *= startScale;
        Tween.Scale(Node, Vector3.One, ResizeObjectAnimateTime).Eased(Ease.InOutSine);
        CloseControl = CloseControls.ByWorldTap;
        UpdateData();
    }

    public override void Close()
    {
        // The gem question is withdrawn first, so it doesn't outlast the window it belongs to.
        question.Withdraw();
        base.Close();
    }

    public void UpdateData()
    {
        gridItem = OwnerVGO?.AskGridItem();
        if (gridItem is null)
        {
            Close();
            return;
        }
        timePanel.SetActive(gridItem.AlreadyPaid);
        mainPanel.SetActive(!gridItem.AlreadyPaid);
        countdown.Reset();
        // A paid plot has no requirements to show, so the main panel's fields keep their earlier
        // values while it is hidden.
        if (gridItem.AlreadyPaid)
            return;
        ShowLevel(gridItem);
        ShowCost(gridItem.Cost ?? new CostInfo());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Set before ShowCost first fills the item list, which needs cells of this kind.
        UnlockExpansionItem.Pool.Factory = new UnlockExpansionItemFactory();
        mainPanel = Child("MainPanel");
        timePanel = Child("TimePanel");
        upgradeItemsContentPanel = Child("UpgradeContentPanel");
        noItemNeedForUnlockExpansion = Child("NoItemNeedForUpgrade");
        haveEnoughItem = Child("HaveItemIconImage");
        haveEnoughSoftCuurencyGO = Child("HaveSoftCurrencyIconImage");
        haveEnoughLevelOrDependency = Child("HaveLevelIconImage");
        softCurrencyAmountText = Child<TextExtension>("SoftCurrencyAmount");
        requireLevelText = Child<TextExtension>("RequiredLevelText");
        requireHardCurrencyText = Child<TextExtension>("HardCurrencyAmount");
        timeBarImage = Child<Image>("TimeBar");
        removeRemainTimeText = Child<TextExtension>("RemainRemoveTime");
        skipGemCostText = Child<TextExtension>("SkipGemText");
        // The price is read through the lambda each time, so it follows the current plot. OnFrame
        // shows the countdown only for a paid plot, so gridItem isn't null then.
        countdown = new(removeRemainTimeText, skipGemCostText, () => gridItem!.SkipTimeCost);
        otherLandDependecyText = Child<TextExtension>("AnotherLandDependencyText");
        otherLandDependecyText.Node.SetActive(false);
        skipLevelButton = Bind("SkipLevelButton", OnSkipLevelButtonClick);
        unlockAreaButton = Bind("UnlockAreaButton", OnUnlockAreaButton);
        skipRemoveTimeButton = Bind("SkipRemoveTimeButton", OnSkipTimeClick);
        Bind("CloseButton", Close);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (gridItem is not { AlreadyPaid: true } clearing)
            return;
        var remaining = clearing.FinishRemovingTime - ServerInfo.Instance.CurrentTime;
        countdown.Show(remaining);
        // The bar fills as time passes: with 50 left of 200 it stands at 0.75. The cast keeps the
        // division from being cut to a whole number.
        timeBarImage.FillAmount = 1 - (float)remaining / clearing.Time;
        // Closes while LAST_SECONDS still remain rather than at zero, by the limit that
        // ExpansionWindow3D defines.
        if (remaining <= ExpansionWindow3D.LAST_SECONDS)
            Close();
    }

    protected override void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow)
    {
        base.UISpaceCharacterEnableCertifier(ClosedWindow);
        // The windows are matched by class name as text, so renaming either class breaks this
        // without a compile error.
        if (ClosedWindow.GetType().Name is "ParallelProductionThreeDSingle" or "ParallelProductionThreeDCollectible")
            Close();
    }

    private void ShowLevel(VBehaviorGridItem plot)
    {
        hasreachedLevel = plot.IsLevelReached || plot.LevelSkipped;
        skipLevelButton.Node.SetActive(!hasreachedLevel);
        haveEnoughLevelOrDependency.SetActive(hasreachedLevel);
        requireHardCurrencyText.Text = UIText.Number(plot.SkipLevelCost.Amount);
        requireLevelText.Text = UIText.Number(plot.RequiredLevel);
    }

    private void ShowCost(CostInfo cost)
    {
        softCurrencyAmountText.Text = UIText.Number(cost.SoftCurrency.Amount);
        // HasCoins reads gridItem and not the cost passed in, so gridItem must already be the plot
        // being shown.
        haveEnoughSoftCuurencyGO.SetActive(HasCoins);

        var hasAllItems = true;
        // The &= operator doesn't short-circuit, so SetData still fills the cells after one that
        // is missing. An empty list leaves hasAllItems true and shows the node for no items.
        ulockExpansionItemList.Fill(
            upgradeItemsContentPanel,
            cost.Items ?? [],
            (cell, item) => hasAllItems &= cell.SetData(item)
        );
        haveEnoughItem.SetActive(hasAllItems);
        noItemNeedForUnlockExpansion.SetActive(ulockExpansionItemList.Count == 0);
    }

    public sealed class UnlockExpansionItemFactory : CellFactory<UnlockExpansionItem>;
}
