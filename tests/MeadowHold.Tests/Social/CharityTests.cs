/*
 * Drives the charity window by taps and drags, and checks the gem count, the windows shown and the
 * server's agreement. The three tests differ in what the player starts with: level and gems
 * enough, no gem, or a level too low.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Social;

/// <summary>The charity house, and the gem that is dragged onto its box.</summary>
public sealed class CharityTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AGemDroppedOnTheBoxIsGivenOnBothEndsAndThanked(string language)
    {
        using var game = Game.Start(player => player.Level(9).Gems(3), language);
        game.Tap(game.Object("CharityHouse"));
        game.Wait(1.Seconds());
        game.Screenshot("charity");

        // A drop beside the box costs nothing: the count stays at 3 until the gem lands on
        // CharityBoxPanel.
        game.Drag("GemImage", "Arrow");
        Assert.Equal(3u, game.Gems);
        game.Drag("GemImage", "CharityBoxPanel");
        game.Step(2);
        Assert.Equal(2u, game.Gems);
        Assert.True(game.Shows("ThanksText"));
        game.Screenshot("charity-thanks");
        // The thanks must be gone after this wait, and the box back at its plain scale, with
        // nothing left over from the drop.
        game.Wait(1.5.Seconds());
        Assert.False(game.Shows("ThanksText"));
        Assert.Equal(Vector3.One, game.Find("CharityBoxPanel").LocalScale);

        // After a kill the count is read in a fresh run, so the 2 shows that the gift was kept and
        // not only drawn.
        game.Restart(kill: true);
        Assert.Equal(2u, game.Gems);
        game.AssertServerAgrees();
    }

    [Fact]
    public void WithoutAGemTheDropOpensTheCurrencyWindow()
    {
        // Level 9 opens the house, so the missing gem is the one thing in the way.
        using var game = Game.Start(player => player.Level(9).Gems(0));
        game.Tap(game.Object("CharityHouse"));
        game.Drag("GemImage", "CharityBoxPanel");
        game.Wait(1.Seconds());
        Assert.True(game.Shows("GetMoreCurrencyWindow"));
        Assert.False(game.Shows("CharityWindow"));
        // The drop is turned away before a request goes out.
        Assert.Equal(0, game.Requests.Count("Add_Charity"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void BelowItsLevelTheHouseShowsTheLevelItNeeds()
    {
        // One level short of the 9 that the window then names.
        using var game = Game.Start(player => player.Level(8));
        game.Tap(game.Object("CharityHouse"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("NeedMoreLevelWindow"));
        Assert.Equal("9", game.TextOf("NeedMoreLevelWindow/LevelText"));
        Assert.False(game.Shows("CharityWindow"));
    }
}
