using System.Globalization;
using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>How fast one address may open lines, at the server's own pace, and what becomes of those past it.</summary>
public sealed class DoorPaceTests
{
    private static readonly ServerOptions Server = new();
    private static readonly AddressGroup Home = AddressGroup.Of(IPAddress.Parse("127.0.7.1"));

    private readonly ManualClock clock = new();

    /// <summary>Rounds of so many lines opened together, so many seconds apart, and how many of them are closed.</summary>
    public static TheoryData<string, int, int, double, int> Openings =>
        new()
        {
            { "a household of three whose games all start again every second, for a minute", 60, 3, 1, 0 },
            { "a game whose line drops as soon as it is in, five times a second", 300, 1, 0.2, 0 },
            { "as many games behind one router as an address may hold, starting together", 1, 32, 0, 0 },
            { "a thousand lines at once, and a thousand more a second later", 2, 1000, 1, 2000 - 32 - 8 },
        };

    [Theory]
    [MemberData(nameof(Openings))]
    public void GamesAreNeverSlowedAndAFloodOnlyAtItsPace(
        string why,
        int rounds,
        int linesARound,
        double secondsApart,
        int closed
    )
    {
        var pace = new DoorPace(clock, Server.LinesOpenedAtOnce, Server.LinesOpenedPerSecond);
        int refused = 0;
        for (int round = 0; round < rounds; round++, clock.Advance(secondsApart))
            refused += Enumerable.Range(0, linesARound).Count(_ => !pace.TryOpen(Home));

        Assert.True(closed == refused, $"{why}: {refused} closed");
    }

    /// <summary>
    /// No more than so many sources are remembered. While that many have opened lately, strangers share one small
    /// allowance, and a crowd of addresses, however large, never makes the pace forget one whose allowance is spent;
    /// once the allowances have grown back, they are forgotten.
    /// </summary>
    [Fact]
    public void AnAddressIsForgottenOnlyOnceItsAllowanceHasGrownBackAndNeverMoreAreRemembered()
    {
        var pace = new DoorPace(clock, atOnce: 2, perSecond: 1);
        var first = AddressGroup.Of(new IPAddress(0x7F100000u));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => pace.TryOpen(first)));
        for (int address = 1; address < DoorPace.MaxRemembered; address++)
            Assert.True(pace.TryOpen(AddressGroup.Of(new IPAddress(0x7F100000u + (uint)address))));
        Assert.Equal(DoorPace.MaxRemembered, pace.Remembered);

        int strangers = Enumerable
            .Range(DoorPace.MaxRemembered, 1000)
            .Count(address => pace.TryOpen(AddressGroup.Of(new IPAddress(0x7F100000u + (uint)address))));
        Assert.InRange(strangers, 1, 100);
        Assert.False(pace.TryOpen(first), "A crowd of addresses gave a spent allowance back whole.");
        Assert.Equal(DoorPace.MaxRemembered, pace.Remembered);

        clock.Advance(2);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => pace.TryOpen(Home)));
        clock.Advance(1.5);
        Assert.Equal([true, false], Enumerable.Range(0, 2).Select(_ => pace.TryOpen(Home)));
        clock.Advance(1);
        Assert.True(pace.TryOpen(Home));
        Assert.Equal(1, pace.Remembered);
    }

    /// <summary>
    /// An IPv6 /56 opens at once no more than its shares of addresses would, however many of its /64s open, and a /48
    /// no more than its shares of /56s; IPv4 addresses stand alone.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:9:1{0:x2}::1", 128)]
    [InlineData("2001:db8:a:{0:x2}00::1", 512)]
    [InlineData("127.0.{0}.1", 256 * 32)]
    public void APrefixOpensAtOnceOnlyItsShares(string crowd, int opened)
    {
        var pace = new DoorPace(clock, Server.LinesOpenedAtOnce, Server.LinesOpenedPerSecond, Server.SharesPerPrefix);
        var addresses = Enumerable
            .Range(0, 256)
            .Select(address =>
                AddressGroup.Of(IPAddress.Parse(string.Format(CultureInfo.InvariantCulture, crowd, address)))
            );

        Assert.Equal(opened, addresses.Sum(address => Enumerable.Range(0, 40).Count(_ => pace.TryOpen(address))));
    }

    /// <summary>
    /// An address that opens lines faster than its pace has the rest closed before it is greeted, while another address
    /// walks the whole hand-over; once its pace has grown back, it is let in again.
    /// </summary>
    [Fact]
    public void AnAddressPastItsPaceIsClosedAtTheDoorWhileAnotherGetsIn()
    {
        var (hasty, other) = (IPAddress.Parse("127.0.7.2"), IPAddress.Parse("127.0.7.3"));
        var service = new ScriptedService();
        using var host = service.Start(
            new ServerOptions
            {
                Clock = clock,
                LinesOpenedAtOnce = 3,
                LinesOpenedPerSecond = 1,
            }
        );
        var first = Enumerable.Range(0, 3).Select(_ => new WirePeer(host.Port, hasty)).ToList();
        Assert.True(IsClosedAtTheDoor(host.Port, hasty), "A line past the pace is greeted.");

        using (var player = WirePeer.Connect(host.Port, other))
            player.Call("Get_Server_Time");
        Assert.True(IsClosedAtTheDoor(host.Port, hasty), "The pace has grown back by itself.");

        clock.Advance(1);
        using (var back = WirePeer.Connect(host.Port, hasty))
            back.Call("Get_Server_Time");
        Assert.True(IsClosedAtTheDoor(host.Port, hasty), "More grew back than a second's worth.");
        first.ForEach(line => line.Dispose());
    }

    private static bool IsClosedAtTheDoor(int port, IPAddress from)
    {
        try
        {
            new WirePeer(port, from).Dispose();
            return false;
        }
        catch (Exception closed) when (Siege.IsClosed(closed))
        {
            return true;
        }
    }
}
