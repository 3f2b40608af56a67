/*
 * Keeps two sets of markers on a model in step with a list of orders and the barn's stock. A
 * derived class names the events that matter to it in RefreshCodes and calls Mark for its orders
 * in MarkOrders. Those events and the changes of the inventory lead to UpdateData, which redraws
 * all markers from a cleared state.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Shows for each order whether the barn can fill it, by one of two markers on the model.</summary>
public abstract class OrderMarkers : MonoBehaviorBase
{
    private Node[] orderItem = [];
    private Node[] orderItemEmpty = [];

    /// <summary>The codes that say that the orders have changed.</summary>
    protected abstract string[] RefreshCodes { get; }

    public void UpdateData()
    {
        // Mark only switches markers on, so without this step an order that is gone or has become
        // fillable would keep its old marker.
        SetDefaultState();
        MarkOrders();
    }

    public void SetDefaultState()
    {
        foreach (var marker in orderItem)
            marker.SetActive(false);
        foreach (var marker in orderItemEmpty)
            marker.SetActive(false);
    }

    public void OnInventoryItemUpdate(VGOIdentifier id, uint count) => UpdateData();

    /// <summary>
    /// A null stock counts as 0, and holding exactly the count needed is enough.
    /// </summary>
    protected static bool IsInBarn(ItemInfo line) => (Barn.StockOf(line.VGOID) ?? 0) >= line.Count;

    protected abstract void MarkOrders();

    protected void Mark(long slot, bool isCovered)
    {
        var markers = isCovered ? orderItem : orderItemEmpty;
        // A slot beyond the markers found in the model draws nothing.
        if (slot < markers.Length)
            markers[slot].SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        orderItem = Node.FindDeepAll("OrderItem") ?? [];
        orderItemEmpty = Node.FindDeepAll("OrderItemEmpty") ?? [];
    }

    protected override void OnActivate()
    {
        foreach (var code in RefreshCodes)
            EventManager.AddListener(code, UpdateData);
        EventManager.AddListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY,
            OnInventoryItemUpdate
        );
        EventManager.AddListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY,
            OnInventoryItemUpdate
        );
    }

    protected override void OnDeactivate()
    {
        // RefreshCodes must yield the same codes here as on activation, or listeners would stay
        // behind.
        foreach (var code in RefreshCodes)
            EventManager.RemoveListener(code, UpdateData);
        EventManager.RemoveListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY,
            OnInventoryItemUpdate
        );
        EventManager.RemoveListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY,
            OnInventoryItemUpdate
        );
    }
}
