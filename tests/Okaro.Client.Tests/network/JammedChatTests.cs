using System.Diagnostics;
using ChatSystem.Client;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace Okaro.Client.Tests;

/// <summary>
/// Two players talk in their clan through the game's chat connection, pumped once a frame, while a third member flips
/// between the clan's channel and none and shakes hands again from new ports, as fast as its line goes.
/// </summary>
public sealed class JammedChatTests : ClientTest
{
    private const string Clan = "K9";
    private const int LinesEach = 6;
    private const double FrameSeconds = 1.0 / 60;
    private static readonly TimeSpan LineSpacing = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Lateness = TimeSpan.FromSeconds(1);

    private readonly ScriptedService service = new();
    private readonly ServerHost server;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Dictionary<string, TimeSpan> said = [];
    private readonly List<(string Line, TimeSpan Late)> heard = [];

    public JammedChatTests() => server = service.Start();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
        Assert.Empty(service.Log);
    }

    [Fact]
    public void EveryLineArrivesWithinASecondWhileAMemberJams()
    {
        var talkers = new[] { Join("sara"), Join("omid") };
        using var stop = new CancellationTokenSource();
        var jammer = new Thread(() => Jam(stop.Token)) { IsBackground = true };
        jammer.Start();

        for (int line = 0; line < LinesEach; line++)
        {
            foreach (var talker in talkers)
                Say(talker, $"{talker.Username} {line}");
            Pump(talkers, LineSpacing);
        }
        Pump(talkers, Lateness);
        stop.Cancel();
        jammer.Join();
        foreach (var talker in talkers)
            talker.Disconnect();

        var expected = said.Keys.Order();
        Assert.Equal(expected, heard.Select(arrival => arrival.Line).Order());
        Assert.All(heard, arrival => Assert.True(arrival.Late < Lateness, $"{arrival.Line} came {arrival.Late} late"));
    }

    private Connection Join(string user)
    {
        service.Clans[user] = Clan;
        var connection = new Connection(4096)
        {
            Address = "127.0.0.1",
            Port = (ushort)server.ChatPort,
            Username = user,
            Secret = new ChatSecret(ScriptedService.TokenOf(user)),
            ChannelName = Clan,
        };
        // Each hears the other's lines; its own come back too, and are not what is measured.
        connection.OnChannelMessageReceived += line =>
        {
            if (line.From != user && said.TryGetValue(line.Text, out var sent))
                heard.Add((line.Text, clock.Elapsed - sent));
        };
        Assert.True(connection.Connect());
        Pump([connection], TimeSpan.FromMilliseconds(200));
        Assert.True(connection.IsConnected);
        return connection;
    }

    private void Say(Connection talker, string text)
    {
        said[text] = clock.Elapsed;
        talker.BroadcastInChannel(text);
    }

    /// <summary>Updates the connections once a frame, as the game does, for that long.</summary>
    private static void Pump(Connection[] connections, TimeSpan time)
    {
        var until = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
        {
            foreach (var connection in connections)
                connection.Update();
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
        }
    }

    /// <summary>Pings that name the clan's channel and none by turns, and a new handshake every so often.</summary>
    private void Jam(CancellationToken stop)
    {
        service.Clans["jam"] = Clan;
        const int PingsBetweenHandshakes = 500;
        long sealedCount = 0;
        while (!stop.IsCancellationRequested)
        {
            using var peer = new ChatPeer(
                server.ChatPort,
                "jam",
                Clan,
                ScriptedService.TokenOf("jam"),
                sealedBefore: sealedCount
            );
            peer.Listen(quietMilliseconds: 5);
            for (int ping = 0; ping < PingsBetweenHandshakes; ping++)
                peer.Ping(ping % 2 == 0 ? "" : Clan);
            sealedCount += PingsBetweenHandshakes + 2;
        }
    }
}
