/*
 * Draws one production slot, whose state the caller picks by calling a state method; these share
 * Hold, ShowBox and ShowAreas to switch the icon, the boxes and the panels. DefaultState empties
 * the slot, and runs on creation and whenever the cell leaves the pool. Only QueueInProgress
 * starts a live countdown, by setting the item, its finish time and a flag that OnFrame reads. The
 * other filled states do not touch that flag, so DefaultState has to come between a countdown and
 * any of them.
 */
namespace Okaro.UI.Windows;

using ProductionItem = VBehaviorProductionBuilding.ProductionItem;

/// <summary>One slot of a building: empty, or holding a product that waits, is being made or is finished.</summary>
public sealed class ProductionSlotItem : PooledCell<ProductionSlotItem>
{
    private const string FINISHED = "Finished";
    private const double LAST_SECOND = 1;

    private Node emptyBoxPanel = null!;
    private Node emptyHint = null!;
    private Node fullBoxPanel = null!;
    private Node productionTimePanelObject = null!;
    private Node instantProductionPanelObject = null!;
    private Node givenMaterialIconObject = null!;
    private Button instantProductionButton = null!;
    private TextExtension instantProductionCostText = null!;
    private TextExtension productionTimeText = null!;
    private Image givenMaterialIconImage = null!;
    private Image instantProductionIconImage = null!;
    private LayoutElement layoutElement = null!;
    private ProductionItem? productionItem;
    private double doneTime;
    /// <summary>
    /// The whole second that OnFrame wrote last; null makes its next pass write whatever the time
    /// is.
    /// </summary>
    private long? shownSecond;
    private bool slotIsAvailableForProduction;
    private bool itemIsInProgress;
    private VGOIdentifier itemIdentifier;

    public VGO? OwnerVGO { get; set; }
    public int SlotIndex { get; set; } = -1;
    /// <summary>
    /// Hold turns this false for any product, a finished one too, and DefaultState turns it true
    /// again.
    /// </summary>
    public bool SlotIsAvailableForProduction
    {
        get => slotIsAvailableForProduction;
        set => slotIsAvailableForProduction = value;
    }

    /// <summary>The finished product.</summary>
    public VGOIdentifier ItemIdentifier
    {
        get => itemIdentifier;
        set => itemIdentifier = value;
    }

    /// <summary>
    /// Clearing the flag and the item stops OnFrame's countdown. SlotIndex and ItemIdentifier keep
    /// their former values, so a reused cell needs them set again before they are read.
    /// </summary>
    public void DefaultState(VGO? owner)
    {
        (OwnerVGO, productionItem, doneTime, SlotIsAvailableForProduction) = (owner, null, 0, true);
        itemIsInProgress = false;
        givenMaterialIconObject.SetActive(false);
        emptyHint.SetActive(true);
        ShowBox(full: false);
        ShowAreas(time: false, skip: false);
    }

    /// <summary>
    /// Leaves the two boxes as they are: after DefaultState the icon shows while the empty box is
    /// still active.
    /// </summary>
    public void AddMaterialAndStartProduction(Sprite? sprite)
    {
        Hold(sprite);
        ShowAreas(time: true, skip: true);
    }

    /// <summary>
    /// Switches to the full box but not the time and skip panels, which both callers in this class
    /// set right after.
    /// </summary>
    public void AddProductionToQueue(Sprite? sprite)
    {
        Hold(sprite);
        ShowBox(full: true);
    }

    /// <summary>The running product of a parallel slot. Its time is written once, and does not count down.</summary>
    public void ItemInQueue(VGOIdentifier productIdentifier, double time, string skipCost)
    {
        AddMaterialAndStartProduction(Produce.IconOf(productIdentifier));
        (doneTime, instantProductionCostText.Text) = (time, skipCost);
        // The given time is a moment on the server's clock: with the clock at 1000 and a time of
        // 1090, the text stands for 90 seconds.
        productionTimeText.Text = (doneTime - ServerInfo.Instance.CurrentTime).FormatCountdown();
    }

    /// <summary>
    /// Unlike in ItemInQueue, the time is formatted as it comes, as a length and not a moment.
    /// </summary>
    public void ItemInQueueIdle(VGOIdentifier productIdentifier, double time)
    {
        AddProductionToQueue(Produce.IconOf(productIdentifier));
        ShowAreas(time: false, skip: false);
        productionTimeText.Text = time.FormatTime();
    }

    public void ProductIsReadyToCollect(VGOIdentifier productIdentifier)
    {
        Hold(Produce.IconOf(productIdentifier));
        ShowAreas(time: true, skip: false);
        (ItemIdentifier, productionTimeText.Text) = (productIdentifier, FINISHED);
    }

    /// <summary>
    /// Resetting the shown second matters on a reused cell: if the last countdown stopped at the
    /// same second, OnFrame would otherwise leave the old text and price standing.
    /// </summary>
    public void QueueInProgress(ProductionItem currentInProgress, Action OnInstantProductClick)
    {
        AddProductionToQueue(Produce.IconOf(currentInProgress.ProductVGO.Identifier));
        ShowAreas(time: true, skip: true);
        instantProductionButton.Rebind(OnInstantProductClick);
        (productionItem, doneTime, shownSecond) = (currentInProgress, currentInProgress.FinishTime, null);
        itemIsInProgress = true;
    }

    public void SetWidth(float width) => layoutElement.PreferredWidth = width;

    /// <summary>
    /// SlotIndex tells the building which slot to skip; without a building for the owner, the tap
    /// does nothing.
    /// </summary>
    public void OnInstantProductionButtonClick() =>
        Produce.BuildingOf(OwnerVGO)?.SkipProductionSlot(SlotIndex, null, null);

    public void AddListenerToButtonClick(Button button, Action callback) => button.Clicked.Add(callback);

    public override void GoOutOfPool()
    {
        base.GoOutOfPool();
        DefaultState(OwnerVGO);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        layoutElement = Node.Get<LayoutElement>()!;
        emptyBoxPanel = Child("EmptyBoxPanel");
        emptyHint = Child("EmptyHint");
        fullBoxPanel = Child("FullBoxPanel");
        productionTimePanelObject = Child("ProductionTime_Panel");
        productionTimeText = Child<TextExtension>("ProductionTime_Text");
        instantProductionButton = Bind("InstantProduction_Button", OnInstantProductionButtonClick);
        instantProductionPanelObject = instantProductionButton.Node;
        instantProductionCostText = Child<TextExtension>("InstantProductionCost_Text");
        instantProductionIconImage = Child<Image>("InstantProductionIcon_Image");
        givenMaterialIconImage = Child<Image>("GivenMaterialIcon_Image");
        givenMaterialIconObject = givenMaterialIconImage.Node;
        // Has to come last, as it switches nodes that the lines above look up.
        DefaultState(OwnerVGO);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // A pooled cell may stand for another slot next, so this slot's callbacks must not stay on
        // the button.
        instantProductionButton.Clicked.Clear();
    }

    protected override void OnFrame()
    {
        if (!itemIsInProgress || productionItem is null)
            return;
        // Held at zero, so that a finish time already past never shows as negative.
        var remaining = Math.Max(0, doneTime - ServerInfo.Instance.CurrentTime);
        // Texts are rewritten once per whole second: 65.9 and 65.2 both cut to 65, so the later
        // frame stops here.
        if (shownSecond == (long)remaining)
            return;

        shownSecond = (long)remaining;
        productionTimeText.Text = remaining.FormatTime();
        // Read anew with each shown second, so the label follows the item's current skip price.
        instantProductionCostText.Text = UIText.Number(productionItem.SkipTimeCost.HardCurrency.Amount);
        // Runs only when the whole second changes: 1.3 shows 1 and passes by, then 0.98 shows 0
        // and closes the question. Later frames stay at 0 and return earlier.
        if (remaining <= LAST_SECOND)
            Produce.CloseGemQuestion();
    }

    private void Hold(Sprite? product)
    {
        (givenMaterialIconImage.Sprite, SlotIsAvailableForProduction) = (product, false);
        givenMaterialIconObject.SetActive(true);
        emptyHint.SetActive(false);
    }

    private void ShowBox(bool full)
    {
        emptyBoxPanel.SetActive(!full);
        fullBoxPanel.SetActive(full);
    }

    private void ShowAreas(bool time, bool skip)
    {
        productionTimePanelObject.SetActive(time);
        instantProductionPanelObject.SetActive(skip);
    }
}
