using System.Text.Json.Nodes;
using Okaro.Server.Content;

namespace Okaro.Server.Tests;

/// <summary>Players who trade at their stalls: flour is worth 22 coins, so it sells at 15 to 30 coins apiece.</summary>
public abstract class MarketTest(bool neighbours = false, GameContent? content = null) : ServerTest(content, neighbours)
{
    protected const uint FlourLow = 15;
    protected const uint FlourHigh = 30;

    protected static int Flour => Farmer.IdOf("Flour");

    /// <summary>A player with goods to sell, coins to buy with and gems for the conveniences.</summary>
    public Farmer Trader(string device) =>
        Join(device).Arrange(player => player.Level(3).Item("Flour", 20).Item("Wheat", 0).Coins(1000).Gems(50));

    private int listed;

    /// <summary>Puts goods up at the player's stall, under ids that each test draws alike, as neighbours weigh them.</summary>
    public string List(Farmer seller, uint count, uint price, string good = "Flour")
    {
        var offer = new Guid(0, 0, 0, BitConverter.GetBytes((long)++listed)).ToString();
        seller.Do("Add_An_Offer", seller.Find("Stall"), offer, Farmer.IdOf(good), count, price);
        return offer;
    }

    protected static JsonNode[] Stall(Farmer asker, Farmer owner) => Stall(asker, owner.Id);

    protected static JsonNode[] Stall(Farmer asker, string owner) =>
        [.. Farmer.Data(asker.Peer.Call("Get_Road_Side_Shop_Items", owner))["S"]!.AsArray().OfType<JsonNode>()];

    /// <summary>Which neighbour is to buy each offer, and when.</summary>
    public Dictionary<string, (long Buyer, double Due)> Promises() =>
        Service.World.Store.Run(() =>
            Service
                .World.Store.Database.Rows(
                    "SELECT id, due_buyer, due FROM offers WHERE due IS NOT NULL",
                    row => (Id: row.GetString(0), Buyer: row.GetInt64(1), Due: row.GetDouble(2))
                )
                .ToDictionary(row => row.Id, row => (row.Buyer, row.Due))
        );

    /// <summary>What the client would fetch after a push, which clears it; the ids that the inbox gives are left out.</summary>
    protected static JsonNode[] Operations(Farmer farmer) =>
        [.. farmer.Get("Get_Operation")["data"]!.AsArray().OfType<JsonObject>().Select(WithoutId)];

    private static JsonObject WithoutId(JsonObject operation)
    {
        operation.Remove("id");
        return operation;
    }
}
