/*
 * Runs the opening as a chain: OpenChestClick fades the days, ShowRewards reveals the gift,
 * AllowClaim enables the claim button, and ClaimRewardButton ends in OnClaimed or OnRefused. The
 * waits between the steps are tweens on the window's node, so StopOpening can cut the chain at any
 * of them. Both buttons are disabled along the way, so that a second click does not start a step
 * again.
 */
namespace Okaro.UI.Windows;

// Opening the chest: the days fade, the reward turns up, and the player claims it.
public sealed partial class DailyRewardWindow
{
    public const string OnDailyRewardClaim = "DailyRewardSound";

    private const float FIREWORK_LINGER = 5;

    private readonly List<DailyRewardItemChild> rewardItemsChild = [];
    private Button claimButton = null!;
    private Node rewardPanel = null!;
    private Node rewardCellsPanel = null!;

    public StringID storageTextWarning { get; set; }

    public void OpenChestClick()
    {
        if (!IsAtHome || dailyRewardInfo is not { IsDailyRewardAvalaible: true })
            return;
        if (NeedMoreLevelWindow.ShowIfBelow(LevelUpManager.Instance.GetVGORequirementLevel(OwnerVGO!.Identifier)))
            return;

        openChestButton.Interactable = false;
        if (particleOnButton is not null)
        {
            PlayAudio(OnDailyRewardClaim);
            particleOnButton.Play(autoDestroy: false);
        }
        // The wait grows with the run: seven days at 0.4 seconds each bring ShowRewards after 2.8
        // seconds.
        ChestReveal.FadeDays(Node, rewardItems, then: ShowRewards);
    }

    public void ShowRewards()
    {
        openChestButton.Node.SetActive(false);
        claimButton.Interactable = false;
        if (dailyRewardInfo?.GetReward() is not { } reward)
            return;

        // Parts with a count of 0 are left out. Three remaining parts enable the claim button
        // after 1.2 seconds, when the third has faded in.
        ChestReveal.RevealParts(Node, rewardItemsChild, rewardCellsPanel, reward, then: AllowClaim);
        rewardPanel.SetActive(true);
    }

    public void ClaimRewardButton()
    {
        claimButton.Interactable = false;
        dailyRewardInfo?.ClaimReward(OnClaimed, OnRefused);
    }

    /// <summary>The window owns every step, so that none of them reaches into its next showing.</summary>
    private void StopOpening() => Tween.Cancel(Node);

    private void AllowClaim()
    {
        claimButton.Interactable = true;
        EventManager.BroadcastAll(TutorialEvents.DAILY_REWARD_CLAIM_BUTTON_IS_READY);
    }

    private void OnClaimed()
    {
        UpdateData();
        claimButton.Interactable = true;
        DelayedCall(() => particleOnButton?.Stop(), FIREWORK_LINGER);
    }

    private void OnRefused()
    {
        ChestReveal.ReportNoRoom(storageTextWarning);
        Close();
        claimButton.Interactable = true;
    }
}
