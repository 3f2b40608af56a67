/*
 * Plays the harbour scenes from the locked boat to the sign over the dock, mostly by tapping as a
 * player would. Harbour supplies the shared steps: Stock fills the barn for chosen crates, TapBoat
 * opens the window, and RestartAndAgree kills the client and compares its ship with the saved one.
 * The tests depend on game time, since a full ship closes its window after a few seconds and a
 * ship sent away is replaced after hours. Waits therefore fall on either side of those moments.
 */
using Okaro.Engine;
using Okaro.Logic.AudioSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Ships.Harbour;

namespace MeadowHold.Tests.Ships;

public sealed class ShipTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void BelowLevelEightTheBoatNamesTheLevelItWaitsFor(string language)
    {
        // Level 7 is the last one below the 8 that the window must name.
        using var game = Game.Start(player => player.Level(7), language);
        Assert.True(IsAtBerth(game));
        TapBoat(game);
        Assert.True(game.Shows<NeedMoreLevelWindow>());
        Assert.Equal(
            "8",
            game.Find<NeedMoreLevelWindow>().Node.FindDeep("LevelText")!.Get<TextExtension>()!.RequestedText
        );
        Assert.False(game.Shows<TimeOrderWindow>());
        game.Screenshot("ship-level");
        RestartAndAgree(game);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EachCratePaysAndTheLastCelebratesClosesTheWindowAndSailsTheShipOut(string language)
    {
        using var game = Game.Start(player => player.Level(8).Gems(200), language);
        Assert.True(IsAtBerth(game));
        // Crate 1 is left short on purpose: its count must show red between two green ones, and it
        // is later filled for gems instead of goods.
        Stock(game, 0, 2);
        TapBoat(game);
        Assert.Equal(3, game.Find<TimeOrderWindow>().Node.GetAllInChildren<TimeOrderItem>().Length);
        Assert.Equal(
            [true, false, true],
            new[] { 0, 1, 2 }.Select(index => CountColour(game, index) is { G: > 0.5f, R: < 0.5f })
        );
        Assert.True(CountColour(game, 1) is { R: > 0.8f, G: < 0.3f });
        game.Screenshot("ship-orders");

        var (coins, experience) = (game.Coins, game.Experience);
        game.Tap(Cell(game, 0).FindDeep("SellButton")!);
        game.Settle();
        Assert.Equal(coins + Crates[0].Reward.SoftCurrency.Amount, game.Coins);
        // A crate's experience may raise the level, and the count alone might then not show the
        // gain, so a level above 8 passes too.
        Assert.True(game.Experience > experience || game.Level > 8);
        Assert.True(game.Shows("ItemIsSoldPanel"));

        game.Tap(Cell(game, 1).FindDeep("SkipButton")!);
        Assert.True(game.Shows<GemConsumeWindow>());
        game.Screenshot("ship-skip");
        var gems = game.Gems;
        game.Tap("ConsumeButton");
        game.Settle();
        Assert.Equal(gems - Crates[1].SkipCost.HardCurrency.Amount, game.Gems);

        var reward = Crates.Length > 0 ? Manager.ShipData!.Reward : null;
        game.Tap(Cell(game, 2).FindDeep("SellButton")!);
        // Three frames are enough for the sound to start; a longer wait could miss the clip.
        game.Step(3);
        Assert.True(IsSounding(TimeOrderWindow.OnTimeOrderFinished));
        game.Screenshot("ship-full");
        // Brackets the window's own closing: still open after 3 seconds, gone 1.5 seconds later.
        game.Wait(3.Seconds());
        Assert.True(game.Shows<TimeOrderWindow>());
        game.Wait(1.5.Seconds());
        Assert.False(game.Shows<TimeOrderWindow>());
        Assert.NotNull(reward);
        // The ship may be under way or already out at this moment; five seconds later it must have
        // left the berth.
        Assert.True(IsSailing(game) || !IsAtBerth(game));
        game.Wait(5.Seconds());
        Assert.False(IsAtBerth(game));
        RestartAndAgree(game);
        Assert.False(IsAtBerth(game));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ASentAwayShipCountsDownAndComesBackForGemsOrWhenItsTimeHasPassed(string language)
    {
        using var game = Game.Start(player => player.Level(8).Gems(200), language);
        TapBoat(game);
        var first = Manager.ShipData!.ID.GetValue();
        game.Tap("CancelOrderButton");
        game.Settle();
        Assert.False(game.Shows<TimeOrderWindow>());

        // Taps the map's ship object and not the boat, which has been sent away from where TapBoat
        // would look.
        game.Tap(game.Object("Ship"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("WaitForNextOrderPanel"));
        var before = game.TextOf("OrderTimeTextSkip");
        game.Wait(3.Seconds());
        Assert.NotEqual(before, game.TextOf("OrderTimeTextSkip"));
        game.Screenshot("ship-waiting");

        var gems = game.Gems;
        game.Tap("SkipWaitingTimeButton");
        game.Tap("ConsumeButton");
        game.Settle();
        Assert.True(game.Gems < gems);
        Assert.False(game.Shows<TimeOrderWindow>());
        // A higher ID is what tells the next ship from the one sent away.
        game.WaitUntil(() => Manager.ShipData is { } next && next.ID.GetValue() > first);
        game.Step(2);
        Assert.True(IsSounding("SFX/ShipArrival"));
        game.WaitUntil(() => IsAtBerth(game) && !IsSailing(game), within: 60.Seconds());

        TapBoat(game);
        game.Tap("CancelOrderButton");
        game.Settle();
        var sent = Manager.ShipData!.ID.GetValue();
        // Four hours and half a minute outlast the wait for the next ship, this time without
        // paying gems.
        game.Wait(4.Hours() + 30.Seconds());
        game.Settle();
        Assert.True(Manager.ShipData!.ID.GetValue() > sent);
        game.WaitUntil(() => IsAtBerth(game) && !IsSailing(game), within: 60.Seconds());
        RestartAndAgree(game);
    }

    [Fact]
    public void AWindowClosedBeforeItsCloseAfterTheLastCrateStaysOpenWhenShownAgain()
    {
        using var game = Game.Start(player => player.Level(8));
        Stock(game, 0, 1, 2);
        TapBoat(game);
        foreach (var crate in new[] { 0, 1, 2 })
            game.Tap(Cell(game, crate).FindDeep("SellButton")!);
        // The window is closed by hand a few frames after the last crate, well before it would
        // close by itself. The five seconds after it is shown again run past that moment, so a
        // close left over from the first showing would be caught.
        game.Step(3);
        game.Tap("CloseButton");
        game.Wait(1.Seconds());

        game.Tap(game.Object("Ship"));
        game.Wait(5.Seconds());
        Assert.True(game.Shows("WaitForNextOrderPanel"));
        RestartAndAgree(game);
    }

    [Fact]
    public void AWindowOpenedOverAShipThatIsDueWaitsForTheNextOne()
    {
        using var game = Game.Start(player => player.Level(8));
        TapBoat(game);
        game.Tap("CancelOrderButton");
        game.Settle();

        // Holding the answer back keeps the device without a new ship although the wait is over,
        // which is the state the window is opened in.
        game.Requests.Hold("Get_Ship_Data");
        game.Wait(4.Hours() + 10.Seconds());
        game.Tap(game.Object("Ship"));
        game.Wait(2.Seconds());
        Assert.True(game.Shows<TimeOrderWindow>());

        game.Requests.Release("Get_Ship_Data");
        game.Settle();
        Assert.True(game.Shows<TimeOrderWindow>());
        // The same window must fill with the next ship's three crates once the answer is let
        // through.
        Assert.Equal(3, game.Find<TimeOrderWindow>().Node.GetAllInChildren<TimeOrderItem>().Length);
        RestartAndAgree(game);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void FromLevelTenTheSignStandsOverAShipWithOpenCratesAndTheHudLooksAtTheDock(string language)
    {
        using var game = Game.Start(player => player.Level(10).Gems(200), language);
        game.Wait(6.Seconds());
        Assert.True(Sign(game).ActiveSelf);
        Assert.True(Boat(game).GetInChildren<Animator>(includeInactive: true)!.GetBool("Idle"));

        // Looking at the farmhouse turns the view from the harbour, which is when the HUD's ship
        // icon is expected.
        game.LookAt(game.Object("Farmhouse"));
        Assert.True(game.Shows("ShipIconPanel"));
        game.Screenshot("ship-hud");
        game.Tap("ShipIconPanel");
        game.Step(2);
        Assert.True(IsSounding(ShipSignWindow.OnDockButtonClickAudioPath));
        game.Wait(3.Seconds());
        // The berth may lie up to 300 pixels from (800, 450): at (1000, 600) it is 250 away and
        // passes.
        Assert.True((Game.ToScreen(Berth) - new Vector2(800, 450)).Length < 300);
        game.Screenshot("ship-sign");

        Stock(game, 0, 1, 2);
        TapBoat(game);
        foreach (var crate in new[] { 0, 1, 2 })
            game.Tap(Cell(game, crate).FindDeep("SellButton")!);
        game.Wait(5.Seconds());
        game.Settle();
        Assert.False(Sign(game).ActiveSelf);
        RestartAndAgree(game);
        // The sign was given six seconds to appear at the start, so it gets as long here before
        // its absence counts.
        game.Wait(6.Seconds());
        Assert.False(Sign(game).ActiveSelf);
    }
}
