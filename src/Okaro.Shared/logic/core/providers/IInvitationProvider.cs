namespace Okaro.Logic.CoreLogic;

/// <summary>Invitation codes. Only the server runs their rules.</summary>
public interface IInvitationProvider
{
    /// <summary>JSON of the players whom this one has invited.</summary>
    string Get_Invitations(string uuid);

    /// <summary>The player with that code; empty when there is none.</summary>
    string Get_UUID_By_User_Code(string code);

    /// <summary>The player has applied an invitation before, this inviter's or another's.</summary>
    bool Is_Invitation_Already_Applied(string inviterUuid, string uuid);

    /// <summary>When any player registered; only the order of the values matters.</summary>
    long Get_Register_Time(string uuid);

    /// <summary>Records an invitation whose reward the inviter can claim.</summary>
    void Set_Invitation_Used(string inviterUuid, string uuid);

    /// <summary>The invitation exists and this player is its inviter.</summary>
    bool Is_Invitation_Of(string uuid, int invitationId);

    /// <summary>The inviter has had its reward.</summary>
    bool Is_Invitation_Reward_Claimed(int invitationId);

    /// <summary>Records the claim.</summary>
    void Mark_Invitation_As_Reward_Claimed(int invitationId);
}
