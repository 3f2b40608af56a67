namespace Okaro.Logic.CostRewardSystem;

/// <summary>The storage building, as costs and rewards talk to it. It answers only on the player's own farm.</summary>
internal static class Barn
{
    public static OUID? ObjectID =>
        MapLoader.Instance.FindVGO(new VGOIdentifier(GameDataProvider.INVENTORY_VGO_ID))?.ObjectID;

    /// <summary>How many of the item are stored; null when no barn answers.</summary>
    public static uint? StockOf(VGOIdentifier item)
    {
        var stock = 0u;
        return SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_ITEM_COUNT_IN_INVENTORY, ref stock, item)
            ? stock
            : null;
    }

    /// <summary>
    /// Whether the barn holds all that it takes; false also when no barn answers. A barn with a little room left is not
    /// full, though it may have none for a sack of several goods.
    /// </summary>
    public static bool IsFull
    {
        get
        {
            VBehaviorInventory? barn = null;
            SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn);
            return barn is not null && barn.TotalCount >= barn.Capacity.GetValue();
        }
    }

    public static bool Holds(ItemInfo[] lines)
    {
        foreach (var line in lines)
        {
            var isHeld = line.Count == 0;
            if (!isHeld)
                SyncRequestManager.SendSyncAll(
                    VGOEvents.VBEHAVIOR_IS_ITEM_IN_INVENTORY,
                    ref isHeld,
                    line.VGOID,
                    TotalOf(line.VGOID, lines)
                );
            if (!isHeld)
                return false;
        }
        return true;
    }

    /// <summary>True also when no barn answers.</summary>
    public static bool HasRoomFor(ItemInfo[] lines)
    {
        var total = 0u;
        foreach (var line in lines)
            total += line.Count;
        return HasRoomFor(total);
    }

    public static bool HasRoomFor(uint total)
    {
        var hasRoom = true;
        if (total != 0)
            SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_HAS_ENOUGH_CAPACITY, ref hasRoom, total);
        return hasRoom;
    }

    public static bool Add(ItemInfo line, bool checkCapacity)
    {
        var isAdded = false;
        var query = checkCapacity ? VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY : VGOEvents.VBEHAVIOR_ADD_REWARD_TO_INVENTORY;
        SyncRequestManager.SendSyncAll(query, ref isAdded, (VGO?)null, line.VGOID, line.Count);
        return isAdded;
    }

    public static void Remove(ItemInfo line) =>
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY, line.VGOID, line.Count);

    /// <summary>Reads the barn's contents from the server now.</summary>
    public static void FetchAgain()
    {
        VBehaviorInventory? barn = null;
        if (SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn))
            barn?.FetchAgain();
    }

    /// <summary>Makes the next load of the map take the barn's contents from the server.</summary>
    public static void MarkAsDirty()
    {
        if (ObjectID is { } barn)
            VGOCacheSystem.Instance.MarkVGOAsDirty(barn);
    }

    // A cost may name one item in several lines, and the stock must cover them together.
    private static uint TotalOf(VGOIdentifier item, ItemInfo[] lines)
    {
        var total = 0u;
        foreach (var line in lines)
            total += line.VGOID == item ? line.Count : 0;
        return total;
    }
}
