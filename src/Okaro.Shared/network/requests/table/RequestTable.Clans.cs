using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Clans and their donations.</summary>
    private static RequestMetaData[] ClansRequests() =>
        [
            Game(1132, "Search_Clan", Plain, Text("Value", TextBounds.Name)),
            Game(
                1133,
                "Create_Clan",
                Local | Durable,
                UserId,
                Text("Name", TextBounds.Name),
                Text("Description", TextBounds.Line),
                Bool("IsPrivate"),
                UInt("MinimumLevelToJoin"),
                Text("FlagData", TextBounds.Line)
            ),
            Game(
                1134,
                "Edit_Clan_Info",
                Durable,
                UserId,
                Text("Code"),
                Text("Name", TextBounds.Name),
                Text("Description", TextBounds.Line),
                Bool("IsPrivate"),
                UInt("MinimumLevelToJoin"),
                Text("FlagData", TextBounds.Line)
            ),
            Game(1135, "Join_Clan", Durable, UserId, Text("Code")),
            Game(1136, "Leave_Clan", Durable, UserId, Text("Code")),
            Game(1137, "Kick_Clan_Member", Durable, UserId, Text("Code"), Text("MemberUUID")),
            Game(1138, "Get_Clans_Info", Plain, UserId),
            Game(
                1139,
                "Response_Clan_Join_Request",
                Durable,
                UserId,
                Text("Code"),
                Text("MemberUUID"),
                Bool("Acceptance")
            ),
            Game(1140, "Set_Clan_Member_Rank", Durable, UserId, Text("Code"), Text("MemberUUID"), UInt("Rank")),
            Game(1141, "Send_Request_In_Clan", Durable, UserId, Text("Code"), Int("VGOID"), UInt("Count")),
            Game(
                1142,
                "Donate_Request_In_Clan",
                Local | Durable,
                UserId,
                Text("Code"),
                Text("RequestedUUID"),
                UInt("ItemCount")
            ),
            Game(1143, "Claim_Donated_Item", Local | Durable, UserId, Text("Code")),
            Game(1144, "Skip_Clan_Request_Time_Limit", Local | Durable, UserId, Text("Code"), Bool("ByAd")),
            Game(1145, "Get_Random_Clans", Plain, UserId),
            Game(1145, "Get_Random_Clans", Retired),
        ];
}
