/*
 * Draws one timeline of achievement tiers in a pooled cell and lets the player claim the reward of
 * a finished tier. SetData derives everything from the tiers: how many are claimed, which one is
 * current and whether its reward waits. From that it sets the medals, the tier's details and the
 * claim button. An approved claim runs SetData again on the same timeline, so the cell moves on to
 * the next tier, and then sends the reward's parts flying to their targets.
 */
using Achievement = Okaro.Logic.AchievementSystem.AchievementManager.Achievement;

namespace Okaro.UI.Windows;

/// <summary>One chain of achievements: its medals, the progress of the current tier, and the claim of a won one.</summary>
public sealed class AchievementItem : PooledCell<AchievementItem>
{
    private const float MISSING_MEDAL_OPACITY = 0.5f;

    private AchievementManager.Timeline timeline = null!;
    private LayoutElement layout = null!;
    private TextExtension achieveCounterText = null!;
    private TextExtension achieveGemRewardText = null!;
    private TextExtension achieveXPRewardText = null!;
    private Image achieveBronzeMedalImage = null!,
        achieveSilverMedalImage = null!,
        achieveGoldMedalImage = null!;
    /// <summary>
    /// The order is the rank: ShowMedals gives index i the sprite of medal i + 1.
    /// </summary>
    private Image[] medalImages = [];
    private Image achieveIconImage = null!;
    private Image achieveFillbarImage = null!;
    private Node achieveXPRewardPanel = null!,
        achieveGemRewardPanel = null!,
        achieveBarPanel = null!;
    /// <summary>
    /// What describes a single tier, switched on and off together by AchieveDataState.
    /// </summary>
    private Node[] tierDetails = [];
    private Node claimAchievementReward = null!;
    private Node completeAchievement = null!;
    private Button claimAchievementButton = null!;
    private Sprite? xpIcon;
    private Sprite? gemIcon;

    public TextExtension achieveTitleText { get; set; } = null!;
    public TextExtension achieveDescriptionText { get; set; } = null!;

    /// <summary>The targets are where the parts of a claimed reward fly to.</summary>
    public void SetData(AchievementManager.Timeline timeline, Node? xpTarget, Node? gemTarget, Node? coinTarget)
    {
        this.timeline = timeline;
        var tiers = timeline.Achievements;
        // Counts only the unbroken run from the start; a tier that is not done or not claimed ends
        // it, whatever follows.
        var claimedCount = tiers.TakeWhile(tier => tier is { IsDone: true, IsRewardClaimed: true }).Count();
        // The first tier that is not yet claimed. When all are claimed the index stays on the
        // last: with three of three claimed, Math.Min(3, 2) gives 2. The timeline must have at
        // least one tier.
        var current = tiers[Math.Min(claimedCount, tiers.Length - 1)];
        var isRewardWaiting = current is { IsDone: true, IsRewardClaimed: false };
        // A reward that waits already counts as won: with one tier claimed and the second done,
        // two medals are lit while the second tier is still shown.
        var wonCount = claimedCount + (isRewardWaiting ? 1 : 0);

        claimAchievementReward.SetActive(isRewardWaiting);
        if (isRewardWaiting)
            OfferReward(() => OnClaimAchievementClick(current, xpTarget, gemTarget, coinTarget));
        achieveTitleText.Text = tiers[0].Title.Text;
        ShowMedals(wonCount);
        // Beyond the number of medals there is no tier to describe, so the details are hidden and
        // ShowTier is left out.
        AchieveDataState(wonCount <= Medals.COUNT);
        if (wonCount <= Medals.COUNT)
            ShowTier(current, wonCount);
    }

    public void SetHeight(float value) => layout.PreferredHeight = value;

    public void OnClaimAchievementClick(Achievement achievement, Node? xpTarget, Node? gemTarget, Node? coinTarget)
    {
        // Blocks a second tap while the claim is under way; OfferReward makes the button usable
        // again.
        claimAchievementButton.Interactable = false;
        achievement.ClaimReward(OnApproved, () => Record("Achievement Claim Fail", achievement));

        void OnApproved()
        {
            Record("Achievement Complete", achievement);
            // The tier now counts as claimed, so this shows the one after it. The flights below
            // still use the claimed achievement that was passed in, not the new current one.
            SetData(timeline, xpTarget, gemTarget, coinTarget);
            Fly(achievement.Reward.XP, xpIcon, xpTarget);
            Fly(achievement.Reward.HardCurrency.Amount, gemIcon, gemTarget);
            Fly(achievement.Reward.SoftCurrency.Amount, GameResources.SoftCurrencyIcon, coinTarget);
        }
    }

    public void AchieveDataState(bool isEnable) => Array.ForEach(tierDetails, detail => detail.SetActive(isEnable));

    public void EnableEffect() => ClaimPulse.Start(claimAchievementButton.Node);

    /// <summary>
    /// Besides ending the pulse this straightens the button, so a later use of the cell starts at
    /// normal size and without rotation.
    /// </summary>
    public void CancelEffect()
    {
        Tween.Cancel(claimAchievementButton.Node);
        ChangeScale(Vector3.One);
        ChangeRotate(Vector3.Zero);
    }

    public void ChangeScale(Vector3 scale) => claimAchievementButton.Node.LocalScale = scale;

    public void ChangeRotate(Vector3 angles) => claimAchievementButton.Node.LocalEulerAngles = angles;

    protected override void OnCreate()
    {
        base.OnCreate();
        layout = Node.Get<LayoutElement>()!;
        achieveTitleText = Child<TextExtension>("AchieveTitleText");
        achieveDescriptionText = Child<TextExtension>("AchieveDescriptionText");
        achieveCounterText = Child<TextExtension>("AchieveBarCountText");
        achieveGemRewardText = Child<TextExtension>("GemAmountText");
        achieveXPRewardText = Child<TextExtension>("XPAmountText");
        achieveBronzeMedalImage = Child<Image>("BronzeMedalIconImage");
        achieveSilverMedalImage = Child<Image>("SilverMedalIconImage");
        achieveGoldMedalImage = Child<Image>("GoldMedalIconImage");
        medalImages = [achieveBronzeMedalImage, achieveSilverMedalImage, achieveGoldMedalImage];
        (achieveIconImage, achieveFillbarImage) = (Child<Image>("AchiveIconImage"), Child<Image>("FillBarImage"));
        achieveXPRewardPanel = Child("AchieveXPRewardPanel");
        achieveGemRewardPanel = Child("AchieveGemRewardPanel");
        achieveBarPanel = Child("AchieveBarPanel");
        tierDetails =
        [
            achieveDescriptionText.Node,
            achieveCounterText.Node,
            achieveXPRewardPanel,
            achieveGemRewardPanel,
            achieveBarPanel,
        ];
        (claimAchievementReward, completeAchievement) = (Child("ClaimAchievementReward"), Child("CompleteAchievement"));
        claimAchievementButton = Child<Button>("ClaimAchieveButton");
        (xpIcon, gemIcon) = (GameResources.XPIcon, GameResources.HardCurrencyIcon);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // The handler holds on to a tier and its targets, and the cell may next serve another
        // timeline, so it must not survive the return to the pool.
        claimAchievementButton.Clicked.Clear();
    }

    private static void Record(string outcome, Achievement achievement) =>
        UserActionLogger.Instance.Log(
            $"{outcome} [ID: {achievement.VGOID} Count : {achievement.Count}]",
            UserActionLogger.Type.Achievements
        );

    private void OfferReward(Action claim)
    {
        EnableEffect();
        claimAchievementButton.Rebind(claim);
        // Undoes the block that an earlier claim on this same cell has left behind.
        claimAchievementButton.Interactable = true;
        // Brings a waiting reward to the front of the list; of several such cells, the one set
        // last comes first.
        Node.SetAsFirstSibling();
    }

    /// <summary>
    /// With two won, the first two places get their medals at full opacity, and the third gets the
    /// empty icon at half.
    /// </summary>
    private void ShowMedals(int wonCount)
    {
        for (var i = 0; i < medalImages.Length; i++)
        {
            var isWon = i < wonCount;
            medalImages[i].Sprite = isWon ? Medals.Of(i + 1) : GameResources.NoMedalIcon;
            // The tint comes from the first medal for all of them, and only the opacity differs.
            medalImages[i].Color = medalImages[0].Color.WithAlpha(isWon ? 1 : MISSING_MEDAL_OPACITY);
        }
    }

    private void ShowTier(Achievement tier, int wonCount)
    {
        var doneCount = tier.DoneCount.GetValue();
        // Set in both directions, since a reused cell may still show the mark from another
        // timeline.
        completeAchievement.SetActive(wonCount == Medals.COUNT);
        achieveIconImage.Sprite = WindowBase.LoadProperEventSprite(tier.IconPath);
        achieveDescriptionText.Text = tier.Description.Text;
        achieveCounterText.Text = UIText.Count(doneCount, tier.Count);
        achieveGemRewardText.Text = UIText.Number(tier.Reward.HardCurrency.Amount);
        achieveXPRewardText.Text = UIText.Number(tier.Reward.XP);
        // A done tier fills the bar whatever its counter says. Otherwise the cast keeps the
        // fraction: 30 of 40 fills 0.75, where whole numbers would give 0.
        achieveFillbarImage.FillAmount = tier.IsDone ? 1 : (float)doneCount / tier.Count;
    }

    /// <summary>
    /// A reward often lacks one of its parts, and an amount of zero sends nothing. The flight
    /// starts at the claim button.
    /// </summary>
    private void Fly(uint amount, Sprite? icon, Node? target)
    {
        if (amount > 0)
            UINotifications.Instance.AddNotification(
                (int)amount,
                "",
                icon,
                claimAchievementButton.Node.Position,
                target,
                UINotifications.SpaceType.TwoD,
                UINotifications.SpaceType.TwoD
            );
    }
}
