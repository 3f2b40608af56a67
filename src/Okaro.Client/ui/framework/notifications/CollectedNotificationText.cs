namespace Okaro.UI;

/// <summary>The line of a toast, on a pill that fits it: one line, or two for a long one.</summary>
public class CollectedNotificationText : UIMonoBehavior, IPoolObject
{
    private const float WIDEST = 1200;
    private const float NARROWEST = 240;
    private const float ONE_LINE_HEIGHT = 84;
    private const float TWO_LINES_HEIGHT = 136;
    private const float MORE_LINES_HEIGHT = 188;

    private static readonly Color LightOutline = Color.FromRgb(0xfff6e0);
    private static readonly Color DarkOutline = Color.FromRgb(0x4a2810);

    private OpacityGroup fade = null!;

    public TextExtension itemCountText { get; private set; } = null!;
    public Node TextRect => itemCountText.Node;

    public void SetData(string itemText, Color color)
    {
        (itemCountText.Text, itemCountText.Color) = (itemText, color);

        // At once, and not by the job that applies writes, because the pill is measured on it.
        itemCountText.Show(itemText);
        // Green carries most of a colour's brightness; a red warning is unreadable in a dark outline.
        itemCountText.OutlineColor = color.G < 0.5f ? LightOutline : DarkOutline;
        FitToText(WIDEST);
        fade.Alpha = 1;
    }

    /// <summary>Fits the pill, and its text, into a narrower space than the screen's.</summary>
    public void Narrow(float widest)
    {
        FitToText(Math.Max(NARROWEST, widest));
        // A narrow pill keeps the font readable on a third line rather than shrinking it.
        if (itemCountText.PreferredSize.X > 2 * TextRect.Size.X)
            Node.Size = new Vector2(Node.Size.X, MORE_LINES_HEIGHT);
    }

    public Tween FadeOut(float seconds) => Tween.Value(Node, fade.Alpha, 0f, seconds, alpha => fade.Alpha = alpha);

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        itemCountText = Child<TextExtension>("ItemText");
        fade = Node.Get<OpacityGroup>()!;
    }

    private void FitToText(float widest)
    {
        var margins = Node.Size.X - TextRect.Size.X;
        var line = itemCountText.PreferredSize.X + margins;
        Node.Size = new Vector2(
            Math.Clamp(line, NARROWEST, widest),
            line > widest ? TWO_LINES_HEIGHT : ONE_LINE_HEIGHT
        );
    }
}
