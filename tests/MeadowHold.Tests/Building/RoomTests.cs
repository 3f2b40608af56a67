using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Building;

/// <summary>A building out of the shop is shown where it fits, and comes to rest there.</summary>
public sealed class RoomTests
{
    private const string Marks = "RoomMarks";

    /// <summary>What stands about the yard, where a building offered nearby must not hide it.</summary>
    private static readonly string[] NeighboursOfTheYard =
    [
        "OrderBoard",
        "Well",
        "ProcessingPlant",
        "FeedMill",
        "Barn",
        "DailyChest",
        "Farmhouse",
    ];
    private static readonly Vector2 BesideTheShop = new(900, 400);

    [Theory]
    [InlineData("en", "Decorations", "FlowerBed")]
    [InlineData("fa", "Decorations", "FlowerBed")]
    [InlineData("en", "Farming", "Field")]
    [InlineData("fa", "Farming", "Field")]
    [InlineData("en", "Workshops", "Bakery")]
    [InlineData("fa", "Workshops", "Bakery")]
    [InlineData("en", "Workshops", "Dairy")]
    [InlineData("fa", "Workshops", "Dairy")]
    [InlineData("en", "Animals", "CowPasture")]
    [InlineData("fa", "Animals", "CowPasture")]
    public void ABuildingLetGoBesideTheMarksOrFarFromThemMovesToTheNearestEveryTimeAndIsKept(
        string language,
        string tab,
        string name
    )
    {
        using var game = Game.Start(NewcomerOfLevel(7), language);
        game.OpenShop(tab);
        game.Press($"ItemsContentPanel/{name}");
        game.MoveTo(BesideTheShop);
        game.LetGo();
        game.Wait(1.Seconds());
        var building = GameController.Instance.Selected!;
        var room = GameController.Instance.Room!;
        Assert.True(game.Shows(Marks));
        Assert.True(room.Fits(building.Position), $"{name} let go beside the shop stayed on {building.Position}.");

        // Twice on a cell beside the marks, and once on the forest far from them.
        var beside = CellsBesideTheMarks(room, building.Bounds).ToArray();
        foreach (var (drop, most) in new[] { (beside[0], 1), (beside[^1], 1), (FarFromTheMarks(room, building), 40) })
        {
            game.Press(building);
            CarryTo(game, building, drop);
            game.LetGo();
            game.Wait(0.6.Seconds());
            Assert.True(room.Fits(building.Position), $"{name} let go on {drop} stayed on {building.Position}.");
            Assert.InRange(Cells(building.Position, drop), 1, most);
            Assert.True(IsInView(building), $"{name} came to rest out of view, on {building.Position}.");
        }
        game.Screenshot($"room-let-go-{name}");

        var place = building.Position;
        game.Tap("ConfirmButton");
        Assert.False(game.Shows(Marks));
        game.Restart();
        Assert.Contains(place, game.Objects(name).Select(kept => kept.Position));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("fa", 1024, 768, "Workshops", "Bakery", "OrderBoard")]
    [InlineData("en", 2560, 1080, "Workshops", "Bakery", "OrderBoard")]
    [InlineData("fa", 1024, 768, "Workshops", "Bakery", "ProcessingPlant")]
    [InlineData("en", 2560, 1080, "Workshops", "Bakery", "ProcessingPlant")]
    [InlineData("fa", 1024, 768, "Animals", "CowPasture", "DailyChest")]
    [InlineData("en", 2560, 1080, "Animals", "CowPasture", "DailyChest")]
    public void APlaceOfferedForABuildingStandsInViewAndHidesNothingThatStandsThere(
        string language,
        int width,
        int height,
        string tab,
        string name,
        string lookedAt
    )
    {
        using var game = Game.Start(NewcomerOfLevel(7), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.LookAt(game.Object(lookedAt));
        game.OpenShop(tab);
        game.Press($"ItemsContentPanel/{name}");
        game.MoveTo(BesideTheShop);
        game.LetGo();
        game.Wait(1.5.Seconds());
        var building = GameController.Instance.Selected!;
        game.Screenshot($"room-offered-{name}-{lookedAt}");

        Assert.True(IsInView(building), $"{name} was offered {building.Position}, out of view.");
        var mine = DrawnOnScreen(building);
        foreach (var other in NeighboursOfTheYard.Select(game.Object))
            Assert.False(
                mine.Contains(DrawnOnScreen(other).Center),
                $"{name} offered at {building.Position} covers the middle of {other.Node.Name} on the screen."
            );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void WhereNothingTakesTheBuildingThePlacementSaysWhatMakesRoom(string language)
    {
        using var game = Game.Start(player => player.Level(3).Coins(150), language);
        // A bush on every third cell of each way leaves no three by three free anywhere.
        var bushes = (
            from x in Enumerable.Range(0, Grid.Instance.XSize)
            from y in Enumerable.Range(0, Grid.Instance.YSize)
            where x % 3 == 0 && y % 3 == 0 && Grid.Instance.GetCellState(x, y) == Grid.CellState.States.Available
            select new GridPosition((uint)x, (uint)y)
        ).ToArray();
        game.Arrange(player => Array.ForEach(bushes, cell => player.Place("Bush", cell.X, cell.Y)));

        game.OpenShop("Workshops");
        game.Press("ItemsContentPanel/Bakery");
        game.MoveTo(BesideTheShop);
        game.Lift();
        game.Wait(0.5.Seconds());
        Assert.True(GameController.Instance.Room!.IsNone);
        Assert.False(game.Shows(Marks));
        AssertSaysWhatMakesRoom();
        game.Screenshot("room-none");

        game.Wait(5.Seconds());
        game.Tap("ConfirmButton");
        AssertSaysWhatMakesRoom();
        Assert.Equal(0, game.Requests.Count("Add_VGO"));
        game.Tap("CancelButton");
        Assert.Equal(150u, game.Coins);
        game.AssertServerAgrees();
    }

    // A farm with the tutorial's windmill and the first quest's feed mill where a newcomer has them.
    private static Action<Okaro.Server.PlayerArranger> NewcomerOfLevel(uint level) =>
        player =>
        {
            player.Level(level).Coins(5000);
            player.Place("ProcessingPlant", 58, 16);
            player.Place("FeedMill", 55, 28);
        };

    // A cell where the footprint stands on taken cells, one step from a place where it fits.
    private static IEnumerable<GridPosition> CellsBesideTheMarks(Room room, GridBound bound)
    {
        var middle = CameraController.Camera.GetLookingPointOnTerrain();
        foreach (var place in room.Places.OrderBy(place => Vector3.Distance(room.MiddleOf(place), middle)).Take(8))
        {
            foreach (var (x, y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var cell = new GridPosition((uint)(place.X + x), (uint)(place.Y + y));
                if (
                    !Grid.Instance.IsAreaFree(cell, bound)
                    && Cells(cell, room.NearestTo(room.MiddleOf(cell))!.Value) == 1
                )
                {
                    yield return cell;
                    break;
                }
            }
        }
    }

    // A cell of the forest, some way from every mark.
    private static GridPosition FarFromTheMarks(Room room, VGO building)
    {
        var from = building.Position;
        return new GridPosition(from.X, from.Y + 12) is var north && room.DistanceTo(room.MiddleOf(north)) > 0
            ? north
            : new GridPosition(from.X - 12u, from.Y);
    }

    private static void CarryTo(Game game, VGO building, GridPosition cell)
    {
        game.LookAt(Grid.Instance.GetWorldPosition(cell));
        var shortOfTheMiddle = new Vector3(1, 0, 1) * (Grid.Instance.TileSize * 0.4f);
        game.MoveTo(Game.ToScreen(Grid.Instance.GetWorldPosition(cell) - shortOfTheMiddle));
        Assert.Equal(cell, building.Position);
    }

    private static int Cells(GridPosition one, GridPosition other) =>
        Math.Max(Math.Abs((int)one.X - (int)other.X), Math.Abs((int)one.Y - (int)other.Y));

    private static bool IsInView(VGO building) =>
        Game.ToScreen(building.Node.Position) is var point
        && Screen.Rect.Contains(point)
        && point.Y > Screen.Height * 0.1f;

    // The box that a model's meshes take on the screen.
    private static Rect DrawnOnScreen(VGO thing)
    {
        var box = thing
            .Node.GetFirstActiveChild()!
            .GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, one) => all.Including(one));
        var corners =
            from x in new[] { box.Min.X, box.Max.X }
            from y in new[] { box.Min.Y, box.Max.Y }
            from z in new[] { box.Min.Z, box.Max.Z }
            select Game.ToScreen(new Vector3(x, y, z));
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static void AssertSaysWhatMakesRoom()
    {
        var said = Scene
            .FindComponents<CollectedNotificationText>()
            .Where(line => line.Node.ActiveInHierarchy)
            .Select(line => line.itemCountText.RequestedText);
        var name = UIText.Of("name.Bakery");
        Assert.Contains(
            said,
            text =>
                text.Contains(UIText.Of("placement.noRoom").Replace("%%", name), StringComparison.Ordinal)
                && text.Contains(UIText.Of("objective.clear"), StringComparison.Ordinal)
        );
    }
}
