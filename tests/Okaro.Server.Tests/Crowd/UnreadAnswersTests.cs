using System.Diagnostics;
using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>The whole process's memory is measured, so these run while no other test does.</summary>
[CollectionDefinition(nameof(AloneInTheProcess), DisableParallelization = true)]
public sealed class AloneInTheProcess;

/// <summary>Lines that ask and never read must not hold the server's memory.</summary>
[Collection(nameof(AloneInTheProcess))]
public sealed class UnreadAnswersTests() : ServerTest(Shipped)
{
    private const long Megabyte = 1 << 20;

    /// <summary>Far longer than the slowest machine takes to drop the next line, though it may take that for all.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(3);

    [Fact]
    public void LinesThatNeverReadAreDroppedAndTheirAnswersLetGo()
    {
        using var host = Started(TimeSpan.FromSeconds(2));
        var lines = Enumerable.Range(1, 60).Select(number => LoggedIn(host, number)).ToList();
        var answer = lines[0].line.Call("Get_Localization", lines[0].id, 0);
        var before = Resident();
        Assert.True(
            string.Concat(answer).Length > 20_000,
            $"the texts are a large answer: {string.Concat(answer)[..200]}"
        );

        var peak = before;
        foreach (var (line, id) in lines)
        {
            for (var i = 0; i < 300; i++)
                line.Post("Get_Localization", id, 0);
        }
        peak = Math.Max(peak, Resident());
        peak = Math.Max(peak, WaitForTheDrops());

        lines.ForEach(line => line.line.Dispose());
        Assert.InRange(peak - before, long.MinValue, 100 * Megabyte);
        // What the lines held is let go; the rest is the runtime's own, which other tests beside this one move too.
        Assert.InRange(Resident() - before, long.MinValue, (peak - before) / 2 + 20 * Megabyte);
    }

    [Fact]
    public void ALineThatReadsLateIsSlowedButGetsEveryAnswer()
    {
        using var host = Started(TimeSpan.FromSeconds(5));
        var (line, id) = LoggedIn(host, 1);
        for (var i = 0; i < 300; i++)
            line.Post("Get_Localization", id, 0);
        Thread.Sleep(1000);

        var numbers = Enumerable.Range(0, 300).Select(_ => (int)line.Receive().Number).ToList();
        Assert.Equal(300, numbers.Distinct().Count());
        line.Dispose();
    }

    private ServerHost Started(TimeSpan unreadTimeout)
    {
        var host = new ServerHost(
            Service,
            Service,
            new ServerOptions { UnreadTimeout = unreadTimeout, Log = (_, _) => { } }
        );
        host.Start();
        return host;
    }

    // Each from an address of its own, which may make only so many accounts.
    private static (WirePeer line, string id) LoggedIn(ServerHost host, int number)
    {
        var line = WirePeer.Connect(host.Port, IPAddress.Parse($"127.0.1.{number}"));
        return (line, (string)Farmer.LogIn(line, $"reader {number}")["UUID"]!);
    }

    /// <summary>
    /// Waits until the server has given up on every line, and gives the most memory seen meanwhile. A busy machine
    /// drops them late, one after another; only a wait in which none is dropped for minutes is a hang.
    /// </summary>
    private long WaitForTheDrops()
    {
        var peak = 0L;
        var sinceADrop = Stopwatch.StartNew();
        for (int left = Service.World.Presence.Count; left > 0 && sinceADrop.Elapsed < Hang; )
        {
            peak = Math.Max(peak, Resident());
            Thread.Sleep(100);
            int now = Service.World.Presence.Count;
            if (now < left)
                sinceADrop.Restart();
            left = now;
        }
        Assert.Equal(0, Service.World.Presence.Count);
        return peak;
    }

    private static long Resident(bool collect = true)
    {
        if (collect)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
