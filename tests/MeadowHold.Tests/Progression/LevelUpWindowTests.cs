/*
 * Plays the level-up window from the harvest that earns the level to the confirmed reward. Each
 * player starts just short of the next level, so one collection of apples raises it and the window
 * opens by itself. The tests then follow the unlock cards from the first one turned up to the
 * panel that gathers them, and the shop badge that remains.
 */
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Progression;

public sealed class LevelUpWindowTests
{
    private const string Confirm = "ConfirmNotificationButton";

    private static readonly TimeSpan UntilBadgesAreKept = 9.Seconds();

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ALevelUpShowsItsRewardAndTurnsUpACardForEachUnlock(string language)
    {
        // With 14 experience at level 1, the one harvest below is enough for level 2.
        using var game = Game.Start(player => player.Level(1, experience: 14), language);
        game.Wait(UntilBadgesAreKept);
        game.CollectApples();
        game.WaitUntil(game.Shows<NotificationLevelUpWindow>);

        game.Wait(1.Seconds());
        Assert.False(game.Find(Confirm).Get<UIButton>()!.Interactable);
        Assert.Equal(
            ("2", "+30", "+2"),
            (game.TextOf("UserLevelText"), game.TextOf("SoftCurrencyAmountText"), game.TextOf("HardCurrencyAmountText"))
        );
        // The cards are fetched once and held, because they move to another parent during the
        // reveal. Those not yet turned up are included, with an alpha of 0.
        var cards = Cards(game);
        Assert.Equal(1, cards.Count(card => card.Alpha > 0));
        game.Screenshot("level-up-reveal");

        game.WaitUntil(() => cards.All(card => card.Node.Parent!.Name == "NewLevelUnlocksPanel"), within: 30.Seconds());
        Assert.All(cards, card => Assert.Equal(1, card.Alpha));
        string[] names = [.. cards.Select(card => card.Node.Child<TextExtension>("ProductNameUnlocked").Text)];
        Assert.All(["name.Corn", "name.FeedMill", "name.Egg"], key => Assert.Single(names, UIText.Of(key)));
        Assert.Equal(UIText.Of("hud.quests"), names[^1]);
        game.Screenshot("level-up");

        game.Tap(Confirm);
        Assert.False(game.Shows<NotificationLevelUpWindow>());
        Assert.True(game.Shows("ShopAlarm"));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void LevelThreeSendsThePlayerToWhatIsNewInTheShopWhichWasThereAllAlong(string language)
    {
        using var game = Game.Start(player => player.Level(2, experience: 39), language);
        game.Wait(UntilBadgesAreKept);
        game.CollectApples();
        game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
        var cards = Cards(game);
        game.WaitUntil(() => cards.All(card => card.Node.Parent!.Name == "NewLevelUnlocksPanel"), within: 30.Seconds());
        string[] names = [.. cards.Select(card => card.Node.Child<TextExtension>("ProductNameUnlocked").Text)];
        Assert.Equal(UIText.Of("levelup.shop_new"), names[^1]);
        Assert.DoesNotContain(UIText.Of("hud.shop"), names);
        // Being in the panel does not yet mean fully visible, so the screenshot waits for the
        // alpha separately.
        game.WaitUntil(() => cards.All(card => card.Alpha == 1), within: 30.Seconds());
        game.Screenshot("level-up-three");
    }

    [Fact]
    public void TheNextLevelOpensItAgainWithItsCardsFaceDown()
    {
        using var game = StartAtLevelFour();
        string badge = game.TextOf("ShopWarningText");

        // Only the client hears of this level, so the window opens again without a harvest or a
        // new reward. One visible card shows that the earlier reveal was reset, and the unchanged
        // badge that nothing was counted twice.
        Okaro.Utilities.EventSystem.EventManager.BroadcastAll(Okaro.Logic.UserSystem.Events.LEVEL_UP, 4u);
        game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
        game.Wait(1.5.Seconds());

        Assert.Equal(1, Cards(game).Count(card => card.Alpha > 0));
        Assert.Equal(badge, game.TextOf("ShopWarningText"));
    }

    [Fact]
    public void TheShopBadgeClearedJustBeforeTheWindowClosesStaysCleared()
    {
        using var game = StartAtLevelFour();
        game.Wait(UntilBadgesAreKept);
        Assert.True(game.Shows("ShopAlarm"));

        // Closed in the frame of the tap, well before the next periodic save.
        game.Press("Shop_Button");
        game.LetGo();
        game.Step();
        game.Quit();
        game.Launch();
        game.ReachFarm();
        // Waits as long as before the first check, so a badge that came back late would still be
        // seen.
        game.Wait(UntilBadgesAreKept);
        Assert.False(game.Shows("ShopAlarm"));
    }

    /// <summary>A farm whose player has just reached level 4 and confirmed it.</summary>
    private static Game StartAtLevelFour()
    {
        var game = Game.Start(player => player.Level(3, experience: 89));
        // The caller's using takes over only once the game is returned, so a failure before that
        // has to dispose it here.
        try
        {
            game.Wait(UntilBadgesAreKept);
            game.CollectApples();
            game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
            game.Wait(2.5.Seconds());
            game.Tap(Confirm);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static LevelUpUnlockItem[] Cards(Game game) =>
        game.Find<NotificationLevelUpWindow>().Node.GetAllInChildren<LevelUpUnlockItem>();
}
