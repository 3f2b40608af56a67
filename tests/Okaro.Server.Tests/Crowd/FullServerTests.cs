using System.Collections.Concurrent;
using System.Net;
using Okaro.QuorinClient;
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
        inside.ForEach(line => line.Ping());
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
        Assert.Equal(inside.Count, small.GameServerLines);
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
    /// Each door of the three, held by lines that say nothing; at the balancer and the game server, also by lines that
    /// introduce themselves there and sit.
    /// </summary>
    public static TheoryData<string, bool> Doors =>
        new()
        {
            { "balancer", false },
            { "balancer", true },
            { "authenticator", false },
            { "game server", false },
            { "game server", true },
        };

    /// <summary>
    /// Lines that hold a door without settling in, one from each of as many addresses as it has places, keep their
    /// places within their grace, as lines on their way do, and a game is told that the server is full; past it, they
    /// give way to games, through all three doors. At the game server a line settles in by its login alone: one that
    /// has introduced itself and sits there holds the door no longer than one that says nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Doors))]
    public void LinesThatHoldADoorKeepTheirPlacesOnlyForTheirGrace(string door, bool introduced)
    {
        const int places = 8;
        using var small = Small(places);
        using var crowd = new DoorCrowd(DoorOf(small, door), small.Port, CrowdOf(places), introduced);
        crowd.Open();

        Assert.True(IsKeptOut(small, Home, "home device"), "A line within its grace gave way.");
        Clock.Advance(Grace + 1);
        var games = Enumerable.Range(0, 2).Select(game => LogIn(small, GameAt(game), $"game {game}")[0]).ToList();
        games.ForEach(game => game.Ping());
        games.ForEach(game => game.Dispose());
    }

    /// <summary>
    /// Bare lines that never send a byte, from twice as many addresses as the door has places, opened again as soon
    /// as they close, so that the crowd knocks all the time. Past their grace, each place goes to the first knock, and
    /// at first that is the crowd's; but each address whose line gave way is held back at the door, for longer with
    /// each line and with each knock while it waits, so that within a round or two the crowd has spent its addresses,
    /// and a game that starts again round after round gets in every time, through all three doors.
    /// </summary>
    [Theory]
    [InlineData("balancer", false)]
    [InlineData("balancer", true)]
    [InlineData("authenticator", false)]
    [InlineData("game server", false)]
    public void ACrowdThatOpensItsLinesAgainAtOnceSpendsItsAddresses(string door, bool introduced)
    {
        const int places = 48;
        using var small = Small(places);
        using var bare = new BareLines(
            DoorOf(small, door),
            CrowdOf(2 * places),
            introduced ? BareLines.BalancerIntroduction : null
        );
        Assert.True(HeldFull(small), "The bare lines never held the door.");

        for (int round = 0; round < 6; round++)
        {
            Clock.Advance(Grace + 1);

            // Time for each address of the crowd that holds no place to knock past its whole allowance of the door's
            // pace, as a crowd that knocks thousands of times a second does within a second of the machine's clock,
            // however busy the machine is and however few knocks it lets through.
            var knocked = bare.Opened();
            Assert.True(
                SpinWait.SpinUntil(() => HasKnockedThroughItsPace(small, door, bare, knocked), TimeSpan.FromMinutes(3)),
                "The bare lines stopped knocking."
            );
            if (round < 2)
                continue;
            using var game = LogIn(small, Home, "home device")[0];
            game.Ping();
        }
    }

    /// <summary>
    /// Whether each address of the crowd holds a line open at the door, or has opened more lines since than its pace
    /// lets in. A line that the door has closed but not yet let go of holds nothing: its address knocks again.
    /// </summary>
    private static bool HasKnockedThroughItsPace(
        ServerHost host,
        string door,
        BareLines bare,
        Dictionary<IPAddress, int> before
    )
    {
        var holding = host.LinesAt(DoorOf(host, door))
            .Where(line => !line.IsClosed)
            .Select(line => line.Remote.Address)
            .ToHashSet();
        int pastPace = new ServerOptions().LinesOpenedAtOnce + 8;
        return bare.Opened()
            .All(address => holding.Contains(address.Key) || address.Value - before[address.Key] > pastPace);
    }

    /// <summary>
    /// A crowd of as many addresses as the door has places, each opening a new line every 4 s while its old one is
    /// open: within the grace the door is held, and the crowd's new lines are told that the server is full; past it, a
    /// new line of the crowd that takes its own address's old place goes on in that place's time, so that it has
    /// already given up, and a game that starts again gets in every time. Such a line counts as its address's line
    /// that held the door, so that the crowd's addresses are held back at it for most of its rounds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Doors))]
    public void LinesThatRenewThemselvesBeforeTheirGraceHoldTheDoorNoLonger(string door, bool introduced)
    {
        const int places = 24;
        var log = new ConcurrentQueue<string>();
        using var small = Small(places, log);
        using var crowd = new DoorCrowd(DoorOf(small, door), small.Port, CrowdOf(places), introduced);
        crowd.Open();

        for (int round = 1; round <= 5; round++)
        {
            Clock.Advance(4);
            crowd.Open();
            if (round == 1)
                Assert.True(IsKeptOut(small, Home, "home device"), "The crowd's lines gave way within their grace.");
            else
                LogIn(small, Home, "home device")[0].Dispose();
        }

        Clock.Advance(60);
        var heldBack = Tally
            .Summed(log)
            .Where(count => count.Key.Contains("their source held back"))
            .Sum(count => count.Value);
        Assert.InRange(heldBack, 2 * places, int.MaxValue);
    }

    /// <summary>
    /// A crowd that closes its lines within their grace, each opening another as soon as the door has let the old one
    /// go, would hold a full door with lines that never reach their grace; a line that ends before it is through its
    /// step holds its address back instead, so that a game gets in. At the balancer a line is through by its
    /// introduction; at the game server only by its login.
    /// </summary>
    [Theory]
    [InlineData("balancer", false)]
    [InlineData("authenticator", false)]
    [InlineData("game server", false)]
    [InlineData("game server", true)]
    public void LinesThatEndBeforeTheirStepHoldTheirAddressesBack(string door, bool introduced)
    {
        const int places = 8;
        using var small = Small(places);
        int port = DoorOf(small, door);
        using var crowd = new DoorCrowd(port, small.Port, CrowdOf(places), introduced);
        crowd.Open();
        Assert.True(IsKeptOut(small, Home, "home device"), "The crowd never held the door.");

        Clock.Advance(Grace - 1);
        crowd.Renew(address => AwaitLetGo(small, port, address));
        LogIn(small, Home, "home device")[0].Dispose();
    }

    /// <summary>
    /// A source is held back only at the door of a full server: a game whose lines ended before their step, as one
    /// that was closed while it was handed over, comes back at once through all three doors while they have room.
    /// </summary>
    [Fact]
    public void AnAddressWhoseLinesEndedBeforeTheirStepIsHeldBackOnlyAtAFullServer()
    {
        using var small = Small(places: 8);
        foreach (int port in small.Ports)
        {
            using var crowd = new DoorCrowd(port, small.Port, [Home], introduced: false);
            crowd.Open();
            crowd.Renew(address => AwaitLetGo(small, port, address));
        }

        Assert.False(IsKeptOut(small, Home, "home device"), "An address was held back at a server with room.");
    }

    /// <summary>
    /// At a full server a line logged in whose game has left it, two pings missed, gives way to any newcomer, the
    /// most silent first, as a game that crashed without closing its line does; lines that play keep theirs. The address
    /// of a line that gave way so is held back at the door for a while, and takes no other place that falls due.
    /// </summary>
    [Fact]
    public void ALoggedInLineThatItsGameHasLeftGivesWayToAnyNewcomerTheMostSilentFirst()
    {
        using var small = Small(places: 4);
        var inside = Enumerable.Range(0, 4).Select(line => LogIn(small, GameAt(line), $"device {line}")[0]).ToList();
        Clock.Advance(3);
        inside.Skip(1).ToList().ForEach(line => line.Ping());
        Clock.Advance(LeftAfter + 1);
        inside.Skip(2).ToList().ForEach(line => line.Ping());

        var newcomers = new List<WirePeer>();
        foreach (int left in new[] { 0, 1 })
        {
            newcomers.Add(LogIn(small, IPAddress.Parse($"127.0.0.{40 + left}"), $"newcomer {left}")[0]);
            Assert.True(inside[left].ClosesWithin(TimeSpan.FromMinutes(1)), $"Line {left} stays.");
            if (left == 0)
                Assert.True(
                    IsKeptOut(small, GameAt(0), "device 0"),
                    "The address of a left line took another's place."
                );
        }
        Assert.True(IsKeptOut(small, Newcomer, "one more"), "A line that plays gave way.");
        inside.Skip(2).Concat(newcomers).ToList().ForEach(line => line.Ping());
        inside.Concat(newcomers).ToList().ForEach(line => line.Dispose());
    }

    /// <summary>
    /// A game that takes its time over each of its two steps at the game server, its introduction and its login, is
    /// not thrown out of a full server while another knocks: the grace starts again at the step that it completed.
    /// </summary>
    [Fact]
    public void AGameThatTakesItsTimeOverEachStepKeepsItsPlace()
    {
        using var small = Small(places: 2);
        using var player = LogIn(small, Home, "home device")[0];
        var (port, peerId) = WirePeer.AskAuthenticator(WirePeer.AskBalancer(small.Port, Newcomer), Newcomer);
        using var slow = new WirePeer(port, Newcomer);

        Clock.Advance(Grace * 0.6);
        slow.Introduce(InnerClientServerMessageType.ClientToGSIntroductionReq, ApplicationType.GSApp, peerId);
        Clock.Advance(Grace * 0.6);
        Assert.True(IsKeptOut(small, Crowd, "crowd device"), "A game on its second step gave way.");

        Farmer.LogIn(slow, "slow device");
        player.Ping();
    }

    /// <summary>
    /// Games behind one address past its share take only a line that its game has left, and are otherwise told that
    /// the server is full, however much room it has: nobody who plays is closed for a housemate.
    /// </summary>
    [Fact]
    public void ANewcomerPastItsAddresssShareTakesOnlyALineThatItsGameHasLeft()
    {
        using var small = Small(places: 32, share: 4);
        var home = Enumerable.Range(0, 4).Select(game => LogIn(small, Home, $"game {game}")[0]).ToList();

        for (int knock = 0; knock < 3; knock++)
            Assert.True(IsKeptOut(small, Home, "game 4"), "A housemate who plays gave way.");
        Clock.Advance(LeftAfter + 1);
        home.Skip(1).ToList().ForEach(game => game.Ping());
        using var fifth = LogIn(small, Home, "game 4")[0];

        Assert.True(home[0].ClosesWithin(TimeSpan.FromMinutes(1)), "The line that its game left stays.");
        home.Skip(1).Append(fifth).ToList().ForEach(game => game.Ping());
        home.ForEach(game => game.Dispose());
    }

    /// <summary>
    /// A newcomer that a full server turns away is told so and let go, even when it never closes its end: the server
    /// reads what it still sends only for a moment, and then closes the line, so that the peer's next word is refused.
    /// </summary>
    [Fact]
    public void ANewcomerTurnedAwayIsLetGoOfThoughItStays()
    {
        using var small = Small(places: 1);
        using var inside = LogIn(small, Home, "home device")[0];
        using var stays = new WirePeer(small.GameServerPort, Newcomer);
        Assert.True(WirePeer.IsFull(stays.Receive()));

        Assert.True(
            SpinWait.SpinUntil(() => !stays.TrySend([0]), TimeSpan.FromMinutes(2)),
            "The server holds a line that it turned away."
        );
        inside.Ping();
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

    /// <summary>
    /// The same game behind a transport of so many places, on the test's clock. A line's introduction is timed by the
    /// machine's clock, which the test's does not follow: a busy machine that takes a minute over a test would close
    /// the crowd's lines all at once, and let the crowd in again as a server with room does.
    /// </summary>
    private ServerHost Small(int places, ConcurrentQueue<string>? log = null, int share = 32)
    {
        var host = new ServerHost(
            Service,
            Service,
            new ServerOptions
            {
                MaxConnections = places,
                MaxConnectionsPerAddress = share,
                IntroductionTimeout = TimeSpan.FromHours(1),
                Clock = Clock,
                Log = (_, line) => log?.Enqueue(line),
            }
        );
        host.Start();
        return host;
    }

    private static double Grace => new ServerOptions().StepGrace.TotalSeconds;

    /// <summary>127.0.5.1 and on, 200 to a block, clear of the tests' other addresses.</summary>
    private static List<IPAddress> CrowdOf(int addresses) =>
        [.. Enumerable.Range(0, addresses).Select(line => IPAddress.Parse($"127.0.{5 + line / 200}.{1 + line % 200}"))];

    /// <summary>The address of a game of its own, apart from the crowd's.</summary>
    private static IPAddress GameAt(int number) => IPAddress.Parse($"127.0.0.{20 + number}");

    /// <summary>Waits, for as long as a busy machine takes, until the door holds no line of an address whose peer closed.</summary>
    private static void AwaitLetGo(ServerHost host, int port, IPAddress address) =>
        Assert.True(
            SpinWait.SpinUntil(
                () => host.LinesAt(port).All(line => !line.Remote.Address.Equals(address)),
                TimeSpan.FromMinutes(2)
            ),
            "The door holds a line that its peer closed."
        );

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
