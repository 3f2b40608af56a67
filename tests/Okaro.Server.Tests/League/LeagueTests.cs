/*
 * Plays the clan league through a season and beyond: members give goods to one task after another,
 * claim chests, and see their clan ranked and settled once the season ends. Clans are mostly put
 * in place by ClanFixture and farmers filled by Stock, after which requests go over the wire and
 * the answers are read as JSON. Time moves only by the test clock, and a restart shows what the
 * database kept. One test calls the clan's achievements directly, and one rewinds the database to
 * an older schema first.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

public class LeagueTests : ServerTest
{
    /// <summary>
    /// NameOf looks a task's good up here, so each good that a tested task may ask for must be in
    /// this list.
    /// </summary>
    private static readonly string[] Goods = ["Wheat", "Beetroot", "Flour", "Carp"];

    [Fact]
    public void MembersGiveToTheCurrentTaskInTurnAndEarnTheirChestsOnce()
    {
        var (giver, helper, outsider, applicant) = (Join(), Join("second"), Join("third"), Join("fourth"));
        var clan = ClanFixture.Found(Service, "ABC", "Hens");
        ClanFixture.Join(Service, clan, giver.Id, rank: 3);
        ClanFixture.Join(Service, clan, helper.Id);
        // An applicant not yet accepted is treated like someone with no clan: no tasks, no chests
        // and no giving.
        ClanFixture.Join(Service, clan, applicant.Id, accepted: false);
        foreach (var farmer in new[] { giver, helper, outsider, applicant })
            Stock(farmer);

        Assert.False(IsAvailable(outsider, "Get_Mission_Info"));
        Assert.False(IsAvailable(applicant, "Get_Mission_Reward_Info"));
        outsider.Fail(ErrorCodes.InvalidActiveSubMissin, "Donate_In_Clan_Mission");
        applicant.Fail(ErrorCodes.InvalidActiveSubMissin, "Donate_In_Clan_Mission");

        var tasks = Tasks(giver);
        Assert.Equal(3, tasks.Count);
        Assert.All(tasks, task => Assert.InRange(Chest(task!).Count, 1, 3));
        var (first, second) = (tasks[0]!, tasks[1]!);
        // The helper's last gift closes the first task, so the giver's next one must fall to the
        // second and cost one of that task's good: 20 become 19.
        for (var given = 0; given < (int)first["IC"]!; given++)
            helper.Do("Donate_In_Clan_Mission");
        giver.Do("Donate_In_Clan_Mission");
        Assert.Equal(19u, giver.State.CountOf(NameOf(second)));

        tasks = Tasks(giver);
        Assert.Equal((true, (int)first["IC"]!), ((bool)tasks[0]!["ID"]!, (int)tasks[0]!["DC"]!));
        Assert.Equal(1, (int)tasks[1]!["DC"]!);
        // The helper gave the whole first task and so has its whole score, while the giver has one
        // good's worth of the second.
        Assert.Equal(
            [(giver.Id, ScorePerGood(second)), (helper.Id, (double)(int)first["S"]!)],
            giver.Get("Get_Mission_Info")["M"]!
                .AsArray()
                .Select(member => ((string)member!["UUID"]!, (double)member["S"]!))
        );

        // Whoever did the first task alone has its share; one good of the second may or may not reach it.
        var helped = helper.Get("Get_Mission_Reward_Info")["R"]!.AsArray();
        // There is a place for each of the three tasks, and it is null where this player has
        // nothing to claim.
        Assert.Equal(3, helped.Count);
        Assert.NotNull(helped[0]);
        Assert.Contains(helped[0]!.ToJsonString(), Chest(first).Select(reward => reward!.ToJsonString()));
        // The score is rounded down before it is held against the share: a good worth 6.5 reaches
        // a share of 6 but not one of 7.
        var reachesFirstShare = Math.Floor(ScorePerGood(second)) >= (int)first["MS"]!;
        Assert.Equal(reachesFirstShare, giver.Get("Get_Mission_Reward_Info")["R"]![0] is not null);

        // Which of the chest's rewards was drawn is not known here, so a changed total stands for
        // having received it.
        var before = Total(helper.State);
        var taskId = (int)first["I"]!;
        helper.Do("Claim_Mission_Reward_Info", taskId);
        Assert.NotEqual(before, Total(helper.State));
        // The claim has to be in the database, not only in memory, or the chest could be taken
        // again after a restart.
        Restart();
        helper.Fail(ErrorCodes.GetSubMissionRewardFailed, "Claim_Mission_Reward_Info", taskId);
        Assert.Null(helper.Get("Get_Mission_Reward_Info")["R"]![0]);
        Assert.Equal([true, false, false], Tasks(giver).Select(task => (bool)task!["ID"]!));
    }

    [Fact]
    public void AMemberWithoutTheGoodGivesNothing()
    {
        var member = Join();
        ClanFixture.Join(Service, ClanFixture.Found(Service, "ABC", "Hens"), member.Id);
        member.Fail(ErrorCodes.SpendCostFailed, "Donate_In_Clan_Mission");
        // The refused gift must leave the tasks as they were, not only the barn.
        Assert.All(Tasks(member), task => Assert.Equal(0, (int)task!["DC"]!));
    }

    [Fact]
    public void EveryClanHasTheSeasonsTasksAndANewSeasonBringsOthers()
    {
        var (first, second) = (Join(), Join("second"));
        ClanFixture.Join(Service, ClanFixture.Found(Service, "ABC", "Hens"), first.Id);
        ClanFixture.Join(Service, ClanFixture.Found(Service, "XYZ", "Geese"), second.Id);
        Stock(first);

        var mission = first.Get("Get_Mission_Info");
        // Another clan of the same season has the same tasks, goods, counts and chests.
        Assert.Equal(Shape(mission), Shape(second.Get("Get_Mission_Info")));
        Assert.False((bool)mission["IF"]!);
        Assert.InRange(Clock.Now, (double)mission["ST"]!, (double)mission["ET"]!);

        first.Do("Donate_In_Clan_Mission");
        // The clock now stands exactly at the end, which already counts as over: giving is refused
        // though the farmer still has the goods.
        Clock.Advance((double)mission["ET"]! - Clock.Now);
        first.Fail(ErrorCodes.InvalidActiveMission, "Donate_In_Clan_Mission");
        Assert.True((bool)first.Get("Get_Mission_Info")["IF"]!);

        // Six hours lie between two seasons, and the next is open from its very first second.
        Clock.Advance(6 * 3600);
        var next = first.Get("Get_Mission_Info");
        Assert.Equal((double)mission["ET"]! + 6 * 3600, (double)next["ST"]!);
        Assert.False((bool)next["IF"]!);
        Assert.All(next["S"]!.AsArray(), task => Assert.Equal(0, (int)task!["DC"]!));
        Assert.Empty(Ids(mission).Intersect(Ids(next)));
        first.Do("Donate_In_Clan_Mission");
    }

    [Fact]
    public void TheBoardRanksTheClansOfTheTierBySeasonAndSettlingHonoursThemOnce()
    {
        var farmers = Enumerable.Range(0, 4).Select(number => Join($"device {number}")).ToArray();
        // The last number is the score a clan has before the season: 0, 50 and 20 fall in the tier
        // up to 99, and 400 in the one from 300.
        var clans = new[] { ("AAA", 0L), ("BBB", 50L), ("CCC", 20L), ("GLD", 400L) }
            .Select(clan => ClanFixture.Found(Service, clan.Item1, clan.Item1, clan.Item2))
            .ToArray();
        foreach (var (farmer, clan) in farmers.Zip(clans))
        {
            ClanFixture.Join(Service, clan, farmer.Id);
            Stock(farmer);
        }

        // The first clan does every task; the third does one.
        var taskCounts = Tasks(farmers[0]).Select(task => (int)task!["IC"]!).ToArray();
        for (var i = 0; i < taskCounts.Sum(); i++)
            farmers[0].Do("Donate_In_Clan_Mission");
        for (var i = 0; i < taskCounts[0]; i++)
            farmers[2].Do("Donate_In_Clan_Mission");

        var board = farmers[1].Get("Get_Clan_Leader_Board");
        var total = Tasks(farmers[0]).Sum(task => (int)task!["S"]!);
        var firstScore = (int)Tasks(farmers[0])[0]!["S"]!;
        Assert.Equal(0, (int)board["LI"]!);
        Assert.Equal(
            [(0, 99), (100, 299), (300, 9999)],
            board["LC"]!.AsArray().Select(band => ((int)band!["Mn"]!, (int)band["Mx"]!))
        );
        // The order follows what was earned this season, not the standing score: BBB comes last
        // with its 50, behind CCC with 20.
        Assert.Equal([("AAA", total), ("CCC", firstScore), ("BBB", 0)], Ranked(board));
        Assert.Equal([("GLD", 0)], Ranked(farmers[3].Get("Get_Clan_Leader_Board")));

        Clock.Advance((double)farmers[0].Get("Get_Mission_Info")["ET"]! - Clock.Now);
        // This request comes after the end, and the one after the restart must not settle again:
        // CCC would then have its first task's score twice on top of its 20.
        farmers[2].Get("Get_Mission_Info");
        Restart();
        farmers[1].Get("Get_Clan_Leader_Board");
        // Honours need a score as well as a place: BBB is third, and GLD first in its own tier,
        // but both earned nothing and keep empty achievements. The number in each list is the
        // tier.
        Assert.Equal(
            [(total, """{"1IL":[0],"CM":1,"CF":1}"""), (50, "{}"), (20 + firstScore, """{"2IL":[0]}"""), (400, "{}")],
            clans.Select(Settled)
        );
    }

    [Fact]
    public void EveryGoodGivenCountsForTheClanAsItDoesForItsGiver()
    {
        var (giver, helper) = (Join(), Join("second"));
        var clan = ClanFixture.Found(Service, "ABC", "Hens");
        ClanFixture.Join(Service, clan, giver.Id);
        ClanFixture.Join(Service, clan, helper.Id);
        Stock(giver);
        Stock(helper);

        giver.Do("Donate_In_Clan_Mission");
        helper.Do("Donate_In_Clan_Mission");
        helper.Do("Donate_In_Clan_Mission");
        var mission = giver.Get("Get_Mission_Info");
        var members = mission["M"]!.AsArray().Sum(member => (double)member!["S"]!);
        var clanScore = (long)Math.Round(members);
        // One gift and two gifts must add up to three goods' worth, compared to six decimals
        // because the worth is a quotient.
        Assert.Equal(3 * ScorePerGood(mission["S"]![0]!), members, 6);
        // Without this, a season that counted nothing at all would pass the comparisons below.
        Assert.True(clanScore > 0);
        Assert.Equal([("ABC", (int)clanScore)], Ranked(giver.Get("Get_Clan_Leader_Board")));

        Clock.Advance((double)mission["ET"]! - Clock.Now);
        giver.Get("Get_Mission_Info");
        Assert.Equal((clanScore, """{"1IL":[0]}"""), Settled(clan));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClanFoundedAfterOneEndedStartsItsSeasonAtNothingAndTheOldChestsStayTheirs(bool isOlderDatabase)
    {
        var (first, second) = (Founder("first"), Founder("second"));
        var ended = FoundOverTheWire(first, "Hens");
        var firstTask = Tasks(first)[0]!;
        for (var given = 0; given < (int)firstTask["IC"]!; given++)
            first.Do("Donate_In_Clan_Mission");
        Assert.NotNull(first.Get("Get_Mission_Reward_Info")["R"]![0]);
        // The id is looked up while the clan still exists, since its only member is about to leave
        // and end it.
        var endedId = ClanFixture.Find(Service, ended);
        first.Do("Leave_Clan", ended);
        if (isOlderDatabase)
            LeaveAsAnOlderServerDid(endedId);

        var founded = FoundOverTheWire(second, "Geese");
        Assert.All(Tasks(second), task => Assert.Equal((0, false), ((int)task!["DC"]!, (bool)task["ID"]!)));
        Assert.DoesNotContain(second.Get("Get_Mission_Info")["M"]!.AsArray(), member => (double)member!["S"]! > 0);
        Assert.Equal([(founded, 0)], Ranked(second.Get("Get_Clan_Leader_Board")));
        Assert.Null(second.Get("Get_Mission_Reward_Info")["R"]![0]);

        // The chest belongs to the player, not the clan: it can be claimed from the new clan,
        // whose own first task nobody has touched.
        first.Do("Join_Clan", founded);
        var before = Total(first.State);
        first.Do("Claim_Mission_Reward_Info", (int)firstTask["I"]!);
        Assert.NotEqual(before, Total(first.State));
    }

    /// <summary>
    /// Puts the database back as a server before this one left it: clans' ids given again, and an ended clan's season
    /// left behind under the id that the next clan is given.
    /// </summary>
    private void LeaveAsAnOlderServerDid(long endedClan)
    {
        Service.World.Store.Run(() =>
        {
            var database = Service.World.Store.Database;
            // The season is taken from the rewards table, so a row must be there already; with
            // none, max gives null and the cast throws.
            var season = (int)database.Integer("SELECT max(season) FROM league_rewards")!;
            // This row and the next two agree with each other: 60 goods given by player 1, the
            // task done and 60 earned. If the next clan got this id and took them over, its tasks,
            // givers and board would all show it.
            database.Execute(
                "INSERT INTO league_tasks (season, clan, task, given, done) VALUES ($1, $2, 0, 60, 1)",
                season,
                endedClan
            );
            database.Execute(
                "INSERT INTO league_gifts (season, clan, player, task, count) VALUES ($1, $2, 1, 0, 60)",
                season,
                endedClan
            );
            database.Execute(
                "INSERT INTO league_clans (season, clan, earned, reached) VALUES ($1, $2, 60, 1)",
                season,
                endedClan
            );
            database.Execute("DELETE FROM world WHERE key = 'last_clan'; DROP TABLE offers_gone");
            // And as it was before the steps after that one: the news' closeness and the reports' own count.
            database.Execute(
                """
                ALTER TABLE operations DROP COLUMN close;
                DROP TRIGGER reports_in; DROP TRIGGER reports_out; DROP TRIGGER reports_changed;
                """
            );
            database.Execute($"PRAGMA user_version = {Storage.Schema.Version - 4}");
            return 0;
        });
        // The restart comes after the store's work is done, and opening the database then brings
        // it up to date.
        Restart();
    }

    private Farmer Founder(string device)
    {
        var farmer = Join(device).Arrange(farm => farm.Level(3).Coins(500));
        Stock(farmer);
        return farmer;
    }

    /// <summary>
    /// Returns the code that the server gave the clan, which the test can't choose as it does with
    /// ClanFixture.
    /// </summary>
    private static string FoundOverTheWire(Farmer founder, string name)
    {
        founder.Do("Create_Clan", name, "Farmers who help.", false, 1u, ClanTest.Flag);
        return (string)ClanTest.ClanOf(founder)!["CC"]!;
    }

    [Fact]
    public void FifteenTwentyAndTwentyFiveGiversEachMarkTheClanOnce()
    {
        // Fifteen is marked already, so 14 givers change nothing, and 22 add only the mark for
        // twenty, being short of twenty-five. Places count from zero, so 2 is written under "3IL",
        // with the tiers in the order they were added.
        var achievements = new League.ClanAchievements("""{"COOP":{"15":true}}""");
        achievements.AddGivers(14);
        Assert.Equal("""{"COOP":{"15":true}}""", achievements.ToString());
        achievements.AddGivers(22);
        achievements.AddPlace(2, 1);
        achievements.AddPlace(2, 0);
        Assert.Equal("""{"COOP":{"15":true,"20":true},"3IL":[1,0]}""", achievements.ToString());
    }

    /// <summary>
    /// Reads the clan's row through the store rather than the wire, as the achievements are
    /// compared in their stored text.
    /// </summary>
    private (long Score, string Achievements) Settled(long clan) =>
        Service.World.Store.Run(() =>
            Service
                .World.Store.Database.Rows(
                    "SELECT score, achievements FROM clans WHERE id = $1",
                    row => (row.GetInt64(0), row.GetString(1)),
                    clan
                )
                .Single()
        );

    /// <summary>
    /// Keeps the board's own order, so comparing the list checks the ranking as well as the scores.
    /// </summary>
    private static List<(string, int)> Ranked(JsonNode board) =>
        [.. board["R"]!.AsArray().Select(clan => ((string)clan!["CC"]!, (int)clan["DC"]!))];

    /// <summary>
    /// Twenty of each good is the most a farmer can give, so tests that finish a task alone need
    /// its count to stay within that.
    /// </summary>
    private static void Stock(Farmer farmer) =>
        farmer.Arrange(arrange =>
        {
            arrange.BarnStep(5);
            foreach (var good in Goods)
                arrange.Item(good, 20);
        });

    /// <summary>
    /// Coins, gems and goods in one figure, so that a reward of whichever of these kinds moves it.
    /// </summary>
    private static uint Total(PlayerSnapshot state) =>
        state.Coins + state.Gems + (uint)state.Items.Values.Sum(count => count);

    /// <summary>
    /// A task of 60 points for 10 goods gives 6 for each; the cast to double keeps parts of a
    /// point.
    /// </summary>
    private static double ScorePerGood(JsonNode task) => (double)(int)task["S"]! / (int)task["IC"]!;

    private static string NameOf(JsonNode task) => Goods.Single(good => Farmer.IdOf(good) == (int)task["IID"]!);

    /// <summary>
    /// Asks without failing the test on a refusal: the answer must have status 0 and a text that
    /// isn't empty.
    /// </summary>
    private static bool IsAvailable(Farmer farmer, string request) =>
        farmer.Peer.Call(request, farmer.Id) is [0d, string { Length: > 0 }, ..];

    private static JsonArray Tasks(Farmer farmer) => farmer.Get("Get_Mission_Info")["S"]!.AsArray();

    /// <summary>
    /// The chest is JSON held as text inside the task's JSON, so it is parsed a second time.
    /// </summary>
    private static JsonArray Chest(JsonNode task) => JsonNode.Parse((string)task["CI"]!)!["R"]!.AsArray();

    /// <summary>
    /// Progress is left out on purpose, so that clans that have given different amounts still
    /// compare equal.
    /// </summary>
    private static string Shape(JsonNode mission) =>
        string.Join(
            ' ',
            mission["S"]!.AsArray().Select(task => $"{task!["I"]}:{task["IID"]}:{task["IC"]}:{task["CI"]}")
        );

    private static IEnumerable<int> Ids(JsonNode mission) => mission["S"]!.AsArray().Select(task => (int)task!["I"]!);
}
