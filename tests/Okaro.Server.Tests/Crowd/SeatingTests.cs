/*
 * Checks which line gives up its place by running the real seat search over lists of made-up
 * lines. Each case writes its lines as short strings, which Line.Of turns into place holders in
 * list order. Seating.Find then weighs them against the newcomer's address group, and the test
 * compares the kind of seat and the position of the displaced line. A second test fills a server
 * of the default size and counts the bytes that one search allocates. The tests share one clock,
 * which nothing here moves, and one running count that gives each line its age.
 */
using System.Globalization;
using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>
/// Whose place a newcomer takes, by whether the lines have settled in and by the addresses' counts alone, where IPv6
/// homes matter and loopback has one IPv6 address: eight places, two for an address, two addresses' shares for an IPv6
/// /56.
/// </summary>
public sealed class SeatingTests
{
    /// <summary>
    /// Must stay above Bounds: static fields are set in the order they are written, so Bounds would
    /// otherwise take a null clock.
    /// </summary>
    private static readonly ManualClock Clock = new();

    /// <summary>
    /// Small numbers that let a case reach each bound with a handful of lines. An IPv6 /56 may hold
    /// 2 shares of 2 lines, so the four lines of OneHomesPrefixes fill it while four of the eight
    /// places are still free. StepGrace keeps its default, and Line.Of reads it from here to date a
    /// stalled line.
    /// </summary>
    private static readonly ServerOptions Bounds = new()
    {
        MaxConnections = 8,
        MaxConnectionsPerAddress = 2,
        SharesPerPrefix = 2,
        Clock = Clock,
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

    /// <summary>Four /64s of four /56s of one /48, 2001:db8:1::/48.</summary>
    private static readonly string[] OneFortyEightsPrefixes =
    [
        "2001:db8:1:100::1",
        "2001:db8:1:200::1",
        "2001:db8:1:300::1",
        "2001:db8:1:400::1",
    ];

    /// <summary>
    /// Lines as "address" (settled in), "address left" (silent for a minute), "address quiet" (silent for 20 s),
    /// "address new" (not settled in, within its grace) or "address stalled" (not settled in, past its grace).
    /// </summary>
    public static TheoryData<string, string[], string, string, int> Cases =>
        new()
        {
            {
                "a /56 spread over its /64s holds only its shares, and gives up one that its game has left",
                [OneHomesPrefixes[0], OneHomesPrefixes[1], $"{OneHomesPrefixes[2]} left", OneHomesPrefixes[3]],
                "2001:db8:0:1b0::7",
                "PrefixShare",
                2
            },
            {
                "a /56 at its shares whose homes all play turns its newcomer away, with room to spare",
                OneHomesPrefixes,
                "2001:db8:0:1b0::7",
                "Refused",
                -1
            },
            {
                "an address at its share keeps a housemate on its way in, and one that plays",
                ["127.0.0.1", "127.0.0.5 new", "127.0.0.5"],
                "127.0.0.5",
                "Refused",
                -1
            },
            {
                "an address at its share gives up its own line that has not settled in within its grace",
                ["127.0.0.1", "127.0.0.5", "127.0.0.5 stalled"],
                "127.0.0.5",
                "AddressShare",
                2
            },
            {
                "below the bound, a line past its grace keeps its place",
                [.. FourAlone, "127.0.0.5 stalled", "127.0.0.6 stalled", "127.0.0.7 left"],
                "127.0.0.9",
                "Free",
                -1
            },
            {
                "a full server takes the newest line of the /56 that holds two shares for a newcomer of one",
                [.. FourAlone, .. OneHomesPrefixes],
                "127.0.0.9",
                "FromTheMost",
                7
            },
            {
                "a /56 of three lines over three /64s weighs two lines each, its part of a share rounded up",
                [.. FourAlone, "127.0.0.5", .. OneHomesPrefixes[..3]],
                "127.0.0.9",
                "FromTheMost",
                7
            },
            {
                "a line not settled in past its grace gives way first, the oldest first, whatever its address holds",
                [.. FourAlone, "127.0.0.5 stalled", "127.0.0.6 stalled", "127.0.0.7", "127.0.0.7"],
                "127.0.0.9",
                "Stalled",
                4
            },
            {
                "bare lines spread over the /56s of one /48 give way once their grace is past",
                [.. FourAlone, .. OneFortyEightsPrefixes.Select(line => $"{line} stalled")],
                "2001:db8:2::1",
                "Stalled",
                4
            },
            {
                "a /56 at its shares gives up its own, before another's line past its grace",
                ["127.0.0.1 stalled", .. FourAlone[1..], $"{OneHomesPrefixes[0]} left", .. OneHomesPrefixes[1..]],
                "2001:db8:0:1b0::7",
                "PrefixShare",
                4
            },
            {
                "at a full server, a line of the newcomer's own address that has given up goes before another's",
                [.. FourAlone, "127.0.0.5 stalled", "127.0.0.9 stalled", "127.0.0.7", "127.0.0.8"],
                "127.0.0.9",
                "OwnForsaken",
                5
            },
            {
                "at a full server, a line of the newcomer's own address that has not settled in goes, however new",
                [.. FourAlone, "127.0.0.9 new", "127.0.0.6", "127.0.0.7", "127.0.0.8"],
                "127.0.0.9",
                "OwnForsaken",
                4
            },
            {
                "a line within its grace keeps its place as one that has settled in",
                [.. FourAlone, "127.0.0.5 new", "127.0.0.6 new", "127.0.0.7 new", "127.0.0.8 new"],
                "127.0.0.9",
                "Refused",
                -1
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
                "an address that holds more gives up its newest line, before a busier or more silent one",
                [.. FourAlone, "127.0.0.5", "127.0.0.5", "127.0.0.6", "127.0.0.7"],
                "127.0.0.9",
                "FromTheMost",
                5
            },
            {
                "of those that hold the most, a line that has not settled in goes first",
                [.. FourAlone, "127.0.0.5 new", "127.0.0.5", "127.0.0.6", "127.0.0.6"],
                "127.0.0.9",
                "FromTheMost",
                4
            },
            {
                "a line that its game has left gives way to any newcomer, the most silent first",
                [.. FourAlone, "127.0.0.5 quiet", "127.0.0.6 left", "127.0.0.7", "127.0.0.8"],
                "127.0.0.9",
                "Left",
                5
            },
            {
                "a line past its grace goes before one that its game has left",
                [.. FourAlone, "127.0.0.5 left", "127.0.0.6 stalled", "127.0.0.7", "127.0.0.8"],
                "127.0.0.9",
                "Stalled",
                5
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
                ["127.0.0.1", "127.0.0.5 left", "127.0.0.5"],
                "::ffff:127.0.0.5",
                "AddressShare",
                1
            },
            { "below the bound, a place is free", FourAlone, "127.0.0.9", "Free", -1 },
        };

    /// <summary>
    /// The number that ends a case is the position in its holders of the line that must give way,
    /// counted from 0, or -1 where nobody does: "Stalled", 4 means that the fifth line written
    /// goes. The sentence that opens a case serves only the failure message.
    /// </summary>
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
        // Made into a list at once, because each call of Line.Of takes the next order number:
        // reading the query again would give other lines, which IndexOf could not find.
        var lines = holders.Select(Line.Of).ToList();

        // A new Seating for each case, so that nothing carries over from the one before. The
        // newcomer goes through the same AddressGroup.Of as the lines, on which the case of the
        // mapped IPv4 address rests.
        var found = new Seating(Bounds).Find(lines, AddressGroup.Of(IPAddress.Parse(newcomer)));

        // Kind and position must both match. IndexOf compares records by value, and two lines of
        // one address still differ by their Order, so the position found is that of the very line
        // displaced.
        Assert.True(
            (seat, displaced) == (found.Kind.ToString(), found.Displaced is { } line ? lines.IndexOf(line) : -1),
            $"{why}: {found.Kind}, {(found.Displaced is { } gone ? lines.IndexOf(gone) : -1)}"
        );
    }

    /// <summary>
    /// A full server weighs every newcomer of a flood, and leaves the collector next to nothing of it, whether the crowd
    /// is of IPv4 addresses or of IPv6 homes, and whether the newcomer is turned away or takes a place from the most.
    /// </summary>
    [Theory]
    [InlineData("127.0.{0}.{1}", 0)]
    [InlineData("2001:db8:{0}:{1:x}00::1", 0)]
    [InlineData("127.0.{0}.{1}", 3)]
    public void WeighingANewcomerAtAFullServerLeavesLittleToCollect(string crowd, int linesOfTheFirst)
    {
        // Default bounds rather than the eight places above, so that the cost is measured over a
        // list of real length.
        var server = new ServerOptions { Clock = Clock };
        var lines = Enumerable
            .Range(0, server.MaxConnections - linesOfTheFirst)
            .Select(line => string.Format(CultureInfo.InvariantCulture, crowd, line / 250, 1 + line % 250))
            .Concat(Enumerable.Repeat(string.Format(CultureInfo.InvariantCulture, crowd, 0, 1), linesOfTheFirst))
            .Select(Line.Of)
            .ToList();
        var (seating, newcomer) = (new Seating(server), AddressGroup.Of(IPAddress.Parse("127.0.9.9")));
        // An unmeasured first search on the same Seating, so that whatever is made once, on first
        // use, stays out of the count.
        seating.Find(lines, newcomer);

        // Counts what this thread alone has allocated, and a collection does not lower it, so
        // neither tests on other threads nor the collector blur the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var seat = seating.Find(lines, newcomer);
        // Taken before the assertions, which may allocate for themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the measured search took the intended path: with one line everywhere the
        // newcomer is refused, and with four at the first address it takes one of those.
        Assert.Equal(linesOfTheFirst > 0 ? SeatKind.FromTheMost : SeatKind.Refused, seat.Kind);
        // A bound for the whole search, not for each line: on a 64-bit runtime, where the smallest
        // object takes 24 bytes, eleven of them make 264 and fail.
        Assert.InRange(allocated, 0, 256);
    }

    /// <summary>A line from an address: the later in the list, the later it came and the more lately it spoke.</summary>
    private sealed record Line(AddressGroup Group, bool IsSettled, long StepBegan, long LastHeard, long Order)
        : IPlaceHolder
    {
        /// <summary>
        /// Runs on through all the cases and is never reset; only the order within one list
        /// matters. It needs no lock as long as the tests of this class run one after another, as
        /// xUnit runs them by default.
        /// </summary>
        private static long order;

        /// <summary>
        /// Reads the address, then any state words after a space. A bare address, or one with a
        /// word not looked for here, becomes a settled line heard from lately.
        /// </summary>
        public static Line Of(string written)
        {
            var words = written.Split(' ');
            long now = Clock.GetTimestamp();
            long next = ++order;
            // Stalled and new lines both count as not settled, and only StepBegan tells them
            // apart.
            bool isStalled = words.Contains("stalled");
            // Times are in milliseconds before now. A stalled line began its step one second
            // longer ago than the grace; as the fifth line made, any other would have begun 1,995
            // ago and, unless left or quiet, spoken 995 ago. Stalled lines of one list share the
            // same StepBegan, and left ones the same LastHeard, so among them Order carries the
            // age.
            return new Line(
                AddressGroup.Of(IPAddress.Parse(words[0])),
                IsSettled: !words.Contains("new") && !isStalled,
                StepBegan: isStalled ? now - (long)Bounds.StepGrace.TotalMilliseconds - 1_000 : now - 2_000 + next,
                LastHeard: words.Contains("left") ? now - 60_000
                    : words.Contains("quiet") ? now - 20_000
                    : now - 1_000 + next,
                Order: next
            );
        }
    }
}
