namespace Okaro.UI.Windows;

/// <summary>One day of the chest's run.</summary>
public sealed class DailyRewardItem : ChestCell
{
    private TextExtension dayText = null!;
    private Node lockPanel = null!;
    private Node[] claimedMarks = [];

    public void SetDailyRewardData(bool isClaimed, string dayNumber, float width, bool isLock)
    {
        dayText.Text = dayNumber;
        lockPanel.SetActive(isLock);
        foreach (var mark in claimedMarks)
            mark.SetActive(isClaimed);
        SetWidth(width);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        dayText = Child<TextExtension>("DayText");
        lockPanel = Child("LockPanel");
        claimedMarks = [Child("IsClaimed"), Child("IsClaimedHideIcon")];
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Alpha = 1;
    }
}
