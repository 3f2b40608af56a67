using System.Text.Json.Nodes;
using Okaro.Data.LogicRequestSystem;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

/// <summary>
/// A peer in a clan of its own, with an offer, a ship and a chest to claim, who sends every request of friends, visits,
/// stalls, the buyer, ships, clans and the league with the things of others in it. Nothing of theirs changes.
/// </summary>
public class SocialHostilityTests : ClanTest
{
    private static readonly string[] Words =
    [
        "Clan",
        "Friend",
        "Search_User",
        "Get_User_Info",
        "Map_Data",
        "Invitation",
        "Offer",
        "Advertis",
        "Road_Side",
        "Store",
        "Buyer",
        "Bought",
        "Find_Request",
        "Buy_Request",
        "Mission",
        "Ship",
    ];

    private const int Asked = 5;

    private static readonly string[] Goods = ["Wheat", "Beetroot", "Flour", "Carp"];

    /// <summary>Changes that an honest player may make to a stranger, once they name themselves first.</summary>
    private static readonly string[] Neighbourly = ["Add_Friend", "Remove_Friend", "Response_Friend_Request"];

    private static readonly object[] Texts =
    [
        "<color=red>x</color>",
        "<b>\u202Eevil\u202C</b>",
        "a\u200Bb\u2066c\u200D",
        "\u0007\u001B[2J\r\n",
        new string('\u202E', 5_000),
    ];

    private readonly Farmer victim;
    private readonly Farmer mate;
    private readonly Farmer attacker;
    private readonly Own mine;
    private readonly Own theirs;

    public SocialHostilityTests()
    {
        (victim, attacker) = (Stocked(), Stocked());
        mate = Player(coins: 1000).Arrange(farm => farm.Item("Wheat", 5));
        theirs = Settle(victim, "Oaks");
        mine = Settle(attacker, "Elms");
        mate.Do("Join_Clan", theirs.Code);
        mate.Do("Donate_Request_In_Clan", theirs.Code, victim.Id, 1u);
        victim.Do("Add_Friend", mate.Id);
        mate.Do("Buy_An_Offer", theirs.Stall, theirs.Offer);
    }

    public static TheoryData<string> Requests => [.. Names()];

    public static TheoryData<string> ClanRequests =>
        [.. Names().Where(name => name.Contains("Clan") || name.Contains("Mission"))];

    private static IEnumerable<string> Names() =>
        RequestTable.All.Where(request => Words.Any(request.Name.Contains)).Select(request => request.Name).Distinct();

    [Theory]
    [MemberData(nameof(Requests))]
    public void TheThingsOfOthersAreRefusedOrLeftAlone(string name) => Attack(name, mine, Others);

    /// <summary>A co-leader of the victim's clan reaches no higher than the rank allows, and nobody's barn.</summary>
    [Theory]
    [MemberData(nameof(ClanRequests))]
    public void AMemberOfTheClanCannotActAboveTheirRank(string name)
    {
        attacker.Do("Leave_Clan", mine.Code);
        attacker.Do("Join_Clan", theirs.Code);
        victim.Do("Set_Clan_Member_Rank", theirs.Code, attacker.Id, (uint)ClanMemberRank.CoLeader);
        Attack(name, mine with { Code = theirs.Code, Task = theirs.Task }, Standing);
    }

    /// <summary>Sends every variant of the request, and after each approval compares what others show.</summary>
    private void Attack(string name, Own own, Func<string> others)
    {
        var seen = others();
        foreach (var request in RequestTable.All.Where(request => request.Name == name))
        {
            var honest = Plausible(request, own);
            foreach (var arguments in Variants(request, honest).Concat(Foreign(request)).Append(honest))
            {
                var answer = attacker.Peer.Call(name, arguments);
                Assert.True(Errors.IsEmpty, $"{name}({Show(arguments)}): {string.Join('\n', Errors)}");
                if (answer[0] is not 0d)
                    continue;
                var now = others();
                if (now != seen && !(Neighbourly.Contains(name) && Equals(arguments[0], attacker.Id)))
                    Assert.Fail($"{name}({Show(arguments)}) changed another player:\n{seen}\n---\n{now}");
                seen = now;
            }
        }
        Assert.Equal(seen, others());
        AssertOthersPlayOn();
    }

    /// <summary>A player of the clans' level with the goods that the league's tasks, the stall and the ship want.</summary>
    private Farmer Stocked() =>
        Player(coins: 1000)
            .Arrange(farm =>
            {
                farm.BarnStep(5).Gems(100);
                foreach (var good in Goods)
                    farm.Item(good, 10);
            });

    /// <summary>A clan with a request in it, a stall with an offer, a docked ship and a league chest earned.</summary>
    private Own Settle(Farmer farmer, string clan)
    {
        var code = Found(farmer, clan);
        farmer.Do("Send_Request_In_Clan", code, Farmer.IdOf("Wheat"), (uint)Asked);
        var (stall, offer) = (farmer.Find("Stall"), Guid.NewGuid().ToString());
        farmer.Do("Add_An_Offer", stall, offer, Farmer.IdOf("Flour"), 2u, 40u);
        var task = farmer.Get("Get_Mission_Info")["S"]![0]!;
        for (var given = 0; given < (int)task["IC"]!; given++)
            farmer.Do("Donate_In_Clan_Mission");
        var ship = farmer.Get("Get_Ship_Data");
        return new(code, stall, offer, (int)task["I"]!, [(int)ship["ID"]!, .. ship["O"]!.AsArray().Select(Id)]);

        static int Id(JsonNode? crate) => (int)crate!["ID"]!;
    }

    private object[] Plausible(RequestMetaData request, Own own) =>
        [.. (request.Parameters ?? []).Select(parameter => Owned(parameter, own, attacker.Id))];

    /// <summary>The request in the attacker's name, with everything else the victim's: their clan, stall, ship or task, and them or their mate.</summary>
    private IEnumerable<object[]> Foreign(RequestMetaData request) =>
        request.Parameters is [{ Name: "UUID" }, _, ..]
            ? new[] { victim.Id, mate.Id }.Select(member =>
                (object[])
                    [attacker.Id, .. request.Parameters.Skip(1).Select(parameter => Owned(parameter, theirs, member))]
            )
            : [];

    private static object Owned(MethodMetaData.Parameter parameter, Own own, string member) =>
        parameter.Name switch
        {
            "UUID" or "MemberUUID" or "RequestedUUID" or "TargetUUID" => member,
            "OUID" => own.Stall,
            "Code" or "Value" => own.Code,
            "OfferID" => own.Offer,
            "ID" => own.Ships[1],
            "SubMissionID" => own.Task,
            "VGOID" or "Item" => Farmer.IdOf("Wheat"),
            "FlagData" => Flag,
            _ => HostileValues.OfType[parameter.Type][1],
        };

    /// <summary>Each argument in turn replaced by what belongs to another player, or by what no client sends.</summary>
    private IEnumerable<object[]> Variants(RequestMetaData request, object[] honest)
    {
        object[] strings =
        [
            victim.Id,
            mate.Id,
            theirs.Code,
            theirs.Code.ToLowerInvariant(),
            theirs.Code + "\u200B",
            theirs.Stall,
            theirs.Offer,
            Players.Player.CodeOf(victim.Id),
            .. Texts,
        ];
        object[] numbers = [theirs.Task, theirs.Task + 1, .. theirs.Ships, mine.Ships[0] + 100];
        object[] ranks = [2u, 3u, 4u];
        return (request.Parameters ?? []).SelectMany(
            (parameter, position) =>
                HostileValues
                    .OfType[parameter.Type]
                    .Concat(
                        parameter.Type == typeof(string) ? strings
                        : parameter.Type == typeof(int) ? numbers
                        : parameter.Type == typeof(uint) ? ranks
                        : []
                    )
                    .Where(value => !value.Equals(honest[position]))
                    .Select(value => (object[])[.. honest[..position], value, .. honest[(position + 1)..]])
        );
    }

    /// <summary>All that the victim, their clan mate and the mate's purchase show, from the store and over the wire.</summary>
    private string Others()
    {
        var views = new[] { victim, mate }.SelectMany(farmer =>
            new[] { Farm(farmer) }.Concat(
                new[]
                {
                    "Get_Friendship_Data",
                    "Get_Mission_Info",
                    "Get_Mission_Reward_Info",
                    "Get_Buyer_State",
                }.Select(view => $"{view}: {string.Join(' ', farmer.Peer.Call(view, farmer.Id))}")
            )
        );
        return string.Join(
            '\n',
            views
                .Append(ClanOf(victim)!.ToJsonString())
                .Append(string.Join(' ', victim.Peer.Call("Get_Road_Side_Shop_Items", victim.Id)))
        );
    }

    /// <summary>The farms of the victim and the mate, their places in the clan, and what only its leader may change.</summary>
    private string Standing()
    {
        var clan = ClanOf(victim)!;
        var members = clan["M"]!
            .AsArray()
            .Where(member => (string)member!["UUID"]! != attacker.Id)
            .Select(member =>
                $"{member!["UUID"]}:{member["S"]}:{((string)member["UUID"]! == victim.Id ? member["R"] : "")}"
            );
        string[] info = ["CC", "N", "D", "IP", "MLTJ", "FD", "OI"];
        return string.Join(
            '\n',
            [Farm(victim), Farm(mate), .. members, .. info.Select(key => clan[key]?.ToJsonString() ?? "")]
        );
    }

    private static string Farm(Farmer farmer)
    {
        var state = farmer.State;
        return string.Join(
            ' ',
            [
                state.Level,
                state.Coins,
                state.Gems,
                state.Ship,
                .. state.Items.Select(item => $"{item.Key.Name}={item.Value}"),
                .. state.Objects.Select(entry => entry.Instance),
            ]
        );
    }

    /// <summary>The victim and the mate go on as before: the sale is paid, the request filled, the chest claimed.</summary>
    private void AssertOthersPlayOn()
    {
        var coins = victim.State.Coins;
        victim.Do("Claim_Offer_Money", theirs.Stall, theirs.Offer);
        Assert.Equal(coins + 40, victim.State.Coins);
        victim.Do("Claim_Mission_Reward_Info", theirs.Task);
        var given = Given();
        if (given < Asked)
        {
            mate.Do("Donate_Request_In_Clan", theirs.Code, victim.Id, 1u);
            Assert.Equal(given + 1, Given());
        }
    }

    private int Given() => (int)MemberOf(ClanOf(victim)!, victim)["DRC"]!;

    private static string Show(object[] arguments) =>
        string.Join(", ", arguments.Select(value => value is string { Length: > 80 } text ? $"{text[..20]}…" : value));

    private sealed record Own(string Code, string Stall, string Offer, int Task, int[] Ships);
}
