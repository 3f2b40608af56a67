/*
 * Sets a second player beside the running game, using a raw connection for requests and separate
 * peers for chat. That player finds a private clan by its code, applies, is accepted in the window
 * and then speaks. A third peer with a wrong token tries to speak under both players' names. The
 * real line must arrive and the forged ones must not.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.GameManager;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>The game's player and a second one on the same server, who speaks the wire and the chat's datagrams.</summary>
public sealed class TwoPlayersTests
{
    [Fact]
    public void ASecondPlayerFindsThePrivateClanByItsCodeIsAcceptedAndIsHeardButNoStrangerInEitherName()
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000));
        var window = Found(game, "Harvesters", isPrivate: true);
        var code = ClanManager.Instance.ClanInfo!.Code.Value;

        using var other = WirePeer.Connect(game.Port);
        var otherId = (string)Data(other.Call("Authenticate_User", "second device", 0, 6, 524338u, 0, 0, 0u))["UUID"]!;
        game.Server.Arrange(otherId, player => player.Level(8));
        var found = Data(other.Call("Search_Clan", code))["C"]!.AsArray();
        Assert.Equal("Harvesters", (string)found.Single()!["N"]!);
        Assert.Equal(0d, other.Call("Join_Clan", otherId, code)[0]);

        // The application was made over the other connection, so the open window must fetch the
        // clan again before the applicant has a row.
        window.RefreshClanData();
        game.Settle();
        var applicant = window.MemberRows.Single(row => row.Shown!.Info.UUID.Value == otherId);
        game.Tap(applicant.Node.FindDeep("AcceptButton")!);
        game.Settle();
        window.Close();
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);

        // The chat token is asked for only after the acceptance, when the second player is a
        // member.
        var token = (string)Data(other.Call("Get_Clans_Info", otherId))["CT"]!;
        var port = ChatPort();
        using var speaker = new ChatPeer(port, otherId, code, token);
        using var impostor = new ChatPeer(port, game.PlayerId, code, "not the token");
        Assert.True(speaker.AwaitAdmission());
        impostor.Listen();
        Assert.False(impostor.IsAdmitted);
        speaker.Say("Hello from the second farm");
        impostor.Say("I am the founder");
        // The same peer takes the second player's name, so a forged line is tried for the founder
        // and for an admitted member.
        impostor.User = otherId;
        impostor.Say("I am the second farm");

        var chat = ClanChatWindow.Instance;
        game.WaitUntil(() => chat.HeldBack.Any(line => line.Message == "Hello from the second farm"));
        // An absence proves something only after a wait: the forged lines were sent after the real
        // one and get two more seconds to turn up.
        game.Wait(2.Seconds());
        Assert.DoesNotContain(chat.HeldBack, line => line.Message.StartsWith("I am", StringComparison.Ordinal));

        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// Requires status 0 in the first element before parsing the second as JSON, so a refused call
    /// fails here and not at some missing key.
    /// </summary>
    private static JsonNode Data(object?[] answer)
    {
        Assert.Equal(0d, answer[0]);
        return JsonNode.Parse((string)answer[1]!)!;
    }
}
