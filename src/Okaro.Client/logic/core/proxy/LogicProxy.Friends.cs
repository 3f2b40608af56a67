/*
 * Builds the requests for finding users, managing friendships and using invitations. Friend
 * requests send the acting user first and the target second, and both are of type UUID, so their
 * order has to be kept by hand. Searching is the exception, as it sends only the filter text.
 */
namespace Okaro.Logic.CoreLogic;

// Friends and invitations.
public static partial class LogicProxy
{
    public static GetDataResult Search_User(string filterValue) => CreateGetDataResult([filterValue]);

    public static UserOperationResult Add_Friend(UUID uuid, UUID targetUUID) =>
        CreateUserOperationResult([uuid.Value, targetUUID.Value]);

    public static UserOperationResult Remove_Friend(UUID uuid, UUID targetUUID) =>
        CreateUserOperationResult([uuid.Value, targetUUID.Value]);

    /// <summary>
    /// One request covers both answers: true accepts and false declines.
    /// </summary>
    public static UserOperationResult Response_Friend_Request(UUID uuid, UUID targetUUID, bool acceptance) =>
        CreateUserOperationResult([uuid.Value, targetUUID.Value, acceptance]);

    public static GetFriendshipDataResult Get_Friendship_Data(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    public static GetInvitationResult Get_Invitations(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    public static UserOperationResult Apply_Invitation(UUID uuid, string referralCode) =>
        CreateUserOperationResult([uuid.Value, referralCode]);

    /// <summary>
    /// Names the invitation by its number, not by the referral code used to apply it.
    /// </summary>
    public static UserOperationResult Claim_Invitation_Reward(UUID uuid, int invitationID) =>
        CreateUserOperationResult([uuid.Value, invitationID]);
}
