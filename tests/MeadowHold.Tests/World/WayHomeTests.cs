using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.World;

/// <summary>Whatever takes the view off the farm, the dock's button or a long drag, the same button brings it back.</summary>
public sealed class WayHomeTests
{
    private static Vector3 CameraTarget => CameraController.Instance.TargetPosition;

    private static bool IsAway => MainMenuWindow.Instance.IsAwayFromFarm;

    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void TheDocksButtonSaysHomeAtTheDockAndASecondPressOrADragComesBackToTheFarm(
        int width,
        int height,
        string language
    )
    {
        using var game = Game.Start(player => player.Level(10).Gems(200), language);
        Screen.TakeShapeOf(width, height);
        game.Wait(6.Seconds());
        AssertFace(game, home: false);
        var onFarm = CameraTarget;

        game.Tap("ShipIconPanel");
        game.Wait(3.Seconds());
        Assert.True(IsAway);
        AssertFace(game, home: true);
        game.Screenshot($"way-home-at-the-dock-{width}x{height}");

        game.Tap("ShipIconPanel");
        game.Wait(3.Seconds());
        Assert.False(IsAway);
        Assert.InRange(Vector3.Distance(onFarm, CameraTarget), 0, 1);
        AssertFace(game, home: false);
        game.Screenshot($"way-home-back-on-the-farm-{width}x{height}");

        // Dragged back from the dock, the view finds the farm too, and the button looks at the dock again.
        game.Tap("ShipIconPanel");
        game.Wait(3.Seconds());
        var middle = Screen.Size / 2;
        for (var drag = 0; drag < 12 && IsAway; drag++)
        {
            game.Press(middle - new Vector2(250, 0));
            game.MoveTo(middle - new Vector2(220, 0));
            game.MoveTo(middle + new Vector2(250, 0));
            game.Lift();
            game.Wait(2.Seconds());
        }
        Assert.False(IsAway);
        AssertFace(game, home: false);
        game.Screenshot($"way-home-dragged-back-from-the-dock-{width}x{height}");
    }

    /// <summary>
    /// Below the dock's level the button stands only to take the view home, clear of the quest's bar: to where the view
    /// last rested on the farm, not to the edge where a drag into the forest rested with a building in a corner.
    /// </summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void ADragIntoTheForestIsFollowedByAHomeButtonThatTakesTheViewBack(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(5), language);
        Screen.TakeShapeOf(width, height);
        game.Wait(3.Seconds());
        Assert.False(game.Shows("ShipIconPanel"));

        // Short drags, each left to rest, so that one rests at the farm's edge on the way.
        for (var drag = 0; drag < 12 && !IsAway; drag++)
        {
            game.Press(new Vector2(500, 450));
            game.MoveTo(new Vector2(520, 450));
            game.MoveTo(new Vector2(800, 450));
            game.Lift();
            game.Wait(2.Seconds());
        }
        Assert.True(IsAway);
        AssertFace(game, home: true);
        // The quest's bar at the bottom keeps clear of the way home.
        game.WaitUntil(() => QuestHelperWindow.Instance.IsShowing, "the quest's bar");
        game.Screenshot($"way-home-from-the-forest-{width}x{height}");

        game.Tap("ShipIconPanel");
        game.Wait(3.Seconds());
        Assert.False(IsAway);
        Assert.False(game.Shows("ShipIconPanel"));
        Assert.True(ABuildingStandsInTheMiddle(), "the view came back to the farm's edge");
        game.Screenshot($"way-home-from-the-forest-back-{width}x{height}");
    }

    /// <summary>A building's middle lies in the middle half of the screen, each way.</summary>
    private static bool ABuildingStandsInTheMiddle()
    {
        var camera = CameraExtensions.WorldCamera!;
        var middle = new Rect(Screen.Size / 4, Screen.Size / 2);
        return MapLoader.Instance.OnMap.Any(vgo =>
            vgo.GetVBehavior<VBehaviorProductionBuilding>() is not null
            && HudFrame.Outline(camera, vgo.WorldBound) is { } outline
            && middle.Contains(outline.Center)
        );
    }

    private static void AssertFace(Game game, bool home)
    {
        Assert.True(game.Shows("ShipIconPanel"));
        Assert.Equal(
            (home, home, !home, !home),
            (
                game.Shows("ShipIconPanel/Disc/HomeIcon"),
                game.Shows("ShipIconPanel/Disc/HomeCaption"),
                game.Shows("ShipIconPanel/Disc/ShipInDock"),
                game.Shows("ShipIconPanel/Disc/Caption")
            )
        );
    }
}
