/*
 * Lets neighbours chat in the player's clan while the chat panel is closed, then opens it and
 * compares the badge with the lines shown. The chat connection is awaited before and after the
 * time away, since lines can be counted only once it is up.
 */
using Okaro.Logic.ClanSystem;
using Okaro.Testing;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>Neighbours who speak in the player's clan while the player is about.</summary>
public sealed class NeighbourChatTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void NeighboursLinesRaiseTheBadgeWhileThePanelIsOutAndShowOnTheClansTab(string language)
    {
        using var game = WithNeighbours(language, player => player.Level(12).Coins(5000));
        Found(game).Close();
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        game.Restart(away: 40.Minutes());
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        var chat = ClanChatWindow.Instance;

        game.WaitUntil(() => chat.MessageBadgeCount >= 2, within: 25.Minutes());
        // The count is kept before the panel opens, as reading the lines may clear the badge.
        var held = chat.MessageBadgeCount;
        Assert.Equal(held.ToString(null, null), game.TextOf("ChatNotificationText"));
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        game.Screenshot("chat-notices");
        game.Tap("MessagesMenuButton");
        game.Wait(1.Seconds());
        // More lines than were counted are allowed, because neighbours may speak while the panel
        // opens.
        Assert.True(chat.ClanRows.Count >= held);
        Assert.All(chat.ClanRows, row => Assert.True(row.IsOthers));
        game.Screenshot("chat-neighbours");

        game.Restart(kill: true);
        game.AssertServerAgrees();
    }
}
