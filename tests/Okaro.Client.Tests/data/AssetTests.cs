/*
 * Tests loading, counting and unloading of assets through AssetsManager, and the progress bar's
 * place on the screen. The constructor registers a source holding one prefab built in code, which
 * the tests ask for as Test/Shed.
 */
using Okaro.Data.AssetsManagement;

namespace Okaro.Client.Tests;

public class AssetTests : ClientTest
{
    private readonly RecipeSource recipes = new();

    public AssetTests()
    {
        recipes.Add(
            "Prefabs/VGOs/Test/Shed",
            () => Prefab.FromBuilder("Template", node => node.Add<WorldMonoBehavior>())
        );
        Resources.AddSource(recipes);
    }

    private static AssetsManager Assets => AssetsManager.Instance;

    public override void Dispose()
    {
        // Comes first because the base class throws on a logged error, and the source would then
        // stay registered.
        Resources.RemoveSource(recipes);
        base.Dispose();
    }

    [Fact]
    public void AnAssetIsUnloadedAfterItsLastUserButAPrefabNever()
    {
        var texture = Assets.LoadTexture("ProgressBar");
        Assert.Same(texture, Assets.LoadTexture("ProgressBar"));
        // Two loads make two users, so this one leaves the texture in use. The pending count shows
        // that neither this nor the prefab's unloading has queued a job.
        Assets.UnloadAsset(texture);
        Assets.UnloadAsset(Assets.LoadPrefab("Test/Shed", PrefabType.VGOs));
        Assert.Equal(0, JobManager.PendingCount);

        Assets.UnloadAsset(texture);
        Settle();
        Assert.NotSame(texture, Resources.Load("Textures/ProgressBar"));
    }

    [Fact]
    public void CopiesAreNamedByTheirPathAndWhatIsMissingIsEmpty()
    {
        var shed = Assets.CreateFromPrefab<WorldMonoBehavior>("VGOs/Test/Shed", inApplicationLifetime: true)!;
        Assert.Equal("Shed", shed.Node.Name);
        PermanentObjects.Clear();
        Assert.False(shed.IsAlive);

        Assert.Null(Assets.CreateFromPrefab("Missing"));
        Assert.Equal("", Assets.LoadText("Missing"));
        Assert.False(Assets.ContainsPrefab("Missing"));
        Assert.True(Assets.ContainsPrefab("VGOs/Test/Shed"));
    }

    [Fact]
    public void TheProgressBarDrawsOverItsObjectOnceTheCameraIsReady()
    {
        new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        var bar = new Node("Bar").Add<GUIProgressBar>();
        (bar.Percent, bar.Offset) = (0.5f, new Vector2(0, -30));
        Host.Step();
        Assert.Equal(new Rect(0, 0, 100, 20), bar.Fill);

        EventManager.BroadcastAll("CR");
        Host.Step(2);
        // Half of a bar 200 wide is filled. The figures fit a node drawn at (800, 450): 800 - 100
        // is 700, and 450 - 30 - 10 is 410.
        Assert.Equal(new Rect(700, 410, 100, 20), bar.Fill);
    }
}
