using System.Text.Json.Nodes;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.UserSystem;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>The chat's side panel over the HUD.</summary>
public sealed class ChatTests
{
    private const string Markup = "<color=red>x</color>";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void LinesThatCameWhileThePanelWasOutShowOnTheLeftAndTheReplyOnTheRight(string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        var window = Found(game);
        window.Close();
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        var chat = ClanChatWindow.Instance;

        var neighbour = new UserInfo { Username = "Laleh", UUID = new("neighbour") };
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        Say(game, new ChatMessage(neighbour, 900, now, "Welcome to the clan!"));
        Say(game, new ChatMessage(neighbour, 901, now, Markup));
        Say(game, new ChatMessage(neighbour, 902, now, "خوش آمدی!"));
        Assert.Equal((3, 3), (chat.MessageBadgeCount, chat.HeldBack.Count));
        Assert.Equal("3", game.TextOf("ChatNotificationText"));
        game.Screenshot("chat-badge");

        game.Tap("SideButton");
        game.Wait(1.Seconds());
        Assert.Equal(ClanChatWindow.WindowState.Messages, chat.Tab);
        Assert.Equal([true, true, true], chat.ClanRows.Select(row => row.IsOthers));
        // Each line keeps to the side of its own language, whatever the reader's.
        Assert.Equal([Side.Left, Side.Right], new[] { chat.ClanRows[0], chat.ClanRows[2] }.Select(SideOf));
        Assert.False(game.Shows("ChatNotificationIcon"));
        Assert.Contains("color=red", Of<TextView>(chat.ClanRows[1].Node, "CommentText").Text);
        var time = Of<TextView>(chat.ClanRows[0].Node, "TimeText");
        Assert.True(time.LocalNumerals);
        Assert.Matches(@"^ \d{4}/\d{1,2}/\d{1,2} - \d{1,2}:\d{1,2} $", time.Text);

        game.Type("MessageInputField", new string('w', 400));
        Assert.Equal(
            ChatSystem.ChatLimits.MaxLineLength,
            game.Find("MessageInputField").Get<InputField>()!.Text.Length
        );
        game.Find("MessageInputField").Get<InputField>()!.Text = "";
        game.Type("MessageInputField", "Thank you all");
        game.Tap("SendMessageButton");
        game.Wait(1.Seconds());
        var reply = chat.ClanRows[^1];
        Assert.False(reply.IsOthers);
        Assert.Equal(Alignment.MiddleRight, reply.Node.Get<ColumnLayout>()!.ChildAlignment);
        Assert.False(game.Shows("MessagesPanel/NoLines"));
        game.Screenshot("chat-open");

        game.Tap("GlobalChatMenu");
        Assert.True(game.Find("SendGlobalMessageButton").Get<Button>()!.Interactable);
        // Nobody has spoken to everyone yet: the page says so instead of standing empty.
        Assert.True(game.Shows("GlobalMessagesPanel/NoLines"));
        game.Screenshot("chat-global");
    }

    /// <summary>
    /// A game that starts at a narrow shape has a narrow chat's panel, since it takes a share of the screen's width: the
    /// notice that a clan is needed keeps within its card there, and at the widest shape, in either language.
    /// </summary>
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void TheNoticeThatAClanIsNeededKeepsWithinItsCardAtTheShapeTheGameStartsAt(
        string language,
        int width,
        int height
    )
    {
        using var game = StartedAt(language, width, height, player => player.Level(12));
        game.Wait(1.Seconds());
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        var card = game.Find("NeedToJoinClanPanel");
        var notice = card.Child("Notice");
        Assert.Equal(width * 900 / height * 0.4f, Canvas.ScreenRectOf(game.Find("SidePanel")).Width, 1f);
        game.Screenshot($"chat-no-clan-{width}x{height}");
        Assert.Empty(Interface.CutParts.Of(card));
        Assert.Equal(
            Interface.CutParts.DrawnRect(notice),
            Interface.CutParts.DrawnRect(notice).Intersection(Canvas.ScreenRectOf(card))
        );
    }

    /// <summary>
    /// The panel reaches over the near end of the player's plate at any shape: the plate steps aside while the panel is
    /// in, rather than show cut in half beside it, and is back whole, and answering taps, once the panel is out.
    /// </summary>
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void ThePlayersPlateStepsAsideWhileThePanelIsIn(string language, int width, int height)
    {
        using var game = StartedAt(language, width, height, player => player.Level(12));
        game.Wait(1.Seconds());
        var plate = game.Find("UserLevelStat_Panel");
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        game.Screenshot($"chat-beside-the-plate-{width}x{height}");
        var panel = Canvas.ScreenRectOf(game.Find("SidePanel"));
        Assert.All(
            Interface.LayerTests.DrawnIn([plate]),
            drawn => Assert.False(Canvas.ScreenRectOf(drawn.Node).Overlaps(panel), Game.PathOf(drawn.Node))
        );

        game.Tap("SideButton");
        game.Wait(1.Seconds());
        Assert.Equal(
            plate.GetAllInChildren<Graphic>().Count(graphic => graphic.Node.ActiveInHierarchy && graphic.Enabled),
            Interface.LayerTests.DrawnIn([plate]).Count()
        );
        Assert.True(plate.Get<OpacityGroup>()!.BlocksRaycasts);
    }

    /// <summary>The count of unread lines on the clan's tab leaves its name whole beside it, at either end of the shapes.</summary>
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void TheUnreadBadgeStandsClearOfTheClanTabsName(string language, int width, int height)
    {
        using var game = StartedAt(language, width, height, player => player.Level(12).Coins(5000));
        Found(game).Close();
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        game.Tap("GlobalChatMenu");
        var neighbour = new UserInfo { Username = "Laleh", UUID = new("neighbour") };
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        for (var id = 900; id < 912; id++)
            Say(game, new ChatMessage(neighbour, id, now, "Who has wheat?"));
        game.Settle();
        game.Screenshot($"chat-tab-badge-{width}x{height}");

        var badge = Canvas.ScreenRectOf(game.Find("MessagesBadge"));
        var name = game.Find("MessagesMenuButton").Child("Text");
        Assert.Equal("12", game.TextOf("MessagesBadgeText"));
        Assert.False(
            Interface.CutParts.DrawnRect(name).Overlaps(badge),
            $"{Interface.CutParts.DrawnRect(name)} under {badge}"
        );
        Assert.Empty(Interface.CutParts.Of(game.Find("MessagesMenuButton")));

        game.Tap("MessagesMenuButton");
        game.Wait(1.Seconds());
        Assert.False(game.Shows("MessagesBadge"));
        Assert.Equal(Canvas.ScreenRectOf(game.Find("GlobalChatMenu")).Width - 28, Canvas.ScreenRectOf(name).Width, 1f);
    }

    /// <summary>A game that opens at a shape, as one started in a window of that size does.</summary>
    private static Game StartedAt(string language, int width, int height, Action<Okaro.Server.PlayerArranger> arrange)
    {
        var game = new Game(language);
        game.Server.Arrange(game.PlayerId, arrange);
        game.Launch();
        Screen.TakeShapeOf(width, height);
        game.ReachFarm();
        return game;
    }

    /// <summary>The server drops the direction override, so the line comes back otherwise than it was typed.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EnterSendsAndTheOwnLineShowsOnceAsTheServerKeptItWithItsNumbersAsTyped(string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        Found(game).Close();
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        var chat = ClanChatWindow.Instance;
        game.Tap("SideButton");
        game.Wait(1.Seconds());

        game.Type("MessageInputField", "\u202EFields 12345 x5 (12/30) -7%");
        game.Hit(Key.Enter);
        game.Wait(2.Seconds());
        var kept = Assert.Single(ClanManager.Instance.ClanChatMessages);
        Assert.Equal("Fields 12345 x5 (12/30) -7%", kept.Message);
        Assert.True(kept.ID > 0);
        var row = Assert.Single(chat.ClanRows);
        Assert.Equal(kept, row.ChatData);
        var text = Of<TextView>(row.Node, "CommentText");
        Assert.Equal(UIText.Literal(kept.Message), text.Text);
        Assert.False(text.LocalNumerals);
        Assert.Equal("", game.Find("MessageInputField").Get<InputField>()!.Text);
        game.Screenshot("chat-own-line");
    }

    /// <summary>Each field keeps the keyboard after Enter, so that a line typed at once after another goes too.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ALineTypedAtOnceAfterEnterReachesTheFriendInEitherChat(string language)
    {
        using var scene = FriendInTheChat.Start(language);
        var (game, listener) = (scene.Game, scene.Speaker);

        game.Type("MessageInputField", "  ");
        game.Hit(Key.Enter);
        Assert.Empty(ClanChatWindow.Instance.ClanRows);
        TypeTwoLines(game, "MessageInputField", "Wheat is ripe", "Come and see", inOneFrame: true);
        game.Tap("GlobalChatMenu");
        TypeTwoLines(game, "GlobalMessageInputField", "Hello all", "Good harvest", inOneFrame: false);
        var me = game.PlayerId;
        string[] heard = [$"clan {me}: Wheat is ripe", $"clan {me}: Come and see", $"all {me}: Hello all"];
        game.WaitUntil(() => heard.Append($"all {me}: Good harvest").All(listener.Listen(50).Contains));
        Assert.True(game.Find("GlobalMessageInputField").Get<InputField>()!.IsFocused);
        game.Screenshot("chat-two-lines-at-once");
    }

    /// <summary>
    /// The chat's line of the second clan goes on sealing where that of the first stopped, since the login is the same:
    /// the server, which takes each count once, keeps the line and sends it back without the direction override.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AfterLeavingOneClanAndFoundingAnotherTheOwnLineStillReachesTheServer(string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        var window = Found(game);
        game.Tap("LeaveClanButton");
        game.Tap("ConfirmLeaveClanButton");
        game.Settle();
        Assert.Null(ClanManager.Instance.ClanInfo);
        window.Close();
        Found(game, "Elms").Close();
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);

        game.Tap("SideButton");
        game.Wait(1.Seconds());
        game.Type("MessageInputField", "\u202EStill here");
        game.Tap("SendMessageButton");
        game.Wait(2.Seconds());
        Assert.Equal("Still here", Assert.Single(ClanManager.Instance.ClanChatMessages).Message);
        game.Screenshot("chat-second-clan");
    }

    /// <summary>
    /// One who leaves the clan and joins it again comes into its chat as any newcomer does: shown its last lines, from
    /// before her first joining and from while she was in, as well as what was said while she was away.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void OneWhoJoinsAgainIsShownTheChatsLastLinesAsAnyNewcomerIs(string language)
    {
        using var game = Game.Start(player => player.Level(12), language);
        using var leader = Second(game, "Shirin");
        Assert.Equal(
            0d,
            leader.Peer.Call("Create_Clan", leader.Id, "Barley Folk", "We grow wheat", false, 1u, Flag)[0]
        );
        var clan = JsonNode.Parse((string)leader.Peer.Call("Get_Clans_Info", leader.Id)[1]!)!;
        var code = (string)clan["CC"]!;
        using var shirin = new ChatPeer(ChatPort(), leader.Id, code, (string)clan["CT"]!);
        Assert.True(shirin.AwaitAdmission());
        shirin.Say("Welcome, whoever comes!");
        JoinByCode(game, code);
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        shirin.Say("Hello new friend");
        AwaitLine(game, "Hello new friend");
        string[] before = ["Welcome, whoever comes!", "Hello new friend"];
        Assert.Equal(before, ClanLinesShown(game, "chat-joined"));

        var window = OpenHall(game);
        game.Tap("LeaveClanButton");
        game.Tap("ConfirmLeaveClanButton");
        game.Settle();
        window.Close();
        shirin.Say("Where did you go?");
        JoinByCode(game, code);
        AwaitLine(game, "Where did you go?");
        // Only the line said while she was away is new to her.
        Assert.Equal("1", game.TextOf("ChatNotificationText"));
        Assert.Equal([.. before, "Where did you go?"], ClanLinesShown(game, "chat-joined-again"));
    }

    [Fact]
    public void LeavingForgetsTheHeldBackLinesAndOnlyTheNewestAreKept()
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000));
        Found(game).Close();
        game.Settle();
        var chat = ClanChatWindow.Instance;
        var neighbour = new UserInfo { Username = "Laleh" };
        for (var id = 1; id <= 160; id++)
            EventManager.BroadcastAll(
                Okaro.Logic.ClanSystem.Events.CHAT_MESSAGE_RECIEVED,
                new ChatMessage(neighbour, id, 0, $"line {id}")
            );
        Assert.Equal(150, chat.HeldBack.Count);
        Assert.Equal("line 11", chat.HeldBack[0].Message);

        EventManager.BroadcastAll(Okaro.Logic.ClanSystem.Events.LEAVE_CLAN_SUCCESS);
        game.Step(2);
        Assert.Equal((0, 0), (chat.HeldBack.Count, chat.MessageBadgeCount));
        Assert.False(game.Shows("ChatNotificationIcon"));
    }

    [Fact]
    public void AReportWithoutTheChatsConnectionIsNotCalledSent()
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000));
        Found(game).Close();
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        var chat = ClanChatWindow.Instance;
        var stranger = new UserInfo { Username = "Stranger" };
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        game.Tap("GlobalChatMenu");
        EventManager.BroadcastAll(
            Okaro.Logic.ClanSystem.Events.GLOBAL_CHAT_MESSAGE_RECIEVED,
            new ChatMessage(stranger, 3, 0, "hello")
        );
        game.Wait(1.Seconds());
        game.Tap(chat.GlobalRows[0].Node.FindDeep("MenuButton")!);
        ClanManager.Instance.DisconnectFromChat();
        game.Step(2);

        game.Tap("ConfirmReport");
        Assert.True(game.Shows(Game.PathOf(game.Label("Not reported"))));
    }

    /// <summary>
    /// A line and Enter, then the next line straight away, without touching the field: in the frame after the Enter, or
    /// in the Enter's own, as a quick typist's keys come on a slow frame.
    /// </summary>
    private static void TypeTwoLines(Game game, string field, string first, string then, bool inOneFrame)
    {
        game.Type(field, first);
        if (inOneFrame)
            Input.Post(InputEvent.KeyHit(Key.Enter));
        else
            game.Hit(Key.Enter);
        game.Feed(InputEvent.Typed(then), 2);
        game.Hit(Key.Enter);
    }

    /// <summary>Waits for a line of the clan's to come in, the panel being out, and for what comes with it.</summary>
    private static void AwaitLine(Game game, string text)
    {
        game.WaitUntil(() => ClanChatWindow.Instance.HeldBack.Any(line => line.Message == text));
        game.Wait(1.Seconds());
    }

    /// <summary>Slides the panel in on the clan's page, and out again: the lines that the page showed.</summary>
    private static string[] ClanLinesShown(Game game, string screenshot)
    {
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        if (ClanChatWindow.Instance.Tab != ClanChatWindow.WindowState.Messages)
            game.Tap("MessagesMenuButton");
        game.Settle();
        game.Screenshot(screenshot);
        string[] shown = [.. ClanChatWindow.Instance.ClanRows.Select(row => row.ChatData.Message)];
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        return shown;
    }

    private static void Say(Game game, ChatMessage line)
    {
        EventManager.BroadcastAll(Okaro.Logic.ClanSystem.Events.CHAT_MESSAGE_RECIEVED, line);
        game.Step();
    }

    private enum Side
    {
        Left,
        Right,
    }

    /// <summary>The side of its bubble that a line of one row stands nearer to.</summary>
    private static Side SideOf(ClanChatMessageItem row)
    {
        var text = Of<TextView>(row.Node, "CommentText");
        var (first, last, rect) = (text.CaretRect(0), text.CaretRect(text.Text.Length), text.Node.Rect);
        var (left, right) = (Math.Min(first.Center.X, last.Center.X), Math.Max(first.Center.X, last.Center.X));
        return left - rect.X < rect.XMax - right ? Side.Left : Side.Right;
    }
}
