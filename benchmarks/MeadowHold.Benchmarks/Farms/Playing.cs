using Okaro.Logic.CameraSystem;

namespace MeadowHold.Benchmarks;

/// <summary>What several benchmarks do on a late farm.</summary>
internal static class Playing
{
    public const int FramesPerCircle = 240;

    private const int LeadInFrames = 15;
    private const float CircleRadius = 300;

    private static readonly Vector2 CircleCenter = new(1000, 440);

    public static Game OpenLateFarm(int objects = LateFarm.Objects)
    {
        var game = new Game(content: Program.Content);
        LateFarm.Arrange(game.Server, game.PlayerId, objects);
        game.Launch();
        game.ReachFarm();
        game.Wait(3.Seconds());
        return game;
    }

    /// <summary>Drags the farm round in circles with the pointer. The meter is null until the drag is under way.</summary>
    public static FrameMeter Pan(this Game game, int frames, Action<FrameMeter?> afterEach)
    {
        var before = CameraController.Camera.Node.Position;
        game.Press(CircleCenter);
        for (int frame = -LeadInFrames; frame < 0; frame++)
            Move(frame, null);
        if (CameraController.Camera.Node.Position == before)
            throw new InvalidOperationException("The view does not follow the pointer.");

        var meter = new FrameMeter(game);
        using (meter)
        {
            for (int frame = 0; frame < frames; frame++)
                Move(frame, meter);
        }
        game.Lift();
        return meter;

        void Move(int frame, FrameMeter? running)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * frame / FramesPerCircle);
            Input.Post(InputEvent.Move(CircleCenter + new Vector2(cos, sin) * CircleRadius));
            game.Step();
            afterEach(running);
        }
    }
}
