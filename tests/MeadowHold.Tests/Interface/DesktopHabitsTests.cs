/*
 * Sends Escape to a running game and compares the windows that are up before and after, then
 * checks whether the settings button can be pressed during the tutorial and outside it. Each test
 * starts a game of its own and waits a second after its input, so that a window has time to open
 * or close before it is looked at.
 */
using MeadowHold.Tests.Tutorial;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>Escape closes the window on top, as its close button would; the gear shows when it cannot be pressed.</summary>
public sealed class DesktopHabitsTests
{
    [Fact]
    public void EscapeClosesTheWindowOnTopOnly()
    {
        using var game = Game.Start(player => player.Level(5));
        game.Tap(game.Object("Barn"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<InventoryWindow>());
        game.Hit(Key.Escape);
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());
        // The HUD is a window with an open flag too, so an Escape that went past the top window
        // would show here.
        Assert.True(MainMenuWindow.Instance.isOpen);

        game.OpenShop("Farming");
        game.Hit(Key.Escape);
        game.Wait(1.Seconds());
        Assert.False(game.Shows<ShopWindow>());
        Assert.True(MainMenuWindow.Instance.isOpen);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void WhileTheTutorialHoldsThePlayerEscapeDoesNothingAndTheGearLooksDisabled(string language)
    {
        using var game = Game.Start(player => player.Level(1), language, tutorial: true);
        // Plays the tutorial on until the production window shows, so that Escape has a window it
        // could close.
        new Newcomer(game).Follow(stopAt: game.Shows<ProductionWindow>);
        var open = OpenWindows();
        Assert.Contains(open, name => name.Contains("Production"));
        game.Hit(Key.Escape);
        game.Wait(1.Seconds());
        Assert.Equal(open, OpenWindows());

        var gear = game.Find("Setting_Button").Get<Button>()!;
        Assert.False(gear.Interactable);
        game.Screenshot("tutorial-gear");
    }

    [Fact]
    public void OutsideTheTutorialTheGearOpensTheSettings()
    {
        using var game = Game.Start(player => player.Level(5));
        Assert.True(game.Find("Setting_Button").Get<Button>()!.Interactable);
        game.Tap("Setting_Button");
        game.Wait(1.Seconds());
        Assert.True(game.Shows<SettingWindow>());
    }

    /// <summary>
    /// Returns names in an array of its own, so the list taken before Escape stays unchanged for
    /// the comparison.
    /// </summary>
    private static string[] OpenWindows() =>
        [.. WindowsManager.Instance.Windows.Where(window => window.IsRunning).Select(window => window.Node.Name)];
}
