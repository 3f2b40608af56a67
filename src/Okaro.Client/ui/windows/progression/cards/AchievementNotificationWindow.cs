using Achievement = Okaro.Logic.AchievementSystem.AchievementManager.Achievement;

namespace Okaro.UI.Windows;

/// <summary>The card that announces a won achievement.</summary>
public sealed class AchievementNotificationWindow : PopUpCardWindow
{
    private Button openAchievementButton = null!;

    public static AchievementNotificationWindow Instance => Kept2D<AchievementNotificationWindow>();

    public Image AchievementClassImage { get; private set; } = null!;
    public TextExtension AchievementText { get; private set; } = null!;

    protected override string TargetWindow => nameof(AchievementsWindow);

    /// <summary>
    /// Shows the chain's first unclaimed tier by what it asks, as the hall's row says it under the chain's name, with the
    /// medal of the highest one won.
    /// </summary>
    public void AchievementDone(Achievement Achivment)
    {
        var tiers = Achivment.Timeline.Achievements;
        var shown = tiers[Math.Min(tiers.Count(tier => tier.IsRewardClaimed), tiers.Length - 1)];
        if (Medals.Of(tiers.Count(tier => tier.IsDone)) is { } medal)
            AchievementClassImage.Sprite = medal;
        AchievementText.Text = shown.Description.Text;
        Present(shown.IconPath);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        openAchievementButton = BindCard();
        AchievementClassImage = Child<Image>("AchievementClassImage");
        AchievementText = Child<TextExtension>("AchievementText");
        EventManager.AddListener<Achievement>(AchievementEvents.ACHIEVEMENT_DONE, AchievementDone);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener<Achievement>(AchievementEvents.ACHIEVEMENT_DONE, AchievementDone);
    }
}
