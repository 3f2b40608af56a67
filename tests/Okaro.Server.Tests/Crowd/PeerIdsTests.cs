using System.Net;
using System.Runtime.CompilerServices;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>What the hand-over's ids keep while they wait to be redeemed.</summary>
public sealed class PeerIdsTests
{
    /// <summary>
    /// An id keeps nothing of the line that asked for it, which is let go as soon as it ends, so that a crowd that
    /// renews its introductions leaves behind only its address's few ids, however many lines it opens.
    /// </summary>
    [Fact]
    public void AnIdKeepsNothingOfTheLineThatAskedForIt()
    {
        var ids = new PeerIds(new ManualClock(), perAddress: 4);
        var lines = Enumerable.Range(0, 100).Select(_ => Issued(ids)).ToList();

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        Assert.Equal(0, lines.Count(line => line.TryGetTarget(out _)));
        Assert.Equal(4, ids.Count);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> Issued(PeerIds ids)
    {
        var line = new byte[64 << 10];
        ids.Issue(line, IPAddress.Parse("127.0.9.1"));
        return new WeakReference<object>(line);
    }
}
