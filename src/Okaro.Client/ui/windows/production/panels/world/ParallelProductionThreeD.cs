/*
 * Fills a plate with the building's products and fits its width to them. RefreshData lists the
 * products, SetMaterials draws the page and sizes the plate, and ShowRunningSlot then replaces the
 * plate if a slot is running. The sizing relies on the grid and margin that SetReferences takes
 * from the layout, and on the page buttons bound in AddOnClickHandlers.
 */
namespace Okaro.UI.Windows;

/// <summary>Offers a building's products side by side, a page at a time, on a plate that is as wide as they are.</summary>
public class ParallelProductionThreeD : BatchProductionPanel
{
    private TextExtension pageNumberText = null!;
    private float plateMargin;

    protected override UIHelper.HeaderPositionType HeaderType => UIHelper.HeaderPositionType.None;

    protected override bool ShowsExperience => false;

    protected override void RefreshData(bool AutoCollect)
    {
        if (Building is not { } building)
            return;
        if (building.Products is null)
        {
            materialItems.Resize(0);
            return;
        }
        ListProducts(building);
        SetMaterials();
        // Comes last, since it hides the plate that has just been filled.
        ShowRunningSlot(building);
    }

    protected override void SetMaterials()
    {
        base.SetMaterials();
        var hasPages = ProductsArray.Length > MaterialsPerPage;
        NextMaterialsButton!.Node.SetActive(hasPages);
        PrevMaterialsButton!.Node.SetActive(hasPages);
        pageNumberText.Node.SetActive(hasPages);

        // With pages the width is that of a full row, so it stays the same on a shorter last page.
        // An empty list still gets the width of one cell.
        var cellsAcross = hasPages ? MaterialsRowCount : Math.Clamp(ProductsArray.Length, 1, MaterialsRowCount);
        // Three cells of 100 with a spacing of 10 and a margin of 40 give 3 * 110 - 10 + 40 = 370;
        // the last cell has no spacing after it.
        var width =
            cellsAcross * (MaterialsGrid!.CellSize.X + MaterialsGrid.Spacing.X) - MaterialsGrid.Spacing.X + plateMargin;
        var buttons = hasPages ? 2 * NextMaterialsButton.Node.Size.X : 0;
        productionPanelRect.SizeDelta = new Vector2(width + buttons, productionPanelRect.Size.Y);
    }

    protected override void SetReferences()
    {
        base.SetReferences();
        MaterialsGrid = MaterialsContentPanelTransform.Get<GridLayout>();
        pageNumberText = Child<TextExtension>("PageNumberText");
        // Measured before SetMaterials first changes the plate's width, which would distort the
        // margin.
        plateMargin = productionPanelRect.Size.X - MaterialsContentPanelTransform.Size.X;
    }

    protected override void AddOnClickHandlers()
    {
        base.AddOnClickHandlers();
        NextMaterialsButton = Bind("NextButton", OnNextMaterialsPageButtonClick);
        PrevMaterialsButton = Bind("PrevButton", OnPrevMaterialsPageButtonClick);
    }

    protected override void OnShortTap() { }

    // Every answer closes the panel, and the next opening enables the button again.
    protected override void OnSkipAsked() => inprogressInstantProductionButton.Interactable = false;

    protected override void OnSkipped() => EventManager.BroadcastAll(WindowEvents.UI_PRODUCTION_CONFIRMED, OwnerVGO);
}
