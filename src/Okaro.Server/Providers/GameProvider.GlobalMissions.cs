/*
 * Runs missions to which players donate items towards a shared goal, with rewards for steps on the
 * way and for the mission itself. Donations are rows in the database, one count for each mission
 * and player, while claims lie in the player's own records. StandingIn joins the two for the
 * questions about progress and rewards. Lookups go through ClaimableMissions, so a mission outside
 * that window is treated as unknown. Checking a reward and marking it as claimed are separate
 * calls, and the marking checks nothing itself.
 */
using Okaro.Server.Missions;

namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    private const int TopDonorCount = 10;

    private IEnumerable<MissionRun> ClaimableMissions => Content.Missions.ClaimableAt(Time.Now);

    public string Get_Global_Mission_Info(string uuid)
    {
        var missions = new JsonArray();
        foreach (var mission in ClaimableMissions)
        {
            // A running mission is listed without a look at the player's standing; a finished one
            // only while it still has something for this player to claim.
            if (Time.Now < mission.Finish || StandingIn(mission).HasSomethingToClaim)
                missions.Add(WriteMission(mission));
        }
        // The mission to come is added last, so a client can announce it before donations open.
        if (Content.Missions.NextAfter(Time.Now) is { } next)
            missions.Add(WriteMission(next));
        return new JsonObject { ["M"] = missions }.ToJsonString();
    }

    public int Get_Global_Mission_Item_ID(int missionId) => FindMission(missionId)?.Rules.Item ?? 0;

    public bool Increase_Global_Mission_Donation_Count(string uuid, int missionId, uint count)
    {
        // Donations are taken for Moment.Slack beyond the finish, so one sent just before the end
        // is not lost on its way.
        if (FindMission(missionId) is not { } mission || Time.Now >= mission.Finish + Moment.Slack)
            return false;

        // The first donation inserts a row and later ones add to it: 5 and then 3 leave a count of
        // 8. This needs a unique key over mission and player, without which there is no conflict
        // and rows would pile up.
        Database.Execute(
            "INSERT INTO donations (mission, player, count) VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET count = count + $3",
            missionId,
            Player.Number,
            (long)count
        );
        return true;
    }

    /// <summary>
    /// The total is that of all donors and may pass the goal, hence the floor: a goal of 1000 with
    /// 1200 donated leaves 0, not -200.
    /// </summary>
    public int Get_Global_Mission_Remain_Item_Count(int missionId) =>
        FindMission(missionId) is { } mission ? (int)Math.Max(0, mission.Rules.Goal - StandingIn(mission).Total) : 0;

    public bool Can_Get_Global_Mission_Step_Reward(string uuid, int stepId) =>
        MissionOfStep(stepId) is { } mission && StandingIn(mission).HasReached(mission.FindStep(stepId)!);

    /// <summary>
    /// A step of no claimable mission answers true, as if claimed, so a caller that asks this first
    /// gives nothing for it.
    /// </summary>
    public bool Get_Global_Mission_Step_Claimed(string uuid, int stepId) =>
        MissionOfStep(stepId) is not { } mission || ClaimsIn(mission.Id).Steps.Contains(stepId);

    public RewardInfo Get_Global_Mission_Step_Reward(int stepId) =>
        MissionOfStep(stepId)?.FindStep(stepId)?.Reward ?? new RewardInfo();

    /// <summary>
    /// The step must belong to a claimable mission; for any other this throws, so check before
    /// calling.
    /// </summary>
    public void Mark_Global_Mission_Step_Reward_Claimed(string uuid, int stepId) =>
        ClaimsIn(MissionOfStep(stepId)!.Id).Steps.Add(stepId);

    public bool Can_Get_Global_Mission_Reward(string uuid, int missionId) =>
        FindMission(missionId) is { } mission && StandingIn(mission).HasEarnedReward;

    public bool Get_Global_Mission_Claimed(string uuid, int missionId) => ClaimsIn(missionId).IsRewardClaimed;

    public RewardInfo Get_Global_Mission_Reward(int missionId) =>
        FindMission(missionId)?.Rules.Reward ?? new RewardInfo();

    public void Mark_Global_Mission_Reward_Claimed(string uuid, int missionId) =>
        ClaimsIn(missionId).IsRewardClaimed = true;

    private MissionRun? FindMission(int missionId) =>
        ClaimableMissions.FirstOrDefault(mission => mission.Id == missionId);

    private MissionRun? MissionOfStep(int stepId) =>
        ClaimableMissions.FirstOrDefault(mission => mission.FindStep(stepId) is not null);

    /// <summary>
    /// Each mission has a record of its own, such as "mission/7". The invariant format keeps the
    /// key the same whatever the server's culture.
    /// </summary>
    private MissionClaims ClaimsIn(int missionId) =>
        Player.Records.Open<MissionClaims>(FormattableString.Invariant($"mission/{missionId}"));

    private MissionStanding StandingIn(MissionRun mission)
    {
        // No row means that the player has donated nothing; likewise the sum below is null, not
        // zero, while a mission has no donations.
        var donated =
            Database.Integer(
                "SELECT count FROM donations WHERE mission = $1 AND player = $2",
                mission.Id,
                Player.Number
            ) ?? 0;
        var total = Database.Integer("SELECT sum(count) FROM donations WHERE mission = $1", mission.Id) ?? 0;

        // Only a donor has claims, so looking on stores no record.
        return new MissionStanding(mission, donated, total, donated > 0 ? ClaimsIn(mission.Id) : new MissionClaims());
    }

    private JsonNode WriteMission(MissionRun mission)
    {
        // Equal counts are ordered by player number, so the list and its cut at TopDonorCount do
        // not change between reads.
        var rows = Database.Rows(
            "SELECT player, count FROM donations WHERE mission = $1 ORDER BY count DESC, player LIMIT $2",
            row => (Player: row.GetInt64(0), Count: row.GetInt64(1)),
            mission.Id,
            TopDonorCount
        );
        var donors = rows.Select(row => PublicOf(World.Accounts.FindByNumber(row.Player)!).With("DC", row.Count));
        return StandingIn(mission).Write(Player.Profile.Language, WireJson.Array(donors));
    }
}
