namespace Okaro.Server.Orders;

/// <summary>A player's order board, as it is stored.</summary>
internal sealed class OrderBoard
{
    public List<Order> Orders { get; set; } = [];

    /// <summary>Ids are never used twice, so a late request cannot hit the order that took its target's place.</summary>
    public int LastId { get; set; }

    public Order? Find(int id) => Orders.Find(order => order.Id == id);

    /// <summary>Deals an order into each place that has none or whose wait is over.</summary>
    public void Refill(OrderDealer dealer, Moment time)
    {
        Orders.RemoveAll(order => !order.IsOpen() && time.HasReached(order.RefreshTime));
        for (var place = 0; place < OrderRules.RowCount * OrderRules.ColumnCount; place++)
        {
            var (row, column) = Math.DivRem(place, OrderRules.ColumnCount);
            if (Orders.Exists(order => order.Row == row && order.Column == column))
                continue;

            if (dealer.Deal(LastId + 1, row, column, Orders) is not { } dealt)
                return;

            Orders.Add(dealt);
            LastId = dealt.Id;
        }
    }

    public string ToJson(Catalogue catalogue)
    {
        var records = Orders.OrderBy(order => (order.Row, order.Column)).Select(order => Write(order, catalogue));
        return new JsonObject { ["O"] = new JsonArray([.. records]) }.ToJsonString();
    }

    private static JsonNode Write(Order order, Catalogue catalogue)
    {
        var record = new JsonObject
        {
            ["ID"] = order.Id,
            ["RI"] = order.Row,
            ["CI"] = order.Column,
            ["T"] = (int)order.Type,
            ["R"] = JsonNode.Parse(order.RewardText),
            ["RT"] = order.RefreshTime,
        };
        if (order.Count > 0)
            record["C"] = JsonNode.Parse(CostInfo.OfItem(catalogue.Identify(order.Item), order.Count).ToString());
        return record;
    }
}
