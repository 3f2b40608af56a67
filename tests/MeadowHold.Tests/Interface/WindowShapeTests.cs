/*
 * Gives the game's screen the shape of different windows and checks what follows from it. For
 * shapes within the limits, the width, the distance of two HUD items from the side edges, the
 * camera's field of view and a tap on the barn are checked in turn; beyond the limits, only the
 * clamped width is.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>The screen keeps its height and takes the window's width, from 4:3 to 21:9.</summary>
public sealed class WindowShapeTests
{
    public static TheoryData<string, int, int, string> Shapes =>
        new()
        {
            { "4x3", 1024, 768, "en" },
            { "4x3", 1024, 768, "fa" },
            { "16x10", 1440, 900, "en" },
            { "16x10", 1440, 900, "fa" },
            { "21x9", 2560, 1080, "en" },
            { "21x9", 2560, 1080, "fa" },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeIsFilledAndTheHudKeepsToItsCorners(string name, int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(9), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        // The expected width belongs to a height of 900: 1024 by 768 gives 1200, and 2560 by 1080
        // gives 2133. The integer division drops the fraction, which the tolerance of 1 absorbs.
        Assert.Equal(900 * width / height, Screen.Width, 1f);

        var (gear, gems) = (
            Canvas.ScreenRectOf(game.Find("Setting_Button")),
            Canvas.ScreenRectOf(game.Find("GemResource_Image"))
        );
        Assert.InRange(gear.X, 0, 60);
        Assert.InRange(Screen.Width - gems.XMax, 0, 60);
        AssertSeesAcross(width, height);
        game.Screenshot($"shape-{name}");

        game.Tap(game.Object("Barn"));
        game.Wait(1.Seconds());
        game.Screenshot($"shape-{name}-barn");
        Assert.True(game.Shows<InventoryWindow>());
    }

    [Fact]
    public void NarrowerThan4x3AndWiderThan21x9TheScreenStopsAndBarsShow()
    {
        using var game = Game.Start(player => player.Level(9));
        // 480 by 700 is a ratio of about 0.69, below 4:3, and 4000 by 1000 is 4, above 21:9, so
        // each call must land exactly on a bound.
        Screen.TakeShapeOf(480, 700);
        Assert.Equal(Screen.NarrowestWidth, Screen.Width);
        Screen.TakeShapeOf(4000, 1000);
        Assert.Equal(Screen.WidestWidth, Screen.Width);
    }

    // The world's view widens with the screen, at the same height.
    private static void AssertSeesAcross(int width, int height)
    {
        var camera = CameraController.Camera;
        // Dividing the ray's part along the axis by its part along the camera's forward gives a
        // signed slope that does not depend on the ray's length. Opposite edges have opposite
        // signs, so subtracting them yields the full span of the view.
        float Slope(float x, float y, Vector3 axis)
        {
            var ray = camera.ScreenPointToRay(new Vector2(x, y)).Direction;
            return Vector3.Dot(ray, axis) / Vector3.Dot(ray, camera.Node.Forward);
        }
        var (middleX, middleY) = (Screen.Width / 2f, Screen.Height / 2f);
        var across = Slope(Screen.Width, middleY, camera.Node.Right) - Slope(0, middleY, camera.Node.Right);
        var high = Slope(middleX, Screen.Height, camera.Node.Up) - Slope(middleX, 0, camera.Node.Up);
        Assert.Equal((float)width / height, across / high, 0.05f);
    }
}
