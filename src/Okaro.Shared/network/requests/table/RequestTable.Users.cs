using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Login and the player's own record.</summary>
    private static RequestMetaData[] UsersRequests() =>
        [
            Game(1116, "Get_User_Info", Local, UserId),
            Game(
                1117,
                "Set_User_Info",
                Local | Durable,
                Text("Username", TextBounds.Name),
                Text("Email", TextBounds.Line),
                UInt("AvatarIndex"),
                UserId
            ),
            Game(1120, "Add_Charity", Local | Durable, UserId, Int("Value")),
            Game(
                1127,
                "Authenticate_User",
                Plain,
                Text("UDID", TextBounds.Device),
                Int("Machine"),
                Int("Market"),
                UInt("Version"),
                GameServerId,
                RoutingId
            ),
            Game(
                1127,
                "Authenticate_User",
                Plain,
                Text("UDID", TextBounds.Device),
                Int("Machine"),
                Int("Market"),
                UInt("Version"),
                Int("LanguageID"),
                GameServerId,
                RoutingId
            ),
            Game(1128, "Send_Coins_Changes", Durable, UserId, Int("Amount")),
            Game(1129, "Send_Gems_Changes", Durable, UserId, Int("Amount")),
            Game(1130, "Send_XP_Changes", Durable, UserId, UInt("Value"), UInt("Amount")),
            Game(1148, "Gem_Flow_Report", Logged, UserId, Int("Where"), Int("Amount")),
            Game(
                1150,
                "Send_User_Settings_Data",
                Durable,
                UserId,
                Int("LanguageID"),
                Bool("MusicMute"),
                Bool("SoundMute"),
                Text("Data", TextBounds.Record)
            ),
            Game(1201, "Send_Push_Notification_ID", Logged, UserId, Int("API"), Text("ID", TextBounds.Line)),
            Game(1201, "Send_Push_Notification_ID", Logged, UserId, Text("ID", TextBounds.Line)),
            Game(1207, "Send_MisMatch_Data", Plain, UserId, Int("RequestType"), Text("Data", TextBounds.Report)),
        ];
}
