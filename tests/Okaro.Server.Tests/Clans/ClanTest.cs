using System.Text.Json.Nodes;
using Okaro.Server.Content;

namespace Okaro.Server.Tests;

/// <summary>Players who found, join and run clans over the wire.</summary>
public abstract class ClanTest(bool neighbours = false, GameContent? content = null) : ServerTest(content, neighbours)
{
    public const string Flag =
        """{"SI":1,"SC":"RGBA(1.000, 1.000, 1.000, 1.000)","BI":2,"BC":"RGBA(1.000, 1.000, 1.000, 1.000)","PI":0}""";

    private int devices;

    /// <summary>A new player of the founding level with coins for the price.</summary>
    public Farmer Player(uint level = 3, uint coins = 500) =>
        Join($"device {++devices}").Arrange(farm => farm.Level(level).Coins(coins));

    /// <summary>Founds a clan and gives its code.</summary>
    public string Found(Farmer founder, string name, bool isPrivate = false, uint joinLevel = 1)
    {
        founder.Do("Create_Clan", name, "Farmers who help.", isPrivate, joinLevel, Flag);
        return (string)ClanOf(founder)!["CC"]!;
    }

    /// <summary>The clan's page as its member sees it; null for a player in none.</summary>
    public static JsonNode? ClanOf(Farmer farmer) =>
        farmer.Peer.Call("Get_Clans_Info", farmer.Id) is [0d, string json] ? JsonNode.Parse(json) : null;

    public static JsonNode MemberOf(JsonNode clan, Farmer farmer) =>
        clan["M"]!.AsArray().Single(member => (string)member!["UUID"]! == farmer.Id)!;

    public static int RankOf(Farmer farmer, Farmer seenBy) => (int)MemberOf(ClanOf(seenBy)!, farmer)["R"]!;

    /// <summary>The codes of the clans that a search or the suggestions list.</summary>
    public static string[] Codes(object?[] answer) =>
        answer is [0d, string json]
            ? [.. JsonNode.Parse(json)!["C"]!.AsArray().Select(clan => (string)clan!["CC"]!)]
            : [];

    /// <summary>The "dataType" of each operation that waits for the player, which reading clears.</summary>
    public static int[] Operations(Farmer farmer) =>
        [.. farmer.Get("Get_Operation")["data"]!.AsArray().Select(operation => (int)operation!["dataType"]!)];
}
