/*
 * Checks where a building may stand once it is taken from the shop or lifted from the farm, as
 * GameController's Room lists the places for it. The tests arrange a farm, set the screen's shape,
 * take a building up, and compare where it rests with those places, the Grid's cells and what the
 * camera shows. Selected and Room are read only after a building is up. CarryTo needs the building
 * pressed first and turns the view itself, so a test that expects a still view records ViewMiddle
 * after carrying and before letting go. The remaining helpers pick cells to drop on or measure
 * models on the screen.
 */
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

    /// <summary>
    /// A point away from the shop's list; moving a pressed card here brings the building out.
    /// </summary>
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
    public void ABuildingLetGoOffTheMarksMovesToTheNearestInViewAndWhereTheViewShowsNoneItStaysAndSoDoesTheView(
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

        // Beside the marks, on taken cells: each time to the marks, and the view stays.
        foreach (var drop in CellsBesideTheMarks(room, building.Bounds).Take(3))
        {
            // The building was let go in the previous round, so it has to be pressed again before
            // it can be carried.
            game.Press(building);
            CarryTo(game, building, drop);
            // Read after CarryTo, which turns the view to the drop; a reading from before it would
            // count that turn as movement.
            var view = ViewMiddle;
            game.LetGo();
            game.Wait(0.6.Seconds());
            Assert.True(room.Fits(building.Position), $"{name} let go on {drop} stayed on {building.Position}.");
            // The drop is on taken cells, so a distance of 0 would mean it never moved, and more
            // than 3 that it skipped the nearby mark.
            Assert.InRange(Cells(building.Position, drop), 1, 3);
            Assert.True(IsInView(building), $"{name} came to rest out of view, on {building.Position}.");
            Assert.InRange(Vector3.Distance(view, ViewMiddle), 0, 0.01f);
        }
        game.Screenshot($"room-let-go-{name}");
        // The last marked place is kept for the purchase at the end, because the next step leaves
        // the building on ground that does not take it.
        var place = building.Position;

        // On the forest, with no mark in view: where it was let go, and the view where it was.
        var far = FarFromTheMarks(room, building);
        game.Press(building);
        CarryTo(game, building, far);
        // Confirms that the case is the intended one. FarFromTheMarks looks at even cells, x from
        // 28 to 66 and y from 6 to 42, and takes the one whose nearest place is farthest away;
        // that alone does not show that the view around it is empty of places.
        Assert.DoesNotContain(room.Places, other => Screen.Rect.Contains(Game.ToScreen(room.MiddleOf(other))));
        var looked = ViewMiddle;
        game.LetGo();
        game.Wait(0.6.Seconds());
        Assert.Equal(far, building.Position);
        Assert.InRange(Vector3.Distance(looked, ViewMiddle), 0, 0.01f);

        game.Press(building);
        CarryTo(game, building, place);
        game.Lift();
        game.Tap("ConfirmButton");
        Assert.False(game.Shows(Marks));
        // After a restart the farm is loaded anew, so finding the building at the same place shows
        // that the purchase was kept and not merely drawn.
        game.Restart();
        Assert.Contains(place, game.Objects(name).Select(kept => kept.Position));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("fa", 1024, 768, "Bakery", "Field")]
    [InlineData("en", 2560, 1080, "Bakery", "Field")]
    [InlineData("en", 1024, 768, "Dairy", "Field")]
    [InlineData("fa", 2560, 1080, "Dairy", "Field")]
    [InlineData("en", 1024, 768, "FeedMill", "Field")]
    [InlineData("fa", 2560, 1080, "FeedMill", "Field")]
    public void NoPlaceOfferedInViewHidesATreeARoofOrTheForestNorStandsBehindOne(
        string language,
        int width,
        int height,
        string name,
        string lookedAt
    )
    {
        using var game = StartNewcomer(language, width, height);
        game.LookAt(game.Object(lookedAt));
        // The feed mill already stands on the farm and is lifted from there; the others come out
        // of the shop.
        var building = name == "FeedMill" ? LiftFeedMill(game) : TakeFromTheShop(game, name);
        var room = GameController.Instance.Room!;
        Assert.False(room.IsNone);
        game.Screenshot($"room-offered-{name}-{lookedAt}");

        // The building itself is left out, as it would always cover its own place. Things without
        // a footprint and things lower than a cell is wide are left out too.
        var standing = MapLoader
            .Instance.OnMap.Where(other => other != building && other.Bounds is { X: > 0, Y: > 0 } && IsTall(other))
            .ToArray();
        // Only places whose middle is on the screen count, since the comparison below is made in
        // screen points.
        var offered = room.Places.Where(place => Screen.Rect.Contains(Game.ToScreen(room.MiddleOf(place)))).ToArray();
        Assert.NotEmpty(offered);
        foreach (var place in offered)
        {
            // Setting the position directly puts the model on each offered place in turn, without
            // a pointer or a change of view, so all the measurements share one camera.
            building.Position = place;
            // Core keeps the middle half of the box each way: one drawn 200 by 120 around (500,
            // 300) shrinks to the area from (450, 270) to (550, 330).
            var core = Core(DrawnOnScreen(building));
            var overlapped = standing.FirstOrDefault(other => UpperPoints(other).Any(core.Contains));
            Assert.True(overlapped is null, $"{name} offered at {place} and {overlapped?.Node.Name} cover each other.");
        }
    }

    [Theory]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 2560, 1080)]
    public void WhereEveryPlaceMeetsATreeTheOneInFrontOfItIsOfferedAndNotTheOneThatItsCrownCovers(
        string language,
        int width,
        int height
    )
    {
        // Cleared land with a pine, and bushes, low enough to be seen over, on every free cell but two places: one just
        // before the pine, whose trunk the bakery would hide, and one behind it, whose front corner its crown covers.
        var (pine, before, behind) = (new GridPosition(48, 41), new GridPosition(46, 41), new GridPosition(52, 42));
        using var game = Game.Start(NewcomerOfLevel(7), language);
        // The ids are looked up before the arranging starts, and the plots are then removed by id.
        string[] plots = [game.Saved.First("Plot1").Id, game.Saved.First("Plot3").Id];
        game.Arrange(player =>
        {
            Array.ForEach(plots, player.Remove);
            player.Place("PineTree", pine.X, pine.Y);
        });
        var bakery = new GridBound(3, 3, 0);
        // The cells under a bakery at either of the two places stay bare, so both remain free to
        // build on.
        var kept = new[] { before, behind }.SelectMany(place => CellsOf(place, bakery)).ToHashSet();
        // This has to follow the first arrangement: FreeCells reads the Grid, which by then has
        // the plots' cells free and the pine's taken. The array fixes the list before planting
        // changes it.
        var bushes = FreeCells().Where(cell => !kept.Contains(cell)).ToArray();
        game.Arrange(player => Array.ForEach(bushes, cell => player.Place("Bush", cell.X, cell.Y)));
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.LookAt(Grid.Instance.GetWorldPosition(pine, new GridBound(2, 2, 0)));

        var building = TakeFromTheShop(game, "Bakery");
        // The place behind the pine is free ground, so its absence from the offer below comes from
        // the tree and not from taken cells.
        Assert.True(Grid.Instance.IsAreaFree(behind, building.Bounds));
        // Exactly one place is offered, which also shows that the bushes leave no other gap.
        Assert.Equal([before], GameController.Instance.Room!.Places);
        Assert.Equal(before, building.Position);
        game.Screenshot($"room-before-a-pine-{width}");

        // Put down by hand on free ground behind it, it stays there: only the offer keeps clear of trees.
        game.Press(building);
        CarryTo(game, building, behind);
        game.LetGo();
        game.Wait(0.6.Seconds());
        Assert.Equal(behind, building.Position);
    }

    [Theory]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    public void LetGoLowInTheViewABuildingTakesTheMarkBesideItThatTheViewShowsWhole(
        string language,
        int width,
        int height
    )
    {
        using var game = StartNewcomer(language, width, height);
        var building = TakeFromTheShop(game, "Bakery");
        var room = GameController.Instance.Room!;
        var drop = CellsBesideTheMarks(room, building.Bounds).First();
        var dropped = Grid.Instance.GetWorldPosition(drop, building.Bounds);
        // The drop's height is set to 0 so that the distance is measured along the ground, and the
        // closest place is the one that the building is expected to take.
        var place = room.Places.MinBy(place => Vector3.Distance(room.MiddleOf(place), dropped.SetY(0)));

        // The place's middle under a fifth of the height of the view, its footprint whole in it.
        var low = GroundUnder(Screen.Center) - GroundUnder(new Vector2(Screen.Width / 2f, Screen.Height * 0.19f));
        game.Press(building);
        // Without the looked argument CarryTo would centre the view on the drop, and the mark
        // would not be low in it.
        CarryTo(game, building, drop, looked: room.MiddleOf(place) + low);
        var view = ViewMiddle;
        game.LetGo();
        game.Wait(0.6.Seconds());
        Assert.Equal(place, building.Position);
        Assert.InRange(Vector3.Distance(view, ViewMiddle), 0, 0.01f);
        game.Screenshot($"room-let-go-low-{width}");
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
        // Any three neighbouring indices hold a multiple of three, such as 6 in 4, 5, 6. Each
        // block of three by three therefore meets either a bush or a cell that was not available
        // to begin with.
        game.Arrange(player => Array.ForEach(bushes, cell => player.Place("Bush", cell.X, cell.Y)));

        game.OpenShop("Workshops");
        game.Press("ItemsContentPanel/Bakery");
        game.MoveTo(BesideTheShop);
        game.Lift();
        game.Wait(0.5.Seconds());
        // A Room exists even when nothing fits; IsNone tells that case from a missing Room.
        Assert.True(GameController.Instance.Room!.IsNone);
        Assert.False(game.Shows(Marks));
        AssertSaysWhatMakesRoom();
        game.Screenshot("room-none");

        // The check below accepts any active line, so time passes first; a notice still showing
        // from the lift would satisfy it without the confirm.
        game.Wait(5.Seconds());
        game.Tap("ConfirmButton");
        AssertSaysWhatMakesRoom();
        // The confirm is refused before anything is sent, which is why the 150 coins are still
        // there after the cancel.
        Assert.Equal(0, game.Requests.Count("Add_VGO"));
        game.Tap("CancelButton");
        Assert.Equal(150u, game.Coins);
        game.AssertServerAgrees();
    }

    private static IEnumerable<GridPosition> FreeCells() =>
        from x in Enumerable.Range(0, Grid.Instance.XSize)
        from y in Enumerable.Range(0, Grid.Instance.YSize)
        where Grid.Instance.GetCellState(x, y) == Grid.CellState.States.Available
        select new GridPosition((uint)x, (uint)y);

    /// <summary>
    /// Footprint.Blocked gives ranges whose end is not included: FirstX 45 and EndX 48 yield 45, 46
    /// and 47.
    /// </summary>
    private static IEnumerable<GridPosition> CellsOf(GridPosition place, GridBound bound)
    {
        var cells = Footprint.Blocked(place, bound, Grid.Instance.XSize, Grid.Instance.YSize);
        for (var x = cells.FirstX; x < cells.EndX; x++)
        for (var y = cells.FirstY; y < cells.EndY; y++)
            yield return new GridPosition((uint)x, (uint)y);
    }

    private static Vector3 ViewMiddle => CameraController.Camera.GetLookingPointOnTerrain();

    private static Vector3 GroundUnder(Vector2 point) =>
        CameraController.GroundPositionFromScreenAndYOffGround(point, 0);

    /// <summary>
    /// Works for cards on the Workshops tab only. The second's wait comes before Selected is read,
    /// so callers get a building that has been let go, with Room ready to be read.
    /// </summary>
    private static VGO TakeFromTheShop(Game game, string name)
    {
        game.OpenShop("Workshops");
        game.Press($"ItemsContentPanel/{name}");
        game.MoveTo(BesideTheShop);
        game.LetGo();
        game.Wait(1.Seconds());
        return GameController.Instance.Selected!;
    }

    /// <summary>
    /// Holding the mill selects it for moving, and letting go keeps it selected, which the assert
    /// confirms before a caller relies on it.
    /// </summary>
    private static VGO LiftFeedMill(Game game)
    {
        var mill = game.Object("FeedMill");
        game.Hold(mill);
        game.LetGo();
        game.Wait(1.Seconds());
        Assert.Same(mill, GameController.Instance.Selected);
        return mill;
    }

    // Higher than a cell is wide: what a path, a field or a fence is not.
    private static bool IsTall(VGO thing) =>
        Models(thing).Any(renderer => renderer.Bounds.Max.Y - thing.Node.Position.Y >= Grid.Instance.TileSize);

    private static IEnumerable<MeshRenderer> Models(VGO thing) =>
        thing.Node.GetFirstActiveChild()?.GetAllInChildren<MeshRenderer>() ?? [];

    // Where the crowns, roofs and tops of a model are drawn: its corners above a cell's height.
    private static IEnumerable<Vector2> UpperPoints(VGO thing) =>
        from renderer in Models(thing)
        where renderer.Mesh is not null
        let toWorld = renderer.Node.LocalToWorld
        from vertex in renderer.Mesh!.Vertices
        let point = (Vector3)System.Numerics.Vector3.Transform(vertex.Position, toWorld)
        where point.Y - thing.Node.Position.Y >= Grid.Instance.TileSize
        select Game.ToScreen(point);

    // The middle of a drawn box, half its width and height, which a neighbour's corner never reaches for its own.
    private static Rect Core(Rect drawn) =>
        Rect.Between(drawn.Center - drawn.Size / 4f, drawn.Center + drawn.Size / 4f);

    /// <summary>
    /// The shape is set once the game is running, and Settle follows so that callers measure the
    /// view after it has adapted.
    /// </summary>
    private static Game StartNewcomer(string language, int width, int height)
    {
        var game = Game.Start(NewcomerOfLevel(7), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        return game;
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
        // The body runs when the first cell is asked for, so this middle and the order of the
        // places are fixed then, even though the caller turns the view between cells.
        var middle = CameraController.Camera.GetLookingPointOnTerrain();
        foreach (var place in room.Places.OrderBy(place => Vector3.Distance(room.MiddleOf(place), middle)).Take(24))
        {
            // One step in each of the four directions is tried, and the first that qualifies ends
            // the search, so a place gives at most one cell.
            foreach (var (x, y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var cell = new GridPosition((uint)(place.X + x), (uint)(place.Y + y));
                // Two things must hold: the footprint does not fit here, and the nearest place is
                // one step away. From a place at (50, 20), cell (51, 20) qualifies if something
                // blocks it and no place two or more steps off is nearer.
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

    // A cell of the farm as far from every mark as the farm goes, where a view of it shows none.
    private static GridPosition FarFromTheMarks(Room room, VGO building) =>
        (
            from x in Enumerable.Range(28, 40)
            from y in Enumerable.Range(6, 38)
            where x % 2 == 0 && y % 2 == 0
            let cell = new GridPosition((uint)x, (uint)y)
            orderby Vector3.Distance(
                room.MiddleOf(room.NearestTo(room.MiddleOf(cell))!.Value),
                room.MiddleOf(cell)
            ) descending
            select cell
        ).First();

    /// <summary>
    /// The building must already be pressed. The view turns first, because the pointer's target is
    /// a screen point that depends on the camera.
    /// </summary>
    private static void CarryTo(Game game, VGO building, GridPosition cell, Vector3? looked = null)
    {
        game.LookAt(looked ?? Grid.Instance.GetWorldPosition(cell));
        // The pointer aims 0.4 of a tile short in x and z, under half a tile. The assert below
        // makes sure that the building still lands on the very cell asked for, so later checks can
        // trust the drop.
        var shortOfTheMiddle = new Vector3(1, 0, 1) * (Grid.Instance.TileSize * 0.4f);
        game.MoveTo(Game.ToScreen(Grid.Instance.GetWorldPosition(cell) - shortOfTheMiddle));
        Assert.Equal(cell, building.Position);
    }

    /// <summary>
    /// Counts steps with diagonals as one: (46, 41) and (48, 42) are max(2, 1) = 2 apart. The casts
    /// matter, because 46 - 48 on unsigned numbers would wrap round to a huge value.
    /// </summary>
    private static int Cells(GridPosition one, GridPosition other) =>
        Math.Max(Math.Abs((int)one.X - (int)other.X), Math.Abs((int)one.Y - (int)other.Y));

    /// <summary>
    /// Being on the screen is not enough: the point must also lie above the lowest tenth, so at a
    /// height of 768 a y of 70 fails, as the limit is 76.8.
    /// </summary>
    private static bool IsInView(VGO building) =>
        Game.ToScreen(building.Node.Position) is var point
        && Screen.Rect.Contains(point)
        && point.Y > Screen.Height * 0.1f;

    // The box that a model's meshes take on the screen.
    private static Rect DrawnOnScreen(VGO thing)
    {
        // The renderers' boxes are joined in world space, so the model needs an active child with
        // at least one renderer.
        var box = thing
            .Node.GetFirstActiveChild()!
            .GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, one) => all.Including(one));
        // All eight corners are projected, since which of them end up outermost on the screen
        // depends on the camera's angle.
        var corners =
            from x in new[] { box.Min.X, box.Max.X }
            from y in new[] { box.Min.Y, box.Max.Y }
            from z in new[] { box.Min.Z, box.Max.Z }
            select Game.ToScreen(new Vector3(x, y, z));
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static void AssertSaysWhatMakesRoom()
    {
        // Inactive lines are passed over, so only notices that are showing now can satisfy the
        // check.
        var said = Scene
            .FindComponents<CollectedNotificationText>()
            .Where(line => line.Node.ActiveInHierarchy)
            .Select(line => line.itemCountText.RequestedText);
        var name = UIText.Of("name.Bakery");
        // Both phrases have to stand in the same line: that there is no room for the bakery, and
        // that clearing makes some.
        Assert.Contains(
            said,
            text =>
                text.Contains(UIText.Of("placement.noRoom").Replace("%%", name), StringComparison.Ordinal)
                && text.Contains(UIText.Of("objective.clear"), StringComparison.Ordinal)
        );
    }
}
