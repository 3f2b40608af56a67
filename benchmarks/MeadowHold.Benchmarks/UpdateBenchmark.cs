/*
 * Measures frame times and allocated bytes on the late farm and reports them through Samples. Run
 * registers the content and warms up, then ReportLateFarm takes one game through windows, idling,
 * panning and ripening, and two further games give the growth ratio. PanWithShopOpen is the shared
 * workload: it leaves the shop closed and the game settled, so that calls can follow one another
 * on one game.
 */
using Okaro.UI.Windows;

namespace MeadowHold.Benchmarks;

/// <summary>What the game and the engine cost in a frame on a late farm, up to the finished draw list.</summary>
internal static class UpdateBenchmark
{
    private const int UndrawnPerDrawn = 5;
    /// <summary>
    /// Cost that rises in step with the number of objects gives an update_growth near 4: medians of
    /// 8 ms and 2 ms make 4, while 32 ms and 2 ms make 16, which is quadratic.
    /// </summary>
    private const int GrowthFactor = 4;

    public static void Run(Effort effort)
    {
        GameStart.RegisterContent();
        Samples.Report("warm_up_s", Samples.Milliseconds(() => WarmUp.Start().Wait()) / 1000, "s");
        ReportLateFarm(effort.Frames * UndrawnPerDrawn);

        // The large farm goes first, so that the runtime's last optimising cannot flatter the ratio.
        double large;
        using (new LargeGrid(Program.Content.Start.Width * LateFarm.LargeGridScale))
            large = MedianUpdate(LateFarm.Objects * GrowthFactor, effort.Frames * 2);
        Samples.Report("update_growth", large / MedianUpdate(LateFarm.Objects, effort.Frames * 2), "ratio");
    }

    private static double MedianUpdate(int objects, int frames)
    {
        using var game = Playing.OpenLateFarm(objects);
        return PanWithShopOpen(game, frames).Milliseconds.Median;
    }

    private static void ReportLateFarm(int frames)
    {
        using var game = Playing.OpenLateFarm();
        // Goes before any panning, since PanWithShopOpen opens the shop and would use up that
        // window's first opening in the process.
        new WindowBenchmark(game).Run();
        game.Restart();
        Samples.Report("idle_bytes_per_frame", FrameMeter.Measure(game, () => game.Step(frames)).Bytes.Median, "bytes");

        var panning = PanWithShopOpen(game, frames);
        Samples.Report("panning_bytes_per_frame", panning.Bytes.Median, "bytes");
        Samples.Report("update_p50_ms", panning.Milliseconds.Median, "ms");
        Samples.Report("update_p99_ms", panning.Milliseconds.Percentile(99), "ms");
        Samples.Report("update_busy_p99_ms", panning.BusyMilliseconds.Percentile(99), "ms");
        ReportRipening(game);
    }

    /// <summary>The return to a farm on which everything has become ready meanwhile.</summary>
    private static void ReportRipening(Game game)
    {
        // Quitting first lets the eight hours pass while the game is closed; waiting for HasLoaded
        // keeps the loading frames out of both ripened figures.
        game.Quit();
        game.Clock.Advance(8.Hours().TotalSeconds);
        game.Launch();
        game.WaitUntil(() => game.HasLoaded);
        var returning = FrameMeter.Measure(game, () => game.Wait(5.Seconds()));
        Samples.Report("ripened_update_max_ms", returning.Milliseconds.Max, "ms");
        Samples.Report(
            "ripened_update_p50_ms",
            PanWithShopOpen(game, Playing.FramesPerCircle).Milliseconds.Median,
            "ms"
        );
    }

    private static FrameMeter PanWithShopOpen(Game game, int frames)
    {
        game.OpenShop("Decorations");
        var shop = game.Find<ShopWindow>();
        var meter = game.Pan(frames, afterEach: _ => { });
        // Had the shop closed on the way, the figures would describe a lighter frame.
        if (!shop.Node.ActiveSelf)
            throw new InvalidOperationException("The shop did not stay open.");
        shop.Close();
        game.Settle();
        return meter;
    }
}
