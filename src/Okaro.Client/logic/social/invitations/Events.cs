namespace Okaro.Logic.InvitationSystem;

/// <summary>The event codes of invitations.</summary>
public static partial class Events
{
    [Event]
    public const string INVITATION_LIST_UPDATED = "ILU";
}
