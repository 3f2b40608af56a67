/*
 * Takes the clan window and the chat panel through their states, looking first without a clan and
 * then after founding one, so the order of the steps matters. Look is the shared step: it lets the
 * screen settle, adds what CutParts and CutAtTheSides find to a list, and leaves a picture. The
 * faults are asserted only at the end, so one run reports them for all the states it passed
 * through.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Interface;

// The clan's window in every tab that its buttons reach, and the chat's panel open on long lines and folded away.
public sealed partial class WholeWindowTests
{
    /// <summary>
    /// Sent by the player and received from another, so that both kinds of chat row are tried with
    /// the same words.
    /// </summary>
    private const string LongLine =
        "Hello clan! Who has wheat to spare for my bakery this evening? I will send eggs and milk back tomorrow morning.";

    [Theory]
    [MemberData(nameof(EndsOfTheRange))]
    public void EveryTabOfTheClanWindowIsWhole(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000).Item("Wheat", 20), language);
        Screen.TakeShapeOf(width, height);
        var shape = $"{width}x{height}";
        var faults = new List<string>();
        // Kept through the close and the founding below, since the later looks read this same
        // window's node.
        var window = OpenHall(game);
        Look(game, window.Node, $"whole-{shape}-clan-search", faults);
        game.Tap("CreateClanMenuButton");
        Look(game, window.Node, $"whole-{shape}-clan-found", faults);
        window.Close();
        game.Settle();

        Found(game);
        Look(game, window.Node, $"whole-{shape}-clan-page", faults);
        // Leaving is only asked about and then cancelled, because the steps that follow need the
        // clan.
        game.Tap("LeaveClanButton");
        Look(game, window.Node, $"whole-{shape}-clan-leave", faults);
        game.Tap("CancelLeaveClanButton");
        game.Tap("EditClanButton");
        Look(game, window.Node, $"whole-{shape}-clan-edit", faults);
        game.Tap("EditFlagButton");
        Look(game, window.Node, $"whole-{shape}-clan-flag", faults);
        // The picture takes its name from the button: "RequestBoardMenuButton" becomes
        // "clan-requestboard".
        foreach (var tab in (string[])["RequestBoardMenuButton", "AchievementsMenuButton", "SearchMenuButton"])
        {
            game.Tap(tab);
            Look(game, window.Node, $"whole-{shape}-clan-{tab.Replace("MenuButton", "").ToLowerInvariant()}", faults);
        }
        // The loop ends on the search tab, so the request board is chosen again before its picker
        // can be opened.
        game.Tap("RequestBoardMenuButton");
        game.Tap("PreRequestButton");
        Look(game, window.Node, $"whole-{shape}-clan-picker", faults);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(EndsOfTheRange))]
    public void TheChatIsWholeOnLongLinesBothWaysAndLeavesNothingBehindWhenFolded(
        int width,
        int height,
        string language
    )
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        Screen.TakeShapeOf(width, height);
        var chat = ClanChatWindow.Instance;
        var shape = $"{width}x{height}";
        var faults = new List<string>();
        game.Wait(1.Seconds());
        // One button both unfolds the panel and folds it away, so the taps on it come in pairs; a
        // tap left out would turn every later look around.
        game.Tap("SideButton");
        Look(game, chat.Node, $"whole-{shape}-chat-no-clan", faults);
        game.Tap("SideButton");
        game.Wait(1.Seconds());

        Found(game).Close();
        // The chat has to be connected before a line is sent through it.
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        Look(game, chat.Node, $"whole-{shape}-chat-empty", faults);

        game.Type("MessageInputField", LongLine);
        game.Tap("SendMessageButton");
        // Another's line, as the chat's connection hands it on, sent at a time of two-digit hours and minutes.
        var laleh = new UserInfo { Username = "Laleh", UUID = new("laleh") };
        var sent = new DateTimeOffset(2026, 12, 29, 13, 47, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        EventManager.BroadcastAll(
            Okaro.Logic.ClanSystem.Events.CHAT_MESSAGE_RECIEVED,
            new ChatMessage(laleh, 900, sent, LongLine)
        );
        game.Wait(1.Seconds());
        // Exactly two rows, in order: the player's own line, then Laleh's.
        Assert.Equal([false, true], chat.ClanRows.Select(row => row.IsOthers));
        // The time stands between spaces, as in " 13:47 ", and the hour may have one digit.
        Assert.All(chat.ClanRows, row => Assert.Matches(@" \d{1,2}:\d\d $", Of<TextView>(row.Node, "TimeText").Text));
        Look(game, chat.Node, $"whole-{shape}-chat-long-lines", faults);
        game.Tap("GlobalChatMenu");
        Look(game, chat.Node, $"whole-{shape}-chat-global", faults);
        game.Tap("NotificationsMenuButton");
        Look(game, chat.Node, $"whole-{shape}-chat-news", faults);

        game.Tap("SideButton");
        game.Wait(1.Seconds());
        // What can be seen of a part is where its rectangle, its clip and the screen meet. It is a
        // fault when that is more than 1 both ways, so a strip 40 by 1 passes and one 40 by 2 does
        // not. The side button and what lies under it are left out, as they stay to unfold the
        // chat again.
        faults.AddRange(
            CutParts
                .Drawn(chat.Node, Everywhere)
                .Where(drawn => drawn.Node.Name != "SideButton" && !IsWithin(drawn.Node, "SideButton"))
                .Where(drawn =>
                    Canvas.ScreenRectOf(drawn.Node).Intersection(drawn.Clip).Intersection(Screen.Rect)
                        is { Width: > 1, Height: > 1 }
                )
                .Select(drawn => $"{Game.PathOf(drawn.Node)} stays on the screen with the chat folded away")
        );
        game.Screenshot($"whole-{shape}-chat-folded");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Reaches a million each way from the origin, so as a starting clip it cuts nothing on a
    /// screen. A part whose clip is narrower than this therefore lies in something that clips it,
    /// which is how CutAtTheSides picks out the texts of lists.
    /// </summary>
    private static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    /// <summary>
    /// The picture's name has to begin with "whole-", since that many characters are dropped to
    /// name the place: "whole-1024x768-clan-page" reports its faults under "1024x768-clan-page".
    /// Settling and waiting come first, so that nothing is measured while it still moves.
    /// </summary>
    private static void Look(Game game, Node window, string picture, List<string> faults)
    {
        game.Settle();
        game.Wait(1.Seconds());
        var where = picture["whole-".Length..];
        faults.AddRange(CutParts.Of(window).Concat(CutAtTheSides(window)).Select(fault => $"{where}: {fault}"));
        game.Screenshot(picture);
    }

    /// <summary>A line of a list that its list cuts at the side, where no scrolling brings the rest into view.</summary>
    private static IEnumerable<string> CutAtTheSides(Node window) =>
        CutParts
            .Drawn(window, Everywhere)
            .Where(drawn => drawn.Node.Get<TextView>() is not null && drawn.Clip.Width < Everywhere.Width)
            .Select(drawn => (drawn.Node, Words: CutParts.DrawnRect(drawn.Node), drawn.Clip))
            .Where(text => text.Words.Intersection(text.Clip) is { Width: > 0, Height: > 0 })
            .Where(text => text.Words.X < text.Clip.X - 1 || text.Words.XMax > text.Clip.XMax + 1)
            .Select(text =>
                $"{Game.PathOf(text.Node)} \"{text.Node.Get<TextView>()!.Text}\" is cut at the side of its list"
            );

    /// <summary>
    /// Starts from the parent, so a node does not count as within itself; the caller tests the
    /// node's own name apart. Past the root the answer is false.
    /// </summary>
    private static bool IsWithin(Node node, string name)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Name == name)
                return true;
        return false;
    }
}
