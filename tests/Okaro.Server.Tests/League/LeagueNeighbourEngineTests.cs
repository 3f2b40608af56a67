using System.Text.Json.Nodes;
using Okaro.Server.Neighbours;

namespace Okaro.Server.Tests;

/// <summary>The league as the roster's neighbours live it, slot after slot.</summary>
public class LeagueNeighbourEngineTests() : ClanTest(neighbours: true)
{
    private const double Slot = NeighbourEngine.SlotSeconds;

    [Fact]
    public void NeighboursGiveToTheTasksOfTheirClansAndLeaveAPartToThePlayers()
    {
        var player = Player();
        Clock.Advance(2 * Slot);
        var open = Codes(player.Peer.Call("Get_Random_Clans", player.Id))
            .Select(code => JsonNode.Parse((string)player.Peer.Call("Search_Clan", code)[1]!)!["C"]![0]!)
            .First(clan => !(bool)clan["IP"]!);
        player.Do("Join_Clan", (string)open["CC"]!);
        var joined = Current(player);

        for (var slot = 0; slot < 36; slot++)
        {
            Clock.Advance(Slot);
            player.Get("Get_Mission_Info");
        }

        // What they gave before a player joined stays; since then they give the task no further than their part.
        var current = Current(player);
        Assert.Equal((int)joined["I"]!, (int)current["I"]!);
        var part = (int)((int)current["IC"]! * 0.6);
        Assert.InRange((int)current["DC"]!, Math.Min(1, part), Math.Max(part, (int)joined["DC"]!));
    }

    private static JsonNode Current(Farmer player) =>
        player.Get("Get_Mission_Info")["S"]!.AsArray().First(task => !(bool)task!["ID"]!)!;
}
