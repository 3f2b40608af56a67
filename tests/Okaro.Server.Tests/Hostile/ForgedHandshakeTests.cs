using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>
/// Handshakes sealed under an attacker's own key that claim the address of two members, as the chat sees a forged
/// source: from many ports of that address, never bringing their cookie back; with a cookie brought from another port
/// or address than the one it was sent to; and with a cookie too old. The address's share is two, so that any one of
/// them placed would push a member out.
/// </summary>
public class ForgedHandshakeTests : ClanTest, IDisposable
{
    private const int SweptPorts = 40;

    private static readonly IPAddress Home = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.9");

    private readonly List<ChatPeer> peers = [];
    private long sealedByForgers;
    private int players;

    protected override ServerOptions Transport => base.Transport with { MaxConnectionsPerAddress = 2 };

    void IDisposable.Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        Dispose();
    }

    [Fact]
    public void AHandshakeThatHasNotHeardAtItsAddressMovesNoMember()
    {
        var (sara, omid, mallory) = (Player("sara"), Player("omid"), Player("mallory"));
        var code = Found(sara, "Oaks");
        omid.Do("Join_Clan", code);
        Found(mallory, "Crows");
        var (saraChat, omidChat) = (Chat(sara, Home), Chat(omid, Home));

        var sweep = Enumerable.Range(0, SweptPorts).Select(_ => Forger(mallory, Home)).ToList();
        var (heardAt, replayedFromPort, replayedFromAddress) = (
            sweep[0],
            Forger(mallory, Home),
            Forger(mallory, Elsewhere)
        );
        replayedFromPort.ShakeHands(heardAt.Cookies[0]);
        replayedFromAddress.ShakeHands(heardAt.Cookies[0]);
        var late = Forger(mallory, Home);
        Clock.Advance(30);
        late.ShakeHands(late.Cookies[0]);

        saraChat.Say("still here");
        omidChat.Say("me too");
        Assert.All(
            peers.Except([saraChat, omidChat]),
            forger => Assert.False(forger.Listen().Count > 0 || forger.IsAdmitted)
        );
        string[] both = [$"clan {sara.Id}: still here", $"clan {omid.Id}: me too"];
        Assert.Equal(both, saraChat.Listen()[^2..]);
        Assert.Equal(both, omidChat.Listen()[^2..]);

        // The share is what it says: a handshake that brings its cookie back from its own port takes a place.
        late.BringsCookiesBack = true;
        late.ShakeHands();
        Assert.True(late.AwaitAdmission());
        Assert.Equal(1, new[] { saraChat, omidChat }.Count(member => !Says(member)));
    }

    /// <summary>
    /// A player behind the same address, under its own key and with counts that are new, brings back a cookie that was
    /// sent to another port of that address: the port alone turns it away, and the cookie sent to its own port lets it
    /// in.
    /// </summary>
    [Fact]
    public void ACookieSentToAnotherPortOfTheSameAddressIsRefusedForThePortAlone()
    {
        var player = Player("neighbour");
        Found(player, "Reeds");
        var (sentElsewhere, bringing) = (Forger(player, Home), Forger(player, Home));
        Assert.NotEqual(sentElsewhere.LocalEndPoint.Port, bringing.LocalEndPoint.Port);

        bringing.ShakeHands(sentElsewhere.Cookies[0]);
        bringing.Listen();
        Assert.False(bringing.IsAdmitted);
        bringing.ShakeHands(bringing.Cookies[0]);
        Assert.True(bringing.AwaitAdmission());
    }

    /// <summary>A player whose game connects from an address of its own, beyond the share of the test's one.</summary>
    private Farmer Player(string device) =>
        Join(device, IPAddress.Parse($"127.0.1.{++players}")).Arrange(farm => farm.Level(3).Coins(500));

    /// <summary>Whether the member is still heard: its own line comes back to it.</summary>
    private static bool Says(ChatPeer member)
    {
        int before = member.Heard.Count;
        member.Say("anyone?");
        return member.Listen().Count > before;
    }

    /// <summary>A handshake under the farmer's own key from the address, which has been sent its cookie and keeps it.</summary>
    private ChatPeer Forger(Farmer farmer, IPAddress from)
    {
        var clan = ClanOf(farmer)!;
        var peer = new ChatPeer(
            Host.ChatPort,
            farmer.Id,
            (string)clan["CC"]!,
            (string)clan["CT"]!,
            from,
            sealedByForgers
        );
        sealedByForgers += 100;
        peers.Add(peer);
        peer.BringsCookiesBack = false;
        Assert.True(
            SpinWait.SpinUntil(() => peer.Listen(quietMilliseconds: 20).Count == 0 && peer.Cookies.Count > 0, 5_000)
        );
        return peer;
    }

    private ChatPeer Chat(Farmer farmer, IPAddress from)
    {
        var peer = Open(farmer, from);
        Assert.True(peer.AwaitAdmission());
        return peer;
    }

    private ChatPeer Open(Farmer farmer, IPAddress from)
    {
        var clan = ClanOf(farmer)!;
        peers.Add(new ChatPeer(Host.ChatPort, farmer.Id, (string)clan["CC"]!, (string)clan["CT"]!, from));
        return peers[^1];
    }
}
