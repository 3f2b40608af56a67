/*
 * Builds the requests for clan missions, the clan leader board and global missions. Reads pass the
 * collector straight to a specific result type, and donations and claims return a
 * UserOperationResult. The claims differ in the number they send: a sub-mission, a step or a
 * mission, all plain ints that the compiler cannot tell apart.
 */
namespace Okaro.Logic.CoreLogic;

// Clan missions, leagues and global missions.
public static partial class LogicProxy
{
    public static GetMissionDataResult Get_Mission_Info(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    /// <summary>
    /// Sends no mission or count, unlike the donation to a global mission.
    /// </summary>
    public static UserOperationResult Donate_In_Clan_Mission(UUID uuid) => CreateUserOperationResult([uuid.Value]);

    public static GetMissionRewardDataResult Get_Mission_Reward_Info(UUID uuid) =>
        new(CreateResultCollector([uuid.Value]));

    public static UserOperationResult Claim_Mission_Reward_Info(UUID uuid, int subMissionID) =>
        CreateUserOperationResult([uuid.Value, subMissionID]);

    public static GetClanLeaderBoardDataResult Get_Clan_Leader_Board(UUID uuid) =>
        new(CreateResultCollector([uuid.Value]));

    public static GetGlobalMissionDataResult Get_Global_Mission_Info(UUID uuid) =>
        new(CreateResultCollector([uuid.Value]));

    public static UserOperationResult Donate_In_Global_Mission(UUID uuid, int missionID, uint count) =>
        CreateUserOperationResult([uuid.Value, missionID, count]);

    public static UserOperationResult Claim_Global_Mission_Step_Reward(UUID uuid, int stepID) =>
        CreateUserOperationResult([uuid.Value, stepID]);

    public static UserOperationResult Claim_Global_Mission_Reward(UUID uuid, int missionID) =>
        CreateUserOperationResult([uuid.Value, missionID]);
}
