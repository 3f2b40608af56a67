using System.Collections.Concurrent;

namespace Okaro.Server.Tests;

/// <summary>
/// What a crowd's pings cost the server, counted in bytes on the line's own thread: a full server answers 2,500 pings
/// a second, and when each cost some 10 KB the collector stopped the honest players' requests behind them, which took
/// twice as long as when the players were alone.
/// </summary>
public sealed class PingCostTests
{
    private const int Pings = 2_000;

    /// <summary>Reading a ping, answering it and writing the answer, with room for what the runtime does now and then.</summary>
    private const int BytesPerPing = 2_048;

    [Fact]
    public void APingCostsTheServerAFewHundredBytesRatherThanTheTreesOfAnEnvelope()
    {
        var service = new ScriptedService();
        var marks = new ConcurrentQueue<long>();
        service.OnHeard = _ => marks.Enqueue(GC.GetAllocatedBytesForCurrentThread());
        using var host = service.Start();
        using var peer = WirePeer.Connect(host.Port);

        for (int ping = 0; ping < Pings; ping++)
            peer.Ping();

        // Between two messages the line's thread has answered the one and read the next.
        long[] served = [.. marks.TakeLast(Pings)];
        Assert.InRange((served[^1] - served[0]) / (served.Length - 1), 0, BytesPerPing);
    }
}
