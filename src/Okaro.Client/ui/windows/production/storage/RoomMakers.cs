using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace Okaro.UI.Windows;

/// <summary>
/// What frees room in a full barn now: a product that the farm can make from what the barn holds and that takes up
/// less room than what it is made of, an order of the board that the barn can fill, and a special offer that stands
/// and gives what the barn's next step takes.
/// </summary>
internal static class RoomMakers
{
    /// <summary>
    /// A line or up to three in the reading language; empty when nothing frees room. The upgrade is what the barn's next
    /// step takes, none when it has no next step.
    /// </summary>
    public static string Advice(ItemInfo[]? upgrade)
    {
        var makes = Makes().Distinct().ToArray();
        var orders = Orders().ToArray();
        var offered = Offered(upgrade ?? []).ToArray();
        var lines = new List<string>(3);
        if (makes.Length > 0)
            lines.Add(Filled("barn.free.make", AmountWords.Listed(makes)));
        if (orders.Length > 0)
            lines.Add(Filled("barn.free.orders", AmountWords.Listed(orders), UIText.Of("name.OrderBoard")));
        if (offered.Length > 0)
            lines.Add(Filled("barn.free.offer", AmountWords.Listed(offered)));
        return string.Join('\n', lines);
    }

    // "3 Planks and 3 Nails": what the first offer that stands gives of what the upgrade takes.
    private static IEnumerable<string> Offered(ItemInfo[] upgrade)
    {
        var takes = upgrade.Where(item => item.IsReal).Select(item => item.VGOID).ToHashSet();
        var offer = StoreManager.Instance.Service.StandingOffers.FirstOrDefault(offer =>
            (offer.Reward.Items ?? []).Any(item => item.IsReal && takes.Contains(item.VGOID))
        );
        return from item in offer?.Reward.Items ?? []
            where item.IsReal && takes.Contains(item.VGOID)
            select AmountWords.Goods(item.Count, Produce.NameOf(item.VGOID));
    }

    // "Cornmeal and Sugar at the Windmill", for each building on the farm whose products shrink what they are made of.
    private static IEnumerable<string> Makes()
    {
        foreach (var vgo in MapLoader.Instance.OnMapVGOs)
        {
            if (Produce.BuildingAt(vgo.Node) is not { Products: { } products } building)
                continue;
            var freeing = products.Where(product => Frees(building, product)).Select(Produce.NameOf).ToArray();
            if (freeing.Length > 0)
                yield return Filled("barn.free.at", AmountWords.Listed(freeing), Produce.NameOf(vgo.Identifier));
        }
    }

    private static bool Frees(VBehaviorProductionBuilding building, VGOIdentifier product)
    {
        if (Produce.RecipeOf(product) is not { Cost.Items: { Length: > 0 } inputs } recipe)
            return false;
        var used = 0u;
        foreach (var input in inputs)
        {
            if (!Produce.IsStored(input.VGOID, input.Count * building.CostMultiplier))
                return false;
            used += input.Count * building.CostMultiplier;
        }
        return used > recipe.GenerateCount * building.GenerateCountMultiplier;
    }

    private static string Filled(string key, string what, string where = "") =>
        UIText.Of(key).Replace("%%", what, StringComparison.Ordinal).Replace("$$", where, StringComparison.Ordinal);

    // "12 × Wheat and 1 × Apple": each good once, with what the board's orders of it take together of the barn's stock.
    // Orders are taken in the board's order while the stock lasts, as the board itself would fill them.
    private static IEnumerable<string> Orders()
    {
        var taken = new OrderedDictionary<VGOIdentifier, uint>();
        foreach (var order in OrdersBoardManager.Instance.Orders ?? [])
        {
            if (order.Type != OrderInfo.Types.Available)
                continue;
            var wanted = OrderBoardItem.WantedBy(order);
            var before = taken.GetValueOrDefault(wanted.VGOID);
            if (Produce.IsStored(wanted.VGOID, before + wanted.Count))
                taken[wanted.VGOID] = before + wanted.Count;
        }
        return taken.Select(good => AmountWords.Goods(good.Value, Produce.NameOf(good.Key)));
    }
}
