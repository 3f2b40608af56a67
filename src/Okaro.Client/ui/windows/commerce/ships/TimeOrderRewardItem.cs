/*
 * Shows one reward as a text and an icon in a pooled cell; the window works out the width, so that
 * the parts share the panel evenly, and passes it in with them.
 */
namespace Okaro.UI.Windows;

/// <summary>One part of what a full ship pays: an amount and its picture.</summary>
public sealed class TimeOrderRewardItem : PooledCell<TimeOrderRewardItem>
{
    private TextExtension rewardText = null!;
    private Image rewardIcon = null!;
    private LayoutElement layout = null!;

    public void SetTimeOrderRewardData(string Text, Sprite? Icon, float Width)
    {
        rewardText.Text = Text;
        rewardIcon.Sprite = Icon;
        layout.PreferredWidth = Width;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rewardText = Child<TextExtension>("RewardText");
        rewardIcon = Child<Image>("RewardIcon");
        layout = Node.Get<LayoutElement>()!;
    }
}
