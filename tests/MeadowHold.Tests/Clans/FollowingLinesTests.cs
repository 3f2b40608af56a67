using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.GameManager;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>The clan's chat keeps its newest line in view while the reader stands at it, and the wheel moves it.</summary>
public sealed class FollowingLinesTests
{
    private const int LinesToFillTheList = 12;
    private static readonly TimeSpan LinePace = 2.1.Seconds();

    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void EachPlayerSeesTheOthersLineAtOnceAndTheWheelMovesTheListButZoomsOverTheFarm(
        int width,
        int height,
        string language
    )
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        Screen.TakeShapeOf(width, height);
        Found(game).Close();
        using var friend = Second(game, "Shirin");
        using var speaker = Joined(game, friend);
        game.Tap("SideButton");
        game.Wait(1.Seconds());

        for (var line = 1; line <= LinesToFillTheList; line++)
            Assert.True(IsWhollyShown(Hear(game, speaker, $"Line {line} from the second farm")));
        var own = Send(game, "Hello Shirin");
        Assert.True(IsWhollyShown(own));
        game.WaitUntil(() => speaker.Listen(50).Contains($"clan {game.PlayerId}: Hello Shirin"));
        game.Screenshot($"chat-follows-{width}x{height}");

        // The reader who has gone back up is left where they are by a new line, until they come down again.
        var list = game.Find("MessagesPanel/Lines/Viewport");
        game.Wheel(3, over: list);
        var readAt = Content(game).AnchoredPosition;
        Assert.False(IsWhollyShown(own));
        var unseen = Hear(game, speaker, "Are you there?");
        Assert.Equal(readAt, Content(game).AnchoredPosition);
        Assert.False(IsWhollyShown(unseen));
        game.Wheel(-30, over: list);
        Assert.True(IsWhollyShown(unseen));
        Assert.True(IsWhollyShown(Hear(game, speaker, "Good, you are")));

        // One's own line is always shown, wherever the reader was.
        game.Wheel(3, over: list);
        Assert.True(IsWhollyShown(Send(game, "Here I am")));

        game.Tap("SideButton");
        game.Wait(1.Seconds());
        var camera = CameraController.Camera.Node.Position;
        game.Wheel(2, over: FarmPoint(game));
        game.Wait(1.Seconds());
        Assert.True(CameraController.Camera.Node.Position.Y < camera.Y - 0.5f, "The wheel over the farm did not zoom.");
    }

    /// <summary>A line of the other player's, at the pace that the chat's server lets a member keep.</summary>
    private static ClanChatMessageItem Hear(Game game, ChatPeer speaker, string text)
    {
        game.Wait(LinePace);
        speaker.Say(text);
        game.WaitUntil(() => RowOf(text) is not null);
        game.Wait(0.5.Seconds());
        return RowOf(text)!;
    }

    private static ClanChatMessageItem Send(Game game, string text)
    {
        game.Wait(LinePace);
        game.Type("MessageInputField", text);
        game.Tap("SendMessageButton");
        game.Wait(0.5.Seconds());
        return RowOf(text)!;
    }

    private static ClanChatMessageItem? RowOf(string text) =>
        ClanChatWindow.Instance.ClanRows.LastOrDefault(row => row.ChatData.Message == text);

    private static Node Content(Game game) => game.Find("MessagesContentPanel");

    /// <summary>The row's whole bubble lies within the part of the list that is shown.</summary>
    private static bool IsWhollyShown(ClanChatMessageItem row)
    {
        var (shown, bubble) = (Canvas.ScreenRectOf(row.Node.Parent!.Parent!), Canvas.ScreenRectOf(row.Node));
        return bubble.Y >= shown.Y - 1 && bubble.YMax <= shown.YMax + 1;
    }

    /// <summary>A point of the farm that the interface leaves free.</summary>
    private static Vector2 FarmPoint(Game game)
    {
        var point = Screen.Center + new Vector2(Screen.Width / 8, 0);
        Assert.False(EventSystem.IsOverInterface(point));
        Assert.Equal(GameControllerBase.States.WatchSelf, GameController.CurrentState);
        return point;
    }
}
