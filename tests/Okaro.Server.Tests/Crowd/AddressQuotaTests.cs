/*
 * Checks a quota of two takes an hour for each address group, on a clock that moves only when told
 * to. One test shows which addresses share a quota, the other when takes stop counting and
 * addresses are forgotten.
 */
using System.Net;

namespace Okaro.Server.Tests;

public class AddressQuotaTests
{
    private readonly ManualClock clock = new();
    private readonly AddressQuota quota;

    public AddressQuotaTests() => quota = new(clock, 2, TimeSpan.FromHours(1), "may take no more.", (_, _) => { });

    /// <summary>A household or a virtual machine picks any address of its /64, and an IPv4 address may come mapped.</summary>
    [Theory]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff::7", "2001:db8:1:3::1")]
    [InlineData("127.0.0.5", "::ffff:127.0.0.5", "127.0.0.6")]
    public void AddressesThatCountAsOneShareOneShare(string first, string sameGroup, string another)
    {
        Assert.True(quota.TryTake(IPAddress.Parse(first)));
        Assert.True(quota.TryTake(IPAddress.Parse(sameGroup)));
        // The two takes above came from one group and used up its quota, so the first address is
        // refused although it took only once itself.
        Assert.False(quota.TryTake(IPAddress.Parse(first)));
        Assert.True(quota.TryTake(IPAddress.Parse(another)));
    }

    [Fact]
    public void AnAddressIsRememberedForTheWhileAfterItsLastTakeAndNoLonger()
    {
        var (steady, once) = (IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        quota.TryTake(steady);
        for (var address = 0; address < 2000; address++)
            quota.TryTake(IPAddress.Parse($"127.1.{address / 250}.{address % 250}"));
        clock.Advance(1800);
        quota.TryTake(steady);
        quota.TryTake(once);

        clock.Advance(1800);
        Assert.True(quota.TryTake(once));
        // At 3600 seconds the 2000 addresses have aged out; the steady one, which last took at
        // 1800, and the one just served remain.
        Assert.Equal(2, quota.Remembered);
        Assert.False(quota.TryTake(once));
        // The take at 0 no longer counts after exactly an hour, but the one at 1800 does, so one
        // more is allowed and the next refused.
        Assert.True(quota.TryTake(steady));
        Assert.False(quota.TryTake(steady));
    }
}
