using Okaro.Data.Network;

namespace Okaro.Server.Market;

/// <summary>The notes that the market leaves for a player's client to fetch.</summary>
internal static class Operations
{
    public static void OfferSold(Player seller, string offerId) =>
        seller.Inbox.Add(new JsonObject { ["dataType"] = (int)OperationTypes.OfferSold, ["offer"] = offerId });

    public static void SearchEnded(Player player) =>
        player.Inbox.Add(new JsonObject { ["dataType"] = (int)OperationTypes.SearchResultReady });
}
