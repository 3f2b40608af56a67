using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.DirectorSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Building;

/// <summary>While a building is in the hand, the view stays over the farm, and the ground can still be looked around.</summary>
public sealed class HeldViewTests
{
    private static readonly Vector2 BesideTheShop = new(900, 400);

    private static Vector3 ViewMiddle => CameraController.Camera.GetLookingPointOnTerrain();

    [Theory]
    [InlineData("en", 2560, 1080, true)]
    [InlineData("en", 1024, 768, false)]
    [InlineData("fa", 1024, 768, true)]
    [InlineData("fa", 2560, 1080, false)]
    public void HeldNearTheEdgesTheViewStaysUntilTheVeryEdgeThenCreepsNoFurtherThanTheFarmAndACancelBringsItBack(
        string language,
        int width,
        int height,
        bool fromTheShop
    )
    {
        using var game = Start(language, width, height);
        var before = ViewMiddle;
        var building = fromTheShop ? TakeFromTheShop(game) : Lift(game, game.Object("FeedMill"));
        var farm = Room.Of(Grid.Instance, building.Bounds);

        // Where the hint card and the buttons are, and just under the level bar: a second there moves nothing.
        var pixel = Screen.Height / (float)height;
        foreach (
            var point in new Vector2[]
            {
                new(Screen.Width / 2f, 90 * pixel),
                new(Screen.Width / 3f, Screen.Height - 110 * pixel),
            }
        )
        {
            game.MoveTo(point);
            var held = ViewMiddle;
            game.Wait(1.Seconds());
            Assert.InRange(Vector3.Distance(held, ViewMiddle), 0, 0.01f);
        }
        game.Screenshot("held-under-the-bar");

        // At the very edge it creeps, by less than half a screen a second.
        game.MoveTo(new Vector2(Screen.Width / 2f, 6));
        var edge = ViewMiddle;
        game.Wait(1.Seconds());
        var crept = Vector3.Distance(edge, ViewMiddle);
        Assert.InRange(crept, 1, HalfScreenOfGround());

        // Slid along the edge, it heads for no edge, and the view rests.
        game.MoveTo(new Vector2(Screen.Width * 0.6f, 6));
        var along = ViewMiddle;
        game.Wait(1.Seconds());
        Assert.InRange(Vector3.Distance(along, ViewMiddle), 0, 0.01f);

        game.MoveTo(new Vector2(Screen.Width / 2f, 30));
        game.MoveTo(new Vector2(Screen.Width / 2f, 6));
        game.Wait(20.Seconds());
        Assert.True(IsOverTheFarm(farm, ViewMiddle), $"The view's middle went to {ViewMiddle}, past the farm.");
        game.Screenshot("held-at-the-edge");

        game.LetGo();
        game.Wait(1.Seconds());
        game.Tap("CancelButton");
        game.Wait(2.Seconds());
        Assert.InRange(Vector3.Distance(before, ViewMiddle), 0, 0.5f);
        Assert.Null(GameController.Instance.Selected);
        if (!fromTheShop)
            Assert.Equal(game.Object("FeedMill").Position, building.Position);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 2560, 1080)]
    public void TheGroundBesideAHeldBuildingMovesTheViewTheWheelZoomsAndOnlyADragOnTheBuildingMovesIt(
        string language,
        int width,
        int height
    )
    {
        using var game = Start(language, width, height);
        var bakery = PutDownFromTheShop(game);
        var camera = CameraController.Camera.Node;

        // A drag that starts on the building carries it, and the view stays.
        var other = OtherPlaceInView(game, bakery);
        var standing = camera.Position;
        CarryTo(game, bakery, other);
        game.Wait(0.6.Seconds());
        Assert.Equal(other, bakery.Position);
        Assert.InRange(Vector3.Distance(standing, camera.Position), 0, 0.01f);
        var place = bakery.Position;

        // A tap on the building takes it under the pointer and carries it no further: once the button is up, the view is
        // free again, as the farm at rest must leave it.
        game.Tap(bakery);
        Assert.True(CameraController.Instance.DragEnabled, "A tap on the held building left the view locked.");
        place = bakery.Position;

        // A drag on the ground beside the building holds that ground under the pointer, and leaves the building.
        var beside = Beside(bakery);
        game.Press(beside);
        game.MoveTo(beside + new Vector2(20, 0));
        var grabbed = GroundUnder(Input.MousePosition);
        game.MoveTo((beside + Screen.Center) / 2f);
        Assert.InRange(Vector3.Distance(grabbed, GroundUnder(Input.MousePosition)), 0, 0.05f);
        game.Lift();
        Assert.Equal(place, bakery.Position);
        game.Screenshot("held-looked-around");

        var height0 = camera.Position.Y;
        game.Wheel(1);
        game.Wait(1.Seconds());
        Assert.True(camera.Position.Y < height0 - 0.5f, "The wheel did not zoom while a building was held.");
    }

    [Theory]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    public void AViewThatALessonHoldsStaysHeldThroughTheCarryAndIsFreedWhenTheLessonEnds(
        string language,
        int width,
        int height
    )
    {
        using var game = Start(language, width, height);
        var bakery = PutDownFromTheShop(game);

        // A lesson's camera step holds the view while it shows the player where to build; the player carries on.
        var lesson = new CameraLock(new TasksGroup(new Timeline())) { LockDrag = true, Seconds = 3600 };
        lesson.Activate();
        var other = OtherPlaceInView(game, bakery);
        CarryTo(game, bakery, other);
        Assert.Equal(other, bakery.Position);
        Assert.False(CameraController.Instance.DragEnabled, "The carry let go of the lesson's hold on the view.");

        var view = ViewMiddle;
        var beside = Beside(bakery);
        DragGround(game, beside);
        Assert.InRange(Vector3.Distance(view, ViewMiddle), 0, 0.01f);

        // Once the lesson lets go, the ground drags the view again, the building still in the hand.
        lesson.Deactivate();
        DragGround(game, beside);
        Assert.True(Vector3.Distance(view, ViewMiddle) > 1, "The view stayed held after the lesson.");
        Assert.Equal(other, bakery.Position);
    }

    [Theory]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 1024, 768)]
    public void AClickOnTheButtonsOfAHeldBuildingLandsThoughThePointerSlipsOrTheViewMovesUnderIt(
        string language,
        int width,
        int height
    )
    {
        using var game = Start(language, width, height);
        var feedMill = game.Object("FeedMill");
        var home = feedMill.Position;
        Lift(game, feedMill);
        var other = OtherPlaceInView(game, feedMill);
        game.MoveTo(game.PointOfCell(other.X, other.Y));
        game.Lift();
        game.Wait(1.Seconds());
        Assert.Equal(other, feedMill.Position);
        game.Screenshot("held-buttons");

        // A press on the tick that slips carries nothing, and the tick takes the click.
        var aim = game.PointOn("ConfirmButton");
        game.Press(aim);
        game.MoveTo(aim + new Vector2(12, -8));
        Assert.Equal(other, feedMill.Position);
        game.Lift();
        Assert.Null(GameController.Instance.Selected);
        Assert.Equal(other, feedMill.Position);

        // Lifted again and let go where it first stood, it stays there; its cross stays under a pointer that rests on it
        // while the view moves.
        Lift(game, feedMill);
        game.MoveTo(game.PointOfCell(home.X, home.Y));
        game.Lift();
        game.Wait(1.Seconds());
        Assert.Equal(home, feedMill.Position);
        aim = game.PointOn("CancelButton");
        game.MoveTo(aim);
        game.LookAt(CameraController.Camera.GetLookingPointOnTerrain() + new Vector3(12, 0, -12));
        game.Tap(aim);
        Assert.Null(GameController.Instance.Selected);
        Assert.Equal(other, feedMill.Position);
        game.AssertServerAgrees();
    }

    // A newcomer of the third level, with the first quest's feed mill beside the barn, on a window of the given shape.
    private static Game Start(string language, int width, int height)
    {
        var game = Game.Start(
            player =>
            {
                player.Level(3).Coins(150);
                player.Place("FeedMill", 55, 28);
            },
            language
        );
        Screen.TakeShapeOf(width, height);
        game.Settle();
        return game;
    }

    private static VGO TakeFromTheShop(Game game)
    {
        game.OpenShop("Workshops");
        game.Press("ItemsContentPanel/Bakery");
        game.MoveTo(BesideTheShop);
        game.Wait(1.5.Seconds());
        return GameController.Instance.Selected!;
    }

    // Out of the shop and let go in the middle of the view.
    private static VGO PutDownFromTheShop(Game game)
    {
        var bakery = TakeFromTheShop(game);
        game.MoveTo(Screen.Center);
        game.Lift();
        game.Wait(1.Seconds());
        return bakery;
    }

    private static void CarryTo(Game game, VGO building, GridPosition place)
    {
        game.Press(building);
        game.MoveTo(game.PointOfCell(place.X, place.Y));
        game.Lift();
    }

    // Ground on the other side of the view from the building.
    private static Vector2 Beside(VGO building) =>
        new(
            Screen.Width * (Game.ToScreen(building.Node.Position).X < Screen.Width / 2f ? 0.8f : 0.2f),
            Screen.Height * 0.4f
        );

    private static void DragGround(Game game, Vector2 from)
    {
        game.Press(from);
        game.MoveTo(from + new Vector2(Screen.Width / 8f, 0));
        game.Lift();
    }

    private static VGO Lift(Game game, VGO building)
    {
        game.Hold(building);
        Assert.Same(building, GameController.Instance.Selected);
        game.MoveTo(Input.MousePosition + new Vector2(Screen.Width / 20f, 0));
        return building;
    }

    // The nearest other place where the building fits, and a view of both.
    private static GridPosition OtherPlaceInView(Game game, VGO building)
    {
        var room = GameController.Instance.Room!;
        var other = room
            .Places.Where(place => place != building.Position)
            .MinBy(place => Vector3.Distance(building.Node.Position, room.MiddleOf(place)));
        game.LookAt((building.Node.Position + room.MiddleOf(other)) / 2f);
        return other;
    }

    private static Vector3 GroundUnder(Vector2 point) =>
        CameraController.GroundPositionFromScreenAndYOffGround(point, 0);

    private static float HalfScreenOfGround() =>
        Vector3.Distance(GroundUnder(Screen.Center), GroundUnder(Screen.Center + new Vector2(0, Screen.Height / 2f)));

    // Over the rectangle of the cells where the building could go.
    private static bool IsOverTheFarm(Room room, Vector3 point)
    {
        var cell = Grid.Instance.GetGridPosition(point);
        return room.Ground.Min(g => g.X) <= cell.X
            && cell.X <= room.Ground.Max(g => g.X)
            && room.Ground.Min(g => g.Y) <= cell.Y
            && cell.Y <= room.Ground.Max(g => g.Y);
    }
}
