/*
 * Tests clans and their missions by the events they raise and by what they change in barn and
 * purse. Serve scripts the JSON of a read and Approve lets a named change succeed; After then runs
 * an action and returns the events heard. ServeClan supplies the roster that the membership and
 * donation tests share, and Task builds one mission task. Scripted answers stay in force until
 * replaced or restored, so their order relative to the actions matters.
 */
using Okaro.Logic.ClanSystem;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.MissionSystem;
using Okaro.Logic.VGOSystem;
using static Okaro.Logic.CoreLogic.LogicProxy;

namespace Okaro.Client.Tests.Social;

public sealed class ClanTests : SocialScenario
{
    private static ClanManager Clan => ClanManager.Instance;

    [Fact]
    public void JoiningReadsTheClanOnlyWhenApprovedAndLeavingForgetsIt()
    {
        Listen("JCR", "JCS", "JCF", "CIU", "LCS", "CRTO");
        // Nothing is approved yet, so the request is refused, and the missing CIU shows that the
        // clan is not read.
        Assert.Equal(["JCR", "JCF"], After(() => Clan.JoinClan("K9")));

        ServeClan();
        Approve("Join_Clan", "Leave_Clan");
        Assert.Equal(["JCR", "JCS", "CIU"], After(() => Clan.JoinClan("K9")));
        // Of the four in the roster the applicant has S 0 and counts as pending, which leaves
        // three accepted. R 1 in the player's own entry reads as Elder.
        Assert.Equal((ClanMemberRank.Elder, 3), (Clan.CurrentUserInfo!.Rank, Clan.GetAcceptedClanMembers().Length));
        Assert.Equal(["CRTO"], After(() => Clan.KickClanMember(Clan.GetClanPendingMembers().Single())));

        // Takes back the scripted clan, as a read after leaving would otherwise put the player
        // into it again.
        Farm.Requests.Restore("Get_Clans_Info");
        Assert.Equal(["LCS", "CIU"], After(Clan.LeaveClan));
        Assert.True(Clan.ClanInfo is null && Clan.CurrentUserInfo is null);
    }

    [Fact]
    public void FoundingTakesItsPriceUntilTheCoinsRunOut()
    {
        Approve("Create_Clan");
        Listen("CCS", "CCNER");

        var outcomes = Enumerable
            .Range(0, 6)
            .SelectMany(_ => After(() => Clan.CreateClan("Oaks", "", false, 1u, null)));

        // The query is lazy, so the clans are founded while this line compares, and the coins can
        // be checked only afterwards. Five foundings use up the coins; the sixth fails before a
        // request is sent, which is why the count stays at 5.
        Assert.Equal(["CCS", "CCS", "CCS", "CCS", "CCS", "CCNER"], outcomes);
        Assert.Equal((0u, 5), (Farm.Coins, Farm.Requests.Count("Create_Clan")));
    }

    [Fact]
    public void DonatingClaimingAndSkippingChangeBarnAndPurseAtOnce()
    {
        ServeClan();
        Approve("Donate_Request_In_Clan", "Claim_Donated_Item", "Skip_Clan_Request_Time_Limit");
        After(Clan.UpdateClanInfo);
        Listen("ICNEC");
        ListenToGoods("ICS");
        var requests = Clan.GetClanItemRequests();
        // The request of "served" already has 5 of 5 and is left out, while the player's own stays
        // listed with 3 of 3, ready to be claimed.
        Assert.Equal(["needy", Farm.PlayerId], requests.Select(request => request.Owner.Info.UUID.Value));

        // This request has 4 of 5 and takes one wheat. The next donation goes to a full request
        // and must take none.
        After(() => Clan.DonateRequest("needy", Wheat));
        After(() => Clan.DonateRequest("served", Wheat));
        Assert.Equal(StartWheat - 1, Farm.CountOf("Wheat"));

        // The copy with 9999 donated items is refused and changes nothing. The request itself then
        // brings its 3, so the barn ends at -1 + 3 = 2 above the start.
        Assert.Equal(["ICNEC"], After(() => Clan.ClaimRequest(requests[1] with { DonatedItemCount = 9999u })));
        Assert.Equal(["ICS 3 wheat"], After(() => Clan.ClaimRequest(requests[1])));
        Assert.Equal(StartWheat + 2, Farm.CountOf("Wheat"));

        After(() => Clan.SkipRequestTimeByVideo(0));
        // Up to 80 seconds remain, which cost 2 gems. The skip by video before it took none.
        After(() => Clan.SkipRequestTime(Clan.GetNextRequestTime() - Now));
        Assert.Equal(StartGems - 2, Farm.Gems);
    }

    [Fact]
    public void AListOfClansKeepsItsAchievementsInOrderAndSurvivesAGarbledFlag()
    {
        // The achievements travel as JSON text inside a JSON string, so their quotes are escaped.
        const string Achievements = """{\"CM\":5,\"3IL\":[2],\"1IL\":[3,7],\"COOP\":{\"15\":true,\"20\":false}}""";
        Serve(
            "Search_Clan",
            $$"""{"C":[{"CC":"K9","N":"Oaks","D":"","IP":true,"MLTJ":2,"MMC":30,"MC":4,"S":9,"FD":"{\"SI\":1}","AD":"{{Achievements}}"}]}"""
        );
        GetClansDataResult.ClanInfo[] found = [];

        After(() => Clan.SearchClan("Oak", clans => found = clans));

        var clan = Assert.Single(found);
        Assert.True(clan is { MemberCount: 4, Flag: null, OwnerInfo: null });
        // The order is not that of the JSON: first places come before the third, then the
        // completed mission, then co-op. The co-op entry 20 is false and is left out.
        Assert.Equal(
            [
                new ClanAchievemenetLeagueScore(3, ClanAchievemenetLeagueScore.Scores.First),
                new ClanAchievemenetLeagueScore(7, ClanAchievemenetLeagueScore.Scores.First),
                new ClanAchievemenetLeagueScore(2, ClanAchievemenetLeagueScore.Scores.Third),
                new ClanAchievementCompleteMission(5),
                new ClanAchievementCoOp(15),
            ],
            clan.Achievements!
        );
    }

    [Fact]
    public void AMissionRewardIsFoundByItsTasksPositionAndRecordsOutliveEmptyAnswers()
    {
        var missions = MissionManager.Instance;
        Serve(
            "Get_Mission_Info",
            $$"""{"ST":1,"ET":2,"IF":false,"S":[{{Task(40, "")}},{{Task(41, """{\"R\":[{\"HC\":2}]}""")}}]}"""
        );
        Serve("Get_Mission_Reward_Info", """{"R":[null,{"SC":25}]}""");
        Serve("Get_Clan_Leader_Board", """{"LI":1,"LC":[{"Mn":0,"Mx":99}]}""");
        Approve("Claim_Mission_Reward_Info");
        After(missions.GetMissionData);
        After(missions.GetMissionRewardData);
        After(missions.GetClanLeaderboardData);
        Listen("NMDA");
        Listen<RewardInfo>("MCRS");
        Listen<VGOIdentifier>("MDR");

        // Task 41 stands second, so its reward is at index 1 and pays 25 coins. The null at index
        // 0 belongs to task 40.
        Assert.Equal(["MCRS"], After(() => missions.ClaimMissionReward(41, missions.RewardData!.Rewards![1]!)));
        Assert.Equal(StartCoins + 25, Farm.Coins);

        Farm.Requests.Answer("Get_Mission_Info", GetDataStatus.NotAvaialable);
        Assert.Equal(["MDR", "NMDA"], After(() => missions.DonateForMission(Wheat)));
        // The donation came after mission data was made unavailable, yet the record read earlier
        // still stands. An empty chest text gives null rewards.
        Assert.True(
            missions.MissionsData
                is {
                    Members: null,
                    SubMissions: [{ ChestRewards: null }, { ChestRewards: [{ HardCurrency.Amount: 2 }] }]
                }
        );
        Assert.True(missions.LeaderboardData is { Clans: null, Leagues: [{ MaxScore: 99 }] });
    }

    /// <summary>
    /// The chest text is pasted between quotes, so the caller must pass its inner quotes already
    /// escaped.
    /// </summary>
    private string Task(int id, string chest) =>
        $$"""{"I":{{id}},"IID":{{Wheat}},"S":5,"IC":9,"MS":0,"DC":9,"ID":true,"CI":"{{chest}}"}""";

    /// <summary>
    /// The four entries cover the cases: a pending applicant, a full request (5 of 5), one that
    /// lacks a single item (4 of 5), and the player's own, filled with 3 and with 80 seconds to
    /// wait before the next.
    /// </summary>
    private void ServeClan() =>
        Serve(
            "Get_Clans_Info",
            $$"""
            {"CC":"K9","N":"Oaks","D":"","IP":false,"MLTJ":1,"MMC":30,"S":0,"FD":"","AD":"","M":[
              {"UUID":"applicant","R":0,"S":0,"NRT":0,"RRC":5},
              {"UUID":"served","R":3,"S":1,"NRT":0,"RRI":{{Wheat}},"RRC":5,"DRC":5},
              {"UUID":"needy","R":0,"S":1,"NRT":0,"RRI":{{Wheat}},"RRC":5,"DRC":4},
              {"UUID":"{{Farm.PlayerId}}","R":1,"S":1,"NRT":{{Now + 80}},"RRI":{{Wheat}},"RRC":3,"DRC":3}]}
            """
        );
}
