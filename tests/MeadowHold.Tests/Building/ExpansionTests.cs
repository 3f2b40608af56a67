/*
 * Plays through clearing plots by tapping the interface as a player would, then checks the
 * balances, the windows and the plots left on the map. Each test starts its own game with just the
 * level, coins, gems and shovels that its case needs. The game's clock is moved on by waits, so
 * minutes of clearing need not be sat through, and the tests that clear a plot end by comparing
 * the game with the server.
 */
using Okaro.Common;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Building;

/// <summary>Clearing plots of land.</summary>
public sealed class ExpansionTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void APlotTwoLevelsTooHighIsUnlockedWithOneQuestionAndClears(string language)
    {
        using var game = Game.Start(
            player => player.Level(4).Coins(500).Gems(200).Item("Shovel", 1),
            language: language
        );
        var plot = game.Object("Plot4");
        game.Tap(plot);
        game.Wait(0.3.Seconds());
        game.Screenshot("unlock-expansion");
        game.Tap("UnlockAreaButton");
        // The price is read while the window is open, so the test holds whatever the skipped
        // levels cost.
        var price = uint.Parse(game.TextOf("GemConsumeWindow/GemCountText"), null);
        game.Tap("ConsumeButton");
        game.Wait(3.Minutes());
        // Of 500 coins 400 are spent, the shovel is used up, and the gems fall by the shown price
        // once only.
        Assert.Equal((100u, 200 - price, 0u), (game.Coins, game.Gems, game.CountOf("Shovel")));
        // A bar near 0.3 after three minutes points to about ten in all, so the eight minutes
        // waited below go past the end.
        Assert.InRange(game.Find("ExpansionTimerWindow3DBackGroundBar").Get<Image>()!.FillAmount, 0.29f, 0.33f);
        game.LookAt(plot);
        game.Screenshot("expansion-bar");

        game.Tap(plot);
        game.Wait(0.3.Seconds());
        game.Screenshot("expansion-countdown");
        game.Wait(8.Minutes());
        Assert.Empty(game.Objects("Plot4"));
        Assert.False(game.Shows<ExpansionWindow3D>() || game.Shows<UnlockExpansionWindow>());
        game.AssertServerAgrees();
    }

    [Fact]
    public void AClearingKeepsItsBarOverARestartAndIsFinishedForGems()
    {
        using var game = Game.Start(player => player.Level(7).Coins(600).Gems(50).Item("Shovel", 2));
        game.Tap(game.Object("Plot5"));
        game.Wait(0.3.Seconds());
        game.Tap("UnlockAreaButton");
        Assert.True(game.Shows("TimePanel"));

        game.Restart();
        game.Wait(4.Seconds());
        // Exactly one bar must return: none would mean that the clearing was forgotten, two that
        // it was shown twice.
        Assert.Single(game.FindAll("ExpansionTimerWindow3DMainPanel"));
        game.Tap(game.Object("Plot5"));
        game.Wait(0.3.Seconds());
        game.Tap("SkipRemoveTimeButton");
        game.Tap("ConsumeButton");
        // Only seconds have passed in all, so the plot can be gone only because the gems finished
        // it.
        game.Wait(4.Seconds());
        Assert.Empty(game.Objects("Plot5"));
        Assert.False(game.Shows<UnlockExpansionWindow>());
        game.AssertServerAgrees();
    }

    [Fact]
    public void AFarPlotStaysShutAndALevelSkipWithoutGemsOffersThem()
    {
        using var game = Game.Start(player => player.Level(2).Gems(0));
        // At this level the tap must not even open the unlock window, unlike the nearer plot
        // below.
        game.Tap(game.Object("Plot4"));
        Assert.False(game.Shows<UnlockExpansionWindow>());

        game.Tap(game.Object("Plot3"));
        game.Wait(0.3.Seconds());
        game.Tap("SkipLevelButton");
        game.Tap("ConsumeButton");
        Assert.True(game.Shows<GetMoreCurrencyWindow>());
        // With no gems the skip must stop on the device: the player is offered more, and no
        // request goes out.
        Assert.Equal(0, game.Requests.Count("Skip_Required_Level"));
    }
}
