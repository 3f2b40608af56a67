using System.Text.Json.Nodes;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Clans;

/// <summary>Steps that the clan's scenes share.</summary>
internal static class ClanScenes
{
    /// <summary>A flag for a clan that a second player founds.</summary>
    public const string Flag =
        """{"SI":1,"SC":"RGBA(0.780, 0.075, 0.149, 1.000)","BI":2,"BC":"RGBA(1.000, 1.000, 1.000, 1.000)","PI":1}""";

    /// <summary>A new player on a world whose neighbours have lived a while since the player was first heard.</summary>
    public static Game WithNeighbours(string language, Action<Okaro.Server.PlayerArranger> arrange)
    {
        var game = new Game(language, neighbours: true);
        game.Server.Arrange(game.PlayerId, arrange);
        game.Launch();
        game.ReachFarm();
        game.Restart(away: 30.Minutes());
        return game;
    }

    /// <summary>Taps the clan building once the window's buttons are wired, some seconds after the start.</summary>
    public static ClanWindow OpenHall(Game game)
    {
        game.WaitUntil(() => WindowsManager.Instance.FindWindow(nameof(ClanWindow)) is ClanWindow { IsWired: true });
        game.Tap(game.Object("ClanHall"));
        game.Settle();
        return game.Find<ClanWindow>();
    }

    /// <summary>Founds a clan through the window, against the real server.</summary>
    public static ClanWindow Found(Game game, string name = "Oaks", bool isPrivate = false)
    {
        var window = OpenHall(game);
        game.Tap("CreateClanMenuButton");
        if (isPrivate)
            game.Tap("PrivateToggle");
        game.Type("NameInputField", name);
        game.Type("DescriptionInputField", "We grow wheat");
        game.Tap("CreateClanButton");
        game.Settle();
        return window;
    }

    /// <summary>A second player of that name, who speaks the wire from a socket of its own.</summary>
    public static Player Second(Game game, string name)
    {
        var peer = WirePeer.Connect(game.Port);
        var answer = peer.Call("Authenticate_User", name + "'s device", 0, 6, 524338u, 0, 0, 0u);
        var id = (string)JsonNode.Parse((string)answer[1]!)!["UUID"]!;
        game.Server.Arrange(id, player => player.Name(name).Level(12).Coins(5000));
        return new Player(peer, id);
    }

    /// <summary>Finds the clan by its code on the clan window's search, and joins or applies.</summary>
    public static void JoinByCode(Game game, string code)
    {
        var window = OpenHall(game);
        game.Find("SearchClanInputField").Get<InputField>()!.Text = "";
        game.Type("SearchClanInputField", code);
        game.Tap("StartSearchClanButton");
        game.Settle();
        game.Tap(Assert.Single(window.SearchRows).Node.FindDeep("JoinClanButton")!);
        game.Settle();
        window.Close();
        game.Settle();
    }

    /// <summary>The second player applies to the player's clan, and the player lets them in on the clan's page.</summary>
    public static void LetIn(Game game, ClanWindow window, Player applicant)
    {
        Assert.Equal(0d, applicant.Peer.Call("Join_Clan", applicant.Id, ClanManager.Instance.ClanInfo!.Code.Value)[0]);
        window.RefreshClanData();
        game.Settle();
        var row = window.MemberRows.Single(row => row.Shown!.Info.UUID.Value == applicant.Id);
        game.Tap(row.Node.FindDeep("AcceptButton")!);
        game.Settle();
        window.Close();
        game.Settle();
    }

    /// <summary>The second player joins the player's open clan and comes into its chat from a socket of its own.</summary>
    public static ChatPeer Joined(Game game, Player friend)
    {
        var code = ClanManager.Instance.ClanInfo!.Code.Value;
        Assert.Equal(0d, friend.Peer.Call("Join_Clan", friend.Id, code)[0]);
        var token = (string)JsonNode.Parse((string)friend.Peer.Call("Get_Clans_Info", friend.Id)[1]!)!["CT"]!;
        var speaker = new ChatPeer(ChatPort(), friend.Id, code, token);
        Assert.True(speaker.AwaitAdmission());
        game.WaitUntil(() => ClanManager.Instance.IsConnectdToChat);
        return speaker;
    }

    /// <summary>The port of the chat's server, as the settings give it to the game.</summary>
    public static int ChatPort() =>
        int.Parse(
            Okaro.Logic.GameManager.ApplicationSettingsManager.Instance.Chat!.GetString("A", "").Split(':')[1],
            null
        );

    public static T Of<T>(Node row, string child)
        where T : class => row.FindDeep(child)!.Get<T>()!;
}

internal sealed record Player(WirePeer Peer, string Id) : IDisposable
{
    public void Dispose() => Peer.Dispose();
}

/// <summary>The player's own clan, which a second player has joined and speaks in, with the chat's panel slid in.</summary>
internal sealed record FriendInTheChat(Game Game, Player Friend, ChatPeer Speaker) : IDisposable
{
    public static FriendInTheChat Start(string language)
    {
        var game = Game.Start(player => player.Level(12).Coins(5000), language);
        ClanScenes.Found(game).Close();
        var friend = ClanScenes.Second(game, "Shirin");
        var speaker = ClanScenes.Joined(game, friend);
        game.Tap("SideButton");
        game.Wait(1.Seconds());
        return new(game, friend, speaker);
    }

    public void Dispose()
    {
        Speaker.Dispose();
        Friend.Dispose();
        Game.Dispose();
    }
}
