/*
 * Shows one cell for the building's first product, or closes when finished goods are handed over
 * or no product exists.
 */
namespace Okaro.UI.Windows;

/// <summary>A pen's panel. Its one cell stands for the product, but shows the feed that goes into it.</summary>
public sealed class ParallelProductionThreeDSingle : BatchProductionPanel
{
    internal const string NOT_SINGLE =
        "Products Lenght are more than 1, this not supported for Single Parallel Production!!! if this window should have more than 1 products then use regular parallel production window not single";

    protected override void RefreshData(bool AutoCollect)
    {
        if (Building is not { } building)
            return;
        // HandOver runs first and has its effect even if the building lists no products.
        if (Produce.HandOver(building, tellsWhenFull: AutoCollect) || building.Products is not [var product, ..])
        {
            Close();
            return;
        }

        Development.Assert(building.Products.Length == 1, NOT_SINGLE);
        ProductsArray = [product];
        // The feed is the first item of the recipe's cost, or Invalid if there is no recipe or
        // item. It changes only what the cell shows: the cell still carries the product, which is
        // what a drag starts.
        var feed = Produce.RecipeOf(product)?.Cost.Items?.FirstOrDefault()?.VGOID ?? VGOIdentifier.Invalid;
        SetMaterial(feed, building.CostMultiplier, building.GenerateCountMultiplier);
        ShowRunningSlot(building);
    }

    private void SetMaterial(VGOIdentifier VGOToShow, uint CostMultiplier, uint CountMultiplier) =>
        FillCells(
            ProductsArray,
            (cell, product) =>
                cell.SetData(product, isNextAvailable: false, VGOToShow.ID, CostMultiplier, CountMultiplier)
        );
}
