namespace MeadowHold.Benchmarks;

/// <summary>What drawing adds to a frame while the view pans over a late farm.</summary>
internal sealed class DrawingBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int NotchesToZoomOut = 12;

    private static readonly Vector3 MiddleOfTheFarm = new(190, 0, 160);

    private readonly Samples whole = new();
    private readonly Samples drawing = new();
    private readonly Samples mainThread = new();
    private readonly Samples allThreads = new();
    private readonly Samples triangles = new();

    private DrawingBenchmark(Game game, OffscreenRenderer renderer, int frames) =>
        game.Pan(frames, meter => Draw(renderer, meter));

    public static void Run(Effort effort)
    {
        using var game = Playing.OpenLateFarm();
        using var renderer = new OffscreenRenderer();
        var opening = new DrawingBenchmark(game, renderer, effort.Frames);
        Samples.Report("triangles_in_view", opening.triangles.Median, "triangles");
        Samples.Report("draw_p50_ms", opening.drawing.Median, "ms");
        Samples.Report("draw_busy_p50_ms", opening.mainThread.Median, "ms");
        Samples.Report("draw_busy_p95_ms", opening.mainThread.Percentile(95), "ms");
        Samples.Report("draw_all_threads_p50_ms", opening.allThreads.Median, "ms");
        Samples.Report("frame_p95_ms", opening.whole.Percentile(95), "ms");
        Samples.Report("frame_over_draw", opening.whole.Median / opening.drawing.Median, "ratio");
        SavePicture(renderer, "opening");

        game.LookAt(MiddleOfTheFarm);
        for (int notch = 0; notch < NotchesToZoomOut; notch++)
            game.Wheel(-1);
        var zoomedOut = new DrawingBenchmark(game, renderer, effort.Frames / 4);
        Samples.Report("zoomed_out_triangles", zoomedOut.triangles.Median, "triangles");
        Samples.Report("zoomed_out_frame_p50_ms", zoomedOut.whole.Median, "ms");
        Samples.Report("zoomed_out_draw_busy_p50_ms", zoomedOut.mainThread.Median, "ms");
        SavePicture(renderer, "zoomed-out");
    }

    /// <summary>Leaves what was measured beside the program, to be looked at.</summary>
    private static void SavePicture(OffscreenRenderer renderer, string name)
    {
        using var picture = renderer.Capture(RenderScene.DrawList, Width, Height);
        using var file = File.Create(Path.Combine(AppContext.BaseDirectory, $"{name}.png"));
        picture.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
    }

    private void Draw(OffscreenRenderer renderer, FrameMeter? meter)
    {
        var (thread, process) = (CpuClock.OfThread, CpuClock.OfProcess);
        double time = Samples.Milliseconds(() => renderer.Draw(RenderScene.DrawList, Width, Height));
        if (meter is null)
            return;
        mainThread.Add(CpuClock.OfThread - thread);
        allThreads.Add(CpuClock.OfProcess - process);
        drawing.Add(time);
        whole.Add(meter.LatestMilliseconds + time);
        triangles.Add(RenderScene.DrawList.Meshes.ToArray().Sum(draw => draw.Mesh.TriangleCount));
    }
}
