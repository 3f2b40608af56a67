/*
 * Fills a pooled row with an invited player's avatar, name, level and the reward for inviting
 * them. The row does not pay the reward itself: the click action comes from the caller, and
 * RewardClaimed decides the row's state. SetData relies on the children found in OnCreate.
 */
namespace Okaro.UI.Windows;

/// <summary>A player who joined with this player's code, and the button that claims the reward for that.</summary>
public sealed class InvitedFriendItem : PooledCell<InvitedFriendItem>
{
    private Image avatarImage = null!;
    private TextExtension rewardText = null!;
    private TextExtension userLevelText = null!;
    private TextExtension userNameText = null!;
    private Node tickIcon = null!;
    private LayoutElement layout = null!;

    public Button claimRewardbutton { get; private set; } = null!;

    public void SetData(LogicProxy.GetInvitationResult.InvitedInfo InviteInfo, Action OnClaimRewardClick, float height)
    {
        layout.PreferredHeight = height;
        // The tick and the button are opposites: a claimed reward shows the tick and disables the
        // button. Both are set on each call, since a reused row still holds the last player's
        // state.
        tickIcon.SetActive(InviteInfo.RewardClaimed);
        avatarImage.Sprite = PlayerLook.AvatarOf(InviteInfo.User);
        userLevelText.Text = UIText.Number((uint)InviteInfo.User.Level);
        userNameText.Text = PlayerLook.NameOf(InviteInfo.User);
        rewardText.Text = "+" + UIText.Number((int)CurrentPlayer.Evaluate(InvitationRewards.FOR_INVITING));
        claimRewardbutton.Interactable = !InviteInfo.RewardClaimed;
        claimRewardbutton.Rebind(OnClaimRewardClick);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        avatarImage = Child<Image>("AvatarIconImage");
        rewardText = Child<TextExtension>("GemText");
        userLevelText = Child<TextExtension>("UserLevelText");
        userNameText = Child<TextExtension>("UserNameText");
        claimRewardbutton = Child<Button>("ClaimInviteButton");
        tickIcon = Child("Tick");
        layout = Node.GetOrAdd<LayoutElement>();
    }
}
