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

    public void SetData(LogicProxy.GetInvitationResult.InvitedInfo inviteInfo, Action onClaimRewardClick, float height)
    {
        layout.PreferredHeight = height;
        tickIcon.SetActive(inviteInfo.RewardClaimed);
        avatarImage.Sprite = PlayerLook.AvatarOf(inviteInfo.User);
        userLevelText.Text = UIText.Number((uint)inviteInfo.User.Level);
        userNameText.Text = PlayerLook.NameOf(inviteInfo.User);
        rewardText.Text = "+" + UIText.Number((int)CurrentPlayer.Evaluate(InvitationRewards.FOR_INVITING));
        claimRewardbutton.Interactable = !inviteInfo.RewardClaimed;
        claimRewardbutton.Rebind(onClaimRewardClick);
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
