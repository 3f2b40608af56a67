/*
 * Fills a tooltip with a title, an optional time and a list of CostItem lines. SetData serves a
 * product made in a building, and takes its lines from LinesOf, which compares each cost with what
 * the player holds. SetGood serves other goods and shows their worth instead. Both reuse the same
 * cells and the same timer node, so each must set everything that the other changes. Line heights
 * follow the content panel, and SetCostItemSize applies them again after a change of size.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The tooltip of a held product: its name, its time, and what one run takes, or that it takes nothing. Panels pool it
/// themselves.
/// </summary>
public sealed class ItemCostWindow : WindowBase
{
    private const int LINES_IN_VIEW = 3;

    /// <summary>Said of a product that costs nothing, so that its worth is not taken for a price.</summary>
    private const string FREE_KEY = "store.free";

    private static readonly Color Ink = Color.FromRgb(0x7a4520);

    private readonly List<CostItem> costItemsList = [];
    private Node costItemContentPanel = null!;
    private GridLayout costItemsGrid = null!;
    private TextExtension titleText = null!;
    private TextExtension timerText = null!;

    /// <summary>
    /// Computed on each read from the panel's present height: a panel 90 high gives lines of 30.
    /// </summary>
    private float LineHeight => costItemContentPanel.Size.Y / LINES_IN_VIEW;

    public void SetPosition(Vector3 position) => Node.Position = position;

    public void SetSize(Vector2 size) => Node.SizeDelta = size;

    public void SetData(VBehaviorProgressive ItemData, VBehaviorProductionBuilding productionInfo)
    {
        titleText.Text = Produce.NameOf(ItemData.VGO.Identifier);
        // SetGood hides this node, so it has to be shown again for a product.
        timerText.Node.Parent!.SetActive(true);
        // The building's multiplier scales the time: 60 seconds at 0.5 is shown as 30.
        timerText.Text = (
            (double)ItemData.ProgressTime * productionInfo.ProductionTimeMultiplier
        ).FormatTimeOrDateTime();
        // LinesOf is lazy; the list runs it once and allows the count and the added line below.
        var lines = LinesOf(ItemData.Cost.Times((int)productionInfo.CostMultiplier)).ToList();
        // The free line is marked as covered, so it gets the colour of a cost that can be paid.
        if (lines.Count == 0)
            lines.Add((GameResources.SoftCurrencyIcon, UIText.Of(FREE_KEY), true));
        // Multiplying by grey darkens the green of a covered line or the red of one that is short.
        costItemsList.Fill(
            costItemContentPanel,
            lines,
            (cell, line) =>
                cell.SetCostData(
                    line.Icon,
                    line.Amount,
                    (line.IsCovered ? Color.Green : Color.Red) * Color.Grey,
                    LineHeight
                )
        );
    }

    /// <summary>For a good that is not made here: its name, and what one is worth in coins.</summary>
    public void SetGood(VGOIdentifier good)
    {
        titleText.Text = Produce.NameOf(good);
        timerText.Node.Parent!.SetActive(false);
        var worth = GameController.Instance.GetTotalItemCoin(good);
        // A worth of 0 fills the list with nothing, which leaves the name alone instead of a price
        // of zero.
        costItemsList.Fill(
            costItemContentPanel,
            worth == 0 ? [] : new[] { UIText.Number(worth) },
            (cell, amount) => cell.SetCostData(GameResources.SoftCurrencyIcon, amount, Ink, LineHeight)
        );
    }

    /// <summary>
    /// Call this after the panel's size has changed, since the cells keep the height they were
    /// given when filled.
    /// </summary>
    public void SetCostItemSize() => costItemsList.ForEach(line => line.SetHeight(LineHeight));

    protected override void OnCreate()
    {
        base.OnCreate();
        CostItem.Pool.Factory = new CostItemFactory();
        costItemContentPanel = Child("ItemCostsContentPanel");
        costItemsGrid = Child<GridLayout>("ItemCostsContentPanel");
        titleText = Child<TextExtension>("TitleText");
        timerText = Child<TextExtension>("TimeText");
    }

    /// <summary>
    /// Yields coins, then gems, then items, and leaves out a currency whose amount is 0. A cost
    /// with none of them yields nothing, which SetData takes as free.
    /// </summary>
    private static IEnumerable<(Sprite? Icon, string Amount, bool IsCovered)> LinesOf(CostInfo cost)
    {
        var (purse, coins, gems) = (ResourcesManager.Instance, cost.SoftCurrency, cost.HardCurrency);
        // Each currency is checked with the other at 0, so that a lack of gems does not turn the
        // coin line red.
        if (coins.Amount != 0)
            yield return (GameResources.SoftCurrencyIcon, UIText.Number(coins.Amount), purse.HasBalance(coins, 0));
        if (gems.Amount != 0)
            yield return (GameResources.HardCurrencyIcon, UIText.Number(gems.Amount), purse.HasBalance(0, gems));
        foreach (var item in (cost.Items ?? []).Where(item => item.IsReal))
        {
            // Goods without a stock entry count as 0. Holding 3 of 5 leaves the line uncovered,
            // while exactly 5 covers it.
            var held = Barn.StockOf(item.VGOID) ?? 0;
            yield return (Produce.IconOf(item.VGOID), UIText.Count(held, item.Count), held >= item.Count);
        }
    }

    public sealed class CostItemFactory : CellFactory<CostItem>;
}
