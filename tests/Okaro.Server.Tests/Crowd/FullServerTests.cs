using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>Who keeps a place when the server is full, and how many places one device or account holds.</summary>
public sealed class FullServerTests : ServerTest
{
    /// <summary>A third of the minute for which players were seen thrown off, so that the suite stays quick.</summary>
    private static readonly TimeSpan SiegeTime = TimeSpan.FromSeconds(20);

    /// <summary>The seconds after which the server takes a line that misses its pings for one that its game has left.</summary>
    private const int LeftAfter = 10;

    private static readonly IPAddress Crowd = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Home = IPAddress.Parse("127.0.0.3");
    private static readonly IPAddress Newcomer = IPAddress.Parse("127.0.0.4");

    [Fact]
    public void HonestPlayersKeepTheirLinesWhileSeventeenAddressesHoldTheServerFull()
    {
        using var stop = new CancellationTokenSource();
        var players = Enumerable
            .Range(0, 4)
            .Select(number => new SteadyPlayer(Host.Port, IPAddress.Parse($"127.0.1.{number + 1}"), $"player {number}"))
            .ToList();
        var playing = players.Select(player => player.Start(stop.Token)).ToList();
        using (var siege = new Siege(Host.Port, new GameServiceOptions().MaxSessionsPerAccount))
        {
            siege.Start();
            Thread.Sleep(SiegeTime);
            stop.Cancel();
            playing.ForEach(thread => thread.Join());
            Assert.True(siege.ThrownOff + siege.KeptOut > 0, "The siege never filled the server.");
        }

        Assert.All(players, player => Assert.Equal((1, 0, 0), (player.Logins, player.ThrownOff, player.Refusals)));
        Assert.All(players, player => Assert.InRange(player.Answers.Count, SiegeTime.TotalSeconds, int.MaxValue));
    }

    [Fact]
    public void AFullServerTakesThePlaceFromTheAddressThatHoldsTheMost()
    {
        using var small = Small(places: 5);
        using var home = LogIn(small, Home, "home device")[0];
        var crowd = LogIn(small, Crowd, "crowd 0", "crowd 1", "crowd 2", "crowd 3");
        Thread.Sleep(50);
        crowd[0].Ping();
        Thread.Sleep(50);
        crowd.Skip(1).ToList().ForEach(peer => peer.Ping());

        using var newcomer = LogIn(small, Newcomer, "newcomer's device")[0];

        Assert.True(crowd[0].ClosesWithin(TimeSpan.FromSeconds(5)), "The crowd's most silent line stays.");
        home.Ping();
        crowd.Skip(1).ToList().ForEach(peer => peer.Ping());
        crowd.ForEach(peer => peer.Dispose());
    }

    /// <summary>A crowd that comes back at once takes nothing, not even from itself; a game that has left its line does.</summary>
    [Fact]
    public void AnAddressThatHoldsTheMostMakesRoomOnlyWithALineThatItsGameHasLeft()
    {
        using var small = Small(places: 3);
        var home = LogIn(small, Home, "home device", "home device");
        using var other = LogIn(small, Newcomer, "other device")[0];

        Assert.True(IsKeptOut(small, Home, "another device"), "A busy address takes a place from itself.");
        for (var second = 0; second <= LeftAfter; second++)
        {
            home[1].Ping();
            Thread.Sleep(1000);
        }
        using var back = LogIn(small, Home, "home device")[0];
        Assert.True(home[0].ClosesWithin(TimeSpan.FromSeconds(5)), "The line that its game left stays.");
        home[1].Ping();
        other.Ping();
        home.ForEach(line => line.Dispose());
    }

    [Fact]
    public void ANewLoginTakesThePlaceOfTheMostSilentLineOfItsDeviceOrAccount()
    {
        var phone = Enumerable.Range(0, 3).Select(_ => WirePeer.Connect(Host.Port)).ToList();
        phone.ForEach(line => Farmer.LogIn(line, "phone"));
        Clock.Advance(10);
        phone[0].Ping();
        phone[2].Ping();

        // The game starts again, and its old lines have not gone yet.
        phone.Add(WirePeer.Connect(Host.Port));
        var account = (string)Farmer.LogIn(phone[^1], "phone")["UUID"]!;
        Assert.True(phone[1].ClosesWithin(TimeSpan.FromSeconds(5)), "The device's most silent line stays.");
        Clock.Advance(10);
        phone[2].Ping();
        phone[3].Ping();

        var tablet = Join("tablet");
        var code = (string)Farmer.Data(phone[3].Call("Get_Migration_Code", account))["code"]!;
        tablet.Do("Migrate_User", code);
        Clock.Advance(10);
        phone[2].Ping();
        phone[3].Ping();
        tablet.Reconnect();
        Assert.Equal(account, tablet.Id);
        Assert.True(phone[0].ClosesWithin(TimeSpan.FromSeconds(5)), "The account's most silent line stays.");
        phone[2].Ping();
        phone[3].Ping();
        tablet.Peer.Ping();
        phone.ForEach(line => line.Dispose());
    }

    /// <summary>The same game behind a transport of so many places.</summary>
    private ServerHost Small(int places)
    {
        var host = new ServerHost(Service, Service, new ServerOptions { MaxConnections = places, Log = (_, _) => { } });
        host.Start();
        return host;
    }

    /// <summary>A line logged in for each device, in turn.</summary>
    private static List<WirePeer> LogIn(ServerHost host, IPAddress from, params string[] devices) =>
        [
            .. devices.Select(device =>
            {
                var line = WirePeer.Connect(host.Port, from);
                Farmer.LogIn(line, device);
                return line;
            }),
        ];

    /// <summary>
    /// Whether the server closes a new line from the address: it may serve the login first, since a connection is
    /// served as soon as it starts, a moment before it makes its room.
    /// </summary>
    private static bool IsKeptOut(ServerHost host, IPAddress from, string device)
    {
        try
        {
            using var line = LogIn(host, from, device)[0];
            return line.ClosesWithin(TimeSpan.FromSeconds(5));
        }
        catch (Exception closed) when (Siege.IsClosed(closed))
        {
            return true;
        }
    }
}
