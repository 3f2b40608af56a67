namespace Okaro.UI.Windows;

// The cells of products, page by page, and those of slots.
public abstract partial class ProductionWindow
{
    /// <summary>The cells one above the other on a page.</summary>
    public int MaterialsColumnCount { get; set; } = 2;

    /// <summary>The cells side by side on a page.</summary>
    public float MaterialsRowCount { get; set; } = 3;

    /// <summary>How many of the products of later levels are listed.</summary>
    public int LaterProductsShown { get; set; } = int.MaxValue;

    protected readonly List<ProductionSlotItem> slotItems = [];
    protected readonly List<ProductionMaterialItem> materialItems = [];

    public List<ProductionSlotItem> SlotItems => slotItems;
    public List<ProductionMaterialItem> MaterialItems => materialItems;

    protected VGOIdentifier[] ProductsArray { get; set; } = [];
    protected VGOIdentifier[]? NextAvailableProductsArray { get; set; }
    protected GridLayout? MaterialsGrid { get; set; }
    protected Button? NextMaterialsButton { get; set; }
    protected Button? PrevMaterialsButton { get; set; }
    protected int MaterialsPageNumber { get; set; }

    protected int MaterialsPerPage => (int)(MaterialsColumnCount * MaterialsRowCount);

    protected uint CostMultiplier => Building?.CostMultiplier ?? 1;

    public bool IsNextAvailableItem(VGOIdentifier vgoId) => NextAvailableProductsArray?.Contains(vgoId) == true;

    /// <summary>Lists what the building makes, and after that what it will make at a later level.</summary>
    protected void ListProducts(VBehaviorProductionBuilding building)
    {
        NextAvailableProductsArray = building.NextAvailableProducts;
        ProductsArray = [.. building.Products ?? [], .. (NextAvailableProductsArray ?? []).Take(LaterProductsShown)];
    }

    /// <summary>Shows the current page.</summary>
    protected virtual void SetMaterials()
    {
        var first = Math.Min(MaterialsPageNumber * MaterialsPerPage, ProductsArray.Length);
        var last = Math.Min(first + MaterialsPerPage, ProductsArray.Length);
        NextMaterialsButton?.Interactable = last < ProductsArray.Length;
        PrevMaterialsButton?.Interactable = first > 0;
        AddMaterials(ProductsArray, first, last);
    }

    protected void OnNextMaterialsPageButtonClick() => TurnPage(1);

    protected void OnPrevMaterialsPageButtonClick() => TurnPage(-1);

    protected void AddMaterials(VGOIdentifier[] MatList) =>
        FillCells(MatList, (cell, product) => cell.SetData(product, CostMultiplier: CostMultiplier));

    /// <summary>Cells of that width, with their names.</summary>
    protected void AddMaterials(VGOIdentifier[] MatList, float itemWidth) =>
        FillCells(
            MatList,
            (cell, product) =>
            {
                cell.SetData(product, IsNextAvailableItem(product), CostMultiplier: CostMultiplier, NeedName: true);
                cell.SetWidth(itemWidth);
            }
        );

    protected virtual void AddMaterials(VGOIdentifier[] MatList, int firstIndex, int lastIndex) =>
        FillCells(
            MatList[firstIndex..lastIndex],
            (cell, product) => cell.SetData(product, IsNextAvailableItem(product), CostMultiplier: CostMultiplier)
        );

    /// <summary>One cell for each product, which pops in.</summary>
    protected void FillCells(VGOIdentifier[] products, Action<ProductionMaterialItem, VGOIdentifier> setData)
    {
        materialItems.Fill(MaterialsContentPanelTransform, products, setData);
        LayoutController.Rebuild(MaterialsContentPanelTransform);
        foreach (var cell in materialItems)
            UIEffectBase.SettingElementsSmallToLarge(cell.Node, UIEffectsResizeValue, ResizeObjectAnimateTime);
    }

    /// <summary>Greys the products that can no longer be paid for.</summary>
    protected void CheckBalances()
    {
        foreach (var cell in materialItems)
            cell.CheckBalance(CostMultiplier, CountMultiplier: 1, IgnoreCheckBalance: false);
    }

    /// <summary>Makes exactly that many slot cells, all empty.</summary>
    protected void AddDesireSlots(uint count)
    {
        slotItems.Resize((int)count, SlotsPanelTransform);
        foreach (var (index, slot) in slotItems.Index())
        {
            slot.SlotIndex = index;
            slot.DefaultState(OwnerVGO);
            slot.Node.SetAsLastSibling();
        }
    }

    private void SizeCells()
    {
        if (MaterialsGrid is not null)
            SetGridCellSize(MaterialsGrid, MaterialsContentPanelTransform, MaterialsColumnCount, MaterialsRowCount);
    }

    private void TurnPage(int step)
    {
        MaterialsPageNumber += step;
        SetMaterials();
    }
}
