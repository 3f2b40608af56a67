/*
 * Runs real chat connections against a chat server on loopback, and against a bare UDP socket
 * where the exact bytes or the order of packets matter. Open creates a connection whose events are
 * written as short texts into its list in heard, and Join first enters the user's clan in the
 * scripted service. Nothing arrives by itself: Pump lets the server finish and updates the
 * connections in turn, and Wait does so while moving the connections' clock. Dispose also requires
 * that the service has logged nothing.
 */
using System.Net;
using System.Net.Sockets;
using ChatSystem;
using ChatSystem.Client;
using Okaro.Server.Tests;
using Okaro.Server.Transport;
using Okaro.Testing;

namespace Okaro.Client.Tests;

public sealed class ChatTests : ClientTest
{
    private readonly ScriptedService service = new();
    private readonly SteppedClock clock = new();
    private readonly ServerHost server;
    /// <summary>
    /// The keys are also the connections that Pump updates and Dispose disconnects, so one that is
    /// missing here would stand still.
    /// </summary>
    private readonly Dictionary<Connection, List<string>> heard = [];

    public ChatTests() => server = service.Start();

    public override void Dispose()
    {
        // Connections leave while the server still runs, and the log is read last so that entries
        // made during the shutdown count too.
        foreach (var connection in heard.Keys)
            connection.Disconnect();
        server.Dispose();
        base.Dispose();
        Assert.Empty(service.Log);
    }

    [Fact]
    public void PersianReachesTheClanOrEveryoneAndOnlyTheClanLineComesBack()
    {
        Connection sara = Join("sara", "K9"),
            omid = Join("omid", "K9"),
            stranger = Join("nima", "Z1");
        // This line is sent first, yet the clan line gets number 1 and arrives before it. Its
        // sender does not hear it back, unlike the clan line.
        sara.Broadcast("درود بر همه 🌾");
        sara.BroadcastInChannel("سلام، گندم می‌خواهم");
        Pump();
        omid.Report(2);
        Pump();

        Assert.Equal(["connected", "omid joined", "clan 1 sara: سلام، گندم می‌خواهم"], heard[sara]);
        Assert.Equal(["connected", "clan 1 sara: سلام، گندم می‌خواهم", "all 2 sara: درود بر همه 🌾"], heard[omid]);
        Assert.Equal(["connected", "all 2 sara: درود بر همه 🌾"], heard[stranger]);
        Assert.Equal([("omid", 2)], service.Reports);
    }

    [Fact]
    public void NobodySpeaksUnderAnotherNameOrInAnotherClan()
    {
        Connection sara = Join("sara", "K9"),
            expelled = Join("omid", "K9"),
            impostor = Join("nima", "Z1");
        // Open skips the entry in the service's clans that Join makes, so this login is refused
        // and not even a connected event comes.
        var unknown = Open("ghost", "K9", server.ChatPort);
        // The clan is taken away after the login, so membership has to be checked again for each
        // line sent and delivered.
        service.Clans["omid"] = "";
        expelled.BroadcastInChannel("still here");
        // The name changes but the secret is still nima's, so the line must reach nobody. It uses
        // up no number either: sara's line below is number 1.
        impostor.Username = "omid";
        impostor.Broadcast("I am omid");
        sara.BroadcastInChannel("members only");
        Pump();

        Assert.Equal(["connected", "omid joined", "clan 1 sara: members only"], heard[sara]);
        Assert.Equal(["connected"], heard[expelled]);
        Assert.Empty(heard[unknown]);
    }

    [Fact]
    public void ATextBeyondWhatTheServerKeepsLeavesCutAtTheLimit()
    {
        Connection sara = Join("sara", "K9"),
            omid = Join("omid", "K9");
        sara.BroadcastInChannel(new string('x', 5000));
        Pump();
        Assert.Equal($"clan 1 sara: {new string('x', ChatLimits.MaxLineLength)}", heard[omid][^1]);
    }

    [Fact]
    public void PingsKeepTheLineAndSilenceEndsIt()
    {
        var sara = Join("sara", "K9");
        Wait(seconds: 30);
        Assert.Equal(["connected"], heard[sara]);

        // The connection keeps the port it was given, so the server has to come back on the same
        // one. The client notices the loss and joins again without a new call to Connect.
        server.Stop();
        server.Start();
        Wait(seconds: 10);
        Assert.Equal(["connected", "disconnected", "connected"], heard[sara]);

        heard[sara].Clear();
        server.Stop();
        // With no server left there is one disconnected event, not one for each attempt, and the
        // connection ends in state None.
        Wait(seconds: 30);
        Assert.Equal(["disconnected"], heard[sara]);
        Assert.Equal(Connection.States.None, sara.State);
    }

    [Fact]
    public void TextsAreCountedInCodeUnitsOutAndBytesInAndABrokenPacketFailsTheLine()
    {
        using var peer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)) { Client = { ReceiveTimeout = 60_000 } };
        var connection = Open("u7", "K9", ((IPEndPoint)peer.Client.LocalEndPoint!).Port);
        IPEndPoint? from = null;
        // The handshake has not been answered yet, so this text is held back and leaves as the
        // second datagram, after the reply below.
        connection.BroadcastInChannel("Hi");
        // An attempt is already under way, so a second Connect is refused.
        Assert.False(connection.Connect());
        Assert.Equal("00020000004B39020000007537", Unsealed(peer.Receive(ref from), count: 1));

        Reply("00");
        Assert.Equal("02020000004B390200000075370200000048006900", Unsealed(peer.Receive(ref from), count: 2));
        // The same text Hi is counted as 2 in what the client sent and as 4 here, because incoming
        // lengths are in bytes.
        Reply("02" + "09000000" + "0000000000000000" + "0100000061" + "0400000048006900");
        Reply("63");
        Reply("02" + "09000000" + "0000000000000000" + "FFFFFF7F61");
        // The last two replies are both malformed, but together they produce a single disconnected
        // event.
        Assert.Equal(["connected", "clan 9 a: Hi", "disconnected"], heard[connection]);

        // The target is the address that the first Receive stored in from, so this works only
        // after a datagram has come in.
        void Reply(string hex)
        {
            peer.Send(Convert.FromHexString(hex), from);
            Pump();
        }

        // What comes before the seal, which must hold under the login's token with the count given.
        static string Unsealed(byte[] datagram, long count)
        {
            Assert.True(ChatSeal.TryOpen(datagram, ChatSeal.KeyOf(ScriptedService.TokenOf("u7")), out var sealedCount));
            Assert.Equal(count, sealedCount);
            return Convert.ToHexString(datagram[..^ChatSeal.Length]);
        }
    }

    [Fact]
    public void TheHandshakeBringsItsCookieBackAndOneUpdateTakesInEveryDatagramWaiting()
    {
        using var peer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)) { Client = { ReceiveTimeout = 60_000 } };
        var connection = Open("u7", "K9", ((IPEndPoint)peer.Client.LocalEndPoint!).Port);
        IPEndPoint? from = null;
        var first = peer.Receive(ref from)[..^ChatSeal.Length];
        byte[] cookie = [.. Enumerable.Range(1, ChatPackets.CookieLength).Select(value => (byte)value)];
        peer.Send([(byte)PacketTypes.Cookie, .. cookie], from);
        Pump();
        // The client repeats its first handshake with the cookie added at the end, and does not
        // yet count as connected.
        Assert.Equal([.. first, .. cookie], peer.Receive(ref from)[..^ChatSeal.Length]);
        Assert.Empty(heard[connection]);

        peer.Send([(byte)PacketTypes.Handshake], from);
        for (int id = 1; id <= 10; id++)
            peer.Send(ChatPackets.Line(PacketTypes.ChannelMessage, new ChatLine(id, 0, "a", "Hi")), from);
        // On loopback a datagram waits at its receiver once it is sent.
        connection.Update();
        Assert.Equal(["connected", .. Enumerable.Range(1, 10).Select(id => $"clan {id} a: Hi")], heard[connection]);
    }

    [Fact]
    public void TheServerOutlivesRandomDatagrams()
    {
        Connection sara = Join("sara", "K9"),
            omid = Join("omid", "K9");
        service.Clans["n"] = "";
        using var noise = new UdpClient("127.0.0.1", server.ChatPort);
        noise.Send([0, 0, 0, 0, 0, 1, 0, 0, 0, (byte)'n']);
        // A fixed seed makes each run send the same datagrams, so a failure can be repeated.
        var random = new Random(3);
        for (int i = 0; i < 1000; i++)
        {
            noise.Send(random.GetItems<byte>([0, 0, 0, 0, 1, 2, 3, 6, 0x7F, 0xFF], random.Next(24)));
            // The server deals with each datagram before the next is sent, so they do not pile up
            // in its socket.
            server.WaitUntilQuiet();
        }

        sara.BroadcastInChannel("هنوز اینجام");
        Pump();
        Assert.EndsWith("هنوز اینجام", heard[omid][^1]);
    }

    private Connection Join(string user, string clan)
    {
        service.Clans[user] = clan;
        return Open(user, clan, server.ChatPort);
    }

    private Connection Open(string user, string channel, int port)
    {
        var connection = new Connection(4096)
        {
            Address = "127.0.0.1",
            Port = (ushort)port,
            Username = user,
            Secret = new ChatSecret(ScriptedService.TokenOf(user)),
            ChannelName = channel,
            Clock = clock,
        };
        // The handlers below hold on to this very list, so a test must empty it with Clear; a new
        // list put in heard would stay empty.
        var events = heard[connection] = [];
        connection.OnConnected += () => events.Add("connected");
        connection.OnDisconnected += () => events.Add("disconnected");
        connection.OnJoinToChannel += notice => events.Add($"{notice.User} joined");
        connection.OnChannelMessageReceived += line => events.Add($"clan {line.ID} {line.From}: {line.Text}");
        connection.OnBroadcastMessageReceived += line => events.Add($"all {line.ID} {line.From}: {line.Text}");
        Assert.True(connection.Connect());
        Pump();
        return connection;
    }

    private void Wait(int seconds)
    {
        // Time moves one second at a time because a single jump would give the connection no
        // chance to send its pings in between.
        for (int i = 0; i < seconds; i++)
        {
            clock.Now += TimeSpan.FromSeconds(1);
            Pump();
        }
    }

    private void Pump()
    {
        // One round carries a message only one step. A login alone takes a handshake, a cookie, a
        // second handshake and an answer, hence several rounds.
        for (int round = 0; round < 6; round++)
        {
            server.WaitUntilQuiet();
            foreach (var connection in heard.Keys)
                connection.Update();
        }
    }

    private sealed class SteppedClock : TimeProvider
    {
        /// <summary>
        /// Stands still unless Wait moves it, however long the test really takes.
        /// </summary>
        public DateTimeOffset Now { get; set; } = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
