namespace Okaro.Server.Tests;

/// <summary>A server that thousands of accounts have come to keeps in memory only what its bound allows.</summary>
[Collection(nameof(AloneInTheProcess))]
public sealed class PlayerCacheTests() : ServerTest(Shipped)
{
    private const int NewAccounts = 2_500;
    private const long Megabyte = 1 << 20;

    /// <summary>What the runtime and the database hold for each account besides its records, taken generously.</summary>
    private const long Besides = 40 * Megabyte;

    [Fact]
    public void ThousandsOfNewAccountsTakeNoMoreMemoryThanTheBoundAndComeBackWhole()
    {
        using var peer = WirePeer.Connect(Host.Port);
        var first = (string)Farmer.LogIn(peer, "device 0")["UUID"]!;
        var farm = Service.Inspect(first).Objects;
        var before = GC.GetTotalMemory(forceFullCollection: true);

        for (var device = 1; device < NewAccounts; device++)
            Farmer.LogIn(peer, $"device {device}");

        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        var bound = new GameServiceOptions().MaxCachedPlayerBytes;
        Assert.InRange(Service.World.Store.Run(() => Service.World.Accounts.CachedBytes), 1, bound);
        Assert.InRange(grown, long.MinValue, bound + Besides);

        Assert.Equal(first, (string)Farmer.LogIn(peer, "device 0")["UUID"]!);
        Assert.Equal(
            farm.Select(entry => entry.Instance),
            Service.Inspect(first).Objects.Select(entry => entry.Instance)
        );
    }
}
