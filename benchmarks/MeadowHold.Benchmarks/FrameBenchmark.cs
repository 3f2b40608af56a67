namespace MeadowHold.Benchmarks;

/// <summary>What a frame costs on a crowded farm while the view pans, with the engine and the drawing apart.</summary>
internal static class FrameBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int LateFarmObjects = 1500;
    private const int IdleFarmObjects = 2000;
    private const int WarmUpFrames = 40;

    public static void Run(int frames)
    {
        var updates = MeasureUpdates(LateFarmObjects, frames * 4);
        Samples.Report("update_p50_ms", updates.Median, "ms");
        Samples.Report("update_p99_ms", updates.Percentile(99), "ms");
        Samples.Report("update_growth", MeasureUpdates(LateFarmObjects * 4, frames).Median / updates.Median, "ratio");
        Samples.Report("idle_bytes_per_frame", MeasureIdleBytes(frames).Median, "bytes");
        ReportDrawing(frames);
    }

    private static Samples MeasureUpdates(int objects, int frames)
    {
        using var farm = new CrowdedFarm(objects);
        for (int i = 0; i < frames; i++)
            farm.Pan();

        var times = new Samples();
        for (int i = 0; i < frames; i++)
            times.Add(Samples.Milliseconds(farm.Pan));
        return times;
    }

    private static Samples MeasureIdleBytes(int frames)
    {
        using var farm = new CrowdedFarm(IdleFarmObjects);
        var bytes = new Samples();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            farm.Host.Step();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return bytes;
    }

    private static void ReportDrawing(int frames)
    {
        using var farm = new CrowdedFarm(LateFarmObjects);
        using var renderer = new OffscreenRenderer();
        Samples whole = new(),
            drawing = new(),
            triangles = new();
        for (int i = -WarmUpFrames; i < frames; i++)
        {
            double update = Samples.Milliseconds(farm.Pan);
            double draw = Samples.Milliseconds(() => renderer.Draw(RenderScene.DrawList, Width, Height));
            if (i < 0)
                continue;
            whole.Add(update + draw);
            drawing.Add(draw);
            triangles.Add(RenderScene.DrawList.Meshes.ToArray().Sum(entry => entry.Mesh.TriangleCount));
        }
        Samples.Report("triangles_in_view", triangles.Median, "triangles");
        Samples.Report("draw_p50_ms", drawing.Median, "ms");
        Samples.Report("frame_p95_ms", whole.Percentile(95), "ms");
        Samples.Report("frame_over_draw", whole.Median / drawing.Median, "ratio");
    }
}
