namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorInventory
{
    private const float RefreshRetryDelay = 5;

    // Tells whether the stock changed while the server's copy of it was on its way.
    private int changeCount;

    public bool AddItemToInventory(int itemId, uint count) => AddItem(null, itemId, count);

    /// <summary>Takes goods without announcing it, and never more than there are.</summary>
    public void RemoveItemByProvider(int itemId, uint count)
    {
        var stored = ItemCountInInventory(itemId);
        var taken = Math.Min(count, stored);
        totalCount = TotalCount - Math.Min(taken, TotalCount);
        if (taken == stored)
            items.Remove(itemId);
        else
            items[itemId] = stored - taken;
        MarkChanged();
    }

    public bool HasEnoughCapacity(uint count)
    {
        if (Capacity.GetValue() >= (long)TotalCount + count)
            return true;

        EventManager.BroadcastAll(OfferEvents.INVENTORY_SPECIAL_OFFERS_KEY);
        return false;
    }

    public bool IsItemInInventory(VGOIdentifier item, uint count) =>
        items.TryGetValue(item, out var stored) && stored >= count;

    public uint ItemCountInInventory(VGOIdentifier item) => items.GetValueOrDefault(item);

    private bool AddItem(VGO? owner, VGOIdentifier item, uint count) =>
        HasEnoughCapacity(count) && AddRewardItem(owner, item, count);

    /// <summary>Stores goods even beyond the capacity. False for a kind that the barn does not take.</summary>
    private bool AddRewardItem(VGO? owner, VGOIdentifier item, uint count)
    {
        Development.Assert(count != 0, "Count must be non-zero to add to Inventory");
        if (SystemVGOsList.Instance.GetVGOLogicByID(item.ID) is not { } kind || !Layers.Contains(kind.Layer))
            return false;

        totalCount = TotalCount + count;
        if (count != 0)
            items[kind.Identifier] = ItemCountInInventory(item) + count;
        MarkChanged();
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY, kind.Identifier, count);
        return true;
    }

    /// <summary>The server has already added these goods, so the stock is fetched and nothing is added here.</summary>
    private bool AddItemByOperation(VGO? owner, VGOIdentifier item, uint count)
    {
        MarkChanged();
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY, item, count);
        Refresh(VGO.ObjectID);
        return true;
    }

    /// <summary>Takes the stock from the server, once no change of the device's is on its way.</summary>
    public void FetchAgain() => Refresh(VGO.ObjectID);

    private void Refresh(OUID barn)
    {
        var changesBefore = changeCount;
        LogicProxy
            .Get_VGO_Data(CurrentPlayer.UUID, barn)
            .OnTimeout(_ => DelayedCall(() => Refresh(barn), RefreshRetryDelay))
            .OnFinalized(result =>
            {
                if (result.Data is null || !this.IsAlive || VGO.ObjectID != barn)
                    return;

                if (changeCount == changesBefore)
                    VGO.DeserializeInstance(result.Data);
                else
                    Refresh(barn);
            });
    }

    private void OnRemoveItem(VGOIdentifier item, uint count)
    {
        Development.Assert(count <= TotalCount, "Count cannot be greater than totalCount");
        Development.Assert(count <= ItemCountInInventory(item), "Count cannot be greater than item count");
        RemoveItemByProvider(item.ID, count);
        EventManager.BroadcastAll(
            VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY,
            SystemVGOsList.Instance.GetVGOIdentifier(item),
            count
        );
    }

    private void OnRemoveItemByUser(VGOIdentifier item, uint count) => Discard(item, count, byAd: false);

    private void OnRemoveItemByAd(VGOIdentifier item, uint count) => Discard(item, count, byAd: true);

    private void Discard(VGOIdentifier item, uint count, bool byAd)
    {
        // The rule takes the fee before it looks for the goods.
        if (IsItemInInventory(item, count))
            LogicProxy.Remove_Item_From_Inventory(CurrentPlayer.UUID, VGO.ObjectID, item, count, byAd);
    }

    private void MarkChanged()
    {
        changeCount++;
        VGOCacheSystem.Instance.MarkVGOAsDirty(VGO.ObjectID);
    }
}
