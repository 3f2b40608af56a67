/*
 * OpenInvitations shows the player's code and asks the manager for the invitations; the rows are
 * filled later, in OnInvitationListUpdated. FillRow gives each row its friend, its height and its
 * claim handler, and ClaimReward grants the reward once the manager calls back. A friend's code
 * goes from the input field to InvitationRewards.SendCode.
 */
using Okaro.Logic.InvitationSystem;

namespace Okaro.UI.Windows;

// The tab with the player's own code, a field for a friend's, and those who have used the first.
public sealed partial class SettingWindow
{
    private const float VISIBLE_FRIEND_ROWS = 2.5f;

    private readonly List<InvitedFriendItem> invitedFriendItems = [];
    private TextExtension yourCodeText = null!;
    private Node invitedFriendsMask = null!;
    private Node invitedFriendsContent = null!;
    private Node nobodyInvited = null!;

    public StringID InvalidInvitationCode { get; set; }

    private static void ClaimReward(InvitedFriendItem row, int invitationId)
    {
        // Switched off before the request goes out, so a second tap cannot claim the same reward.
        row.claimRewardbutton.Interactable = false;
        FriendsInvitationManager.Instance.ClaimInvitationReward(
            invitationId,
            () => InvitationRewards.Grant(InvitationRewards.FOR_INVITING, row.Node),
            null
        );
    }

    private void SetUpInvitations()
    {
        yourCodeText = Child<TextExtension>("YourCodeText");
        (invitedFriendsMask, invitedFriendsContent) = (
            Child("InvitedFriendsMask"),
            Child("InvitedFriendsContentPanel")
        );
        nobodyInvited = Child("NobodyInvited");
        var (input, send) = (Child<InputField>("InputCode"), Child("SendCodeButton"));
        Bind("SendCodeButton", () => InvitationRewards.SendCode(input.Text, InvalidInvitationCode, send));
    }

    private void OpenInvitations()
    {
        yourCodeText.Text = Player.Code;
        FriendsInvitationManager.Instance.GetInvitations();
    }

    private void OnInvitationListUpdated()
    {
        // No list yet and a list without entries are treated alike: both show the notice that
        // nobody was invited.
        var invited = FriendsInvitationManager.Instance.InvitedList?.Invited ?? [];
        nobodyInvited.SetActive(invited.Length == 0);
        invitedFriendItems.Fill(invitedFriendsContent, invited, FillRow);
    }

    private void FillRow(InvitedFriendItem row, LogicProxy.GetInvitationResult.InvitedInfo friend)
    {
        // The row height follows from the mask: a mask 500 high gives rows of 200, so two and a
        // half are in view.
        row.SetData(friend, () => ClaimReward(row, (int)friend.ID), invitedFriendsMask.Size.Y / VISIBLE_FRIEND_ROWS);
        // Unclaimed rows end up above claimed ones, the latest filled on top: A, B and D unclaimed
        // with C claimed, filled in order, give D, B, A, C.
        if (friend.RewardClaimed)
            row.Node.SetAsLastSibling();
        else
            row.Node.SetAsFirstSibling();
    }
}
