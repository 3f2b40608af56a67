using Okaro.Logic.CameraSystem;
using Okaro.UI.Windows;

namespace MeadowHold.Benchmarks;

/// <summary>What frames cost on a late farm, with the game's work and the drawing apart.</summary>
internal static class FrameBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int UndrawnPerDrawn = 5;
    private const int GrowthFactor = 4;
    private const int WarmUpFrames = 30;
    private const int FramesPerCircle = 240;
    private const float CircleRadius = 300;
    private const float NotchesToZoomOut = -30;

    private static readonly Vector3 MiddleOfTheFarm = new(190, 0, 160);
    private static readonly Vector2 CircleCenter = new(1000, 440);

    public static void Run(Effort effort)
    {
        int undrawn = effort.Frames * UndrawnPerDrawn;
        double median;
        GameStart.RegisterContent();
        Samples.Report("warm_up_s", Samples.Milliseconds(() => WarmUp.Start().Wait()) / 1000, "s");
        using (var game = Open(LateFarm.Objects))
        {
            new WindowBenchmark(game).Run();
            game.Restart();
            ReportIdle(game, undrawn);
            var updates = PanWithShopOpen(game, undrawn);
            Samples.Report("update_p50_ms", median = updates.Milliseconds.Median, "ms");
            Samples.Report("update_p99_ms", updates.Milliseconds.Percentile(99), "ms");
            Samples.Report("update_busy_p99_ms", updates.BusyMilliseconds.Percentile(99), "ms");
            ReportDrawing(game, effort.Frames);
            ReportRipening(game);
        }

        using var grid = new LargeGrid(Program.Content.Start.Width * LateFarm.LargeGridScale);
        using var large = Open(LateFarm.Objects * GrowthFactor);
        Samples.Report(
            "update_growth",
            PanWithShopOpen(large, effort.Frames * 2).Milliseconds.Median / median,
            "ratio"
        );
    }

    private static Game Open(int objects)
    {
        var game = new Game(content: Program.Content);
        LateFarm.Arrange(game.Server, game.PlayerId, objects);
        game.Launch();
        game.ReachFarm();
        game.Wait(3.Seconds());
        return game;
    }

    private static void ReportIdle(Game game, int frames) =>
        Samples.Report("idle_bytes_per_frame", FrameMeter.Measure(game, () => game.Step(frames)).Bytes.Median, "bytes");

    private static FrameMeter PanWithShopOpen(Game game, int frames)
    {
        game.OpenShop("Decorations");
        var shop = game.Find<ShopWindow>();
        var meter = Pan(game, frames, afterEach: _ => Require(shop.Node.ActiveSelf, "The shop has closed."));
        shop.Close();
        game.Settle();
        return meter;
    }

    /// <summary>Drags the farm round in circles with the pointer.</summary>
    private static FrameMeter Pan(Game game, int frames, Action<FrameMeter> afterEach)
    {
        var before = CameraController.Camera.Node.Position;
        game.Press(CircleCenter);
        for (int frame = -WarmUpFrames; frame < 0; frame++)
            Move(frame);
        Require(CameraController.Camera.Node.Position != before, "The view does not follow the pointer.");

        using var meter = new FrameMeter(game);
        for (int frame = 0; frame < frames; frame++)
        {
            Move(frame);
            afterEach(meter);
        }
        meter.Dispose();
        game.Lift();
        return meter;

        void Move(int frame)
        {
            Input.Post(InputEvent.Move(OnCircle(frame)));
            game.Step();
        }
    }

    private static Vector2 OnCircle(int frame)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * frame / FramesPerCircle);
        return CircleCenter + new Vector2(cos, sin) * CircleRadius;
    }

    private static void ReportDrawing(Game game, int frames)
    {
        game.Restart();
        using var renderer = new OffscreenRenderer();
        var (whole, drawing) = PanAndDraw(game, renderer, frames);
        Samples.Report(
            "triangles_in_view",
            RenderScene.DrawList.Meshes.ToArray().Sum(draw => draw.Mesh.TriangleCount),
            "triangles"
        );
        Samples.Report("draw_p50_ms", drawing.Median, "ms");
        Samples.Report("frame_p95_ms", whole.Percentile(95), "ms");
        Samples.Report("frame_over_draw", whole.Median / drawing.Median, "ratio");
        Picture("opening");

        game.Wheel(NotchesToZoomOut);
        game.LookAt(MiddleOfTheFarm);
        Samples.Report("zoomed_out_frame_p50_ms", PanAndDraw(game, renderer, frames / 4).Whole.Median, "ms");
        Picture("zoomed-out");

        void Picture(string view)
        {
            using var picture = renderer.Capture(RenderScene.DrawList, Width, Height);
            using var file = File.Create(Path.Combine(AppContext.BaseDirectory, $"{view}.png"));
            picture.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
        }
    }

    private static (Samples Whole, Samples Drawing) PanAndDraw(Game game, OffscreenRenderer renderer, int frames)
    {
        var (whole, drawing) = (new Samples(), new Samples());
        Draw();
        Pan(
            game,
            frames,
            meter =>
            {
                double draw = Samples.Milliseconds(Draw);
                drawing.Add(draw);
                whole.Add(meter.LatestMilliseconds + draw);
            }
        );
        return (whole, drawing);

        void Draw() => renderer.Draw(RenderScene.DrawList, Width, Height);
    }

    /// <summary>The return to a farm on which everything has become ready meanwhile.</summary>
    private static void ReportRipening(Game game)
    {
        game.Quit();
        game.Clock.Advance(8.Hours().TotalSeconds);
        game.Launch();
        game.WaitUntil(() => game.HasLoaded);
        var returning = FrameMeter.Measure(game, () => game.Wait(5.Seconds()));
        Samples.Report("ripened_frame_max_ms", returning.Milliseconds.Max, "ms");
        Samples.Report("ripened_update_p50_ms", PanWithShopOpen(game, FramesPerCircle).Milliseconds.Median, "ms");
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidOperationException(otherwise);
    }
}
