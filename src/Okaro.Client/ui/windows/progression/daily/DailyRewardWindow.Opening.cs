namespace Okaro.UI.Windows;

// Opening the chest: the days fade, the reward turns up, and the player claims it.
public sealed partial class DailyRewardWindow
{
    public const string OnDailyRewardClaim = "DailyRewardSound";

    private const float FADE_TIME = 0.4f;
    private const float BUMP_TIME = 0.3f;
    private const float BUMP_FACTOR = 0.95f;
    private const float REWARD_CELL_SHARE = 0.25f;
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
        foreach (var (turn, cell) in Enumerable.Reverse(rewardItems).Index())
            Tween.Value(Node, 1, 0, FADE_TIME, alpha => cell.Alpha = alpha).After(turn * FADE_TIME);
        if (particleOnButton is not null)
        {
            PlayAudio(OnDailyRewardClaim);
            particleOnButton.Play(autoDestroy: false);
        }
        Tween.Wait(Node, rewardItems.Count * FADE_TIME, ShowRewards);
    }

    public void ShowRewards()
    {
        openChestButton.Node.SetActive(false);
        claimButton.Interactable = false;
        if (dailyRewardInfo?.GetReward() is not { } reward)
            return;

        var parts = PartsOf(reward).Where(part => part.Count != 0).ToArray();
        rewardItemsChild.Resize<DailyRewardItemChild, RewardItemChildPoolHelper>(parts.Length);
        var width = (rewardCellsPanel.Size.X - ROW_MARGINS) * REWARD_CELL_SHARE;
        foreach (var (i, cell) in rewardItemsChild.Index())
        {
            cell.Node.SetParent(rewardCellsPanel, keepWorld: false);
            cell.SetDailyRewardData(parts[i].Picture, UIText.Number(parts[i].Count), width);
            Tween
                .Value(Node, 0, 1, FADE_TIME, alpha => cell.Alpha = alpha)
                .After(i * FADE_TIME)
                .OnComplete(() => Bump(cell.Node));
        }
        rewardPanel.SetActive(true);
        Tween.Wait(Node, parts.Length * FADE_TIME, AllowClaim);
    }

    public void ClaimRewardButton()
    {
        claimButton.Interactable = false;
        dailyRewardInfo?.ClaimReward(OnClaimed, OnRefused);
    }

    private static IEnumerable<(Sprite? Picture, uint Count)> PartsOf(RewardInfo reward) =>
        [
            (GameResources.SoftCurrencyIcon, reward.SoftCurrency.Amount),
            (GameResources.HardCurrencyIcon, reward.HardCurrency.Amount),
            .. (reward.Items ?? []).Select(item => (GoodsArt.Material(item.VGOID), item.Count)),
        ];

    private static void Bump(Node cell) =>
        Tween
            .Scale(cell, Vector3.One / BUMP_FACTOR, BUMP_TIME)
            .Eased(Ease.OutSine)
            .OnComplete(() => Tween.Scale(cell, Vector3.One, BUMP_TIME).Eased(Ease.InSine));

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
        UINotifications.Instance.AddTextNotification(storageTextWarning.Text);
        UserActionLogger.Instance.Log(
            "Claim Daily Reward Failed, Low Capacity in Storage",
            UserActionLogger.Type.Expansions
        );
        Close();
        claimButton.Interactable = true;
    }
}
