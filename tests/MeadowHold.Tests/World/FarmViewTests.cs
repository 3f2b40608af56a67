/*
 * Plays the running farm with drags, holds, taps and wheel turns, and checks how the camera moves,
 * how a building is lifted and put down, and what a later start asks of the server. Each test runs
 * its own game and gives it time to settle before touching it. Results are read from the live
 * singletons, such as Grid.Instance and GameController.Instance, and from the camera. Farm objects
 * are looked up again after a restart, since a reference taken earlier belongs to the farm before
 * it.
 */
using MeadowHold.Tests.Production;
using Okaro.Common;
using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.InputManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.World;

public sealed class FarmViewTests
{
    /// <summary>
    /// Evaluated at each use, so a test must keep the value in a local before an action to compare
    /// it with the place after.
    /// </summary>
    private static Vector3 CameraPlace => CameraController.Camera.Node.Position;

    [Fact]
    public void ASecondStartFetchesOnlyWhatHasChanged()
    {
        using var game = Game.Start();
        game.Wait(3.Seconds());
        game.Restart();
        // The second argument is false on the first start and true on the second. Comparing the
        // whole list also proves that each start asked for the map once.
        Assert.Equal([false, true], game.Requests.Arguments("Get_Map_Data").Select(arguments => (bool)arguments[1]!));
        Assert.Equal(0, game.Requests.Count("Get_VGO_Data"));

        game.Arrange(player => player.Item("Wheat", 13));
        // The added wheat changes one object, the barn. Single fails on a second fetch as well as
        // on none, and the argument at index 1 is the id that was asked for.
        Assert.Equal(game.Object("Barn").ObjectID.Value, Assert.Single(game.Requests.Arguments("Get_VGO_Data"))[1]);
        game.AssertServerAgrees();
    }

    [Fact]
    public void ADragHoldsTheGroundAndGlidesOnAndTheWheelStopsAtBothLimits()
    {
        using var game = Game.Start();
        game.Wait(1.Seconds());
        game.Screenshot("opening-view");
        game.Press(new Vector2(1000, 300));
        game.MoveTo(new Vector2(960, 300));
        // Taken after a first move of 40 pixels, when the drag is already under way, so that only
        // the long move that follows is measured against the ground.
        var grabbed = GroundUnderPointer();
        game.MoveTo(new Vector2(600, 500));
        Assert.InRange(Vector3.Distance(grabbed, GroundUnderPointer()), 0, 0.01f);

        var released = CameraPlace;
        game.Lift();
        game.Wait(2.Seconds());
        // At least 10 units shows that the view glides on after the lift, and at most 100 that it
        // comes to rest within reason.
        Assert.InRange(Vector3.Distance(released, CameraPlace), 10, 100);

        var box = Grid.Instance.Bounds;
        Zoom(game, notches: 1);
        // Positive notches bring the camera down to within 1 unit of the lower bound; negative
        // ones, below, raise it to within 3 of the upper.
        Assert.InRange(CameraPlace.Y, box.Min.Y, box.Min.Y + 1);
        game.Screenshot("zoom-near");
        Zoom(game, notches: -1);
        Assert.InRange(CameraPlace.Y, box.Max.Y - 3, box.Max.Y);
        game.Screenshot("zoom-far");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AHeldBuildingLiftsOverAFrameThatIsRedOnBlockedCellsAndGreenOnFreeOnes(string language)
    {
        using var game = Game.Start(language: language);
        game.Wait(1.Seconds());
        var (field, barn) = (game.Object("Field"), game.Object("Barn").Position);
        game.Hold(field, 0.4.Seconds());
        Assert.Same(field, GameController.Instance.Selected);
        // The frame's shared material is kept, so the later colour checks see each change through
        // this one reference.
        var frame = game.Find<FootprintFrame>().SharedMaterial;

        game.MoveTo(game.PointOfCell(barn.X, barn.Y));
        // The alpha is set to 1 on the colour read, so that only the hue is compared, whatever the
        // frame's transparency.
        Assert.Equal(Color.Red, frame.Color.WithAlpha(1));
        game.Screenshot("move-blocked");

        // Let go there, it moves off the barn to where it fits.
        game.Lift();
        Assert.Same(field, GameController.Instance.Selected);
        // The area is tested with the field's own bounds, so a free cell under its corner alone
        // would not satisfy it.
        Assert.True(Grid.Instance.IsAreaFree(field.Position, field.Bounds));
        Assert.Equal(Color.Green, frame.Color.WithAlpha(1));
        game.Screenshot("move-free");
    }

    [Fact]
    public void ABuildingLiftedWhenTheGameStartsOverStaysAndCanBeMovedAfter()
    {
        using var game = Game.Start();
        game.Wait(1.Seconds());
        var (field, barn) = (game.Object("Field"), game.Object("Barn").Position);
        // The place before the lift is kept for the comparison after the restart. If no free
        // position exists for the field's size, Value throws here and the test stops before any
        // move.
        var (before, free) = (field.Position, Grid.Instance.FindNearestFreePosition(barn, field.Bounds)!.Value);
        game.Hold(field, 0.4.Seconds());
        game.MoveTo(game.PointOfCell(free.X, free.Y));
        // The restart comes while the field is still held and its move unconfirmed; the pointer is
        // released only afterwards, into a game that is starting over.
        Okaro.Common.HFSM.HFSMs.ApplicationHFSMCommands.Restart();
        game.LetGo();
        game.ReachFarm();
        field = game.Object("Field");
        // The unconfirmed move must be gone: the field stands where it was, and the controller is
        // back in WatchSelf instead of still holding a selection.
        Assert.Equal((before, GameControllerBase.States.WatchSelf), (field.Position, GameController.Instance.State));

        game.Hold(field, 0.4.Seconds());
        game.MoveTo(game.PointOfCell(free.X, free.Y));
        Assert.True(game.Find<FootprintFrame>().Node.ActiveInHierarchy);
        game.Lift();
        game.Wait(1.Seconds());
        // The lift only puts the field down; the move is confirmed by this button, a step that the
        // interrupted move above never reached.
        game.Tap("ConfirmButton");
        Assert.NotEqual(before, field.Position);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFarmThatCannotBeLoadedOffersARestart(string language)
    {
        using var game = Game.Start(language: language);
        game.Wait(3.Seconds());
        game.Quit();
        // Changed while the game is closed, so that the next launch has an object to fetch.
        // Without a change Get_VGO_Data would not be asked for, and the failing answer set next
        // would never be met.
        game.Server.Arrange(game.PlayerId, player => player.Item("Wheat", 13));
        game.Requests.Answer("Get_VGO_Data", Okaro.Logic.CoreLogic.GetDataStatus.NotAvaialable);
        game.Launch();
        game.WaitUntil(() => game.Shows("MapLoadFailedWindow"));
        game.Step(5);
        game.Screenshot("map-failed");

        // The proper answer must be back before the button is tapped, or the restart would meet
        // the same failure.
        game.Requests.Restore("Get_VGO_Data");
        game.Tap("MapLoadFailedWindow/RestartButton");
        game.ReachFarm();
        Assert.False(game.Shows("MapLoadFailedWindow"));
        game.AssertServerAgrees();
    }

    // Every field and pen ripened while the player was away, and bubbles stand all over the view that the farm opens at.
    // That view slides at most a part of the screen and stays over the farm: the farm is drawn, a drag that starts on a
    // ripe field moves the view as one from the grass does, and a tap on one still harvests it.
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 2560, 1080)]
    public void AFarmThatRipenedMeanwhileOpensOverItselfAndADragFromARipeFieldMovesTheView(
        string language,
        int width,
        int height
    )
    {
        // Constructed without Start, so that the server's farm can be arranged before the first
        // launch.
        using var game = new Game(language);
        LateFarm.Arrange(game.Server, game.PlayerId);
        game.Launch();
        game.ReachFarm();
        game.Quit();
        // The clock moves between Quit and Launch, so the eight hours pass while no game is
        // running to see the crops ripen.
        game.Clock.Advance(8.Hours().TotalSeconds);
        game.Launch();
        Screen.TakeShapeOf(width, height);
        game.ReachFarm();
        game.Wait(3.Seconds());
        game.Screenshot($"ripened-{width}x{height}");

        var box = Grid.Instance.Bounds;
        Assert.True(box.Contains(CameraPlace), $"The camera stands at {CameraPlace}, outside {box.Min}..{box.Max}.");
        Assert.InRange(CameraPlace.Y - OpeningHeight(), -0.5f, 0.5f);
        Assert.True(
            ScreenInputRay.Instance.RaycastPoint(Screen.Center, out _, Layers.TERRAIN_LAYER_MASK),
            "The middle of the view shows no ground."
        );

        var field = RipeFieldInView(game);
        var (before, bubbles) = (CameraPlace, field.BubblesOver().Length);
        // The drag ends an eighth of the screen from the middle, at (640, 480) on 1024 by 768. The
        // view must move by at least 1 unit, and the unchanged count of bubbles shows that the
        // drag was not taken for a harvest.
        game.Drag(field, Screen.Center + new Vector2(Screen.Width / 8, Screen.Height / 8));
        Assert.InRange(Vector3.Distance(before, CameraPlace), 1, float.MaxValue);
        Assert.Equal(bubbles, field.BubblesOver().Length);

        // Chosen anew because the drag has moved the view, and the earlier field may no longer be
        // the nearest or in sight.
        field = RipeFieldInView(game);
        game.Tap(field);
        game.Wait(2.Seconds());
        Assert.Empty(field.BubblesOver());
    }

    // The height that the camera takes to look at the farm's first place: a view that slides keeps it, one that draws
    // back to show more rises above it.
    private static float OpeningHeight()
    {
        var controller = CameraController.Instance;
        var first = Grid.Instance.Node.Find(CameraController.INITIAL_OBJECT_NAME)!.Position;
        // The direction from the place back to the camera, of length 1, so its Y times the
        // distance is the camera's rise. Tilted 30 degrees down at a distance of 20, the camera
        // stands 20 * 0.5 = 10 above the place.
        var back = (Quaternion.Euler(controller.Rotation.X, controller.Rotation.Y, 0f) * Vector3.Back).Normalized;
        return first.Y + back.Y * controller.DistanceFromTarget;
    }

    // The ripe field that the pointer reaches nearest the middle of the view, on its ground rather than its bubble.
    private static VGO RipeFieldInView(Game game) =>
        game.Objects("Field")
            .Where(field => field.BubblesOver().Length > 0)
            .Select(field => (field, at: Game.Reach(field.Node)))
            .Where(seen => seen.at is { } at && HudFrame.Free.Contains(at))
            .MinBy(seen => Vector2.Distance(seen.at!.Value, Screen.Center))
            .field
        ?? throw new InvalidOperationException("No ripe field is in view.");

    /// <summary>
    /// Depends on where the pointer is at the moment of the call, so it must be read after the move
    /// that it is to measure.
    /// </summary>
    private static Vector3 GroundUnderPointer() =>
        CameraController.GroundPositionFromScreenAndYOffGround(Input.MousePosition, 0);

    private static void Zoom(Game game, float notches)
    {
        // Twenty single notches are meant to run past the limit, so the height read afterwards is
        // the limit's and not that of a count of turns. The wait lets the camera come to rest
        // first.
        for (var turn = 0; turn < 20; turn++)
            game.Wheel(notches);
        game.Wait(1.Seconds());
    }
}
