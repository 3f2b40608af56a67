namespace Okaro.UI;

/// <summary>The line of a toast.</summary>
public class CollectedNotificationText : UIMonoBehavior, IPoolObject
{
    private static readonly Color LightOutline = Color.FromRgb(0xfff6e0);
    private static readonly Color DarkOutline = Color.FromRgb(0x4a2810);

    public TextExtension itemCountText { get; private set; } = null!;
    public Node TextRect => itemCountText.Node;

    public void SetData(string itemText, Color color)
    {
        (itemCountText.Text, itemCountText.Color) = (itemText, color);
        // Green carries most of a colour's brightness; a red warning is unreadable in a dark outline.
        itemCountText.OutlineColor = color.G < 0.5f ? LightOutline : DarkOutline;
    }

    public Tween FadeOut(float seconds) =>
        Tween.Value(Node, itemCountText.Alpha, 0f, seconds, alpha => itemCountText.Alpha = alpha);

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        itemCountText = Child<TextExtension>("ItemText");
    }
}
