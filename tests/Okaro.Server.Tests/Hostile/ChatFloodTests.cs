using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using ChatSystem;

namespace Okaro.Server.Tests;

/// <summary>
/// Handshakes and pings with bad seals, 20,000 a second, that name an account logged in many times over, while two
/// members of a clan talk and ping.
/// </summary>
public class ChatFloodTests : ClanTest, IDisposable
{
    private const int DatagramsPerSecond = 20_000;
    private const int Logins = 31;
    private static readonly TimeSpan Flood = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Straggling = TimeSpan.FromSeconds(10);

    private readonly List<ChatPeer> peers = [];
    private readonly List<WirePeer> logins = [];

    void IDisposable.Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        logins.ForEach(login => login.Dispose());
        Dispose();
    }

    [Fact]
    public void AnHonestMemberLosesNothingUnderAFloodOfBadSeals()
    {
        var (sara, omid) = (Player(), Player());
        var mallory = Join("mallory").Arrange(farm => farm.Level(3).Coins(500));
        var code = Found(sara, "Oaks");
        omid.Do("Join_Clan", code);
        Found(mallory, "Crows");
        var keyId = ChatSeal.IdOf((string)ClanOf(mallory)!["CT"]!);
        LogInAgain("mallory", Logins - 1);
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));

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

        bool AllCameBack()
        {
            omidChat.Listen();
            saraChat.Listen();
            return omidChat.Heard.Count >= 5 && saraChat.PingsAnswered >= pings;
        }
    }

    /// <summary>More logins of the account, from an address of their own, as many as the server lets it have.</summary>
    private void LogInAgain(string device, int times)
    {
        for (int i = 0; i < times; i++)
        {
            logins.Add(WirePeer.Connect(Host.Port, IPAddress.Parse("127.0.0.7")));
            logins[^1].Call("Authenticate_User", device, 0, 6, 524338u, 0, 0, 0u);
        }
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
