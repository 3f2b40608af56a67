using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Versioned data sets and the player's stored states.</summary>
    private static RequestMetaData[] DataRequests() =>
        [
            Game(1001, "Get_Assets", Local, UserId, Int("Identifier")),
            Game(1002, "Get_VLayers", Local, UserId, Int("Identifier")),
            Game(1003, "Get_VGOs_Definition", Local, UserId, Int("Identifier")),
            Game(1004, "Get_Localization", Local, UserId, Int("Identifier")),
            Game(1005, "Get_LevelUp", Local, UserId, Int("Identifier")),
            Game(1006, "Get_Quests", Local, UserId, Int("Identifier")),
            Game(1007, "Get_Quests_State", Local, UserId),
            Game(1009, "Get_Directors", Local, UserId, Int("Identifier")),
            Game(1010, "Get_Achievements", Local, UserId, Int("Identifier")),
            Game(1011, "Get_Achievements_State", Local, UserId),
            Game(1016, "Get_Resources_State", Local, UserId),
            Game(1032, "Get_XP_State", Local, UserId),
            Game(1050, "Get_Formulas", Local, UserId, Int("Identifier")),
            Game(1051, "Get_Application_Settings", Local, UserId, Int("Identifier")),
            Game(1151, "Get_Resources_Data", Plain, UserId),
            Game(1152, "Get_XP_Data", Plain, UserId),
            Game(1153, "Get_User_Settings_Data", Plain, UserId),
            Game(1205, "Get_VGO_Data", Plain, UserId, ObjectId),
            Game(1206, "Get_Map_Data", Plain, UserId, Bool("HasPartialMap")),
        ];
}
