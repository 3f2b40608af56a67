/*
 * Reads the player's invitations from the server when the game starts and after each approved
 * claim, keeps the last answer in InvitedList, and broadcasts INVITATION_LIST_UPDATED. Applying a
 * code or claiming a reward reports to the caller's callbacks instead of through an event.
 */
namespace Okaro.Logic.InvitationSystem;

/// <summary>Lists the players whom this one has invited, claims the reward for each, and applies another's code.</summary>
public sealed class FriendsInvitationManager : WorldMonoBehaviorSingleton<FriendsInvitationManager>
{
    /// <summary>Null before the first answer, and after one without a list.</summary>
    public LogicProxy.GetInvitationResult? InvitedList { get; private set; }

    public void GetInvitations() => LogicProxy.Get_Invitations(CurrentPlayer.UUID).OnFinalized(OnInvitations);

    public void ApplyInvitation(string referralCode, Action? onApprove, Action? onReject) =>
        LogicProxy
            .Apply_Invitation(CurrentPlayer.UUID, referralCode)
            .OnFinalized(result => result.Report(onApprove, onReject));

    public void ClaimInvitationReward(int invitationId, Action? onApprove, Action? onReject) =>
        LogicProxy
            .Claim_Invitation_Reward(CurrentPlayer.UUID, invitationId)
            .OnFinalized(result =>
            {
                // The callbacks are reported to before the list is read again, so onApprove may
                // still find the claimed invitation unchanged in InvitedList.
                result.Report(onApprove, onReject);
                if (result.IsApproved)
                    GetInvitations();
            });

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, GetInvitations);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GetInvitations);
    }

    private void OnInvitations(LogicProxy.GetInvitationResult result)
    {
        // An unavailable answer clears the list instead of keeping the old one, and the event goes
        // out in both cases, so listeners must expect null.
        InvitedList = result.IsAvailable ? result : null;
        EventManager.BroadcastAll(Events.INVITATION_LIST_UPDATED);
    }
}
