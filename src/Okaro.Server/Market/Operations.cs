namespace Okaro.Server.Market;

/// <summary>The news that the market leaves for a player's client to fetch.</summary>
internal static class Operations
{
    /// <summary>Who bought what: the seller's game says so wherever its player is.</summary>
    public static JsonObject OfferSold(Offer offer, Player buyer) =>
        new()
        {
            ["dataType"] = (int)OperationTypes.OfferSold,
            ["offer"] = offer.Id,
            ["U"] = WireJson.User(buyer),
            ["resource"] = offer.Item,
            ["count"] = offer.Count,
        };

    public static JsonObject SearchEnded() => new() { ["dataType"] = (int)OperationTypes.SearchResultReady };
}
