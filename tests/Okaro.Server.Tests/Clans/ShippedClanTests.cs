/*
 * Checks founding, asking and joining against the game's own content, so the levels, prices and
 * clan names expected here must change along with it. One test follows a founder through the price
 * and the wait after a request, and the other looks up three roster clans by name and tries to
 * enter each.
 */
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

/// <summary>Clans as the game's own content sets them.</summary>
public class ShippedClanTests() : ClanTest(neighbours: true, content: Shipped)
{
    [Fact]
    public void ALevelTenPlayerFoundsForThePriceAndAsksForWheatWithAWaitUnderADay()
    {
        Player(level: 9, coins: 5000).Fail(CreateClanFailed, "Create_Clan", "Nine", "", false, 5u, Flag);

        var founder = Player(level: 10, coins: 5000);
        var code = Found(founder, "کشت\u200Cیار", joinLevel: 5);
        // The founder began with 5000 coins, so the price is 1000.
        Assert.Equal(4000u, founder.State.Coins);
        founder.Do("Send_Request_In_Clan", code, Farmer.IdOf("Wheat"), 5u);
        founder.Fail(AddRequestInClanFailed, "Send_Request_In_Clan", code, Farmer.IdOf("Wheat"), 5u);

        var wait = (double)MemberOf(ClanOf(founder)!, founder)["NRT"]! - Clock.Now;
        Assert.InRange(wait, 1, Day - 1);
        Assert.Equal(30, (int)ClanOf(founder)!["MMC"]!);
    }

    [Fact]
    public void TheRostersClansWelcomeKeepOutAndConsider()
    {
        var player = Player(level: 10);
        Clock.Advance(3 * Neighbours.NeighbourEngine.SlotSeconds);
        // Single throws unless the search finds exactly one clan by that name.
        string CodeOf(string name) => Codes(player.Peer.Call("Search_Clan", name)).Single();
        var (welcoming, closed, high) = (CodeOf("sunny acres"), CodeOf("Old Mill"), CodeOf("Golden Harvest"));
        Assert.DoesNotContain(high, Codes(player.Peer.Call("Get_Random_Clans", player.Id)));

        player.Fail(JoinClanFailed, "Join_Clan", high);
        player.Do("Join_Clan", closed);
        Assert.Null(ClanOf(player));
        // An application still open elsewhere does not keep the player from walking into an open
        // clan.
        player.Do("Join_Clan", welcoming);
        Assert.True(ClanOf(player)!["M"]!.AsArray().Count > 1);
    }
}
