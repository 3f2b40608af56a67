using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Clan missions, leagues and global missions.</summary>
    private static RequestMetaData[] MissionsRequests() =>
        [
            Game(1154, "Get_Mission_Info", Plain, UserId),
            Game(1155, "Donate_In_Clan_Mission", Logged, UserId),
            Game(1156, "Get_Mission_Reward_Info", Plain, UserId),
            Game(1157, "Claim_Mission_Reward_Info", Local | Durable, UserId, Int("SubMissionID")),
            Game(1159, "Get_Clan_Leader_Board", Plain, UserId),
            Game(1255, "Get_Global_Mission_Info", Plain, UserId),
            Game(1256, "Donate_In_Global_Mission", Local | Logged | Guarded, UserId, Int("MissionID"), UInt("Count")),
            Game(1257, "Claim_Global_Mission_Step_Reward", Local | Logged | Guarded, UserId, Int("StepID")),
            Game(1258, "Claim_Global_Mission_Reward", Local | Logged | Guarded, UserId, Int("MissionID")),
        ];
}
