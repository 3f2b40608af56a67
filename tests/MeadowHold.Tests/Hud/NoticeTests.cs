/*
 * Plays game sessions that check when the change log, the rating request, the admin message and
 * the help windows appear, and what they remember. Each test starts its own game, which is
 * disposed at the end. The change log comes by itself at a start, so its tests clear the stored
 * flag, save, restart and watch. The other windows are loaded by type through Open.
 */
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Hud;

/// <summary>The news of a version, and the small windows that only a script would open.</summary>
public sealed class NoticeTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheNewsComeAtEveryStartUntilTheyAreRead(string language)
    {
        using var game = Game.Start(player => player.Level(2), language);
        // Cleared and saved before the restart, because the next start has to find the news
        // unread.
        UserManager.Instance.Setting.SetAdditionalBoolean(ChangeLogWindow.SeenKey, false);
        UserManager.Instance.Setting.Save();
        game.Settle();
        game.Restart();
        game.WaitUntil(game.Shows<ChangeLogWindow>);
        game.Settle();
        game.Screenshot("change-log");
        game.Tap("Confirm_Button");

        // The news was confirmed just before, so five seconds without the window show that the
        // confirmation outlived the restart.
        game.Restart();
        game.Wait(5.Seconds());
        Assert.False(game.Shows<ChangeLogWindow>());
    }

    [Fact]
    public void ANewPlayerIsNotToldTheNewsOfTheVersionThatTheyBeganWith()
    {
        using var game = Game.Start();
        game.Wait(5.Seconds());
        UserManager.Instance.Setting.SetAdditionalBoolean(ChangeLogWindow.SeenKey, false);
        UserManager.Instance.Setting.Save();
        game.Settle();
        game.Restart();
        game.Wait(5.Seconds());
        Assert.False(game.Shows<ChangeLogWindow>());

        // Level 2 is where the test above starts its player; reaching it in a running game must
        // not bring the news either.
        game.Arrange(player => player.Level(2));
        game.Wait(5.Seconds());
        Assert.False(game.Shows<ChangeLogWindow>());
    }

    [Theory]
    [InlineData("en", "NeverButton")]
    [InlineData("fa", "RatingButton")]
    public void TheRatingIsAskedForUntilItIsGivenOrRefused(string language, string answer)
    {
        using var game = Game.Start(language: language);
        Open<RatingWindow>(game);
        game.Screenshot("rating");
        game.Tap("LaterButton");
        Open<RatingWindow>(game);
        Assert.False(MainMenuWindow.Instance.isOpen);
        game.Tap(answer);

        // Both final answers must outlast a restart: showing the window again then leaves it
        // closed and the main menu open.
        game.Restart();
        Open<RatingWindow>(game);
        Assert.False(game.Shows<RatingWindow>());
        Assert.True(MainMenuWindow.Instance.isOpen);
    }

    [Theory]
    [InlineData("en", "The server will rest for ten minutes tonight.")]
    [InlineData("fa", "امشب سرور ده دقیقه استراحت می‌کند.")]
    public void TheMessageHelpAndAboutWindowsOpenByName(string language, string message)
    {
        using var game = Game.Start(language: language);
        Open<AdminMessageWindow>(game, message);
        game.Screenshot("admin-message");
        game.Tap("Confirm_Button");
        // Shown without arguments, the window must still hold the message from the earlier call.
        Open<AdminMessageWindow>(game);
        Assert.Equal(message, game.TextOf("AdminMessage_Text"));
        game.Tap("Confirm_Button");

        Open<HelpWindow>(game);
        game.Screenshot("help");
        game.Tap("AboutUsButton");
        game.Screenshot("about");
        game.Tap("PrivacyPolicyButton");
        Assert.True(game.Shows("PrivacyPolicy"));
        // Closed with the privacy page open, the window must come back without it.
        game.Tap("AboutWindow/CloseButton");
        game.Tap("AboutUsButton");
        Assert.False(game.Shows("PrivacyPolicy"));
    }

    /// <summary>
    /// Waits a second for the window to appear but does not assert that it did, since the rating
    /// test also calls this to see a window stay closed.
    /// </summary>
    private static void Open<T>(Game game, params object?[] arguments)
        where T : WindowBase
    {
        WindowsManager.Instance.Load2DWindow<T>().Show(arguments);
        game.Wait(1.Seconds());
    }
}
