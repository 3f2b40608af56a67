/*
 * Draws one day of the chest as a card that can be locked, marked as claimed, or shown as today's.
 * OnCreate finds the parts once; SetDailyRewardData then rewrites the text, picture, lock, marks
 * and width together, so a cell given another day keeps nothing of the last one.
 */
namespace Okaro.UI.Windows;

/// <summary>One day of the chest's run. Today's stands out, and says so.</summary>
public sealed class DailyRewardItem : ChestCell
{
    private const string CARD = "Theme/Card";
    private const string TODAYS_CARD = "Theme/CardSelected";

    private Image card = null!;
    private TextExtension dayText = null!;
    private Node lockPanel = null!;
    private Node[] claimedMarks = [];

    public void SetDailyRewardData(bool isClaimed, string dayNumber, float width, bool isLock, bool isToday = false)
    {
        dayText.Text = isToday ? UIText.Of("daily.today_label") : dayNumber;
        card.Sprite = AssetsManager.Instance.LoadSprite(isToday ? TODAYS_CARD : CARD);
        lockPanel.SetActive(isLock);
        foreach (var mark in claimedMarks)
            mark.SetActive(isClaimed);
        SetWidth(width);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        card = Node.Get<Image>()!;
        dayText = Child<TextExtension>("DayText");
        lockPanel = Child("LockPanel");
        claimedMarks = [Child("IsClaimed"), Child("IsClaimedHideIcon")];
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // An opening fades the cell to 0, so each activation has to make it visible again.
        Alpha = 1;
    }
}
