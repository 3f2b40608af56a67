/*
 * Moves the clock one slot length at a time so that the roster's neighbours act on their own, and
 * reads the outcome only through a player's calls. The path runs from the listed clans, through an
 * application to a closed one, to a restart that must keep the membership.
 */
using System.Text.Json.Nodes;
using Okaro.Server.Neighbours;

namespace Okaro.Server.Tests;

/// <summary>The neighbours' clans as the roster lives them, slot after slot.</summary>
public class ClanNeighbourEngineTests() : ClanTest(neighbours: true)
{
    private const double Slot = NeighbourEngine.SlotSeconds;

    [Fact]
    public void TheRostersNeighboursFoundTheirClansAndTheirLeaderAdmitsAnApplicantAfterAWhile()
    {
        var player = Player();
        Clock.Advance(2 * Slot);
        var listed = Codes(player.Peer.Call("Get_Random_Clans", player.Id));
        var clans = listed.Select(code => JsonOf(player, code)).ToArray();
        var closed = Assert.Single(clans, clan => (bool)clan["IP"]!);
        Assert.Contains(clans, clan => !(bool)clan["IP"]!);

        player.Do("Join_Clan", (string)closed["CC"]!);
        Clock.Advance(Slot);
        Assert.Null(ClanOf(player));
        // The slot of the admission is not fixed, so up to 24 more are tried; without one, the
        // read below fails.
        for (int slot = 0; slot < 24 && ClanOf(player) is null; slot++)
            Clock.Advance(Slot);
        Assert.Equal((string)closed["CC"]!, (string)ClanOf(player)!["CC"]!);

        Restart();
        Assert.Equal((string)closed["CC"]!, (string)ClanOf(player)!["CC"]!);
    }

    private static JsonNode JsonOf(Farmer farmer, string code) =>
        JsonNode.Parse((string)farmer.Peer.Call("Search_Clan", code)[1]!)!["C"]![0]!;
}
