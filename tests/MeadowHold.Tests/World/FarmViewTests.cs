using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.World;

public sealed class FarmViewTests
{
    private static Vector3 CameraPlace => CameraController.Camera.Node.Position;

    [Fact]
    public void ASecondStartFetchesOnlyWhatHasChanged()
    {
        using var game = Game.Start();
        game.Wait(3.Seconds());
        game.Restart();
        Assert.Equal([false, true], game.Requests.Arguments("Get_Map_Data").Select(arguments => (bool)arguments[1]!));
        Assert.Equal(0, game.Requests.Count("Get_VGO_Data"));

        game.Arrange(player => player.Item("Wheat", 13));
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
        var grabbed = GroundUnderPointer();
        game.MoveTo(new Vector2(600, 500));
        Assert.InRange(Vector3.Distance(grabbed, GroundUnderPointer()), 0, 0.01f);

        var released = CameraPlace;
        game.Lift();
        game.Wait(2.Seconds());
        Assert.InRange(Vector3.Distance(released, CameraPlace), 10, 100);

        var box = Grid.Instance.Bounds;
        Zoom(game, notches: 1);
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
        var frame = game.Find<FootprintFrame>().SharedMaterial;

        game.MoveTo(game.PointOfCell(barn.X, barn.Y));
        Assert.Equal(Color.Red, frame.Color.WithAlpha(1));
        game.Screenshot("move-blocked");

        // Let go there, it moves off the barn to where it fits.
        game.Lift();
        Assert.Same(field, GameController.Instance.Selected);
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
        var (before, free) = (field.Position, Grid.Instance.FindNearestFreePosition(barn, field.Bounds)!.Value);
        game.Hold(field, 0.4.Seconds());
        game.MoveTo(game.PointOfCell(free.X, free.Y));
        Okaro.Common.HFSM.HFSMs.ApplicationHFSMCommands.Restart();
        game.LetGo();
        game.ReachFarm();
        field = game.Object("Field");
        Assert.Equal((before, GameControllerBase.States.WatchSelf), (field.Position, GameController.Instance.State));

        game.Hold(field, 0.4.Seconds());
        game.MoveTo(game.PointOfCell(free.X, free.Y));
        Assert.True(game.Find<FootprintFrame>().Node.ActiveInHierarchy);
        game.Lift();
        game.Wait(1.Seconds());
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
        game.Server.Arrange(game.PlayerId, player => player.Item("Wheat", 13));
        game.Requests.Answer("Get_VGO_Data", Okaro.Logic.CoreLogic.GetDataStatus.NotAvaialable);
        game.Launch();
        game.WaitUntil(() => game.Shows("MapLoadFailedWindow"));
        game.Step(5);
        game.Screenshot("map-failed");

        game.Requests.Restore("Get_VGO_Data");
        game.Tap("MapLoadFailedWindow/RestartButton");
        game.ReachFarm();
        Assert.False(game.Shows("MapLoadFailedWindow"));
        game.AssertServerAgrees();
    }

    private static Vector3 GroundUnderPointer() =>
        CameraController.GroundPositionFromScreenAndYOffGround(Input.MousePosition, 0);

    private static void Zoom(Game game, float notches)
    {
        for (var turn = 0; turn < 20; turn++)
            game.Wheel(notches);
        game.Wait(1.Seconds());
    }
}
