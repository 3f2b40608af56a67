namespace Okaro.UI.Windows;

/// <summary>An arrow that points the way of reading, or against it, in whichever language is shown.</summary>
public sealed class ReadingArrow : UIMonoBehavior
{
    private Image image = null!;
    private bool? shownRightToLeft;

    /// <summary>Towards the end of a line: right in English, left in Persian.</summary>
    public bool Forward { get; set; } = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        image = Node.Get<Image>()!;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var isRightToLeft = ReadingDirection.IsRightToLeft;
        if (shownRightToLeft == isRightToLeft)
            return;
        shownRightToLeft = isRightToLeft;
        var pointsRight = Forward != isRightToLeft;
        image.Sprite = AssetsManager.Instance.LoadSprite(pointsRight ? "Symbols/ArrowRight" : "Symbols/ArrowLeft");
    }
}
