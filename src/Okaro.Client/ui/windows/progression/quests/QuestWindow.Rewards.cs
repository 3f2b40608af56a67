/*
 * Shows what a quest pays and hands it over. ShowRewards runs whenever a page is filled: it lists
 * the whole reward, names its main part on the complete panel and ties the take button to the
 * card. A tap on that button starts two things side by side, the timed return to the cards and the
 * claim; when the claim reports back, OnRewardClaimed sends the icons flying from the button to
 * the HUD and the barn.
 */
namespace Okaro.UI.Windows;

// Showing a quest's reward, and claiming it.
public sealed partial class QuestWindow
{
    private const float RETURN_DELAY = 0.2f;

    private QuestRewardPanels rewards = null!;
    private Node rewardPanel = null!;
    private Node rewardTitlePanel = null!;
    private Node completePanel = null!;
    private Image mainRewardIcon = null!;
    private TextExtension mainRewardText = null!;
    private Button takeRewardButton = null!;
    /// <summary>
    /// Looked up at the first claim and kept, then looked up again if the node has died since.
    /// </summary>
    private Node? topPanel;

    /// <summary>
    /// XP goes before hard currency, and hard currency before the first item: a reward of 20 XP and
    /// 5 gems is named as 20 with the XP icon. With none of the three the amount is 0.
    /// </summary>
    private static (uint Amount, Sprite? Icon) MainPartOf(RewardInfo reward)
    {
        if (reward.XP != 0)
            return (reward.XP, GameResources.XPIcon);
        if (reward.HardCurrency.Amount != 0)
            return (reward.HardCurrency.Amount, GameResources.HardCurrencyIcon);
        var item = QuestRewardPanels.FirstItemOf(reward);
        return (item?.Count ?? 0, QuestRewardPanels.IconOf(item));
    }

    private void FindRewards()
    {
        rewards = new QuestRewardPanels(infoScreen);
        (rewardPanel, rewardTitlePanel) = (Child("QuestRewardPanel"), Child("RewardTitlePanel"));
        completePanel = Child("QuestInfoCompletePanel");
        mainRewardIcon = Child<Image>("CompleteRewardIconImage");
        mainRewardText = Child<TextExtension>("CompleteRewardAmountText");
        takeRewardButton = Child<Button>("TakeRewardButton");
    }

    private void ShowRewards(QuestPreviewItem card)
    {
        var reward = card.ActiveQuest.Reward;
        SetAllQuestReward(reward);
        SetQuestReward(reward);
        // The button is shared by all quests, so it is tied to the present card each time, and
        // made tappable again because the last claim switched it off.
        takeRewardButton.Rebind(() => OnTakeRewardButtonClick(card));
        takeRewardButton.Interactable = true;
    }

    private void SetAllQuestReward(RewardInfo reward) => rewards.Show(reward);

    /// <summary>The one part of the reward that the complete panel names.</summary>
    private void SetQuestReward(RewardInfo reward)
    {
        var (amount, icon) = MainPartOf(reward);
        (mainRewardIcon.Sprite, mainRewardText.Text) = (icon, "+" + UIText.Number(amount));
        // An amount of 0 hides both, so that "+0" is never seen.
        mainRewardIcon.Node.SetActive(amount != 0);
        mainRewardText.Node.SetActive(amount != 0);
    }

    private void OnTakeRewardButtonClick(QuestPreviewItem card)
    {
        // Switched off before the claim starts, so that a second tap cannot claim the same reward
        // while the first is under way.
        takeRewardButton.Interactable = false;
        if (!topPanel.IsAlive)
            topPanel = HudTargets.Find(MainMenuWindow.WINDOW_NAME, "UserLevelStat_Panel");

        // The book's own wait, so that closing it withdraws the return.
        Tween.Wait(noteBook, RETURN_DELAY, ShowMainScreen);
        // Held here because cards are reused: the return may have filled this card with another
        // quest by the time the claim is answered.
        var quest = card.ActiveQuest;
        quest.ClaimReward(() => OnRewardClaimed(quest), null);
    }

    private void OnRewardClaimed(Quest quest)
    {
        LogAction("Claim Quest Reward", quest.ID);
        Fly(quest.Reward.SoftCurrency.Amount, GameResources.SoftCurrencyIcon);
        Fly(quest.Reward.HardCurrency.Amount, GameResources.HardCurrencyIcon);
        Fly(quest.Reward.XP, GameResources.XPIcon);
        // Only the first item gets a notification. It flies to the barn, while currency and XP fly
        // to the level panel of the HUD.
        if (QuestRewardPanels.FirstItemOf(quest.Reward) is { } item)
        {
            var barn = StorageIndicatorWindow.Instance.StorageIndicatiorIcon;
            UINotifications.Instance.AddProductNotification(
                (int)item.Count,
                item.VGOID,
                takeRewardButton.Node.Position,
                barn,
                UINotifications.SpaceType.TwoD,
                UINotifications.SpaceType.TwoD
            );
        }
        PlayAudio("SFX/QuestTakeRewardClapping");
    }

    /// <summary>
    /// Parts that the reward lacks are passed over: one of 50 XP and no currency makes a single
    /// flight.
    /// </summary>
    private void Fly(uint amount, Sprite? icon)
    {
        if (amount != 0)
            WindowCollectNotificationManager.Instance.SetNotification(
                amount,
                "",
                icon,
                takeRewardButton.Node.Position,
                topPanel,
                UINotifications.SpaceType.TwoD,
                UINotifications.SpaceType.TwoD
            );
    }
}
