/*
 * Plays the visitor through the game's own windows and the farm's owner through a bare wire peer,
 * so that the owner can accept while the visitor still stands on the farm. The visitor taps
 * nothing between the acceptance and the checks, so the HUD has to change by itself.
 */
using Okaro.Engine.UI;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Social;

/// <summary>A friend request answered while the one who asked is still on the other's farm.</summary>
public sealed class AnswerOnTheirFarmTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheVisitsHudFollowsTheOwnersAcceptanceAtOnce(string language)
    {
        using var game = Game.Start(player => player.Level(9), language);
        using var owner = WirePeer.Connect(game.Port);
        // The answer's second element is JSON text, and the id in it is needed to arrange the
        // owner and to answer the request.
        var ownerId = (string)
            System.Text.Json.Nodes.JsonNode.Parse(
                (string)owner.Call("Authenticate_User", "owner's device", 0, 6, 524338u, 0, 0, 0u)[1]!
            )!["UUID"]!;
        // The name has to be set before the search below, which looks for it.
        game.Server.Arrange(ownerId, player => player.Name("Shirin").Level(9));

        game.Tap("Friends_Button");
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", "Shirin");
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        game.Tap("FriendSearchItem/MapOwnerItemPanel");
        game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen && game.Shows("MapOwnerPanel"));
        var level = game.Find("LevelPanel");
        // Taken while the add button still shows, to compare with the panel's place once it has
        // gone.
        var strangersLevel = level.AnchorMin.Y;
        game.Tap("AddOwnerButton");
        game.Wait(1.Seconds());
        // Sending the request only disables the button; it goes away with the acceptance.
        Assert.False(game.Find("AddOwnerButton").Get<Button>()!.Interactable);

        Assert.Equal(0d, owner.Call("Response_Friend_Request", ownerId, game.PlayerId, true)[0]);
        game.WaitUntil(() => !game.Shows("AddOwnerButton"), within: 10.Seconds());
        Assert.True(level.AnchorMin.Y < strangersLevel);
        Assert.True(WatchOtherMapWindow.Instance.isOpen);
        game.Screenshot("visit-friend-accepted");

        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        game.AssertServerAgrees();
    }
}
