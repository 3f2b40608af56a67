using Okaro.Art;
using Okaro.Engine.UI;

namespace MeadowHold.Benchmarks;

/// <summary>The scenery with a late game's mix of models spread over the whole grid, and a window open.</summary>
internal sealed class CrowdedFarm : IDisposable
{
    private const float FarmSize = 380;
    private const float CameraDistance = 130;
    private const float PanRadius = 70;
    private const float PanRadiansPerFrame = 0.015f;

    private static readonly (int Share, string[] Models)[] Mix =
    [
        (
            20,
            ["Field+WheatStage3", "Field+CornStage2", "Field+CarrotStage3", "Field+PumpkinStage1", "Field+TomatoStage3"]
        ),
        (10, ["AppleTree", "CherryTree", "PomegranateTree", "BlossomTree", "MapleTree"]),
        (3, ["Barn", "Farmhouse", "Bakery", "ProcessingPlant", "Dairy", "ChickenCoop", "CowPasture", "Fountain"]),
        (5, ["Chicken", "Cow", "Sheep", "Goat"]),
        (
            62,
            [
                "WhiteFence",
                "WhiteFence",
                "StonePath",
                "StonePath",
                "FlowerBed",
                "TulipPatch",
                "HayBale",
                "Bench",
                "LampPost",
            ]
        ),
    ];

    private readonly Node camera;
    private float angle;

    public CrowdedFarm(int objects)
    {
        ModelLibrary.Register();
        Place("Scenery", Vector3.Zero);
        camera = new Node("Camera") { LocalEulerAngles = new Vector3(38, 45, 0) };
        camera.Attach(new Camera { FieldOfView = 28, NearClip = 1 });
        var canvas = new Node("Canvas").Attach(new Canvas { Mode = CanvasMode.ScreenSpaceCamera });
        Resources.Load<Prefab>("Prefabs/Theme/Window")!.Instantiate(canvas.Node);

        var random = new Random(1);
        var lots = Mix.SelectMany(kind => Enumerable.Repeat(kind.Models, kind.Share)).ToArray();
        int perRow = (int)Math.Ceiling(Math.Sqrt(objects));
        for (int i = 0; i < objects; i++)
        {
            string[] models = lots[random.Next(lots.Length)];
            foreach (string model in models[random.Next(models.Length)].Split('+'))
                Place(model, new Vector3(i % perRow, 0, i / perRow) * (FarmSize / perRow));
        }
        Pan();
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>One frame of a steady drag in a circle about the farm's middle.</summary>
    public void Pan()
    {
        angle += PanRadiansPerFrame;
        var target = new Vector3(
            FarmSize / 2 + PanRadius * MathF.Cos(angle),
            0,
            FarmSize / 2 + PanRadius * MathF.Sin(angle)
        );
        camera.Position = target - camera.Forward * CameraDistance;
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    private static void Place(string model, Vector3 position) =>
        Resources.Load<Prefab>("Prefabs/Models/" + model)!.Instantiate().Position = position;
}
