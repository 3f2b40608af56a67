namespace Okaro.Server.Tests;

/// <summary>A server whose memory holds a few farms keeps those used lately, and lets go of those used least lately.</summary>
public sealed class PlayerCacheOrderTests : ServerTest
{
    private const int FarmsHeld = 4;

    private long bound = long.MaxValue;

    protected override long MaxCachedPlayerBytes => bound;

    /// <summary>
    /// A player who plays between every newcomer's first login is the same one in memory all along, while the first
    /// newcomer, who never comes back, is read anew from the database.
    /// </summary>
    [Fact]
    public void ThePlayersUsedLeastLatelyGoFirst()
    {
        var measured = Join("measured");
        bound = FarmsHeld * Service.World.Store.Run(() => BytesOfOne(measured));
        Restart();
        var regular = Join("regular");
        var (kept, first) = (Held(regular), Join("first newcomer"));
        var letGo = Held(first);

        for (var newcomer = 0; newcomer < 3 * FarmsHeld; newcomer++)
        {
            Join($"newcomer {newcomer}");
            regular.Get("Get_User_Settings_Data");
        }
        Assert.Same(kept, Held(regular));
        Assert.NotSame(letGo, Held(first));
    }

    private long BytesOfOne(Farmer farmer) => Service.World.Accounts.Find(farmer.Id)!.Records.EstimatedBytes;

    private Players.Player Held(Farmer farmer) =>
        Service.World.Store.Run(() => Service.World.Accounts.Find(farmer.Id)!);
}
