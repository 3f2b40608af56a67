using Okaro.Logic.MissionSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Server;
using Okaro.Server.Tests;
using Okaro.Testing;
using SubMission = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.SubMission;

namespace MeadowHold.Tests.League;

/// <summary>A player at the league's level in a clan of their own, with the goods that a season may ask for.</summary>
internal static class LeagueScene
{
    public const uint LeagueLevel = 10;
    public const string ClanCode = "HENHILL";

    public static readonly string[] Goods =
    [
        "Wheat",
        "Corn",
        "Beetroot",
        "Carrot",
        "Soybean",
        "Apple",
        "Egg",
        "Milk",
        "Flour",
        "ChickenFeed",
        "Bread",
        "Cream",
    ];

    public static Game Start(string language, uint level = LeagueLevel, uint each = 40)
    {
        var game = new Game(language, neighbours: true);
        var clan = ClanFixture.Found(game.Server, ClanCode, "Hen Hill", flag: Flag(2, 1, 3));
        ClanFixture.Join(game.Server, clan, game.PlayerId, rank: 3);
        game.Server.Arrange(game.PlayerId, player => Stock(player.Name("Rostam").Level(level), each));
        game.Launch();
        game.ReachFarm();
        return game;
    }

    /// <summary>A flag as clans write it: a background, a pattern, and a symbol in its colour.</summary>
    public static string Flag(int background, int pattern, int symbol) =>
        FormattableString.Invariant(
            $$"""{"BI":{{background}},"BC":"RGBA(1,1,1,1)","PI":{{pattern}},"SI":{{symbol}},"SC":"RGBA(0.95,0.8,0.3,1)"}"""
        );

    public static PlayerArranger Stock(PlayerArranger player, uint each)
    {
        player.BarnStep(10);
        foreach (var good in Goods)
            player.Item(good, each);
        return player;
    }

    public static void Open(Game game)
    {
        game.Tap(game.Object("LeagueTower"));
        game.Wait(1.Seconds());
    }

    public static SubMission[] Tasks => MissionManager.Instance.MissionsData!.SubMissions!;

    public static string NameOf(SubMission task) =>
        Goods.Single(good => SystemVGOsList.Instance.GetVGOByName(good).ID == task.Item.ID);

    /// <summary>Another member, on a device of their own, who gives over the wire.</summary>
    public static Helper JoinHelper(Game game, string name, uint each = 40)
    {
        var id = game.Server.Register(name);
        game.Server.Arrange(id, player => Stock(player.Name(name).Level(LeagueLevel), each));
        ClanFixture.Join(game.Server, ClanId(game), id);
        return new Helper(game, name, id);
    }

    public static long ClanId(Game game) => ClanFixture.Find(game.Server, ClanCode);

    /// <summary>What the clan's row holds now.</summary>
    public static (long Score, string Achievements) Clan(Game game) => ClanFixture.Standing(game.Server, ClanCode);

    /// <summary>A member who plays without a window.</summary>
    public sealed class Helper(Game game, string name, string id)
    {
        public string Id => id;

        public void Give(int count)
        {
            using var peer = WirePeer.Connect(game.Port);
            peer.Call("Authenticate_User", name, 0, 6, 524338u, 0, 0, 0u);
            for (var given = 0; given < count; given++)
                peer.Call("Donate_In_Clan_Mission", id);
        }
    }
}
