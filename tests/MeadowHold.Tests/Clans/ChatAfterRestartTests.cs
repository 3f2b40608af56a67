/*
 * Checks which chat lines and clan news the side panel still knows, and which it counts as unread,
 * after a clean restart or a kill. The tests create lines and news through other players'
 * connections, read the panel, restart, and compare it with what was seen before. After a restart
 * they first wait for the clan's data or its last lines, since the panel has nothing to judge
 * until then. Reading changes the state under test: OpenTheNews and Lines open the panel and so
 * mark news as read, which makes the order of checks matter.
 */
using System.Text.Json.Nodes;
using Okaro.Data.AssetsManagement;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.UserSystem;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>What the chat's panel knows again after the game has ended, cleanly or not.</summary>
public sealed class ChatAfterRestartTests
{
    /// <summary>
    /// Time let pass before each spoken line, so that two lines of one speaker are at least this
    /// far apart.
    /// </summary>
    private static readonly TimeSpan LinePace = 2.1.Seconds();

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheBadgeCountsOnlyOthersLinesSinceTheLastOneReadThroughEitherKindOfRestart(string language)
    {
        using var scene = FriendInTheChat.Start(language);
        var (game, speaker) = (scene.Game, scene.Speaker);
        foreach (var line in (string[])["Hello", "How is the wheat?", "Mine is ripe"])
            Say(game, speaker, line);
        game.Type("MessageInputField", "Ripe here too");
        game.Tap("SendMessageButton");
        game.Wait(1.Seconds());
        // The second tap on the handle slides the panel in or out; here it closes the panel with
        // all four lines read.
        game.Tap("SideButton");
        game.Wait(1.Seconds());

        game.Restart();
        // Three lines of the friend and one of the player's own. All come again after the restart,
        // and none of them may light the badge.
        AwaitTheClansLastLines(game, 4);
        Assert.False(game.Shows("ChatNotificationIcon"));
        Say(game, speaker, "Are you back?");
        // Of the five lines now known, one came after the last one read, so the badge says 1 and
        // not 5.
        Assert.Equal("1", Badge(game));

        game.Restart(kill: true);
        AwaitTheClansLastLines(game, 5);
        // The kill gives the game no clean end, yet the count must be neither lost nor raised by
        // the lines that are heard again.
        Assert.Equal("1", Badge(game));
        game.Screenshot("chat-badge-after-restart");
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        // The news of the friend's joining, not read yet, opens first.
        game.Tap("MessagesMenuButton");
        Assert.Contains(ClanChatWindow.Instance.ClanRows, row => row.ChatData.Message == "Are you back?");
        game.Tap("SideButton");
        game.Wait(1.Seconds());

        game.Restart(kill: true);
        AwaitTheClansLastLines(game, 5);
        // The clan's page was opened before this kill, so the same five lines now leave no badge.
        Assert.False(game.Shows("ChatNotificationIcon"));
    }

    /// <summary>
    /// A line of the clan's that comes while everyone's page is open is not read: it is counted on the clan's tab, then
    /// on the handle, through a kill, until the clan's page has shown it.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ALineThatCameWhileEveryonesPageWasOpenIsReadOnlyOnceTheClansPageShowsIt(string language)
    {
        using var scene = FriendInTheChat.Start(language);
        var (game, speaker) = (scene.Game, scene.Speaker);
        // Leaves the clan's page while the panel stays open, so the next line arrives with its own
        // page out of sight.
        game.Tap("GlobalChatMenu");
        Say(game, speaker, "Are you there?");
        Assert.True(game.Shows("MessagesBadge"));
        Assert.Equal("1", game.TextOf("MessagesBadgeText"));
        game.Screenshot("chat-unread-on-the-clans-tab");
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        Assert.Equal("1", Badge(game));

        game.Restart(kill: true);
        AwaitTheClansLastLines(game, 1);
        // One line was heard before the kill and is heard again after it; it must still count
        // once.
        Assert.Equal("1", Badge(game));
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        // The news of the friend's joining opens first, and leaves the line unread.
        Assert.Equal(ClanChatWindow.WindowState.Notifications, ClanChatWindow.Instance.Tab);
        Assert.True(game.Shows("MessagesBadge"));
        game.Tap("MessagesMenuButton");
        // Opening the clan's page is what reads the line, so the tab's badge goes at once and the
        // handle's stays away after the panel is closed.
        Assert.False(game.Shows("MessagesBadge"));
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        Assert.Null(Badge(game));

        game.Restart(kill: true);
        AwaitTheClansLastLines(game, 1);
        Assert.Null(Badge(game));
    }

    /// <summary>The leader lets the newcomer in by the window, and reads it as her own act; it comes back from the server.</summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void TheLeaderReadsWhomTheyLetInAfterAKill(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        Screen.TakeShapeOf(width, height);
        var window = Found(game, "Harvesters", isPrivate: true);
        using var applicant = Second(game, "Kaveh");
        LetIn(game, window, applicant);

        game.Restart(kill: true);
        // The shape is set again after the restart, so the picture and the layout are those of the
        // size under test.
        Screen.TakeShapeOf(width, height);
        game.WaitUntil(() => ClanManager.Instance.ClanInfo is not null);
        game.Settle();
        var line = OpenTheNews(game);
        Assert.Equal(UIText.Of("chat.joined.you.host").Replace("%%", "Kaveh"), line);
        game.Screenshot($"chat-news-after-restart-{width}x{height}");
    }

    /// <summary>The header draws the flag as soon as the clan is read, as the clan window does.</summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void TheNewcomerReadsWhoLetThemInAndSeesTheClansFlagAfterARestart(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(12), language);
        Screen.TakeShapeOf(width, height);
        using var leader = Second(game, "Shirin");
        Assert.Equal(0d, leader.Peer.Call("Create_Clan", leader.Id, "Cropland", "We grow wheat", true, 1u, Flag)[0]);
        // The second result is the clan as JSON text, and its CC entry is the code that joining
        // and answering need.
        var code = (string)JsonNode.Parse((string)leader.Peer.Call("Get_Clans_Info", leader.Id)[1]!)!["CC"]!;
        JoinByCode(game, code);
        // Let in just before the restart, so the game has to learn of its membership and the news
        // from the server when it starts again.
        Assert.Equal(0d, leader.Peer.Call("Response_Clan_Join_Request", leader.Id, code, game.PlayerId, true)[0]);

        game.Restart();
        Screen.TakeShapeOf(width, height);
        game.WaitUntil(() => ClanManager.Instance.ClanInfo is not null);
        // Two steps and no settling: the flag must be drawn as soon as the clan is known, not some
        // time later.
        game.Step(2);
        var header = HeaderFlag(game);
        Assert.Equal(Expected(ClanManager.Instance.ClanInfo!.Flag!), header);
        game.Settle();
        Assert.True(game.Shows("ClanNotificationIcon"));
        var line = OpenTheNews(game);
        Assert.Contains("Shirin", line);
        game.Screenshot($"chat-newcomer-news-{width}x{height}");
        game.Tap("ClanInfoPanel");
        game.Settle();
        // The header was read before this window was opened, and both must show the same sprites
        // and colour.
        Assert.Equal(
            FlagOf(game.Find("ClanWindow"), "CropguildFlagBG", "CropguildFlagPattern", "CropguildFlagSymbol"),
            header
        );
        // Opened this soon after the start, the page keeps its members when the window wires its buttons.
        var clanWindow = game.Find<ClanWindow>();
        game.WaitUntil(() => clanWindow.IsWired);
        // Counts the rows that can really be reached on the screen, so a list that was filled but
        // hidden would fail.
        Assert.Equal(2, clanWindow.MemberRows.Count(row => Game.Reach(row.Node) is not null));
        game.Screenshot($"clan-flag-after-restart-{width}x{height}");

        // What was read lights nothing when it comes back.
        game.Restart(kill: true);
        game.WaitUntil(() => ClanManager.Instance.ClanInfo is not null);
        game.Settle();
        Assert.False(game.Shows("ClanNotificationIcon"));
        // The same line must come back word for word, although its icon stays dark because it was
        // read before the kill.
        Assert.Equal(line, OpenTheNews(game));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AGiftAndAPromotionAreToldAtOnceAndAgainAfterAKill(string language)
    {
        using var game = Game.Start(player => player.Level(12), language);
        using var leader = Second(game, "Shirin");
        game.Server.Arrange(leader.Id, player => player.Item("Wheat", 5));
        Assert.Equal(0d, leader.Peer.Call("Create_Clan", leader.Id, "Cropland", "We grow wheat", false, 1u, Flag)[0]);
        var code = (string)JsonNode.Parse((string)leader.Peer.Call("Get_Clans_Info", leader.Id)[1]!)!["CC"]!;
        JoinByCode(game, code);
        // Asks for two wheat, so the one given below leaves the request open.
        ClanManager.Instance.RequestItem(Okaro.Logic.VGOSystem.SystemVGOsList.Instance.GetVGOByName("Wheat"), 2);
        game.Settle();
        // Read from the server before the gift. The check below that it is not zero proves that
        // the request had reached the server.
        var wheat = (int)MemberOf(leader, game.PlayerId)["RRI"]!;
        Assert.Equal(0d, leader.Peer.Call("Donate_Request_In_Clan", leader.Id, code, game.PlayerId, 1u)[0]);
        Assert.Equal(0d, leader.Peer.Call("Set_Clan_Member_Rank", leader.Id, code, game.PlayerId, 1u)[0]);
        Assert.NotEqual(0, wheat);

        // Three pieces of news are due: the player's joining, the gift and the promotion. The last
        // two name Shirin, which is why two lines are counted below.
        game.WaitUntil(() => ClanChatWindow.Instance.NoticeRows.Count == 3);
        string[] told = [.. Lines(game)];
        Assert.Contains(told, line => line.Contains("Shirin") && line.Contains(UIText.Of("clan.rank.elder")));
        Assert.Equal(2, told.Count(line => line.Contains("Shirin")));

        game.Restart(kill: true);
        game.WaitUntil(() => ClanManager.Instance.ClanInfo is not null);
        game.Settle();
        // Lines opened the news before the kill, so it counts as read and the icon must stay dark
        // while the text returns unchanged.
        Assert.False(game.Shows("ClanNotificationIcon"));
        Assert.Equal(told, Lines(game));
        OpenTheNews(game);
        game.Screenshot("chat-gift-and-rank-after-restart");
    }

    /// <summary>
    /// The news speaks to the applicant of herself. Once she has left it holds nothing, and once she has been let in
    /// again only that, in the running game and after a kill alike: nothing of the rank or the joining of before.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheNewsSpeaksToTheApplicantOfHerselfAndForgetsTheRankOfAMembershipThatEnded(string language)
    {
        using var game = Game.Start(player => player.Level(12).Name("Bahar"), language);
        using var leader = Second(game, "Shirin");
        Assert.Equal(0d, leader.Peer.Call("Create_Clan", leader.Id, "Cropland", "We grow wheat", true, 1u, Flag)[0]);
        var code = (string)JsonNode.Parse((string)leader.Peer.Call("Get_Clans_Info", leader.Id)[1]!)!["CC"]!;
        LetInAfterApplying(game, leader, code);
        Assert.Equal(0d, leader.Peer.Call("Set_Clan_Member_Rank", leader.Id, code, game.PlayerId, 1u)[0]);
        game.WaitUntil(() => ClanChatWindow.Instance.NoticeRows.Count == 2);
        // Lines puts the newest first, so the promotion is at 0 and the earlier admission at 1.
        var (letIn, madeElder) = (Lines(game)[1], Lines(game)[0]);
        AssertSaysToHer("chat.joined.by.you", letIn);
        AssertSaysToHer("chat.promoted", madeElder);
        Assert.Contains(UIText.Of("clan.rank.elder"), madeElder);
        ScreenshotOfTheNews(game, "chat-news-to-herself");

        var window = OpenHall(game);
        game.Tap("LeaveClanButton");
        game.Tap("ConfirmLeaveClanButton");
        game.Settle();
        window.Close();
        game.Settle();
        Assert.Empty(ClanChatWindow.Instance.NoticeRows);
        // The leader has stayed, so the clan still exists and the same code serves for the second
        // application.
        LetInAfterApplying(game, leader, code);
        game.WaitUntil(() => ClanChatWindow.Instance.NoticeRows.Count > 0);
        // Single is the point here: the old admission or promotion coming back would make two
        // lines or more.
        AssertSaysToHer("chat.joined.by.you", Assert.Single(Lines(game)));
        ScreenshotOfTheNews(game, "chat-news-after-joining-again");

        game.Restart(kill: true);
        game.WaitUntil(() => ClanManager.Instance.ClanInfo is not null);
        game.Settle();
        // The server may still hold news of the first membership, so the check is repeated on what
        // the game builds after a kill.
        AssertSaysToHer("chat.joined.by.you", Assert.Single(Lines(game)));
    }

    /// <summary>
    /// Closes the panel again afterwards, because the handle toggles it and the next step expects
    /// it shut.
    /// </summary>
    private static void ScreenshotOfTheNews(Game game, string name)
    {
        OpenTheNews(game);
        game.Screenshot(name);
        game.Tap("SideButton");
        game.Wait(1.Seconds());
    }

    /// <summary>A line of the news that speaks to the player, named Bahar, of herself: in her words, without her name.</summary>
    private static void AssertSaysToHer(string key, string line)
    {
        Assert.DoesNotContain("Bahar", line);
        // Checks the fixed words around the placeholders. A text such as "A %% b $$ c" is split
        // into "A" and "b $$ c", and the latter is cut to "b", so what follows a $$ goes
        // unchecked. An empty piece matches any line.
        Assert.All(UIText.Of(key).Split("%%"), part => Assert.Contains(part.Split("$$")[0].Trim(), line));
    }

    /// <summary>The player applies on the clan window's search, and the leader lets her in.</summary>
    private static void LetInAfterApplying(Game game, Player leader, string code)
    {
        JoinByCode(game, code);
        Assert.Equal(0d, leader.Peer.Call("Response_Clan_Join_Request", leader.Id, code, game.PlayerId, true)[0]);
        // Membership is complete for the tests once the clan's data has arrived, not when the
        // leader's call returns.
        game.WaitUntil(() => ClanManager.Instance.ClanInfo is not null, "the clan");
        game.Settle();
    }

    /// <summary>The news as the panel shows it, newest first.</summary>
    private static string[] Lines(Game game)
    {
        // Opening the panel marks the news as read, so unread marks must be checked before calling
        // this. It needs at least one notice, because OpenTheNews reads the last row.
        OpenTheNews(game);
        string[] lines =
        [
            .. ClanChatWindow
                .Instance.NoticeRows.Reverse()
                .Select(row => Of<TextView>(row.Node, "NotificationText").Text),
        ];
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        return lines;
    }

    /// <summary>
    /// Reads the clan from the server as the leader sees it and picks the entry in M with this id.
    /// It throws unless exactly one entry matches.
    /// </summary>
    private static JsonNode MemberOf(Player leader, string member) =>
        JsonNode.Parse((string)leader.Peer.Call("Get_Clans_Info", leader.Id)[1]!)!["M"]!
            .AsArray()
            .Single(entry => (string)entry!["UUID"]! == member)!;

    /// <summary>
    /// Returns once the game has received the line and two steps have passed for the panel to take
    /// it up. The wait looks for the text alone, so each line in a test needs wording not used
    /// before.
    /// </summary>
    private static void Say(Game game, ChatPeer speaker, string text)
    {
        game.Wait(LinePace);
        speaker.Say(text);
        game.WaitUntil(() => ClanManager.Instance.ClanChatMessages.Any(line => line.Message == text));
        game.Step(2);
    }

    /// <summary>A new connection hears the clan's last lines again.</summary>
    private static void AwaitTheClansLastLines(Game game, int count)
    {
        // Waiting for a minimum count lets lines arrive in any grouping; the extra second gives
        // the badge time to follow.
        game.WaitUntil(() => ClanManager.Instance.ClanChatMessages.Count >= count);
        game.Wait(1.Seconds());
    }

    /// <summary>
    /// Null stands for a hidden icon, so a badge that is absent is told apart from one that shows a
    /// number.
    /// </summary>
    private static string? Badge(Game game) =>
        game.Shows("ChatNotificationIcon") ? game.TextOf("ChatNotificationText") : null;

    /// <summary>Slides the panel in, which opens the news when it has something new, or taps its tab; the newest line.</summary>
    private static string OpenTheNews(Game game)
    {
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        if (ClanChatWindow.Instance.Tab != ClanChatWindow.WindowState.Notifications)
            game.Tap("NotificationsMenuButton");
        // The rows run from oldest to newest, so the last is the newest. With no news at all this
        // throws.
        var line = ClanChatWindow.Instance.NoticeRows[^1];
        Assert.NotNull(Game.Reach(line.Node));
        return Of<TextView>(line.Node, "NotificationText").Text;
    }

    private static (string?, string?, string?, Color) HeaderFlag(Game game) =>
        FlagOf(game.Find("ClanChatWindow/ClanInfoPanel"), "FlagBG", "FlagPattern", "FlagSymbol");

    /// <summary>
    /// Reduces a drawn flag to three sprite names and one colour, so that flags in different
    /// windows compare as plain tuples. The colour is taken from the pattern's picture. A picture
    /// without a sprite gives null, while a missing node throws.
    /// </summary>
    private static (string?, string?, string?, Color) FlagOf(
        Node root,
        string background,
        string pattern,
        string symbol
    )
    {
        Image Picture(string name) => root.FindDeep(name)!.Get<Image>()!;
        return (
            Picture(background).Sprite?.Name,
            Picture(pattern).Sprite?.Name,
            Picture(symbol).Sprite?.Name,
            Picture(pattern).Color
        );
    }

    /// <summary>
    /// Builds the same tuple from the clan's data by loading each sprite by its index. The flag's
    /// SymbolColor stands in the place where FlagOf puts the pattern's colour, so the two must
    /// agree.
    /// </summary>
    private static (string?, string?, string?, Color) Expected(Okaro.Logic.CoreLogic.LogicProxy.FlagInfo flag) =>
        (
            GameResources.LoadFlagBackground(UIText.Number(flag.BackgroundIndex))?.Name,
            GameResources.LoadFlagPattern(UIText.Number(flag.PatternIndex))?.Name,
            GameResources.LoadFlagSymbol(UIText.Number(flag.SymbolIndex))?.Name,
            flag.SymbolColor
        );
}
