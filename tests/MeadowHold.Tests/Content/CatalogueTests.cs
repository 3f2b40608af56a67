/*
 * Runs the shipped definitions in a real game and checks that their objects can be made, look
 * right at each stage, survive a restart and can be reached. Make, Buy and Start bring an object
 * into being or set it to work, and Shown reads which parts of its model are visible. Time passes
 * only through the game's waits and steps, so the looks expected depend on the seconds waited
 * before them. A restart replaces the objects, so the tests look them up again afterwards instead
 * of keeping the old references.
 */
using Okaro.Data.AssetsManagement;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.UserSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Server.Content;
using Okaro.Testing;

namespace MeadowHold.Tests.Content;

public sealed class CatalogueTests
{
    /// <summary>
    /// Loaded once and shared by the tests, which only read from it.
    /// </summary>
    private static readonly GameContent Shipped = GameContent.Load(ContentFolder.Root);

    [Fact]
    public void EveryDefinitionCanBeMadeRunAndGivenBackTwice()
    {
        using var game = Game.Start(player => player.Level(20));

        // The server knows none of these objects, and would refuse to start their construction.
        game.Requests.Answer("Start_Construction", 0);
        game.Requests.Answer("Premier_Construction", 0);
        var before = VGOManager.Instance.VGOs.Length;
        // The second round makes each kind again after it has been destroyed, which would show
        // anything left behind by the first.
        for (var round = 0; round < 2; round++)
        {
            // Kinds with a storage are left out. The rest go in batches of 40, so that only so
            // many are alive at once, and each batch gets 6 seconds to run before it is destroyed.
            foreach (var batch in Shipped.Catalogue.All.Where(kind => kind.Storage is null).Chunk(40))
            {
                var made = batch.Select(Make).ToArray();
                game.Wait(6.Seconds());
                foreach (var vgo in made)
                    VGOManager.Instance.Destroy(vgo);
                game.Wait(1.Seconds());
            }
        }
        // An object that outlived its Destroy, or one made along with another and left over, would
        // raise this count.
        Assert.Equal(before, VGOManager.Instance.VGOs.Length);
        game.AssertServerAgrees();
    }

    [Fact]
    public void ABuildingIsAScaffoldThenAPresentThenAtWork()
    {
        using var game = Game.Start();
        var mill = Buy(game, "ProcessingPlant", 56, 28);
        Assert.Equal(["Site"], Shown(mill));
        game.Restart();
        mill = game.Object("ProcessingPlant");
        Assert.Equal(["Site"], Shown(mill));
        // The building time ends within these 20 seconds, but the wrapping stays until
        // PremiereDone is called; only then does the body show.
        game.Wait(20.Seconds());
        Assert.Equal(["Wrapping"], Shown(mill));
        mill.GetVBehavior<VBehaviorConstructible>()!.PremiereDone();
        game.Wait(4.Seconds());
        Assert.Equal(["Body"], Shown(mill));

        Start(game, mill, "Flour");
        Assert.True(mill.Node.GetInChildren<Animator>()!.IsIn("Working"));
        game.Wait(35.Seconds());
        Assert.True(mill.Node.GetInChildren<Animator>()!.IsIn("Idle"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void CropsGrowAndHensLayAndBothLookRightAtOnceAfterARestart()
    {
        using var game = Game.Start(player => player.Level(2));
        // There are several fields, and a restart makes new objects of them, so the chosen one is
        // remembered by its position and found again through Field.
        var cell = game.Objects("Field")[0].Position;
        Start(game, Field(), "Corn");
        Start(game, game.Object("ChickenCoop"), "Egg");
        // Looks are checked at about 0, 30 and 60 seconds. The hens still eat at 30 and are ready
        // at 60, when the corn reaches its third stage.
        foreach (
            var (plants, hens) in new[] { ("CornStage1", "Eating"), ("CornStage2", "Eating"), ("CornStage3", "Ready") }
        )
        {
            AssertLooks(plants, hens);
            game.Restart();
            // Only three steps are allowed after the restart, so the looks must be restored from
            // the saved progress and not grown into over time.
            game.Step(3);
            AssertLooks(plants, hens);
            game.Wait(30.Seconds());
        }
        Field().GetVBehavior<VBehaviorProductionBuilding>()!.OnProductCollected(null, null);
        game.Wait(1.Seconds());
        Assert.Equal(["Body"], Shown(Field()));
        game.AssertServerAgrees();

        VGO Field() => game.Objects("Field").Single(field => field.Position == cell);

        void AssertLooks(string plants, string hens)
        {
            Assert.Equal(["Body", plants], Shown(Field()));
            var animals = game.Object("ChickenCoop").Node.GetAllInChildren<Animator>();
            Assert.Equal([hens, hens, hens], animals.Select(animal => animal.State?.Name));
        }
    }

    [Fact]
    public void TheFirstPlotShowsItsWorksAndThenIsGone()
    {
        using var game = Game.Start(player => player.Level(3).Item("Shovel", 1));
        var plot = game.Object("Plot1");
        plot.GetVBehavior<VBehaviorGridItem>()!.SpendRequiredCosts(null, null);
        game.Wait(2.Seconds());
        // During the works the plot's body stays visible beside the site, unlike a new building,
        // which shows its site alone.
        Assert.Equal(["Body", "Site"], Shown(plot));
        game.Wait(30.Seconds());
        Assert.Empty(game.Objects("Plot1"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void NothingThatOpensAWindowIsHiddenOnTheFirstMap()
    {
        using var game = Game.Start();
        // There is no assertion here: the test fails through PointOn, if an object cannot be
        // pointed at.
        foreach (var vgo in MapLoader.Instance.OnMapVGOs.Where(OpensAWindow))
            game.PointOn(vgo);

        // An object without generic actions gives null, which the comparison with true turns into
        // false. Names that begin with Wild are left out.
        static bool OpensAWindow(VGO vgo) =>
            !vgo.Identifier.Name.StartsWith("Wild", StringComparison.Ordinal)
            && vgo.GetVBehavior<VBehaviorGenericActions>()?.Actions.OfType<VBehaviorGenericActions.OpenWindow>().Any()
                == true;
    }

    [Fact]
    public void AGrownFarmAndItsSurroundings()
    {
        (string Kind, uint X, uint Y, string? Product)[] additions =
        [
            ("CowPasture", 39, 39, "Milk"),
            ("SheepPen", 45, 39, "Wool"),
            ("GoatYard", 39, 45, "GoatMilk"),
            ("Bakery", 50, 38, "Bread"),
            ("Dairy", 55, 38, "Cream"),
            ("PieOven", 57, 44, null),
            ("JamKitchen", 52, 44, null),
            ("CherryTree", 44, 45, "Cherry"),
            ("DogHouse", 48, 46, null),
        ];
        using var game = Game.Start(player => player.Level(20).Coins(999));
        // The IDs of the plots are read from the save first, because the plots are removed by ID
        // while the save is being rearranged.
        string[] cleared = [game.Saved.First("Plot1").Id, game.Saved.First("Plot3").Id];
        game.Arrange(player =>
        {
            Array.ForEach(cleared, player.Remove);
            player.Item("CowFeed", 1).Item("SheepFeed", 1).Item("GoatFeed", 1).Item("Flour", 2).Item("Milk", 1);
            foreach (var (kind, x, y, _) in additions)
                player.Place(kind, x, y);
        });
        // Kinds without a product are placed but stand idle in the pictures.
        foreach (var addition in additions.Where(addition => addition.Product is not null))
            Start(game, game.Object(addition.Kind), addition.Product!);
        foreach (var (name, x, z) in new[] { ("grown", 188, 165), ("village", 275, 68), ("harbour", 310, -50) })
        {
            game.LookAt(new Vector3(x, 0, z));
            game.Wait(3.Seconds());
            game.Screenshot("farm-" + name);
        }
        game.AssertServerAgrees();
    }

    private static VGO Make(Definition kind)
    {
        // A kind whose construction yields something is a good: it is made without a visible model
        // and needs a material icon. Any other kind must have a mesh, and a building icon only if
        // a level is required for it.
        var isGood = kind.Construction is { Yield: > 0 };
        var vgo = isGood
            ? VGOManager.Instance.InstantiateLogicOnly(kind.Identifier)
            : VGOManager.Instance.Instantiate(kind.Identifier);
        Assert.NotNull(vgo);
        if (isGood)
            Assert.NotNull(GameResources.LoadMaterialIcon(kind.Name));
        else
            Assert.NotNull(vgo.Node.GetInChildren<MeshRenderer>());
        if (!isGood && Shipped.Levels.GetVGORequirementLevel(kind.Identifier) > 0)
            Assert.NotNull(GameResources.LoadBuildingIcon(kind.Name));
        return vgo;
    }

    private static VGO Buy(Game game, string kind, int x, int y)
    {
        var building = VGOManager.Instance.InstantiateVisualOnly(Shipped.Catalogue[kind].Identifier)!;
        // FinishPlacement is given no object, so the building has to be selected before the
        // request is sent. It runs only when the server answers, which the wait below allows for.
        GameController.Instance.Selected = building;
        LogicProxy
            .Add_VGO(UserManager.Instance.User.Info.UUID, building.Identifier, building.ObjectID, x, y, 0)
            .OnClientRespond(_ => GameController.Instance.FinishPlacement());
        game.Wait(1.Seconds());
        return game.Object(kind);
    }

    private static void Start(Game game, VGO producer, string product)
    {
        var identifier = Shipped.Catalogue[product].Identifier;
        // The product goes into slot 0, so the producer must have that slot free.
        producer.GetVBehavior<VBehaviorProductionBuilding>()!.OnProductAddToSlot(identifier, 0, null, null);
        game.Wait(1.Seconds());
    }

    /// <summary>The parts of the object's model that can be seen.</summary>
    private static IEnumerable<string> Shown(VGO vgo) =>
        vgo
            .Node.Children.First(model => model.ActiveInHierarchy)
            .Children.Where(part => part.ActiveInHierarchy)
            .Select(part => part.Name);
}
