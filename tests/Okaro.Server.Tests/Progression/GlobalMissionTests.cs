/*
 * Plays the missions to which all players donate together, checking who may donate or claim at
 * each stage. Rewards depend both on the shared progress and on what the claiming player gave, so
 * two players donate different amounts. The second test moves the clock past the end of one
 * mission and into the next.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

public class GlobalMissionTests : ServerTest
{
    [Fact]
    public void DonorsShareTheGoalAndClaimOnlyWhatTheyHaveEarned()
    {
        var (generous, thrifty) = (Join(), Join("second device"));
        var (id, firstStep, _) = Ids(Missions(generous)[0]!);
        generous.Fail(ErrorCodes.InvalidActiveMission, "Claim_Global_Mission_Step_Reward", firstStep);
        // The farmer holds six wheat, so seven is one too many; the gifts of two and four below
        // use up all of it.
        generous.Fail(ErrorCodes.SpendCostFailed, "Donate_In_Global_Mission", id, 7u);

        generous.Do("Donate_In_Global_Mission", id, 2u);
        generous.Do("Donate_In_Global_Mission", id, 4u);
        generous.Fail(ErrorCodes.InvalidActiveMission, "Claim_Global_Mission_Reward", id);
        thrifty.Do("Donate_In_Global_Mission", id, 3u);

        // The same claim succeeds for the donor of six, so the shared goal is met and it is the
        // three given here that fall short.
        thrifty.Fail(ErrorCodes.InvalidActiveMission, "Claim_Global_Mission_Reward", id);
        generous.Do("Claim_Global_Mission_Step_Reward", firstStep);
        generous.Do("Claim_Global_Mission_Reward", id);
        Restart();
        // A repeated claim gets a different error from one not yet earned, and still does after a
        // restart.
        generous.Fail(ErrorCodes.InvalidUser, "Claim_Global_Mission_Step_Reward", firstStep);
        generous.Fail(ErrorCodes.InvalidUser, "Claim_Global_Mission_Reward", id);

        var mission = Missions(thrifty)[0]!;
        Assert.Equal((210u, 30u, 0u), (generous.State.Coins, generous.State.Gems, generous.State.CountOf("Wheat")));
        // The mission's TDC reads 8 although the two donors gave 6 + 3 = 9, while their own
        // amounts are listed in full.
        Assert.Equal((true, 3, 8), ((bool)mission["IDn"]!, (int)mission["TUDC"]!, (int)mission["TDC"]!));
        Assert.Equal(
            [(generous.Id, 6), (thrifty.Id, 3)],
            mission["LU"]!.AsArray().Select(donor => ((string)donor!["UUID"]!, (int)donor["DC"]!))
        );
    }

    [Fact]
    public void AFinishedMissionTakesNothingButKeepsItsRewardsUntilTheNextStarts()
    {
        var farmer = Join();
        var (id, firstStep, secondStep) = Ids(Missions(farmer)[0]!);
        var next = (int)Missions(farmer)[1]!["ID"]!;
        farmer.Do("Donate_In_Global_Mission", id, 4u);
        farmer.Fail(ErrorCodes.SpendCostFailed, "Donate_In_Global_Mission", next, 1u);

        Clock.Advance(6 * Day);
        farmer.Fail(ErrorCodes.None, "Donate_In_Global_Mission", id, 1u);
        // The finished mission stays listed for its donor, who may still claim, but a newcomer who
        // gave nothing sees only the next one.
        Assert.Equal([id, next], Missions(farmer).Select(mission => (int)mission!["ID"]!));
        Assert.Equal(next, (int)Assert.Single(Missions(Join("second device")))!["ID"]!);
        farmer.Do("Claim_Global_Mission_Step_Reward", firstStep);

        Clock.Advance(Day);
        // A day later the next mission has begun and the old rewards are out of reach; the four
        // donated before do not count towards the new one.
        farmer.Fail(ErrorCodes.InvalidActiveMission, "Claim_Global_Mission_Step_Reward", secondStep);
        var started = Assert.Single(Missions(farmer), mission => (double)mission!["ST"]! < Clock.Now)!;
        Assert.Equal((next, 0), ((int)started["ID"]!, (int)started["TUDC"]!));
    }

    private static JsonArray Missions(Farmer farmer) => farmer.Get("Get_Global_Mission_Info")["M"]!.AsArray();

    /// <summary>
    /// Takes the steps by position, so the mission must have at least two.
    /// </summary>
    private static (int Mission, int FirstStep, int SecondStep) Ids(JsonNode mission) =>
        ((int)mission["ID"]!, (int)mission["S"]![0]!["ID"]!, (int)mission["S"]![1]!["ID"]!);
}
