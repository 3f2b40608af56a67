namespace Okaro.Server.Orders;

/// <summary>One place of a player's order board, as it is stored.</summary>
/// <param name="Item">0 for an advert order, which asks for no goods.</param>
/// <param name="RewardText">The reward record, fixed when the order was dealt.</param>
internal sealed record Order(int Id, int Row, int Column, int Item, uint Count, string RewardText)
{
    public OrderboardOrderType Type { get; set; }

    /// <summary>When a completed or cancelled order makes way for a new one.</summary>
    public double RefreshTime { get; set; }

    public bool IsOpen() => Type is OrderboardOrderType.Available or OrderboardOrderType.Ad;

    public void Close(OrderboardOrderType type, double refreshTime)
    {
        Type = type;
        RefreshTime = refreshTime;
    }
}
