namespace Okaro.Logic.OrderBoardSystem;

/// <summary>Announces the goods of a filled order, for quests and achievements to count.</summary>
internal static class SoldGoods
{
    /// <summary>Only an order's first line counts: once as a whole, then with <paramref name="unitCode"/> for each unit.</summary>
    public static void Announce(CostInfo? cost, string unitCode)
    {
        if (cost?.Items is not [var line, ..])
            return;

        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_ORDER_SOLD_OUT, line.VGOID, line.Count);
        for (var i = 0; i < line.Count; i++)
            EventManager.BroadcastAll(unitCode, line.VGOID);
    }
}
