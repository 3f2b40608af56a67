/*
 * Checks that a tap which closes a window is spent on that alone: it must not also act on what
 * lies behind, nor close a second window. The tests open something, tap beside it or on its close
 * button, wait a second and look at what is shown. The wait matters, because a window opened by
 * mistake needs time to appear before its absence means anything.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>The tap beside a window that closes it does nothing else.</summary>
public sealed class ClosingTapTests
{
    [Fact]
    public void TheTapThatClosesAWindowReachesNothingBehindIt()
    {
        using var game = Game.Start(player => player.Level(5));
        game.OpenShop("Farming");
        game.Tap(game.Object("Barn"));
        Assert.False(game.Shows<ShopWindow>());
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());

        // The same tap, with no shop in the way, must open the inventory. Without this, the check
        // above would also pass if the barn could not be tapped at all.
        game.Tap(game.Object("Barn"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<InventoryWindow>());
        game.Screenshot("barn-beside-field");
        game.Tap(game.Object("Field"));
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());
        Assert.False(game.Shows<WorldProductionPanel>());

        // Repeated for the field, to show that it does react once nothing covers it.
        game.Tap(game.Object("Field"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<WorldProductionPanel>());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheCloseButtonOfAWindowOverTheChatClosesThatWindowAlone(string language)
    {
        using var game = Game.Start(player => player.Level(10), language);
        game.Wait(3.Seconds());
        game.Tap("ClanChatWindow/SideButton");
        game.WaitUntil(() => ClanChatWindow.Instance.IsPanelInside, "the chat");
        // Loaded directly, because the chat is open and must stay so while the plot's window lies
        // over it.
        var plot = WindowsManager.Instance.Load2DWindow<UnlockExpansionWindow>();
        // The window is given its plot before it is shown.
        plot.OwnerVGO = game.Object("Plot4");
        plot.Show();
        game.Wait(1.Seconds());
        game.Screenshot($"plot-over-chat-{language}");

        game.Tap("UnlockExpansionWindow/CloseButton");
        game.Wait(1.Seconds());
        Assert.False(game.Shows<UnlockExpansionWindow>(), "The plot's close button left its window open.");
        Assert.True(ClanChatWindow.Instance.IsPanelInside, "The plot's close button closed the chat under it.");
    }

    [Theory]
    [InlineData("en", "Quests_Button", "QuestWindow", "NoteBookBG")]
    [InlineData("fa", "Quests_Button", "QuestWindow", "NoteBookBG")]
    [InlineData("en", "Events_Button", "EventsWindow", "MainPanel")]
    [InlineData("fa", "Events_Button", "EventsWindow", "MainPanel")]
    public void AClickBesideTheQuestBookOrTheEventsClosesItAndOneOnItDoesNot(
        string language,
        string button,
        string window,
        string panel
    )
    {
        using var game = Game.Start(player => player.Level(5), language);
        game.Wait(3.Seconds());
        game.Tap(button);
        game.Wait(1.Seconds());
        var page = Canvas.ScreenRectOf(game.Find($"{window}/{panel}"));

        // Four tenths of the height above the centre is still on the page, whose edge lies at five
        // tenths.
        game.Tap(page.Center + new Vector2(0, page.Height * 0.4f));
        game.Wait(1.Seconds());
        Assert.True(game.Shows(window), $"A click on the {window}'s page closed it.");

        // Y grows upwards, so half of the page's lower edge is a point beneath it: an edge at 100
        // gives a tap at 50. The page must therefore stand clear of the bottom of the screen.
        game.Tap(new Vector2(page.Center.X, page.Y / 2));
        game.Wait(1.Seconds());
        Assert.False(game.Shows(window), $"A click below the {window}'s page left it open.");
    }
}
