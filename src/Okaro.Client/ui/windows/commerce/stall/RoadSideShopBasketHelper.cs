namespace Okaro.UI.Windows;

/// <summary>
/// The pool of stall places, which the buyer's offers share. It keeps no free cells: a cell given back is destroyed, so
/// that the cells of many openings do not pile up.
/// </summary>
public sealed class RoadSideShopBasketHelper : ObjectPool<RoadSideShopItem, RoadSideShopBasketHelper>
{
    public RoadSideShopBasketHelper()
    {
        Factory = new RoadSideShopItemFactory();
        ObjectHolder = new RoadSideShopItemHolder();
    }

    /// <summary>Grows or shrinks a list of cells; new cells go last under the parent.</summary>
    public static void Resize(List<RoadSideShopItem> cells, int count, Node parent)
    {
        while (cells.Count < count)
        {
            var cell = Instance.GetFromPool();
            cell.Node.SetParent(parent, keepWorld: false);
            cell.Node.SetAsLastSibling();
            cells.Add(cell);
        }
        while (cells.Count > count)
        {
            cells[^1].Return();
            cells.RemoveAt(cells.Count - 1);
        }
    }

    public sealed class RoadSideShopItemFactory : CellFactory<RoadSideShopItem>
    {
        public override void AfterSendToPool(RoadSideShopItem item) => Destroy(item);
    }

    /// <summary>Holds nothing, so that every cell taken is a new one.</summary>
    public sealed class RoadSideShopItemHolder : IPoolObjectHolder<RoadSideShopItem>
    {
        public RoadSideShopItem? Pull(object? userData) => null;

        public void Push(RoadSideShopItem item) { }

        public void Clear() { }

        public bool Contains(RoadSideShopItem item) => false;
    }
}
