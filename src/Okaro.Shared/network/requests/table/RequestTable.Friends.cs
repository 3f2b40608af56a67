using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Friends and invitations.</summary>
    private static RequestMetaData[] FriendsRequests() =>
        [
            Game(1108, "Search_User", Plain, Text("FilterValue", TextBounds.Name)),
            Game(1123, "Add_Friend", Durable, UserId, Text("TargetUUID")),
            Game(1124, "Remove_Friend", Durable, UserId, Text("TargetUUID")),
            Game(1125, "Response_Friend_Request", Cached | Logged, UserId, Text("TargetUUID"), Bool("Acceptance")),
            Game(1126, "Get_Friendship_Data", Plain, UserId),
            Game(1250, "Get_Invitations", Cached | Guarded, UserId),
            Game(1251, "Apply_Invitation", Durable, UserId, Text("ReferralCode")),
            Game(1252, "Claim_Invitation_Reward", Durable, UserId, Int("InvitationID")),
        ];
}
