using System.Globalization;
using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>
/// Which sources a full server holds back at its doors, on a clock that the test moves: each line that holds a door
/// adds to its source's time, by address and by IPv6 /56 and /48, and lines that settle take it away.
/// </summary>
public sealed class PenaltiesTests
{
    private static readonly ServerOptions Server = new();
    private static readonly AddressGroup Crowd = Of("127.0.8.1");

    private readonly ManualClock clock = new();
    private readonly Penalties penalties;

    public PenaltiesTests() => penalties = new(clock, Server.StepGrace, Server.SharesPerPrefix);

    /// <summary>
    /// Each strike holds the address back longer than the last, so that a crowd that comes back as soon as it is let
    /// is out for longer each round; one strike costs an honest game only a grace.
    /// </summary>
    [Fact]
    public void EachLineThatHoldsADoorHoldsItsAddressBackTwiceAsLongAsTheLast()
    {
        var rounds = new List<int>();
        for (int strike = 0; strike < 5; strike++)
        {
            penalties.Strike(Crowd);
            int graces = 0;
            while (penalties.Holds(Crowd) && graces < 100)
            {
                graces++;
                clock.Advance(Server.StepGrace.TotalSeconds);
            }
            rounds.Add(graces);
        }

        Assert.Equal([1, 2, 4, 8, 16], rounds);
        Assert.False(penalties.Holds(Of("127.0.8.2")), "A stranger is held back for another's lines.");
    }

    /// <summary>
    /// A source that knocks on while held back, as a crowd that opens its lines again as soon as they close does, is
    /// held back the longer; a game that asks again now and then is let in once its time is up.
    /// </summary>
    [Fact]
    public void ASourceThatKnocksOnWhileHeldBackStaysOutAndOneThatAsksNowAndThenDoesNot()
    {
        var patient = Of("127.0.8.2");
        penalties.Strike(Crowd);
        penalties.Strike(patient);
        for (int knock = 0; knock < Server.LinesOpenedAtOnce; knock++)
            penalties.HoldsBack(Crowd);
        Assert.True(penalties.HoldsBack(patient));

        clock.Advance(Server.StepGrace.TotalSeconds + 1);
        Assert.True(penalties.Holds(Crowd), "Knocks while held back added nothing.");
        Assert.False(penalties.Holds(patient), "One knock while held back kept a game out.");
    }

    /// <summary>
    /// A line that settles in lifts its address's hold and halves its strikes; an address whose last line settled is
    /// not held back inside a prefix that is, nor is one that holds a line logged in, whatever it took.
    /// </summary>
    [Fact]
    public void AnAddressWhoseLinesSettleIsNeverHeldBack()
    {
        var home = Of("2001:db8:5:100::1");
        for (int strike = 0; strike < 4; strike++)
            penalties.Strike(home);
        penalties.Settle(home);
        Assert.False(penalties.Holds(home), "A line that settled left its address held.");

        penalties.Strike(home);
        Assert.True(penalties.Holds(home), "A settled line forgave all the strikes before it.");
        clock.Advance(Server.StepGrace.TotalSeconds * 4 + 1);
        Assert.False(penalties.Holds(home), "The strikes were not halved.");

        for (int address = 1; address <= 64; address++)
            penalties.Strike(Of($"2001:db8:5:1{address:x2}::1"));
        penalties.Settle(home);
        Assert.True(penalties.Holds(Of("2001:db8:5:1ff::1")), "The crowd's /56 is not held back.");
        Assert.False(penalties.Holds(home), "A home that settled is held back with its /56.");

        penalties.Strike(Crowd);
        penalties.HoldsLoggedIn(Crowd, more: true);
        Assert.False(penalties.Holds(Crowd), "An address that is playing is held back.");
        penalties.HoldsLoggedIn(Crowd, more: false);
        Assert.True(penalties.Holds(Crowd), "An address is let off once its player has gone.");
    }

    /// <summary>
    /// A crowd spread over the /64s of a prefix spends the prefix in one round: a /56 once its /64s have struck as
    /// many times as it holds addresses' shares, a /48 once its /56s have, and a fresh /64 of either is held back
    /// with it while one of another /56 of a prefix that is not spent is not.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:6:1{0:x2}::1", 4, "2001:db8:6:1ff::1", "2001:db8:6:200::1")]
    [InlineData("2001:db8:7:{0:x}00::1", 16, "2001:db8:7:ff00::1", "2001:db8:8::1")]
    public void ACrowdSpreadOverAPrefixSpendsThePrefix(string crowd, int addresses, string fresh, string outside)
    {
        for (int address = 1; address < addresses; address++)
            penalties.Strike(Of(string.Format(CultureInfo.InvariantCulture, crowd, address)));
        Assert.False(penalties.Holds(Of(fresh)), "A prefix is held back before its shares are spent.");

        penalties.Strike(Of(string.Format(CultureInfo.InvariantCulture, crowd, addresses)));
        Assert.True(penalties.Holds(Of(fresh)), "A spent prefix lets a fresh address of it in.");
        Assert.False(penalties.Holds(Of(outside)), "A prefix is held back for another's lines.");
    }

    /// <summary>
    /// However many addresses strike, the memory holds no more than its bound, and a source is forgotten once it has
    /// not been heard of for the longest hold.
    /// </summary>
    [Fact]
    public void TheMemoryIsBoundedAndForgetsThoseLongSinceHeardOf()
    {
        for (int address = 0; address < Penalties.MaxRemembered + 1000; address++)
            penalties.Strike(AddressGroup.Of(new IPAddress(0x7F100000u + (uint)address)));
        Assert.Equal(Penalties.MaxRemembered, penalties.Remembered);

        clock.Advance(Penalties.LongestHold.TotalSeconds + 1);
        penalties.Strike(Crowd);
        Assert.Equal(1, penalties.Remembered);
    }

    private static AddressGroup Of(string address) => AddressGroup.Of(IPAddress.Parse(address));
}
