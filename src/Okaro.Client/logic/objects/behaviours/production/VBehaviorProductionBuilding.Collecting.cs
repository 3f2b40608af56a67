/*
 * Collects finished products from the building's collect slots. OnProductCollected and CollectOne
 * ask the barn for room and pass products to SendCollection, which sends the request and handles
 * the answer. SendCollection leaves the slot as it is; CollectProduct empties it and releases the
 * product. The announcing methods tell listeners, globally and on the building's own node, which
 * slots hold a finished product.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public abstract partial class VBehaviorProductionBuilding
{
    /// <summary>
    /// Requests sent and not yet answered. With three under way, isProcess stays true until the
    /// third answer brings this to 0.
    /// </summary>
    private int collectionsInFlight;

    // Keeps a second collection from starting while answers of the first are outstanding.
    private bool isProcess;

    /// <summary>Collects every finished product, as far as the barn has room. Approves once for each product.</summary>
    public void OnProductCollected(Action? approve, Action? reject)
    {
        // Tested once, before the loop, because the first SendCollection sets isProcess and the
        // rest of this pass must still go out.
        if (isProcess || !enabled)
            return;

        uint unitsSent = 0;
        for (var slot = 0; slot < ReadyToCollectItems.Length; slot++)
        {
            if (ReadyToCollectItems[slot] is not { } ready || Goods.RecipeOf(ready.Item) is null)
                continue;

            // The barn is asked about the running sum, because units requested earlier in this
            // pass need room too. Three products of 2 units ask for 2, 4 and 6; with room for 5
            // the third is rejected, while the first two requests stand.
            unitsSent += UnitsOf(ready);
            var hasRoom = false;
            SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_HAS_ENOUGH_CAPACITY, ref hasRoom, unitsSent);
            if (!hasRoom)
            {
                reject?.Invoke();
                return;
            }
            SendCollection(ready, slot, approve);
        }
    }

    /// <summary>Collects the finished product of one collect slot, where the barn has room for it.</summary>
    public void CollectOne(int slot, Action? approve, Action? reject)
    {
        // ElementAtOrDefault gives null for a slot outside the array, so a bad index is ignored
        // without a callback.
        if (
            isProcess
            || !enabled
            || ReadyToCollectItems.ElementAtOrDefault(slot) is not { } ready
            || Goods.RecipeOf(ready.Item) is null
        )
            return;

        var hasRoom = false;
        SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_HAS_ENOUGH_CAPACITY, ref hasRoom, UnitsOf(ready));
        if (hasRoom)
            SendCollection(ready, slot, approve);
        else
            reject?.Invoke();
    }

    /// <summary>Empties the collect slot of a product whose units the barn has been given.</summary>
    public bool CollectProduct(OUID itemOUID)
    {
        var slot = IndexOfReady(itemOUID);
        if (ReadyToCollectItems.ElementAtOrDefault(slot) is not { } ready)
            return false;

        // Emptied before Wake, so that the building finds the slot free. The release comes last,
        // because ShowCollected still needs the product's identifier and units.
        ReadyToCollectItems[slot] = null;
        Wake();
        Goods.ShowCollected(VGO, ready.Item.Identifier, UnitsOf(ready));
        Goods.Release(ready.Item);
        return true;
    }

    internal int IndexOfReady(OUID itemOUID) => Array.FindIndex(ReadyToCollectItems, ready => ready?.OUID == itemOUID);

    /// <summary>Announces that the product in a collect slot has just been finished.</summary>
    protected virtual void OnReadyToCollect(int index)
    {
        if (!AssertIndex(index, ReadyToCollectItems.Length) || ReadyToCollectItems[index] is not { Item: var product })
            return;

        AnnounceReady(index);
        EventManager.BroadcastOnObject(VGOEvents.ON_READY_TO_COLLECTED, Node);
        product.GetRuntimeVBehavior<VBehaviorConstructibleController>()?.Destroy();
    }

    protected void AnnounceAllReady()
    {
        // A listener may destroy the building, so IsAlive is tested again before each slot.
        for (var slot = 0; this.IsAlive && slot < ReadyToCollectItems.Length; slot++)
            AnnounceReady(slot);
    }

    private void AnnounceReady(int slot)
    {
        if (ReadyToCollectItems[slot] is not { Item.Identifier: var product })
            return;

        EventManager.BroadcastAll(VGOEvents.ON_READY_COLLECTED, VGO, product, slot);
        EventManager.BroadcastOnObject(VGOEvents.ON_READY_COLLECTED, Node, VGO, product, slot);
    }

    /// <summary>
    /// A recipe that makes 2, with a multiplier of 3, gives 6 units; a product without a recipe
    /// gives 0.
    /// </summary>
    private uint UnitsOf(ReadyToCollectItem ready) =>
        (Goods.RecipeOf(ready.Item)?.GenerateCount ?? 0) * GenerateCountMultiplier;

    private void SendCollection(ReadyToCollectItem ready, int slot, Action? approve)
    {
        // Both are taken before sending, since the product may be released and the barn changed by
        // the time the answer comes.
        var units = UnitsOf(ready);
        var snapshot = DescribeCollection(ready);
        isProcess = true;
        collectionsInFlight++;
        LogicProxy
            .Collect_Product(CurrentPlayer.UUID, VGO.ObjectID, ready.OUID)
            .OnClientRespond(result =>
            {
                // Counted down for a refusal as well, or the building would stay locked. A refused
                // request calls neither approve nor the caller's reject.
                collectionsInFlight--;
                isProcess = collectionsInFlight > 0;
                if (!result.IsApproved)
                    return;

                approve?.Invoke();
                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, VGO, slot, ready.Item);
                Goods.CountCollected(VGO, ready.Item, units);
            })
            .OnFinalized(result =>
                MismatchReport.SendIfRestricted(result.Status, RequestCodes.CollectProduct, snapshot)
            );
    }

    private ISerializeObject DescribeCollection(ReadyToCollectItem ready)
    {
        var snapshot = DescribeEntry(ready.OUID, ready.Item.Identifier);
        VBehaviorInventory? barn = null;
        // Without an inventory that answers, barn stays unread and the report lacks the two barn
        // figures.
        if (SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn))
        {
            snapshot.AddInt32("InvCap", (int)barn!.Capacity.GetValue());
            snapshot.AddInt32("InvTotalCount", (int)barn.TotalCount);
        }
        return snapshot;
    }

    /// <summary>A finished product, under the id of the entry that made it.</summary>
    public sealed class ReadyToCollectItem(OUID ouid, VGO item)
    {
        public OUID OUID { get; } = ouid;
        public VGO Item { get; } = item;
    }
}
