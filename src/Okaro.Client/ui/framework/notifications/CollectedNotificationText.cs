namespace Okaro.UI;

/// <summary>The line of a toast, on a pill that fits it: one line, or two for a long one.</summary>
public class CollectedNotificationText : UIMonoBehavior, IPoolObject
{
    private const float WIDEST = 1200;
    private const float NARROWEST = 240;
    private const float ONE_LINE_HEIGHT = 84;
    private const float TWO_LINES_HEIGHT = 136;
    private const float MORE_LINES_HEIGHT = 188;

    private const float READABLE_CONTRAST = 4.5f;

    /// <summary>Room for the words that do not break evenly across the lines.</summary>
    private const float UNEVEN_BREAKS = 1.1f;

    private static readonly Color Outline = Color.FromRgb(0x4a2810);

    private OpacityGroup fade = null!;
    private Graphic[] graphics = [];

    public TextExtension itemCountText { get; private set; } = null!;
    public Node TextRect => itemCountText.Node;

    public void SetData(string itemText, Color color)
    {
        (itemCountText.Text, itemCountText.Color) = (itemText, Readable(color));

        // At once, and not by the job that applies writes, because the pill is measured on it.
        itemCountText.Show(itemText);
        itemCountText.OutlineColor = Outline;
        FitToText(WIDEST);
        fade.Alpha = 1;
        Spotlight.KeepInColour(graphics, Spotlight.IsOn);
    }

    /// <summary>How wide the pill must be, in units of its canvas, to hold its text in that many lines.</summary>
    public float WidthInLines(int lines) =>
        itemCountText.PreferredSize.X / lines * UNEVEN_BREAKS + Node.Size.X - TextRect.Size.X;

    /// <summary>Fits the pill, and its text, into a narrower space than the screen's.</summary>
    public void Narrow(float widest)
    {
        FitToText(Math.Max(NARROWEST, widest));
        // A narrow pill keeps the font readable on a third line rather than shrinking it.
        if (itemCountText.PreferredSize.X > 2 * TextRect.Size.X)
            Node.Size = new Vector2(Node.Size.X, MORE_LINES_HEIGHT);
    }

    /// <summary>
    /// The colour lightened until it stands out from the dark pill and outline: a pure red is barely seen on them, and
    /// in a light outline it turned pale pink over the beige of a window as the pill faded.
    /// </summary>
    public static Color Readable(Color color)
    {
        var readable = color;
        for (var step = 1; step <= 10 && Color.Contrast(readable, Outline) < READABLE_CONTRAST; step++)
            readable = Color.Lerp(color, Color.White, step / 10f).WithAlpha(color.A);
        return readable;
    }

    public Tween FadeOut(float seconds) => Tween.Value(Node, fade.Alpha, 0f, seconds, alpha => fade.Alpha = alpha);

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        itemCountText = Child<TextExtension>("ItemText");
        fade = Node.Get<OpacityGroup>()!;
        graphics = Node.GetAllInChildren<Graphic>(includeInactive: true);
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
