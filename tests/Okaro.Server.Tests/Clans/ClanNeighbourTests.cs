/*
 * Runs the clan activities of neighbours by hand, so that each test sets how many neighbours there
 * are and how many slots pass. AddNeighbours registers the accounts, RunSlots moves the clock and
 * gives each neighbour its turn, and TurnOf builds that turn. The tests then read the outcome
 * through players' calls or from the database. A neighbour's place in the shared list is also the
 * number in its key, so the list may only grow at its end.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;
using Okaro.Server.Neighbours;
using Okaro.Server.Providers;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class ClanNeighbourTests : ClanTest
{
    private const double Slot = 600;

    private readonly List<string> neighbours = [];
    /// <summary>
    /// Goes on rising across calls of RunSlots within a test, so a later call makes fresh draws
    /// instead of repeating the earlier ones.
    /// </summary>
    private long slot;

    [Fact]
    public void NeighboursFoundAWelcomingAPrivateAndAHighClanWhoseLeaderAnswersAfterAWhile()
    {
        AddNeighbours(9);
        RunSlots(6);
        var clans = NeighbourClans();
        // This checks the order too: the rows come by clan id, and a dictionary that only had
        // entries added gives its keys in that order.
        Assert.Equal(["welcoming", "private", "high"], clans.Keys);

        var (newcomer, applicant) = (Player(level: 2), Player(level: 2));
        newcomer.Fail(JoinClanFailed, "Join_Clan", clans["high"]);
        newcomer.Do("Join_Clan", clans["welcoming"]);
        Assert.Equal(clans["welcoming"], (string)ClanOf(newcomer)!["CC"]!);

        applicant.Do("Join_Clan", clans["private"]);
        // The leader's delay is tested from both sides: one slot must leave the application open,
        // and three more must bring the answer.
        RunSlots(1);
        Assert.Null(ClanOf(applicant));
        RunSlots(3);
        Assert.Equal(clans["private"], (string)ClanOf(applicant)!["CC"]!);
        Assert.Contains(13, Operations(applicant));
    }

    [Fact]
    public void ANeighboursClanIsListedInTheReadersLanguageUnlessAnotherClanHoldsThatName()
    {
        AddNeighbours(9);
        RunSlots(6);
        var sunny = NeighbourClans()["welcoming"];
        var (english, persian) = (Player(), Player());
        // This call is all that sets the two readers apart, so the Persian listing below follows
        // from it.
        persian.Do("Send_User_Settings_Data", 0, false, false, "{}");

        Assert.Equal(("Sunny", "All welcome"), Listed(english, sunny));
        Assert.Equal(("آفتاب", "همه خوش آمدید"), Listed(persian, sunny));

        // With the Persian name taken by a player's clan, only the name falls back to English; the
        // description stays in the reader's language.
        Found(Player(), "آفتاب");
        Assert.Equal(("Sunny", "همه خوش آمدید"), Listed(persian, sunny));
    }

    [Fact]
    public void WhatATurnChangesOfTheNeighboursClanTheActivitiesAfterItSee()
    {
        AddNeighbours(3);
        // The founding below needs a neighbour that is not an applicant, and First throws if all
        // three are. The keys take the same form as in RunSlots.
        var (key, id) = Enumerable
            .Range(0, 3)
            .Select(number => ($"key {number}", neighbours[number]))
            .First(neighbour => !new ClanNeighbourhood(TurnOf(neighbour.Item1, neighbour.Item2, "clan")).IsApplicant);
        var turn = TurnOf(key, id, "clan");
        // One turn serves every step, while ClanNeighbourhood is built anew after each change. It
        // must therefore show the founding and the leaving at once, and not what the same turn saw
        // before.
        Service.World.Store.Run(() =>
        {
            Assert.Null(new ClanNeighbourhood(turn).Clan);
            new ClanFounding().Act(turn);
            var founded = new ClanNeighbourhood(turn);
            Assert.Equal(ClanMemberRank.Leader, founded.Membership?.Rank);

            var code = founded.Clan!.Code;
            turn.Do("Leave_Clan", id, code);
            Assert.Null(new ClanNeighbourhood(turn).Membership);
            Assert.Null(new ClanNeighbourhood(turn).Clan);
            return 0;
        });
    }

    [Fact]
    public void PlayersWhoWaitOnANeighboursClanTakeNoneOfTheNeighboursPlaces()
    {
        AddNeighbours(3);
        RunSlots(1);
        var circle = NeighbourClans()["private"];
        Player(level: 2).Do("Join_Clan", circle);
        Player(level: 2).Do("Join_Clan", circle);

        // These join the first three, which makes twelve neighbours, while both players'
        // applications are still open.
        AddNeighbours(9);
        RunSlots(1);
        var wanted = Content.Clans.NeighbourClans.Single(clan => clan.Kind == "private").Members;
        // Only accepted members are counted, so an open application does not add to the number.
        // Were the two players to take up places, fewer neighbours would get in and the count
        // would fall short.
        Assert.Equal(1 + wanted, MembersOf(circle));
    }

    [Fact]
    public void AtMostThreeNeighboursWaitToJoinAPlayersClanUntilItsLeaderAccepts()
    {
        var leader = Player();
        var code = Found(leader, "Ours", isPrivate: true);
        AddNeighbours(30);
        RunSlots(8);
        var waiting = Waiting(leader);
        Assert.Equal(3, waiting.Length);

        foreach (var id in waiting)
            leader.Do("Response_Clan_Join_Request", code, id, true);
        RunSlots(8);
        // Accepting the first three makes room for three others, so the limit holds for those who
        // wait at one time and not for how many may join.
        Assert.Equal(3, Waiting(leader).Length);
    }

    [Fact]
    public void ANeighbourHandedTheLeadOfAPlayersClanGivesItBackInAWhile()
    {
        var leader = Player();
        var code = Found(leader, "Ours", isPrivate: true);
        AddNeighbours(30);
        RunSlots(8);
        var neighbour = Waiting(leader)[0];
        leader.Do("Response_Clan_Join_Request", code, neighbour, true);
        leader.Do("Set_Clan_Member_Rank", code, neighbour, 2u);
        leader.Do("Set_Clan_Member_Rank", code, neighbour, 3u);
        // The founder is still a member after handing over the lead, which is why the page can be
        // read through the same player before and after.
        Assert.Equal(neighbour, (string)ClanOf(leader)!["OI"]!["UUID"]!);

        // Twelve slots are the longest the return may take, not its exact delay. The founder calls
        // nothing meanwhile, so the neighbour has to act by itself.
        RunSlots(12);
        Assert.Equal(leader.Id, (string)ClanOf(leader)!["OI"]!["UUID"]!);
    }

    [Fact]
    public void NeighboursGiveAtMostSixInTenOfARequestAndAskForWhatThePlayersCanMake()
    {
        var leader = Player();
        var code = Found(leader, "Givers");
        // With 20 wheat for each neighbour, supply is not what stops the giving.
        AddNeighbours(30, withWheat: true);
        RunSlots(8);
        leader.Do("Send_Request_In_Clan", code, Farmer.IdOf("Wheat"), 5u);
        RunSlots(12);

        var clan = ClanOf(leader)!;
        // Six tenths of the 5 asked for is 3. The exact figure shows both that neighbours give and
        // that they stop there.
        Assert.Equal(3, (int)MemberOf(clan, leader)["DRC"]!);
        var asked = clan["M"]!
            .AsArray()
            .Where(member => member!["RRI"] is not null && (string)member["UUID"]! != leader.Id)
            .Select(member => (int)member!["RRI"]!)
            .ToArray();
        // Assert.All passes on an empty array, so without this line the test would hold even if no
        // neighbour asked for anything.
        Assert.NotEmpty(asked);
        Assert.All(
            asked,
            item => Assert.Contains(item, new[] { Farmer.IdOf("Wheat"), Farmer.IdOf("Beetroot"), Farmer.IdOf("Flour") })
        );
    }

    [Fact]
    public void NeighboursSpeakOnlyWhileAPlayerIsAboutAndOnlyAFewLinesAnHour()
    {
        var leader = Player();
        var code = Found(leader, "Talkers");
        leader.Peer.Dispose();
        // The server notices a closed connection only after a moment. Slots run before that would
        // still find a player about, and the neighbours might speak.
        Assert.True(SpinWait.SpinUntil(() => !Service.World.Presence.Of(leader.Id).Any(), 10_000));
        AddNeighbours(30);
        RunSlots(12);
        // Lines may reach the table after the turn that spoke them, so a wrong one gets time to
        // show up before zero is asserted.
        Thread.Sleep(300);
        Assert.Equal(0, Lines(code));

        leader.Reconnect();
        RunSlots(6);
        Assert.True(SpinWait.SpinUntil(() => Lines(code) > 0, 10_000));
        // Six slots of 600 seconds make one hour, so this range is the allowance for a single
        // hour.
        Assert.InRange(Lines(code), 1, 4);
    }

    private static (string Name, string Description) Listed(Farmer reader, string code)
    {
        var clan = JsonNode.Parse((string)reader.Peer.Call("Search_Clan", code)[1]!)!["C"]![0]!;
        return ((string)clan["N"]!, (string)clan["D"]!);
    }

    private long MembersOf(string clan) =>
        Count("SELECT count(*) FROM clan_members JOIN clans ON clans.id = clan WHERE code = $1 AND accepted", clan);

    /// <summary>
    /// Maps each kind to its clan's code. ToDictionary throws on a repeated key, so a second clan
    /// of the same kind fails the calling test.
    /// </summary>
    private Dictionary<string, string> NeighbourClans() =>
        Service.World.Store.Run(() =>
            Service
                .World.Store.Database.Rows(
                    "SELECT kind, code FROM neighbour_clans JOIN clans ON clans.id = clan ORDER BY clan",
                    row => (row.GetString(0), row.GetString(1))
                )
                .ToDictionary(row => row.Item1, row => row.Item2)
        );

    /// <summary>
    /// Picks the members whose S is 0 from the leader's page, which are those the leader can still
    /// accept.
    /// </summary>
    private string[] Waiting(Farmer leader) =>
        [
            .. ClanOf(leader)!["M"]!
                .AsArray()
                .Where(member => (int)member!["S"]! == 0)
                .Select(member => (string)member!["UUID"]!),
        ];

    /// <summary>The lines of the channel that have been stored so far.</summary>
    private long Lines(string channel) =>
        Service.World.Store.Run(() =>
            Service.World.Store.Database.Integer("SELECT count(*) FROM chat WHERE channel = $1", channel)!.Value
        );

    /// <summary>Accounts without a device, as the roster's neighbours are.</summary>
    private void AddNeighbours(int count, bool withWheat = false)
    {
        // Numbers go on from the length of the list, so a second call registers new names: after
        // three neighbours the next is number 3.
        for (int added = 0, number = neighbours.Count; added < count; added++, number++)
        {
            var id = Service.Register($"neighbour {number}");
            Service.Arrange(id, farm => farm.Level(3).Item("Wheat", withWheat ? 20u : 0u));
            Service.World.Store.Run(() =>
                Service.World.Store.Database.Execute(
                    "DELETE FROM devices WHERE player = $1",
                    Service.World.Accounts.Find(id)!.Number
                )
            );
            neighbours.Add(id);
        }
    }

    /// <summary>Every clan activity for every neighbour, a slot at a time, as the engine runs them.</summary>
    private void RunSlots(int count)
    {
        var activities = NeighbourActivities.For(Service.World).Where(activity => activity.Purpose.StartsWith("clan"));
        for (int i = 0; i < count; i++, slot++)
        {
            Clock.Advance(Slot);
            // All neighbours finish one activity before the next begins, so a later activity meets
            // what every neighbour did in the earlier one during the same slot.
            foreach (var activity in activities)
            {
                foreach (var (id, number) in neighbours.Select((id, number) => (id, number)))
                    Service.World.Store.Run(() =>
                    {
                        activity.Act(TurnOf($"key {number}", id, activity.Purpose));
                        return 0;
                    });
            }
        }
    }

    /// <summary>
    /// Builds a turn whose draws depend only on their inputs: each is the first eight bytes of a
    /// SHA-256 hash over key, slot, activity, purpose and salt. Equal inputs give equal draws, and
    /// a change in any of them gives another.
    /// </summary>
    private NeighbourTurn TurnOf(string key, string id, string activity)
    {
        var caller = new NeighbourCaller(Service.World, id, Clock.Now);
        var neighbour = new Neighbour(key, id, new NeighbourTraits(1, 1, 1, 0.5), IsGuide: false);
        // The lambda below would otherwise read the field itself, and a draw made after RunSlots
        // had raised it would belong to another slot.
        var at = slot;
        return new NeighbourTurn(
            Service.World,
            neighbour,
            at,
            Clock.Now,
            (purpose, salt) =>
                BitConverter.ToUInt64(
                    SHA256.HashData(Encoding.UTF8.GetBytes($"{key}/{at}/{activity}/{purpose}/{salt}"))
                ),
            new GameProvider(Service.World, caller)
        );
    }
}
