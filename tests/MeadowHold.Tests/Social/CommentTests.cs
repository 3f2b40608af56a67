using System.Globalization;
using ChatSystem;
using MeadowHold.Tests.Clans;
using MeadowHold.Tests.Interface;
using MeadowHold.Tests.Market;
using MeadowHold.Tests.Production;
using Okaro.Data.LogicRequestSystem;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Social;

/// <summary>
/// The comment wall: one layout at home, one on a visit, what a visitor writes reaching the owner, who takes off what,
/// and the news of the other's comments.
/// </summary>
public sealed class CommentTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AtHomeTheSendersAreListedAndOnAVisitOnlyAWrittenCommentCanBeSent(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        OpenWall(game);
        Assert.True(game.Shows("SenderPanel"));
        AssertNoFieldButAHint(game);
        Assert.Equal(0.15f, game.Find("ViewCommentPanel").AnchorMin.X, 0.001f);
        Assert.True(game.Shows("NoComments"));
        game.Screenshot("comments");
        Screenshots(game, "comments-home");
        game.Tap("CommentWindow/CloseButton");

        using var farmer = OnMahsasWall(game);
        Assert.False(game.Shows("SenderPanel"));
        Assert.Equal(language == "fa" ? 0.24f : 0.06f, game.Find("ViewCommentPanel").AnchorMin.X, 0.001f);
        Assert.False(Send(game).Interactable); // Nothing is written yet.
        game.Type("CommentInputField", "   ");
        Assert.False(Send(game).Interactable);

        // A refused comment is said so, and stays written to be sent again.
        game.Requests.Answer("Send_Comment", 1);
        game.Type("CommentInputField", "Too fast");
        game.Hit(Key.Enter);
        game.AssertToast("comments.refused");
        Assert.Equal("Too fast", game.Find("CommentInputField").Get<InputField>()!.Text.Trim());
        Assert.True(Send(game).Interactable);
        Assert.Empty(WallOf(farmer, farmer.Id));
        game.Screenshot("comments-visit");
        AssertThePlaneFliesTheWayOfTheLine(game, language);
        game.Tap("CommentWindow/CloseButton");
        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AVisitorsCommentsReachTheWallAndItsOwnerSeesThemAfterARestartAndDeletesOne(string language)
    {
        using var game = Game.Start(player => player.Level(6).Name("Bahar"), language);
        using var farmer = OnMahsasWall(game);

        game.Type("CommentInputField", "What a <b>barn</b>!");
        Assert.True(Send(game).Interactable);
        game.Tap("SendCommentButton");
        game.WaitUntil(() => Comments().Count == 1);
        Assert.Equal("", game.Find("CommentInputField").Get<InputField>()!.Text);
        Assert.False(Send(game).Interactable);
        game.Type("CommentInputField", "See you at the market");
        game.Hit(Key.Enter); // Enter sends as the button does.
        game.WaitUntil(() => Comments().Count == 2);
        Assert.Equal(["What a <b>barn</b>!", "See you at the market"], WallOf(farmer, farmer.Id));
        Assert.Equal("What a <b>barn</b>!", Shown(Comments()[^1], "CommentText")); // Markup is shown as written.
        Assert.Equal([Delete, Delete], Bins());
        game.Screenshot("comments-written");
        game.Tap("CommentWindow/CloseButton");
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);

        farmer.Do("Send_Comment", game.PlayerId, "Thank you, Bahar!");
        farmer.Do("Send_Comment", game.PlayerId, "باز هم سر بزن!");
        using var kian = MarketPeer.Join(game, "Kian", player => player.Level(9));
        kian.Do("Send_Comment", game.PlayerId, "Hello from over the hill");
        game.Restart(kill: true);
        OpenWall(game);
        game.WaitUntil(() => Comments().Count == 1); // The one who wrote last comes first.
        Assert.Equal([kian.Id, farmer.Id], Window().Conversations.Select(row => row.Shown.Value));
        Pick(game, farmer.Id);
        game.WaitUntil(() => Comments().Count == 4);
        Assert.Equal("Mahsa", Shown(Window().Conversations[1], "SenderText"));
        var answer = Comments()[1]; // The newest comes first.
        Assert.Equal("Thank you, Bahar!", answer.Comment!.Text);
        // Written as the chat writes a line's time: the day year first, in the reader's digits.
        var time = answer.Node.FindDeep("TimeText")!.Get<TextView>()!;
        Assert.True(time.LocalNumerals);
        Assert.Matches(@"^ \d{4}/\d{1,2}/\d{1,2} - \d{1,2}:\d{1,2} $", time.Text);
        game.Screenshot("comments-wall");
        game.Tap(answer.Node.FindDeep("DeleteButton")!);
        game.WaitUntil(() => Comments().Count == 3);
        AssertNoFieldButAHint(game); // One answers a visitor on the visitor's own farm.

        game.Restart(kill: true);
        OpenWall(game);
        Pick(game, farmer.Id);
        game.WaitUntil(() => Comments().Count == 3);
        Assert.Equal(["باز هم سر بزن!"], WallOf(farmer, game.PlayerId));
        Assert.Equal(["What a <b>barn</b>!", "See you at the market"], WallOf(farmer, farmer.Id));
        // The owner takes off what they wrote and what was left on their own wall, with one word for both.
        Assert.Equal([Delete, Delete, Delete], Bins());
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The field keeps the keyboard after Enter, as the chat's does: what is typed at once after it, even in its frame,
    /// is the next comment. Sent while the one before is on its way, it waits behind it, as the note over the button
    /// says, and goes after it. The server takes five in a while: the sixth comes back to the field, and goes later.
    /// </summary>
    [Theory]
    [MemberData(nameof(WholeWindowTests.EndsOfTheRange), MemberType = typeof(WholeWindowTests))]
    public void CommentsSentWhileOneIsOnItsWayGoAfterItInTheirOrderEachOnce(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        Screen.TakeShapeOf(width, height);
        using var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        Visit(game, farmer.Id, "Mahsa");
        OpenWall(game, "WatchOtherMapWindow/");

        game.Requests.Hold("Send_Comment");
        game.Type("CommentInputField", "Lovely hens");
        Input.Post(InputEvent.KeyHit(Key.Enter));
        game.Feed(InputEvent.Typed("And such cows"), 2);
        game.Hit(Key.Enter); // The one before is not answered yet.
        Assert.Equal(("", true), (Field(game).Text, Field(game).IsFocused));
        string[] more = ["Fine ducks", "A tidy barn", "Nice pond", "See you soon"];
        foreach (var line in more)
        {
            game.Type("CommentInputField", line);
            game.Hit(Key.Enter);
        }
        Assert.Equal(UIText.Of("comments.waiting").Replace("%%", UIText.Number(5)), game.TextOf("WaitingNote"));
        game.Screenshot($"comments-waiting-{width}x{height}");
        Assert.Single(game.Requests.Arguments("Send_Comment"));

        game.Requests.Release("Send_Comment");
        game.WaitUntil(() => Comments().Count == 5);
        game.AssertToast("comments.refused");
        Assert.Equal(("See you soon", true), (Field(game).Text, Send(game).Interactable));
        Assert.False(game.Shows("WaitingNote"));
        Assert.Equal(["Lovely hens", "And such cows", .. more[..^1]], WallOf(farmer, farmer.Id));

        game.Wait(11.Seconds());
        game.Hit(Key.Enter);
        game.WaitUntil(() => Comments().Count == 6);
        Assert.Equal(["Lovely hens", "And such cows", .. more], WallOf(farmer, farmer.Id));
        Assert.Equal(("", true), (Field(game).Text, Field(game).IsFocused));
    }

    /// <summary>One whose answer is late lets the next go, and each reaches the wall once when the server gets to them.</summary>
    [Fact]
    public void ACommentWhoseAnswerIsLateLetsTheNextGoAndEachIsLeftOnce()
    {
        using var game = Game.Start(player => player.Level(6));
        using var farmer = OnMahsasWall(game);
        game.Requests.Hold("Send_Comment");
        game.Type("CommentInputField", "Lovely hens");
        game.Hit(Key.Enter);
        game.Type("CommentInputField", "And such cows");
        game.Hit(Key.Enter);
        Assert.True(game.Shows("WaitingNote"));

        game.WaitUntil(() => game.Requests.Arguments("Send_Comment").Count == 2, within: 3.Minutes());
        Assert.False(game.Shows("WaitingNote"));
        game.Requests.Release("Send_Comment");
        game.WaitUntil(() => WallOf(farmer, farmer.Id).Length == 2);
        game.Wait(5.Seconds());
        Assert.Equal(["Lovely hens", "And such cows"], WallOf(farmer, farmer.Id));
        Assert.Equal("", Field(game).Text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void OnAFriendsFarmTheBinStandsOnOnesOwnWordsAndEachWallFollowsTheOtherAtOnce(string language)
    {
        using var game = Game.Start(player => player.Level(6).Name("Bahar"), language);
        using var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        farmer.Do("Send_Comment", game.PlayerId, "Come and see my hens");
        Visit(game, farmer.Id, "Mahsa");
        OpenWall(game, "WatchOtherMapWindow/");
        game.WaitUntil(() => Comments().Count == 1);
        // The friend's words are kept on the visitor's wall, but here they are the friend's, and stay.
        Assert.Equal([None], Bins());
        game.Type("CommentInputField", "مرغ‌هایت چه قشنگ‌اند!");
        game.Hit(Key.Enter);
        game.WaitUntil(() => Comments().Count == 2);
        Assert.Equal([Delete, None], Bins());

        // What the owner writes, and takes off again, shows on the open wall at once.
        farmer.Do("Send_Comment", game.PlayerId, "Thank you! See you at the market on Friday, I will bring eggs.");
        game.WaitUntil(() => Comments().Count == 3);
        // Each comment keeps to the side of its own language, whatever the reader's.
        Assert.Equal([Side.Left, Side.Right], Comments().Take(2).Select(SideOf));
        farmer.Do("Delete_Comment", IdOf(farmer, "Come and see my hens"));
        game.WaitUntil(() => Comments().Count == 2);
        Assert.Equal([None, Delete], Bins());
        Screenshots(game, "comments-visit-bins");
        game.Tap(Comments()[1].Node.FindDeep("DeleteButton")!);
        game.WaitUntil(() => Comments().Count == 1);
        Assert.Empty(WallOf(farmer, farmer.Id));
        Assert.Equal(["Thank you! See you at the market on Friday, I will bring eggs."], WallOf(farmer, game.PlayerId));

        // The answer came to the player's own wall while they were away from it, and waits there, through a restart.
        game.Tap("CommentWindow/CloseButton");
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        Assert.True(game.Shows("CommentAlarm"));
        game.Screenshot("comments-badge");
        game.Restart(kill: true);
        Assert.True(game.Shows("CommentAlarm"));
        OpenWall(game);
        game.WaitUntil(() => Comments().Count == 1);
        Assert.False(game.Shows("CommentAlarm"));
        Assert.Equal([Delete], Bins());

        // A comment that comes while the own wall is open is read there; one that comes after lights the badge.
        using var kian = MarketPeer.Join(game, "Kian", player => player.Level(9));
        kian.Do("Send_Comment", game.PlayerId, "Hello from over the hill");
        game.WaitUntil(() => Window().Conversations.Count == 2);
        Screenshots(game, "comments-own-bins");
        game.Tap("CommentWindow/CloseButton");
        Assert.False(game.Shows("CommentAlarm"));
        kian.Do("Send_Comment", game.PlayerId, "Are you there?");
        game.WaitUntil(() => game.Shows("CommentAlarm"));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// While the line is down on a visit the cover stands over everything, but the farmer's plate stays under the wall,
    /// and the wall keeps what it showed; once the line is back a comment goes again.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AWallOpenOnAVisitKeepsItsCommentsAndStandsOverThePlateWhileTheLineIsDown(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        using var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        farmer.Do("Send_Comment", game.PlayerId, "Come and see my hens");
        Visit(game, farmer.Id, "Mahsa");
        OpenWall(game, "WatchOtherMapWindow/");
        game.WaitUntil(() => Comments().Count == 1);

        game.StopServer();
        game.WaitUntil(() => game.Shows("WatchOtherMapWindow/DisconectFullScreenPanel"), "the cover");
        game.Wait(3.Seconds());
        Screenshots(game, "comments-visit-line-down");
        Assert.Equal("Come and see my hens", Assert.Single(Comments()).Comment!.Text);
        var plate = game.Find("WatchOtherMapWindow/MapOwnerPanel");
        var seen = LayerTests.SeenOver(game.Find("CommentWindow/Ribbon"));
        Assert.DoesNotContain(seen, node => node.IsWithin(plate));
        Assert.Contains(seen, node => node.IsWithin(game.Find("WatchOtherMapWindow/DisconectFullScreenPanel")));

        game.StartServer();
        game.WaitUntil(() => !game.Shows("WatchOtherMapWindow/DisconectFullScreenPanel"), "the cover to go");
        Assert.Single(Comments());
        Assert.DoesNotContain(LayerTests.SeenOver(game.Find("CommentWindow/Ribbon")), node => node.IsWithin(plate));
        game.Type("CommentInputField", "Back again");
        game.Hit(Key.Enter);
        game.WaitUntil(() => Comments().Count == 2);
        game.Screenshot("comments-visit-line-back");
    }

    /// <summary>A wall opened as the line dropped, whose comments never came, reads them once the line is back.</summary>
    [Fact]
    public void AWallWhoseCommentsALostLineKeptAwayReadsThemWhenTheLineIsBack()
    {
        using var game = Game.Start(player => player.Level(6));
        using var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        farmer.Do("Send_Comment", game.PlayerId, "Come and see my hens");
        game.Requests.Ignore("Get_Comments");
        Visit(game, farmer.Id, "Mahsa");
        OpenWall(game, "WatchOtherMapWindow/");
        game.Wait(TimeSpan.FromSeconds(ResultCollectorManager.REQUEST_TIMEOUT + 1));
        Assert.Empty(Comments());
        game.Requests.Restore("Get_Comments");

        game.StopServer();
        game.WaitUntil(() => game.Shows("WatchOtherMapWindow/DisconectFullScreenPanel"), "the cover");
        game.StartServer();
        game.WaitUntil(() => Comments().Count == 1, "the wall's comments");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ACommentRefusedAfterALateAnswerComesBackToTheFieldAndALongOneShowsItsCount(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        using var farmer = OnMahsasWall(game);

        // A filler that shows nothing passes the field, but not the server; its answer comes after the field has
        // been cleared for the next comment.
        game.Requests.Hold("Send_Comment");
        game.Type("CommentInputField", "\u3164");
        game.Hit(Key.Enter);
        game.Wait(TimeSpan.FromSeconds(ResultCollectorManager.REQUEST_TIMEOUT + 1));
        Assert.Equal("", Field(game).Text);
        game.Requests.Release("Send_Comment");
        game.WaitUntil(() => Field(game).Text == "\u3164", "the refused comment back in the field");
        game.AssertToast("comments.refused");
        game.Tap("CommentInputField");
        game.Hit(Key.SelectAll);
        game.Hit(Key.Backspace);
        Assert.Equal("", Field(game).Text);

        var sentence =
            language == "fa" ? "چه مرغ‌های زیادی و چه تخم‌مرغ‌های زیادی! " : "So many hens and so many eggs! ";
        var words = string.Concat(Enumerable.Repeat(sentence, 10));
        game.Type("CommentInputField", words[..240]);
        Assert.False(game.Shows("CommentLengthText"));
        game.Type("CommentInputField", words[240..262]);
        game.WaitUntil(() => game.TextOf("CommentLengthText") == UIText.Count(262, 300));
        game.Type("CommentInputField", words[262..]);
        var written = Field(game).Text;
        Assert.Equal(ChatLimits.MaxLineLength, written.Length);
        game.WaitUntil(() => game.TextOf("CommentLengthText") == UIText.Count(300, 300));
        Screenshots(game, "comments-count");
        game.Hit(Key.Enter);
        game.WaitUntil(() => WallOf(farmer, farmer.Id).Length == 1);
        Assert.Equal(written, WallOf(farmer, farmer.Id)[0]);
        Assert.False(game.Shows("CommentLengthText"));
    }

    /// <summary>
    /// A wall full of its farmer's friends has no room for a stranger's comment: the window says so, the comment stays
    /// in the field, and nothing is kept or told.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AStrangersCommentOnAWallFullOfFriendsIsRefusedAndTheWindowSaysWhy(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        using var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        var friends = Enumerable
            .Range(0, WallSize / SendersShare)
            .Select(number => MarketPeer.Join(game, $"Friend {number}", player => player.Level(7)))
            .ToList();
        foreach (var friend in friends)
        {
            friend.Do("Add_Friend", farmer.Id);
            farmer.Do("Response_Friend_Request", friend.Id, true);
            for (var sent = 0; sent < SendersShare; sent++)
            {
                game.Clock.Advance(ChatRefill);
                friend.Do("Send_Comment", farmer.Id, $"Hello {sent}");
            }
        }
        farmer.Get("Get_Operation");

        Visit(game, farmer.Id, "Mahsa");
        OpenWall(game, "WatchOtherMapWindow/");
        game.Type("CommentInputField", "May I say hello?");
        game.Hit(Key.Enter);
        game.AssertToast("comments.wall_full");
        Screenshots(game, "comments-wall-full");
        Assert.Equal("May I say hello?", Field(game).Text.Trim());
        Assert.Empty(Comments());
        Assert.DoesNotContain("May I say hello?", WallOf(farmer, farmer.Id));
        Assert.Empty(farmer.Get("Get_Operation")["data"]!.AsArray());
        friends.ForEach(friend => friend.Dispose());
    }

    /// <summary>
    /// News of a stranger's comment that the inbox let go of unread, while applications to the player's clan poured
    /// in, still lights the badge: the game reads again what the news that went told of.
    /// </summary>
    [Fact]
    public void ACommentWhoseNewsWentUnreadStillLightsTheBadge()
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), "fa");
        ClanScenes.Found(game, "Harvesters", isPrivate: true);
        var code = ClanManager.Instance.ClanInfo!.Code.Value;
        game.Tap("ClanWindow/CloseButton");
        game.Settle();
        Assert.False(game.Shows("CommentAlarm"));

        game.Requests.Hold("Get_Operation");
        using var kian = MarketPeer.Join(game, "Kian", player => player.Level(9));
        kian.Do("Send_Comment", game.PlayerId, "Hello from over the hill");
        var strangers = Enumerable
            .Range(0, 21)
            .Select(number => MarketPeer.Join(game, $"Applicant {number}", player => player.Level(5)))
            .ToList();
        for (var round = 0; round < 5; round++)
        {
            foreach (var stranger in strangers)
            {
                stranger.Do("Join_Clan", code);
                stranger.Do("Leave_Clan", code);
            }
        }
        game.Requests.Release("Get_Operation");
        game.WaitUntil(() => game.Shows("CommentAlarm"), "the badge of the comment whose news went");
        game.Screenshot("comments-badge-after-missed-news");
        strangers.ForEach(stranger => stranger.Dispose());
    }

    /// <summary>The plane points the way of sending, behind the word, and the word keeps clear of the edges.</summary>
    private static void AssertThePlaneFliesTheWayOfTheLine(Game game, string language)
    {
        var (button, icon) = (Canvas.ScreenRectOf(Send(game).Node), game.Find("SendCommentButton/Icon"));
        var word = game.Find("SendCommentButton/Text").Get<TextView>()!;
        var box = Canvas.ScreenRectOf(word.Node);
        var scale = box.Width / word.Node.Rect.Width;
        var (wordLeft, wordRight) = (
            box.X + (word.TextBounds.X - word.Node.Rect.X) * scale,
            box.X + (word.TextBounds.XMax - word.Node.Rect.X) * scale
        );
        var forwards = language == "fa" ? -1 : 1;
        Assert.Equal(forwards, MathF.Sign(icon.WorldScale.X));
        Assert.Equal(forwards, MathF.Sign(wordLeft - Canvas.ScreenRectOf(icon).Center.X));
        var margin = button.Height / 6;
        Assert.True(
            wordLeft - button.X > margin && button.XMax - wordRight > margin,
            $"{button}: {wordLeft}..{wordRight}"
        );
    }

    private enum Side
    {
        Left,
        Right,
    }

    /// <summary>The half of its bubble in which a comment's last letter stands, where a short last line keeps to the
    /// side that its language starts from.</summary>
    private static Side SideOf(CommentItem row)
    {
        var text = row.Node.FindDeep("CommentText")!.Get<TextView>()!;
        var (last, rect) = (text.CaretRect(text.Text.Length), text.Node.Rect);
        return last.Center.X < rect.Center.X ? Side.Left : Side.Right;
    }

    private static string None => "";
    private static string Delete => UIText.Of("comments.delete");

    /// <summary>What each row's bin says, newest first; empty where it has none.</summary>
    private static string[] Bins() =>
        [
            .. Comments()
                .Select(row =>
                    row.Node.FindDeep("DeleteButton") is { ActiveSelf: true } bin
                        ? bin.FindDeep("Text")!.Get<TextExtension>()!.RequestedText
                        : None
                ),
        ];

    private static int IdOf(MarketPeer owner, string text) =>
        (int)
            owner.Get("Get_Comments", owner.Id)["CL"]!.AsArray().Single(comment => (string)comment!["M"]! == text)![
                "ID"
            ]!;

    /// <summary>The wall at the narrowest and the widest shape that the game takes.</summary>
    private static void Screenshots(Game game, string name)
    {
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            Screen.TakeShapeOf(width, height);
            game.Settle();
            game.Screenshot($"{name}-{width}x{height}");
        }
        Screen.TakeShapeOf(1920, 1080);
        game.Settle();
    }

    /// <summary>A wall keeps 200 comments, 50 of one sender, who may write one every two seconds.</summary>
    private const int WallSize = 200;

    private const int SendersShare = 50;
    private const double ChatRefill = 2;

    /// <summary>At home the wall offers no field to write in, and says where one answers instead.</summary>
    private static void AssertNoFieldButAHint(Game game)
    {
        Assert.False(game.Shows("CommentInputField"));
        Assert.False(game.Shows("SendCommentButton"));
        Assert.True(game.Shows("AnswerHint"));
    }

    private static InputField Field(Game game) => game.Find("CommentInputField").Get<InputField>()!;

    private static void OpenWall(Game game, string hud = "")
    {
        game.Tap(hud + "Conversations_Button");
        game.Wait(1.Seconds());
    }

    private static void Pick(Game game, string sender) =>
        game.Tap(Window().Conversations.Single(row => row.Shown.Value == sender).Node);

    /// <summary>Visits a farmer of level 7, Mahsa, and opens her wall.</summary>
    private static MarketPeer OnMahsasWall(Game game)
    {
        var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        Visit(game, farmer.Id, "Mahsa");
        OpenWall(game, "WatchOtherMapWindow/");
        return farmer;
    }

    internal static void Visit(Game game, string farmer, string name)
    {
        game.Requests.Answer("Search_User", 0, $$"""{"UL":[{"UUID":"{{farmer}}","UN":"{{name}}","L":7,"AI":1}]}""");
        game.Tap("Friends_Button");
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", name);
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        game.Tap("FriendSearchItem/MapOwnerItemPanel");
        game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen);
    }

    /// <summary>The texts on the wall of <paramref name="owner"/> that were left there, as the server keeps them.</summary>
    private static string[] WallOf(MarketPeer reader, string owner) =>
        [
            .. reader.Get("Get_Comments", owner)["CL"]!
                .AsArray()
                .Where(comment => (string)comment!["W"]! == owner)
                .Select(comment => (string)comment!["M"]!),
        ];

    /// <summary>A row's text as the player reads it, without the marks that keep it from being read as markup.</summary>
    private static string Shown(Component row, string text) =>
        string.Concat(
            row.Node.FindDeep(text)!
                .Get<TextView>()!
                .Text.Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.Format)
        );

    private static Button Send(Game game) => game.Find("SendCommentButton").Get<Button>()!;

    private static CommentWindow Window() => Scene.FindComponent<CommentWindow>()!;

    private static IReadOnlyList<CommentItem> Comments() => Window().Comments;
}
