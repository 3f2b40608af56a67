/*
 * Answers each friend and invitation call with a fixed neutral value and reads neither its
 * arguments nor any state, so no call here changes the answer of a later one. Text comes back
 * empty, counts and times as 0, and checks and changes as false.
 */
namespace Okaro.Logic.CoreLogic;

// Friends and invitations. Only the server runs their rules.
public sealed partial class GameDataProvider
{
    public string Get_Friendship_Data(string uuid) => "";

    public bool Are_Friend_Together(string uuid, string targetUuid) => false;

    public bool Update_Friend_Request_Status(string uuid, string targetUuid) => false;

    public int Get_Friend_Count(string uuid) => 0;

    public bool Add_Friend_Request(string uuid, string targetUuid) => false;

    /// <summary>
    /// False comes back for an acceptance and a refusal alike, so it means only that nothing was
    /// done here.
    /// </summary>
    public bool Response_Friend_Request(string uuid, string targetUuid, bool acceptance) => false;

    public bool Remove_Friend(string uuid, string targetUuid) => false;

    public string Get_Invitations(string uuid) => "";

    public string Get_UUID_By_User_Code(string code) => "";

    public bool Is_Invitation_Already_Applied(string inviterUuid, string uuid) => false;

    public long Get_Register_Time(string uuid) => 0;

    public void Set_Invitation_Used(string inviterUuid, string uuid) { }

    public bool Is_Invitation_Of(string uuid, int invitationId) => false;

    public bool Is_Invitation_Reward_Claimed(int invitationId) => false;

    public void Mark_Invitation_As_Reward_Claimed(int invitationId) { }
}
