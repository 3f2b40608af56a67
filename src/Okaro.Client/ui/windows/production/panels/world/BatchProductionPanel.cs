/*
 * Starts products on the buildings a dragged cell passes over, and shows the countdown of a slot
 * that already runs. A subclass calls ShowRunningSlot when it refreshes; that swaps the product
 * panel for the progress panel and stores the item with its slot index. From then on OnFrame
 * recounts the time left and closes the panel at the end. The skip button works on the same stored
 * item and index, which OnActivate clears for each opening.
 */
namespace Okaro.UI.Windows;

using ProductionItem = VBehaviorProductionBuilding.ProductionItem;

/// <summary>The panel of a field, tree or pen: it starts a batch on whatever a product touches, or shows the one that runs.</summary>
public abstract class BatchProductionPanel : WorldProductionPanel
{
    private const double CLOSING_TIME = 0.1;

    /// <summary>Pixels between the points of a stroke that are tried, so that a fast one misses no field.</summary>
    private const float STROKE_STEP = 24;

    private Image inprogressIconImage = null!;
    private Image inprogressFillbar = null!;
    private TextExtension inprogressCountText = null!;
    private TextExtension inprogressTimerText = null!;
    private TextExtension inprogressInstantCostText = null!;
    private ProductionItem? currentInprogressItem;
    private int inprogressSlotIndex = -1;
    /// <summary>
    /// Null right after an item is set, so that its timer and skip price are written at once.
    /// </summary>
    private long? shownSecond;

    protected Button inprogressInstantProductionButton { get; private set; } = null!;

    /// <summary>Turns to the building's lowest running slot, if it has one.</summary>
    protected void ShowRunningSlot(VBehaviorProductionBuilding building)
    {
        // FindIndex gives -1 when no slot is taken, and the product panel then stays as it is.
        var slot = Array.FindIndex(building.ProductionItems, item => item is not null);
        if (slot < 0)
            return;
        inprogressSlotIndex = slot;
        ShowInprogressProduction(building.ProductionItems[slot]!, building);
    }

    /// <summary>
    /// Runs just before the request to skip, so a subclass can lock its button ahead of any answer.
    /// </summary>
    protected virtual void OnSkipAsked() { }

    /// <summary>
    /// Runs once a skip is approved, before the panel closes, and also when it has closed already.
    /// </summary>
    protected virtual void OnSkipped() { }

    protected override void SetReferences()
    {
        base.SetReferences();
        inprogressIconImage = Child<Image>("ProductIcon");
        inprogressFillbar = Child<Image>("FillBarImage");
        inprogressCountText = Child<TextExtension>("ProductCount");
        inprogressTimerText = Child<TextExtension>("TimerText");
        inprogressInstantCostText = Child<TextExtension>("InstantCostText");
    }

    protected override void AddOnClickHandlers() =>
        inprogressInstantProductionButton = Bind("InstantProductionPanel", OnInstantProductionConfirm);

    /// <summary>
    /// Forgets the item of the last opening; otherwise OnFrame would go on counting it down and
    /// close a panel that now offers products.
    /// </summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        (currentInprogressItem, inprogressSlotIndex) = (null, -1);
        inprogressInstantProductionButton.Interactable = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        RemainingDoneTimeCalculation();
    }

    private void RemainingDoneTimeCalculation()
    {
        if (currentInprogressItem is not { } item)
            return;
        var remaining = item.FinishTime - ServerInfo.Instance.CurrentTime;
        // An item already past its finish time gives a negative remainder, and closes the panel as
        // well.
        if (remaining <= CLOSING_TIME)
            Close();
        else
            ShowRemaining(item, remaining);
    }

    protected override void OnCarried(ProductionMaterialItem cell, Vector2 from, Vector2 to)
    {
        // A stroke of 60 pixels gives ceil(60 / 24) = 3 tries, at one third, two thirds and the
        // end. A stroke of no length still gets one try, at its end. The starting point is left
        // out.
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / STROKE_STEP));
        for (var step = 1; step <= steps; step++)
        {
            if (NodeAt(Vector2.Lerp(from, to, (float)step / steps)) is not { } touched)
                continue;
            var building = Produce.BuildingAt(touched);
            if (building is VBehaviorProductionBuildingParallel)
                Start(cell.VGOID, building);
            else if (building is null && step == steps)
                ProductionLog.NotABuilding(cell.VGOID, OwnerVGO!);
        }
    }

    // A building ignores the repeats of one drag: its first start is under way, or its slot is taken.
    private void Start(VGOIdentifier product, VBehaviorProductionBuilding building)
    {
        // Read before the request, so that the log names the panel's own object whenever the
        // callback comes.
        var owner = OwnerVGO!;
        building.OnProductAddToSlot(
            product,
            0,
            () => ProductionLog.Started(product, owner, UserActionLogger.Type.ProductionParallel),
            null
        );
    }

    private void ShowInprogressProduction(ProductionItem item, VBehaviorProductionBuilding building)
    {
        productionPanel.SetActive(false);
        inprogressPanel.SetActive(true);
        (currentInprogressItem, shownSecond) = (item, null);
        inprogressIconImage.Sprite = Produce.IconOf(item.ProductVGO.Identifier);
        // A recipe that yields 2 in a building with a multiplier of 3 shows "x6".
        if (Goods.RecipeOf(item.ProductVGO) is { } recipe)
            inprogressCountText.Text = "x" + UIText.Number(recipe.GenerateCount * building.GenerateCountMultiplier);
        ShowRemaining(item, item.FinishTime - ServerInfo.Instance.CurrentTime);
    }

    private void ShowRemaining(ProductionItem item, double remaining)
    {
        // With 30 of 120 seconds left the bar is filled to 1 - 0.25 = 0.75.
        inprogressFillbar.FillAmount = 1 - (float)(remaining / item.TotalTime);
        // The bar moves every frame, but the texts change only with the whole second: 12.9 and
        // 12.1 both count as 12. The skip price is therefore refreshed once a second too.
        if (shownSecond == (long)remaining)
            return;
        shownSecond = (long)remaining;
        inprogressTimerText.Text = remaining.FormatTime();
        UpdateSkipTimeCost(item);
    }

    private void UpdateSkipTimeCost(ProductionItem item) =>
        inprogressInstantCostText.Text = UIText.Number(item.SkipTimeCost.HardCurrency.Amount);

    private void OnInstantProductionConfirm()
    {
        if (currentInprogressItem is not { } item || OwnerVGO is not { } owner)
            return;
        if (Building is not { } building)
        {
            ProductionLog.SkipFailed(owner);
            return;
        }

        var product = item.ProductVGO.Identifier;
        OnSkipAsked();
        building.SkipProductionSlot(inprogressSlotIndex, Approve, Reject);

        void Approve()
        {
            ProductionLog.Skipped(product, owner);
            OnSkipped();
            // The answer may come after the panel has closed, and then there is nothing left to
            // close.
            if (IsRunning)
                Close();
        }

        // A refused skip passes its price on to the hard currency window, with Close as the
        // callback.
        void Reject() =>
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(item.SkipTimeCost.HardCurrency, Close);
    }
}
