/*
 * Measures a held building in two stages on one offscreen game. Run opens the late farm, aims the
 * view, and lets the placement window put a bakery in the hand, then times ShowRoom alone over
 * repeated rounds. Carry presses that same building and drags it, taking the figures of each
 * frame. Both stages rest on the selection that showing the window leaves behind, so that step has
 * to come first.
 */
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Benchmarks;

/// <summary>What a building in the hand costs on a late farm: finding its room in sight, and the frames with that room marked.</summary>
internal static class PlacingBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int RoomRounds = 20;
    private const int FramesPerCircle = 240;
    private const float CircleRadius = 200;

    private static readonly Vector3 MiddleOfTheFarm = new(190, 0, 160);

    public static void Run(Effort effort)
    {
        using var game = Playing.OpenLateFarm();
        using var renderer = new OffscreenRenderer();
        game.LookAt(MiddleOfTheFarm);
        var bakery = SystemVGOsList.Instance.GetVGOByName("Bakery");
        WindowsManager.Instance.Load2DWindow<BuildingPlacementWindow>().Show(false, bakery, null);
        var building = GameController.Instance.Selected ?? throw new InvalidOperationException("Nothing was lifted.");

        var room = new Samples();
        for (var round = 0; round < RoomRounds; round++)
            room.Add(Samples.Milliseconds(() => GameController.Instance.ShowRoom()));
        Samples.Report("room_ms", room.Median, "ms");

        var (update, whole, busy) = Carry(game, renderer, building, effort.Frames / 4);
        Samples.Report("placing_update_p50_ms", update.Median, "ms");
        Samples.Report("placing_frame_p50_ms", whole.Median, "ms");
        Samples.Report("placing_draw_busy_p50_ms", busy.Median, "ms");
    }

    /// <summary>Takes up the lifted building and drags it round in circles, drawing each frame.</summary>
    private static (Samples Update, Samples Whole, Samples Busy) Carry(
        Game game,
        OffscreenRenderer renderer,
        VGO building,
        int frames
    )
    {
        var (update, whole, busy) = (new Samples(), new Samples(), new Samples());
        game.Press(building);
        // Read once, after the press, so that each position is reckoned from the same point and
        // the circle cannot drift.
        var circleCenter = Input.MousePosition;
        using (var meter = new FrameMeter(game))
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Frame 60 of 240 is a quarter turn: sin is 1 and cos 0, so the pointer stands at
                // the centre plus (0, 200). Frame 240 is back where frame 0 was.
                var (sin, cos) = MathF.SinCos(MathF.Tau * frame / FramesPerCircle);
                Input.Post(InputEvent.Move(circleCenter + new Vector2(cos, sin) * CircleRadius));
                game.Step();
                var thread = CpuClock.OfThread;
                var drawing = Samples.Milliseconds(() => renderer.Draw(RenderScene.DrawList, Width, Height));
                busy.Add(CpuClock.OfThread - thread);
                update.Add(meter.LatestMilliseconds);
                // The whole frame is the meter's figure for the step plus the elapsed time of the
                // draw, while busy holds only what the thread's own clock advanced during that
                // draw.
                whole.Add(meter.LatestMilliseconds + drawing);
            }
        }
        game.Lift();
        return (update, whole, busy);
    }
}
