namespace Okaro.Server.Market;

/// <summary>The news that the market leaves for a player's client to fetch.</summary>
internal static class Operations
{
    public static JsonObject OfferSold(string offerId) =>
        new() { ["dataType"] = (int)OperationTypes.OfferSold, ["offer"] = offerId };

    public static JsonObject SearchEnded() => new() { ["dataType"] = (int)OperationTypes.SearchResultReady };
}
