using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>Accounts that take the chat's places from one address, beside a clan of two who chat from another.</summary>
public class ChatPlacesTests : ClanTest, IDisposable
{
    private const int Places = 8;
    private const int Share = 4;

    /// <summary>The seconds after which the server takes a line that misses its pings for one that its game has left.</summary>
    private const int GameLeavesAfter = 11;

    /// <summary>How long a line may take to come back on a busy machine; only a member that is not heard waits it out.</summary>
    private static readonly TimeSpan HeardWithin = TimeSpan.FromSeconds(10);

    private static readonly IPAddress Crowd = IPAddress.Parse("127.0.0.3");
    private static readonly IPAddress Home = IPAddress.Parse("127.0.0.2");

    private readonly List<ChatPeer> peers = [];
    private int crowders;

    protected override ServerOptions Transport =>
        base.Transport with
        {
            MaxConnections = Places,
            MaxConnectionsPerAddress = Share,
        };

    void IDisposable.Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        Dispose();
    }

    [Fact]
    public void OneAddressTakesOnlyItsShareAndAnotherAlwaysGetsIn()
    {
        for (int i = 1; i <= Places; i++)
            Crowder(loginFrom: IPAddress.Parse($"127.0.1.{(i + 1) / 2}"));
        // The crowd logs in to the game two to an address, so that the full game server has places of addresses that
        // hold more than one for the two who come after it.
        var sara = Join("sara's device", Home).Arrange(farm => farm.Level(3).Coins(500));
        var omid = Join("omid's device", IPAddress.Parse("127.0.0.4"));
        var code = Found(sara, "Oaks");
        omid.Do("Join_Clan", code);
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));

        for (int i = 1; i <= Share; i++)
        {
            Crowder(loginFrom: Crowd).Peer.Dispose();

            // Each gives its game line up for the next, which takes it as one that its game has left, if the server
            // has not let it go yet.
            Clock.Advance(GameLeavesAfter);
        }
        omidChat.Say("still here");
        Assert.Equal([$"clan {omid.Id}: still here"], saraChat.Listen());
    }

    /// <summary>Below the chat's bound, an address beyond its share gives up its own most silent member.</summary>
    [Fact]
    public void AnAddressBeyondItsShareGivesUpItsOwnMostSilentMember()
    {
        var crowd = Enumerable
            .Range(1, Share + 1)
            .Select(i => Crowder(loginFrom: IPAddress.Parse($"127.0.2.{i}")))
            .ToList();
        var chats = peers.ToList();

        Assert.Equal([false, .. Enumerable.Repeat(true, Share)], chats.Select(Says));
        Assert.Equal(crowd.Count, chats.Count);
    }

    /// <summary>
    /// A full chat where every address holds one member turns a newcomer of another address away, and keeps every
    /// member. The members need no game line here, so that the chat fills on its own.
    /// </summary>
    [Fact]
    public void AFullChatTurnsAwayANewcomerWhereNoAddressHoldsMoreThanItsOwnWould()
    {
        var service = new ScriptedService();
        using var host = service.Start(Transport);
        var members = Enumerable.Range(1, Places + 1).Select(i => Member(i, IPAddress.Parse($"127.0.3.{i}"))).ToList();
        peers.AddRange(members);

        Assert.Equal([.. Enumerable.Repeat(true, Places), false], members.Select(member => member.AwaitAdmission()));
        Assert.All(members[..Places], member => Assert.True(Says(member), $"{member.User} lost its place."));

        ChatPeer Member(int number, IPAddress from)
        {
            string user = $"member {number}";
            service.Clans[user] = "Oaks";
            return new ChatPeer(host.ChatPort, user, "Oaks", ScriptedService.TokenOf(user), from);
        }
    }

    /// <summary>Whether the member is still heard: its own line comes back to it, however busy the machine.</summary>
    private static bool Says(ChatPeer member)
    {
        int before = member.Listen().Count;
        member.Say("anyone?");
        return SpinWait.SpinUntil(() => member.Listen(quietMilliseconds: 50).Count > before, HeardWithin);
    }

    /// <summary>An account that founds a clan of its own and shakes hands from the crowd's address.</summary>
    private Farmer Crowder(IPAddress loginFrom)
    {
        var farmer = Join($"crowd {++crowders}", loginFrom).Arrange(farm => farm.Level(3).Coins(500));
        Found(farmer, $"Crowd {crowders}");
        Open(farmer, Crowd);
        return farmer;
    }

    private ChatPeer Chat(Farmer farmer) => Open(farmer, Home);

    private ChatPeer Open(Farmer farmer, IPAddress from)
    {
        var clan = ClanOf(farmer)!;
        peers.Add(new ChatPeer(Host.ChatPort, farmer.Id, (string)clan["CC"]!, (string)clan["CT"]!, from));
        Assert.True(peers[^1].AwaitAdmission());
        return peers[^1];
    }
}
