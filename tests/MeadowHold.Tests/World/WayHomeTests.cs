using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.World;

/// <summary>Whatever takes the view off the farm, the dock's button or a long drag, the same button brings it back.</summary>
public sealed class WayHomeTests
{
    private static Vector3 CameraTarget => CameraController.Instance.TargetPosition;

    private static bool IsAway => MainMenuWindow.Instance.IsAwayFromFarm;

    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void TheDocksButtonSaysHomeAtTheDockAndASecondPressComesBackToTheFarm(int width, int height, string language)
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
    }

    /// <summary>Below the dock's level the button stands only to take the view home.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ADragIntoTheForestIsFollowedByAHomeButtonThatTakesTheViewBack(string language)
    {
        using var game = Game.Start(player => player.Level(5), language);
        game.Wait(3.Seconds());
        Assert.False(game.Shows("ShipIconPanel"));

        for (var drag = 0; drag < 3 && !IsAway; drag++)
        {
            game.Press(new Vector2(400, 450));
            game.MoveTo(new Vector2(420, 450));
            game.MoveTo(new Vector2(1200, 450));
            game.Lift();
            game.Wait(2.Seconds());
        }
        Assert.True(IsAway);
        AssertFace(game, home: true);
        game.Screenshot("way-home-from-the-forest");

        game.Tap("ShipIconPanel");
        game.Wait(3.Seconds());
        Assert.False(IsAway);
        Assert.False(game.Shows("ShipIconPanel"));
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
