/*
 * Plays applications to private clans from both sides: the game's player applies and is let in, or
 * leads the clan and receives applicants. The other players are peers that call the server
 * directly, and a first result of 0 is checked as success before the test goes on. The game's side
 * is driven through the clan window, where Search fills the rows that the assertions then read.
 * Players made with Second are disposed with the test, as the game is.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>Applying to a private clan and being let in, from either side, with a second player on the wire.</summary>
public sealed class ApplyingTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void APrivateClanIsAppliedToAndItsAnswerIsToldWholeAtFourToThree(string language)
    {
        using var game = Game.Start(player => player.Level(12), language);
        // The shape is set before the hall opens, so the window, its rows and the later toast are
        // all laid out at 4:3.
        Screen.TakeShapeOf(1024, 768);
        using var leader = Second(game, "Shirin");
        Assert.Equal(0d, leader.Peer.Call("Create_Clan", leader.Id, "Cropland", "We grow wheat", true, 1u, "")[0]);

        var window = OpenHall(game);
        Search(game, "Cropland");
        var row = Assert.Single(window.SearchRows, row => row.Shown?.Name == "Cropland");
        Assert.Equal(UIText.Of("clan.apply"), Of<TextView>(row.Node, "JoinText").Text);
        game.Tap(row.Node.FindDeep("JoinClanButton")!);
        game.Settle();
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);
        AssertApplied(row);
        // Searching again fetches the rows anew, which shows that the applied state comes back
        // with the results and was not just painted on the tapped row.
        Search(game, "Cropland");
        AssertApplied(Assert.Single(window.SearchRows, row => row.Shown?.Name == "Cropland"));
        game.Screenshot("clan-applied");
        row = Assert.Single(window.SearchRows, row => row.Shown?.Name == "Cropland");

        var code = row.Shown!.Code.Value;
        // The leader answers with the clan's code taken from the row and the id of the game's
        // player; the last argument lets the applicant in.
        Assert.Equal(0d, leader.Peer.Call("Response_Clan_Join_Request", leader.Id, code, game.PlayerId, true)[0]);
        var accepted = UIText.Of("clan.application_accepted");
        game.WaitUntil(() => Toast(accepted) is not null, within: 10.Seconds());
        var toast = Toast(accepted)!;
        // Four looks 0.3 seconds apart follow the toast for about a second, since it may move or
        // grow after it appears. Its left and right edges must stay on the screen at each look.
        for (var moment = 0; moment < 4; moment++)
        {
            var pill = Canvas.ScreenRectOf(toast.Node);
            Assert.True(pill.X >= 0 && pill.XMax <= Screen.Width, $"The toast at {pill} runs off the screen.");
            Assert.False(toast.itemCountText.Overflows);
            game.Wait(0.3.Seconds());
        }
        game.Screenshot("clan-accepted-toast");
        game.Settle();
        // Nothing was tapped since the application, so the open window has to leave the search for
        // the clan's own page by itself.
        Assert.Equal(ClanWindow.WindowState.Cropguild, window.Tab);
        Assert.Equal("Cropland", game.TextOf("CropguildNameText"));
    }

    /// <summary>A public and a private clan's rows say "join" and "apply" at one size, and so does the row applied to.</summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void EveryRowsButtonSaysItsWordAtTheSameSize(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(12), language);
        Screen.TakeShapeOf(width, height);
        using var leader = Second(game, "Shirin");
        using var other = Second(game, "Kaveh");
        Assert.Equal(0d, leader.Peer.Call("Create_Clan", leader.Id, "Cropland", "We grow wheat", true, 1u, "")[0]);
        Assert.Equal(0d, other.Peer.Call("Create_Clan", other.Id, "Cropfield", "We keep bees", false, 1u, "")[0]);

        var window = OpenHall(game);
        Search(game, "Crop");
        // Looked up at each use, because the rows may change after a tap, and exactly one row must
        // carry the name.
        ClanSearchItem Row(string name) => Assert.Single(window.SearchRows, row => row.Shown?.Name == name);
        AssertOneSize(game, $"clan-search-words-{width}x{height}", Row("Cropland"), Row("Cropfield"));
        game.Tap(Row("Cropland").Node.FindDeep("JoinClanButton")!);
        game.Settle();
        AssertApplied(Row("Cropland"));
        AssertOneSize(game, $"clan-search-applied-{width}x{height}", Row("Cropland"), Row("Cropfield"));
    }

    /// <summary>
    /// Checks that no label was shrunk to fit its button: the fitted font size must equal the
    /// nominal one, which makes the words of different rows equally large. It also fails on any
    /// part of a row that CutParts reports.
    /// </summary>
    private static void AssertOneSize(Game game, string picture, params ClanSearchItem[] rows)
    {
        game.Step(2);
        game.Screenshot(picture);
        foreach (var row in rows)
        {
            var label = Of<TextView>(row.Node, "JoinText");
            // The text stands on both sides so that a failure names the label; the sizes alone are
            // what is compared.
            Assert.Equal((label.Text, label.FontSize), (label.Text, label.FittedFontSize));
            var faults = Interface.CutParts.Of(row.Node).ToArray();
            Assert.True(faults.Length == 0, string.Join('\n', faults));
        }
    }

    /// <summary>The row says, greyed, that the clan was applied to, and takes no second application.</summary>
    private static void AssertApplied(ClanSearchItem row)
    {
        Assert.Equal(UIText.Of("clan.applied"), Of<TextView>(row.Node, "JoinText").Text);
        Assert.False(Of<Button>(row.Node, "JoinClanButton").Interactable);
        Assert.False(Of<TextView>(row.Node, "JoinText").Overflows);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheLeaderWhoLetsAnApplicantInReadsOfItInTheNews(string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        var window = Found(game, "Harvesters", isPrivate: true);
        using var applicant = Second(game, "Kaveh");
        // The application and its acceptance both happen here, so the news is already waiting when
        // the chat is looked at below.
        LetIn(game, window, applicant);

        var chat = ClanChatWindow.Instance;
        Assert.True(game.Shows("ClanNotificationIcon"));
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        Assert.Equal(ClanChatWindow.WindowState.Notifications, chat.Tab);
        var line = Assert.Single(chat.NoticeRows);
        Assert.Contains("Kaveh", Of<TextView>(line.Node, "NotificationText").Text);
        game.Screenshot("clan-leader-news");
    }

    /// <summary>A friend's application stands before those of strangers who applied earlier, as the friends' adverts do.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFriendsApplicationIsListedBeforeThoseOfStrangersWhoAppliedEarlier(string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        Found(game, "Harvesters", isPrivate: true).Close();
        game.Settle();
        using var kaveh = Second(game, "Kaveh");
        using var laleh = Second(game, "Laleh");
        using var bahar = Second(game, "Bahar");
        // Bahar asks for the friendship and the game's player accepts it, before anyone applies.
        Assert.Equal(0d, bahar.Peer.Call("Add_Friend", bahar.Id, game.PlayerId)[0]);
        Social.FriendRequests.AcceptFirst(game);
        var code = ClanManager.Instance.ClanInfo!.Code.Value;
        foreach (var applicant in new[] { kaveh, laleh, bahar })
        {
            // A minute between applications gives each its own time: Kaveh at 60 seconds, Laleh at
            // 120 and Bahar at 180. Bahar is last by time, so standing first among the applicants
            // can come just from being a friend.
            game.Clock.Advance(60);
            Assert.Equal(0d, applicant.Peer.Call("Join_Clan", applicant.Id, code)[0]);
        }

        var window = OpenHall(game);
        window.RefreshClanData();
        game.Settle();
        Assert.Equal(
            [game.PlayerId, bahar.Id, kaveh.Id, laleh.Id],
            window.MemberRows.Select(row => row.Shown!.Info.UUID.Value)
        );
        game.Screenshot("clan-friend-applies-first");
    }

    /// <summary>
    /// Finds an active toast by its exact text, or null when there is none, so that it can serve as
    /// the condition of a wait.
    /// </summary>
    private static CollectedNotificationText? Toast(string text) =>
        Scene
            .FindComponents<CollectedNotificationText>()
            .FirstOrDefault(toast => toast.Node.ActiveInHierarchy && toast.itemCountText.Text == text);

    private static void Search(Game game, string name)
    {
        // Emptied first so that nothing of an earlier search remains in the field when the new
        // name is typed.
        game.Find("SearchClanInputField").Get<InputField>()!.Text = "";
        game.Type("SearchClanInputField", name);
        game.Tap("StartSearchClanButton");
        game.Settle();
    }
}
