/*
 * Places models on the scenery, photographs them with one fixed-angle camera and checks that no
 * background shows and that the host has logged no errors. Each test builds its scene with Place,
 * sets animator parameters where a pose is wanted, and then calls Shoot, which aims the camera,
 * lets time pass, tests a small capture and saves a large picture. OnStage lays out rows that line
 * up with the camera's turn.
 */
using Okaro.Art;
using Okaro.Engine;
using Okaro.Engine.Desktop;

namespace MeadowHold.Tests.Art;

/// <summary>Stands the models in the scenery under the real renderer, and leaves the pictures to be looked at.</summary>
public sealed class ModelSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The 45 degree turn is repeated in OnStage; change both together, or the rows will stand
    /// askew in the pictures.
    /// </summary>
    private readonly Node camera = new("Camera") { LocalRotation = Quaternion.Euler(38, 45, 0) };

    public ModelSceneTests()
    {
        ModelLibrary.Register();
        // The background is pure magenta so that Shoot can recognise a spot that nothing covers. A
        // model coloured exactly so would fail the check too.
        camera.Attach(
            new Camera
            {
                FieldOfView = 28,
                NearClip = 10,
                FarClip = 1000,
                BackgroundColor = new Color(1, 0, 1),
            }
        );
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryFarmModelRunsAndIsDrawnAtItsSizeInPlay()
    {
        const int columns = 6;
        Place("Scenery", 0, 0);
        // Takes only entries shot from a yaw above 40 and without a changed crop. Except then
        // removes the large models, which would not fit the spacing, and also any repeated name.
        var standing = Catalogue
            .Entries.Where(entry => entry.Shot.Yaw > 40 && entry.Shot.Crop == 1)
            .Select(entry => entry.Name);
        string[] large = ["Dock", "Ship", "Highlighter", "OvergrownWoods", "OvergrownRocks", "OvergrownMarsh"];
        foreach (var (page, names) in standing.Except(large).Chunk(columns * 4).Index())
        {
            var stage = new Node("Stage");
            foreach (var (i, name) in names.Index())
            {
                // Six columns are centred on 2.5, and the division picks the row: model 7 is in
                // column 1 of row 1, so it stands 34.5 to the left and 12 back.
                var spot = OnStage((i % columns - 2.5f) * 23, (1.4f - i / columns) * 30);
                // Models with "Stage" in their name get a field beneath them at the same spot.
                if (name.Contains("Stage", StringComparison.Ordinal))
                    Place("Field", spot.X, spot.Z, stage);
                var model = Place(name, spot.X, spot.Z, stage);
                // Not every model has an animator, so both parameters are set only where there is
                // one.
                model.Get<Animator>()?.SetBool("Working", true);
                model.Get<Animator>()?.SetBool("Ready", true);
            }
            Shoot($"models-{page + 1}", 200, 220, 200);
            // The whole page hangs from this node, so removing it at once clears the ground for
            // the next page while the scenery stays.
            stage.DestroyNow();
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheSceneryFillsTheViewFromEveryCorner()
    {
        Place("Scenery", 0, 0);
        // Place puts everything at height zero, so the ship is raised afterwards.
        Place("Ship", 325.9f, -87.1f).LocalPosition += Vector3.Up * 2;
        foreach (var (i, kind) in ((string[])["Woods", "Rocks", "Marsh"]).Index())
        {
            Place("Overgrown" + kind, 22 + i * 48, 22);
            Place("ExpansionSign", 22 + i * 48, 22);
        }
        Shoot("scenery-south-west", 40, 20, 260);
        Shoot("scenery-harbour", 330, -40, 260);
        Shoot("scenery-north-east", 380, 380, 260);
        Shoot("scenery-north-west", 0, 380, 260);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AFarmyardIsDrawnAsThePlayerFirstSeesIt()
    {
        (string Name, float X, float Z)[] yard =
        [
            ("Scenery", 0, 0),
            ("Barn", 206, 108),
            ("Farmhouse", 180, 110),
            ("ProcessingPlant", 228, 104),
            ("OrderBoard", 162, 100),
            ("SheepPen", 208, 72),
            ("Sheep", 204, 69),
            ("Sheep", 211, 70),
            ("AppleTreeLaden", 158, 116),
            ("BlossomTree", 228, 80),
            ("DuckPond", 190, 58),
            ("Cow", 192, 80),
            ("Chicken", 188, 88),
            ("Dog", 176, 94),
            ("Shirin", 194, 94),
            ("MapleTree", 196, 128),
        ];
        foreach (var (name, x, z) in yard)
            Place(name, x, z);
        foreach (var (i, crop) in ((string[])["Wheat", "Wheat", "Pumpkin", "Wheat", "Corn", "Carrot"]).Index())
        {
            // Three plots to a row, eight units apart: the fifth crop, i = 4, stands at 172, 72.
            Place("Field", 164 + i % 3 * 8, 80 - i / 3 * 8);
            Place(crop + "Stage3", 164 + i % 3 * 8, 80 - i / 3 * 8);
        }
        Shoot("scenery-farmyard", 194, 94, 135);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void EveryPoseIsDrawnUpClose()
    {
        (string Name, string Parameter)[] poses =
        [
            ("Chicken", "Eating"),
            ("Cow", "Eating"),
            ("Sheep", "Eating"),
            ("Goat", "Eating"),
            ("Chest", "IsOpen"),
            ("Fisherman", "ProductionStarted"),
            ("Chicken", "Ready"),
            ("Cow", "Ready"),
            ("Sheep", "Ready"),
            ("Goat", "Ready"),
            ("Shirin", "OnTap"),
            ("Buyer", "Walk"),
            ("Dog", "Walk"),
            ("Dog", "Hungry"),
            ("Dog", "Feeding"),
            ("Dog", "Sleep"),
            ("Cat", "Hungry"),
            ("Cat", "Sleep"),
        ];
        Place("Scenery", 0, 0);
        foreach (var (i, (name, parameter)) in poses.Index())
        {
            // The same layout as for the farm models, only tighter: pose 7 stands 13.5 to the left
            // and 1.3 nearer than the middle.
            var spot = OnStage((i % 6 - 2.5f) * 9, (0.9f - i / 6) * 13);
            var model = Place(name, spot.X, spot.Z);
            model.Get<Animator>()!.SetBool(parameter, true);
            // Poses with other parameters are turned half round, so the camera sees those models
            // from the opposite side.
            if (parameter is not ("Eating" or "Ready" or "IsOpen"))
                model.LocalRotation = Quaternion.Euler(0, 180, 0);
        }
        Shoot("models-poses", 200, 220, 75);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Turns an offset across and away from the camera into a world position around 200, 220, the
    /// point at which the stage pictures are aimed.
    /// </summary>
    private static Vector3 OnStage(float right, float back) =>
        new Vector3(200, 0, 220) + Quaternion.Euler(0, 45, 0) * new Vector3(right, 0, back);

    private static Node Place(string name, float x, float z, Node? parent = null)
    {
        var node = Resources.Load<Prefab>("Prefabs/Models/" + name)!.Instantiate(parent);
        node.LocalPosition = new Vector3(x, 0, z);
        return node;
    }

    private void Shoot(string picture, float x, float z, float distance)
    {
        // Backs away from the ground point along the line of sight, which keeps that point in the
        // middle at any distance.
        camera.LocalPosition = new Vector3(x, 0, z) - camera.LocalRotation * Vector3.Forward * distance;
        host.Run(0.4);
        // A small capture keeps the search through its pixels short. It has the same 16:9 shape as
        // the saved picture, so both frame the same view, and a gap in it stops the picture from
        // being saved.
        using var seen = Screenshot.Capture(320, 180);
        Assert.DoesNotContain(SkiaSharp.SKColors.Magenta, seen.Pixels);
        Screenshot.Save(Path.Combine(ContentFolder.Root, "..", "artifacts", "screens", picture + ".png"), 1600, 900);
    }
}
