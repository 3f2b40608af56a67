using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Social;

/// <summary>The comment wall's two layouts: one at home, one on a visit.</summary>
public sealed class CommentTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AtHomeSendingIsOffAndOnAVisitItIsOn(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        game.Tap("Conversations_Button");
        game.Wait(1.Seconds());
        Assert.True(game.Shows("SenderPanel"));
        Assert.False(Send(game).Interactable);
        Assert.Equal(0.15f, game.Find("ViewCommentPanel").AnchorMin.X, 0.001f);
        game.Screenshot("comments");
        game.Tap("CommentWindow/CloseButton");

        var farmer = game.Server.Register("Mahsa");
        game.Server.Arrange(farmer, player => player.Name("Mahsa"));
        game.Requests.Answer("Search_User", 0, $$"""{"UL":[{"UUID":"{{farmer}}","UN":"Mahsa","L":7,"AI":1}]}""");
        game.Tap("Friends_Button");
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", "Mahsa");
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        game.Tap("FriendSearchItem/MapOwnerItemPanel");
        game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen);

        game.Tap("WatchOtherMapWindow/Conversations_Button");
        game.Wait(1.Seconds());
        Assert.False(game.Shows("SenderPanel"));
        Assert.True(Send(game).Interactable);
        Assert.Equal(language == "fa" ? 0.24f : 0.06f, game.Find("ViewCommentPanel").AnchorMin.X, 0.001f);
        game.Screenshot("comments-visit");
        game.Tap("SendCommentButton");
        Assert.Empty(Comments());
        Assert.Empty(Scene.FindComponent<CommentWindow>()!.Conversations);
        game.Tap("CommentWindow/CloseButton");
        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    private static Button Send(Game game) => game.Find("SendCommentButton").Get<Button>()!;

    private static IReadOnlyList<CommentItem> Comments() => Scene.FindComponent<CommentWindow>()!.Comments;
}
