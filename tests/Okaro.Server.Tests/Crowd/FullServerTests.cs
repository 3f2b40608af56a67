using System.Collections.Concurrent;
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

    private static int LinesPerDevice => new GameServiceOptions().MaxLoginsPerDeviceOrAccount;

    /// <summary>
    /// Players who were there first keep their lines, however the siege holds the rest: a few addresses of many busy
    /// lines; more addresses of one line than the server has places; or addresses of three lines, as many as a
    /// household's, while a fresh address comes every second. The siege gives up only what evens it out.
    /// </summary>
    [Theory]
    [InlineData("few addresses")]
    [InlineData("crowd")]
    [InlineData("households")]
    public void HonestPlayersKeepTheirLinesWhileASiegeHoldsTheServerFull(string siegeShape)
    {
        bool households = siegeShape == "households";
        var shape = siegeShape switch
        {
            "few addresses" => Siege.FewAddresses(LinesPerDevice),
            "crowd" => Siege.Crowd,
            _ => Siege.Households(LinesPerDevice),
        };
        using var stop = new CancellationTokenSource();
        var players = Enumerable
            .Range(0, households ? 3 : 4)
            .Select(number => new SteadyPlayer(
                Host.Port,
                IPAddress.Parse(households ? "127.0.1.1" : $"127.0.1.{number + 1}"),
                $"player {number}"
            ))
            .ToList();
        var playing = players.Select(player => player.Start(stop.Token)).ToList();
        Assert.True(
            SpinWait.SpinUntil(() => players.All(player => player.Logins > 0), TimeSpan.FromMinutes(1)),
            "The players never logged in."
        );
        using (var siege = new Siege(Host.Port, shape, freshEverySecond: households))
        {
            siege.Start();
            Thread.Sleep(SiegeTime);
            stop.Cancel();
            playing.ForEach(thread => thread.Join());
            Assert.True(siege.ThrownOff + siege.KeptOut > 0, "The siege never filled the server.");

            // A line that knocks again at once is turned away, and takes no place from its own address: the logins of
            // such a churn are work for the store that the players' requests waited behind. The siege's lines go only
            // to even it out. The few addresses' 510 lines stand two beyond the 508 places beside the players: an
            // address that a busy machine logs in behind the others may be two short when the server fills, and then
            // takes one line of an address that holds two more, after which none does. Lines of one each are never
            // uneven; a fresh address holds less than a household, and takes a place from the siege each second.
            int evening = siegeShape switch
            {
                "few addresses" => 1,
                "crowd" => 0,
                _ => (int)SiegeTime.TotalSeconds + 2,
            };
            Assert.InRange(siege.ThrownOff, 0, evening);
        }

        Assert.All(players, player => Assert.Equal((1, 0, 0), (player.Logins, player.ThrownOff, player.Refusals)));
        Assert.All(players, player => Assert.InRange(player.Answers.Count, SiegeTime.TotalSeconds, int.MaxValue));
    }

    [Fact]
    public void AFullServerTakesThePlaceOfTheNewestLineOfTheAddressThatHoldsTheMost()
    {
        using var small = Small(places: 5);
        using var home = LogIn(small, Home, "home device")[0];
        var crowd = LogIn(small, Crowd, "crowd 0", "crowd 1", "crowd 2", "crowd 3");
        Clock.Advance(1);
        crowd.Take(3).ToList().ForEach(peer => peer.Ping());

        // The newest line, the last that the server took in, is also the one that has spoken last: being busy keeps
        // nobody in before those who came first.
        Clock.Advance(1);
        crowd[3].Ping();
        using var newcomer = LogIn(small, Newcomer, "newcomer's device")[0];

        Assert.True(crowd[3].ClosesWithin(TimeSpan.FromSeconds(5)), "The crowd's newest line stays.");
        home.Ping();
        newcomer.Ping();
        crowd.Take(3).ToList().ForEach(peer => peer.Ping());
        crowd.ForEach(peer => peer.Dispose());
    }

    /// <summary>
    /// When every address holds as much as the newcomer's would, the newcomer is told that the server is full, and
    /// nobody loses a line; the server tells how often that happened in one line, not in a line each time, once the
    /// minute is up.
    /// </summary>
    [Fact]
    public void WhenNoAddressHoldsMoreThanTheNewcomersWouldTheNewcomerIsToldTheServerIsFull()
    {
        var log = new ConcurrentQueue<string>();
        using var small = Small(places: 3, log);
        var inside = Enumerable
            .Range(0, 3)
            .Select(number => LogIn(small, IPAddress.Parse($"127.0.0.{10 + number}"), $"device {number}")[0])
            .ToList();

        for (int knock = 0; knock < 5; knock++)
            Assert.Throws<ServerFullException>(() => LogIn(small, Newcomer, "newcomer's device"));
        Clock.Advance(60);
        Assert.Throws<ServerFullException>(() => LogIn(small, Newcomer, "newcomer's device"));

        inside.ForEach(line => line.Ping());
        var counts = log.Where(line => line.StartsWith("The game server", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, counts.Count);
        Assert.Contains(": 1 newcomers turned away", counts[0]);
        Assert.Contains(": 4 newcomers turned away", counts[1]);
        inside.ForEach(line => line.Dispose());
    }

    /// <summary>
    /// A full server tells a newcomer so and closes its line without a thread of its own, however many come at once
    /// and read nothing, so that a flood of them costs it no more than their answers.
    /// </summary>
    [Fact]
    public void ANewcomerTurnedAwayCostsTheServerNoThread()
    {
        using var small = Small(places: 3);
        var inside = Enumerable
            .Range(0, 3)
            .Select(number => LogIn(small, IPAddress.Parse($"127.0.5.{number + 1}"), $"device {number}")[0])
            .ToList();

        var newcomers = Enumerable
            .Range(0, 40)
            .Select(number => new WirePeer(small.GameServerPort, IPAddress.Parse($"127.0.6.{number + 1}")))
            .ToList();
        Assert.All(newcomers, newcomer => Assert.True(WirePeer.IsFull(newcomer.Receive())));

        Assert.Equal(inside.Count, small.ReaderThreads);
        inside.ForEach(line => line.Ping());
        newcomers.ForEach(line => line.Dispose());
        inside.ForEach(line => line.Dispose());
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
            Clock.Advance(1);
        }
        using var back = LogIn(small, Home, "home device")[0];
        Assert.True(home[0].ClosesWithin(TimeSpan.FromSeconds(5)), "The line that its game left stays.");
        home[1].Ping();
        other.Ping();
        home.ForEach(line => line.Dispose());
    }

    /// <summary>
    /// Bare lines that never send a byte, from one address more than the door has places, hold one door full and are
    /// opened again as soon as they close, so that one of them always knocks. Within their grace they keep their
    /// places, as a line on its way does; once it is past, the one that knocks takes a place, and the line that gave
    /// way to it knocks again and again, but takes no other line's place for the grace: a game that starts again and
    /// again gets in every time, each time through all three doors. A line that introduces itself at the balancer and
    /// stays holds that door no longer than one that says nothing, since the game leaves the balancer once it is
    /// answered.
    /// </summary>
    [Theory]
    [InlineData("balancer", false)]
    [InlineData("balancer", true)]
    [InlineData("authenticator", false)]
    [InlineData("game server", false)]
    public void LinesThatHoldADoorWithoutSettlingGiveWayToAGameThatStartsAgain(string door, bool introduced)
    {
        const int places = 96;
        using var small = Small(places);
        using var bare = new BareLines(
            DoorOf(small, door),
            Enumerable.Range(1, places + 1).Select(line => IPAddress.Parse($"127.0.5.{line}")),
            introduced ? BareLines.BalancerIntroduction : null
        );
        Assert.True(HeldFull(small), "The bare lines never held the door.");

        Clock.Advance(new ServerOptions().StepGrace.TotalSeconds + 1);
        for (int start = 0; start < 4; start++)
        {
            // Time for the lines to go round every place twice, had each that gave way taken the next place in turn.
            int knocked = bare.Opened;
            Assert.True(
                SpinWait.SpinUntil(() => bare.Opened > knocked + 2 * places, TimeSpan.FromMinutes(1)),
                "The bare lines stopped knocking."
            );
            using var game = LogIn(small, Home, "home device")[0];
            game.Ping();
        }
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

    /// <summary>The same game behind a transport of so many places, on the test's clock.</summary>
    private ServerHost Small(int places, ConcurrentQueue<string>? log = null)
    {
        var host = new ServerHost(
            Service,
            Service,
            new ServerOptions
            {
                MaxConnections = places,
                Clock = Clock,
                Log = (_, line) => log?.Enqueue(line),
            }
        );
        host.Start();
        return host;
    }

    private static int DoorOf(ServerHost host, string door) =>
        door switch
        {
            "balancer" => host.Port,
            "game server" => host.GameServerPort,
            _ => host.Ports.Single(port => port != host.Port && port != host.GameServerPort),
        };

    /// <summary>Whether a game is turned away within the time, since a crowd's lines fill the door.</summary>
    private static bool HeldFull(ServerHost host) =>
        SpinWait.SpinUntil(() => IsKeptOut(host, Home, "home device"), TimeSpan.FromMinutes(1));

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
    /// Whether a new line from the address is turned away: a door of the three tells it that the server is full and
    /// closes it, before it has served anything that the line sent, so that its login is never served.
    /// </summary>
    private static bool IsKeptOut(ServerHost host, IPAddress from, string device)
    {
        try
        {
            LogIn(host, from, device)[0].Dispose();
            return false;
        }
        catch (Exception closed) when (Siege.IsClosed(closed))
        {
            return true;
        }
    }
}
