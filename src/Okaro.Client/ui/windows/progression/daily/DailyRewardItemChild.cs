namespace Okaro.UI.Windows;

/// <summary>One part of a day's reward.</summary>
public sealed class DailyRewardItemChild : ChestCell
{
    private Image rewardIcon = null!;
    private TextExtension countsText = null!;

    /// <summary>Leaves the cell invisible, for the window to reveal.</summary>
    public void SetDailyRewardData(Sprite? picture, string count, float width)
    {
        Alpha = 0;
        rewardIcon.Sprite = picture;
        countsText.Text = "X" + count;
        SetWidth(width);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rewardIcon = Child<Image>("RewardIcon");
        countsText = Child<TextExtension>("CountsText");
    }
}
