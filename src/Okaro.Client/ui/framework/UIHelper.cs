/*
 * Spinners come from the LoadingItem pool and stay in one list until their parent is cleared, and
 * header positions are worked out afresh from a VGO's height. OnCreate installs the pool's factory
 * for the spinners that are taken later.
 */
namespace Okaro.UI;

/// <summary>Puts spinners into panels, and knows where above a game object its window belongs.</summary>
public sealed class UIHelper : UIMonoBehaviorSingleton<UIHelper>
{
    private readonly List<LoadingItem> loadingItemsList = [];

    public enum HeaderPositionType
    {
        None,
        ConstructionTimer,
        SingleProduction,
        Expansion,
        Placement,
        ProductCollection,
        AlarmPlacement,
    }

    /// <summary>
    /// Does not look for an earlier spinner: two calls for one parent stack two, and a single
    /// RemoveLoading takes both away.
    /// </summary>
    public void AddLoading(Node parent)
    {
        var item = LoadingItem.Take(parent);
        item.SetState(true);
        loadingItemsList.Add(item);
    }

    /// <summary>Removes every spinner of that parent.</summary>
    public void RemoveLoading(Node parent)
    {
        // FindAll returns a new list, so removing from loadingItemsList inside the loop does not
        // break the enumeration.
        foreach (var item in loadingItemsList.FindAll(item => item.Node.Parent == parent))
        {
            item.SetState(false);
            item.Return();
            loadingItemsList.Remove(item);
        }
    }

    public void SetLoading(Node parent, bool isLoading)
    {
        if (isLoading)
            AddLoading(parent);
        else
            RemoveLoading(parent);
    }

    public Vector3 GetVGOHeaderPosition(VGO vgo, HeaderPositionType positionType)
    {
        var heightInCells = vgo.Node.GetInChildren<VisualHelper>(includeInactive: true)?.Height ?? vgo.Bounds.Height;
        // Added after the cells are converted, so it is in world units: a height worth 5 units
        // puts an Expansion header 5 + 14 = 19 above the node's position, and a ConstructionTimer
        // header 5.
        var clearance = positionType switch
        {
            HeaderPositionType.Expansion => 14,
            HeaderPositionType.Placement => 12,
            HeaderPositionType.ProductCollection => 4,
            _ => 0,
        };
        return vgo.Node.Position + Vector3.Up * (Grid.Instance.ToWorldUnit(heightInCells) + clearance);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadingItem.Pool.Factory = new LoadingItemFactory();
    }

    public sealed class LoadingItemFactory : CellFactory<LoadingItem>;
}
