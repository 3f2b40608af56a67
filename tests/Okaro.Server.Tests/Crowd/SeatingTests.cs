using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>
/// Whose place a newcomer takes, by the addresses' counts alone, where IPv6 homes matter and loopback has one IPv6
/// address: eight places, two for an address, two addresses' shares for an IPv6 /56.
/// </summary>
public sealed class SeatingTests
{
    private static readonly ServerOptions Bounds = new()
    {
        MaxConnections = 8,
        MaxConnectionsPerAddress = 2,
        SharesPerPrefix = 2,
    };

    /// <summary>Four IPv4 addresses of one line each, the oldest first.</summary>
    private static readonly string[] FourAlone = ["127.0.0.1", "127.0.0.2", "127.0.0.3", "127.0.0.4"];

    /// <summary>Four /64s of one home's /56, 2001:db8:0:100::/56.</summary>
    private static readonly string[] OneHomesPrefixes =
    [
        "2001:db8:0:100::1",
        "2001:db8:0:101::1",
        "2001:db8:0:1a0::1",
        "2001:db8:0:1ff::1",
    ];

    /// <summary>Lines as "address", "address left" (silent for a minute) or "address new" (never logged in).</summary>
    public static TheoryData<string, string[], string, string, int> Cases =>
        new()
        {
            {
                "a /56 spread over its /64s holds only its shares, and gives up its most silent",
                OneHomesPrefixes,
                "2001:db8:0:1b0::7",
                "PrefixShare",
                0
            },
            {
                "a full server takes the newest line of the /56 that holds two shares for a newcomer of one",
                [.. FourAlone, .. OneHomesPrefixes],
                "127.0.0.9",
                "FromTheMost",
                7
            },
            {
                "where every address holds one, a newcomer of one is turned away",
                [.. FourAlone, "127.0.0.5", "127.0.0.6", "127.0.0.7", "127.0.0.8"],
                "127.0.0.9",
                "Refused",
                -1
            },
            {
                "/64s of different homes stand alone as IPv4 addresses do",
                [.. FourAlone, "2001:db8:1::1", "2001:db8:2::1", "2001:db8:3::1", "2001:db8:4::1"],
                "2001:db8:5::1",
                "Refused",
                -1
            },
            {
                "an address that holds more gives up its newest login, before a busier or more silent one",
                [.. FourAlone, "127.0.0.5", "127.0.0.5", "127.0.0.6", "127.0.0.7"],
                "127.0.0.9",
                "FromTheMost",
                5
            },
            {
                "of those that hold the most, a line that never logged in goes first",
                [.. FourAlone, "127.0.0.5 new", "127.0.0.5", "127.0.0.6", "127.0.0.6"],
                "127.0.0.9",
                "FromTheMost",
                4
            },
            {
                "then one that its game has left",
                [.. FourAlone, "127.0.0.5", "127.0.0.5", "127.0.0.6 left", "127.0.0.6"],
                "127.0.0.9",
                "FromTheMost",
                6
            },
            {
                "a newcomer takes its own address's line that its game has left, though nobody holds more",
                [.. FourAlone, "127.0.0.5", "127.0.0.6", "127.0.0.7", "127.0.0.9 left"],
                "127.0.0.9",
                "OwnForsaken",
                7
            },
            {
                "an IPv4 address mapped into IPv6 is the IPv4 address, and gives up its own at its share",
                ["127.0.0.1", "127.0.0.5", "127.0.0.5"],
                "::ffff:127.0.0.5",
                "AddressShare",
                1
            },
            { "below the bound, a place is free", FourAlone, "127.0.0.9", "Free", -1 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ANewcomerTakesAPlaceOnlyFromThoseThatHoldMoreThanItsOwnWould(
        string why,
        string[] holders,
        string newcomer,
        string seat,
        int displaced
    )
    {
        var lines = holders.Select(Line.Of).ToList();

        var found = new Seating(Bounds).Find(lines, AddressGroup.Of(IPAddress.Parse(newcomer)));

        Assert.True(
            (seat, displaced) == (found.Kind.ToString(), found.Displaced is { } line ? lines.IndexOf(line) : -1),
            $"{why}: {found.Kind}, {(found.Displaced is { } gone ? lines.IndexOf(gone) : -1)}"
        );
    }

    /// <summary>A full server weighs every newcomer of a flood, and leaves the collector little of it.</summary>
    [Fact]
    public void WeighingANewcomerAtAFullServerLeavesLittleToCollect()
    {
        var server = new ServerOptions();
        var lines = Enumerable
            .Range(0, server.MaxConnections)
            .Select(line => Line.Of($"127.0.{line / 250}.{1 + line % 250}"))
            .ToList();
        var (seating, newcomer) = (new Seating(server), AddressGroup.Of(IPAddress.Parse("127.0.9.9")));
        seating.Find(lines, newcomer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var seat = seating.Find(lines, newcomer);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SeatKind.Refused, seat.Kind);
        Assert.InRange(allocated, 0, 48 << 10);
    }

    /// <summary>A line from an address: the later in the list, the later it came and the more lately it spoke.</summary>
    private sealed record Line(AddressGroup Group, bool HasLoggedIn, long LastHeard, long Order) : IPlaceHolder
    {
        private static long order;

        public static Line Of(string written)
        {
            var words = written.Split(' ');
            long now = Environment.TickCount64;
            long next = ++order;
            return new Line(
                AddressGroup.Of(IPAddress.Parse(words[0])),
                HasLoggedIn: !words.Contains("new"),
                LastHeard: words.Contains("left") ? now - 60_000 : now - 1_000 + next,
                Order: next
            );
        }
    }
}
