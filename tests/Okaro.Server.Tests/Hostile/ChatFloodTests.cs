using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using ChatSystem;

namespace Okaro.Server.Tests;

/// <summary>
/// Handshakes and pings with bad seals, 20,000 a second, that name a key of an account logged in as many times as the
/// server lets it be, each login with a key of its own, while two members of a clan talk and ping.
/// </summary>
public class ChatFloodTests : ClanTest, IDisposable
{
    private const int DatagramsPerSecond = 20_000;

    /// <summary>More than the server lets one account hold at once: it keeps the newest.</summary>
    private const int Logins = 5;
    private static readonly TimeSpan Flood = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Straggling = TimeSpan.FromMinutes(2);

    private readonly List<ChatPeer> peers = [];
    private readonly List<WirePeer> logins = [];

    void IDisposable.Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        logins.ForEach(login => login.Dispose());
        Dispose();
    }

    /// <summary>
    /// The flood costs one check of a seal for each handshake without a cookie, and none for the rest, however many
    /// keys the account holds; the honest members' datagrams cost one each.
    /// </summary>
    [Fact]
    public void AFloodOfBadSealsAtAnAccountOfManyKeysCostsOneCheckADatagramAndAMemberLosesNothing()
    {
        var (sara, omid) = (Player(), Player());
        var mallory = Join("mallory").Arrange(farm => farm.Level(3).Coins(500));
        var code = Found(sara, "Oaks");
        omid.Do("Join_Clan", code);
        Found(mallory, "Crows");
        var keyId = ChatSeal.IdOf(LogInAgain("mallory", Logins));
        Assert.InRange(Service.World.Presence.Of(mallory.Id).Count(), 2, Logins);
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        var checkedBefore = Service.World.ChatKeys.SealsChecked;

        using var stop = new CancellationTokenSource(Flood);
        int sent = 0;
        var flood = new Thread(() => sent = FloodBadSeals(mallory.Id, code, keyId, stop.Token));
        flood.Start();
        var clock = Stopwatch.StartNew();
        int pings = 0;
        for (int line = 1; !stop.IsCancellationRequested; pings++)
        {
            saraChat.Ping(code);
            if (line <= 5 && clock.Elapsed > line * Flood / 6)
                saraChat.Say($"line {line++}");
            saraChat.Listen(quietMilliseconds: 10);
        }
        flood.Join();

        // On a busy machine an answer may come late; what counts is that none is lost.
        SpinWait.SpinUntil(AllCameBack, Straggling);
        Assert.True(sent >= DatagramsPerSecond * Flood.TotalSeconds / 2, $"{sent} datagrams of the flood sent");
        Assert.Equal(Enumerable.Range(1, 5).Select(line => $"clan {sara.Id}: line {line}"), omidChat.Heard);
        Assert.Equal(pings, saraChat.PingsAnswered);
        var (handshakesWithoutCookie, honest) = ((sent + 2) / 3, pings + 5);
        Assert.InRange(Service.World.ChatKeys.SealsChecked - checkedBefore, 1, handshakesWithoutCookie + honest);

        bool AllCameBack()
        {
            omidChat.Listen();
            saraChat.Listen();
            return omidChat.Heard.Count >= 5 && saraChat.PingsAnswered >= pings;
        }
    }

    /// <summary>
    /// More logins of the account, from an address of their own, each of which draws its chat key; gives the newest
    /// login's token, which the server keeps.
    /// </summary>
    private string LogInAgain(string device, int times)
    {
        var token = "";
        for (int i = 0; i < times; i++)
        {
            logins.Add(WirePeer.Connect(Host.Port, IPAddress.Parse("127.0.0.7")));
            var id = (string)Farmer.LogIn(logins[^1], device)["UUID"]!;
            token = (string)JsonNode.Parse((string)logins[^1].Call("Get_Clans_Info", id)[1]!)!["CT"]!;
        }
        return token;
    }

    /// <summary>Handshakes with a bad seal, with and without a cookie, and pings from no member, at the flood's rate.</summary>
    private int FloodBadSeals(string user, string channel, uint keyId, CancellationToken stop)
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Parse("127.0.0.5"), 0));
        socket.Connect(IPAddress.Loopback, Host.ChatPort);
        byte[][] datagrams =
        [
            Spoilt(ChatPeer.Handshake(channel, user, []), keyId),
            Spoilt(ChatPeer.Handshake(channel, user, new byte[ChatPackets.CookieLength]), keyId),
            Spoilt([(byte)PacketTypes.Ping, 0, 0, 0, 0], keyId),
        ];
        var clock = Stopwatch.StartNew();
        int sent = 0;
        while (!stop.IsCancellationRequested)
        {
            for (; sent < clock.Elapsed.TotalSeconds * DatagramsPerSecond; sent++)
                socket.Send(datagrams[sent % datagrams.Length]);
            Thread.Sleep(1);
        }
        return sent;
    }

    /// <summary>A datagram that names the key but whose seal is not the key's.</summary>
    private static byte[] Spoilt(byte[] datagram, uint keyId)
    {
        var sealedDatagram = ChatPeer.Sealed(datagram, $"{keyId:X8}{new string('0', 32)}", count: 1);
        sealedDatagram[^1] ^= 1;
        return sealedDatagram;
    }

    private ChatPeer Chat(Farmer farmer)
    {
        var clan = ClanOf(farmer)!;
        peers.Add(new ChatPeer(Host.ChatPort, farmer.Id, (string)clan["CC"]!, (string)clan["CT"]!));
        Assert.True(peers[^1].AwaitAdmission());
        return peers[^1];
    }
}
