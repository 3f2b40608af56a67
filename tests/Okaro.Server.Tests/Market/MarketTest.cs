using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>Players who trade at their stalls: flour is worth 22 coins, so it sells at 15 to 30 coins apiece.</summary>
public abstract class MarketTest : ServerTest
{
    protected const uint FlourLow = 15;
    protected const uint FlourHigh = 30;

    protected static int Flour => Farmer.IdOf("Flour");

    /// <summary>A player with goods to sell, coins to buy with and gems for the conveniences.</summary>
    protected Farmer Trader(string device) =>
        Join(device).Arrange(player => player.Level(3).Item("Flour", 20).Item("Wheat", 0).Coins(1000).Gems(50));

    /// <summary>Puts goods up at the player's stall.</summary>
    protected static string List(Farmer seller, uint count, uint price, string good = "Flour")
    {
        var offer = Guid.NewGuid().ToString();
        seller.Do("Add_An_Offer", seller.Find("Stall"), offer, Farmer.IdOf(good), count, price);
        return offer;
    }

    protected static JsonNode[] Stall(Farmer asker, Farmer owner) =>
        [.. Farmer.Data(asker.Peer.Call("Get_Road_Side_Shop_Items", owner.Id))["S"]!.AsArray().OfType<JsonNode>()];

    /// <summary>What the client would fetch after a push, which clears it.</summary>
    protected static JsonNode[] Operations(Farmer farmer) =>
        [.. farmer.Get("Get_Operation")["data"]!.AsArray().OfType<JsonNode>()];
}
