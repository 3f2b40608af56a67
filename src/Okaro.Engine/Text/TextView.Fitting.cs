namespace Okaro.Engine.UI;

public partial class TextView
{
    private const int MostBalancedLines = 3;

    /// <summary>Scratch space for measuring, which must leave the fitted lines alone.</summary>
    private static readonly List<TextLine> Trial = [];

    private readonly List<TextLine> lines = [];
    private ShapedText? shaped;
    private bool shapedRightToLeft;
    private Vector2? fittedFor;
    private float fittedSize;
    private float? measuredFor;
    private Vector2 preferredSize;

    /// <summary>The size that the text is drawn at in its present rectangle. Valid at once, even while inactive.</summary>
    public float FittedFontSize
    {
        get
        {
            Fit();
            return fittedSize;
        }
    }

    public int LineCount
    {
        get
        {
            Fit();
            return lines.Count;
        }
    }

    /// <summary>Whether the text, as fitted, sticks out of the rectangle.</summary>
    public bool Overflows => text.Length > 0 && !HasRoomFor(TextBounds.Size);

    /// <summary>What the lines cover, in the node's space.</summary>
    public Rect TextBounds
    {
        get
        {
            Fit();
            var (rect, size, slack) = (Node.Rect, SizeOf(lines, fittedSize), Alignment.Slack());
            if (IsAlignedByParagraph)
                size.X = MathF.Max(size.X, rect.Width); // Each line finds its own side of the whole width.
            return new Rect(rect.Min + (rect.Size - size) * new Vector2(slack.X, 1 - slack.Y), size);
        }
    }

    public Vector2 PreferredSize
    {
        get
        {
            var source = Shaped();
            if (measuredFor == Node.Size.X)
                return preferredSize;
            measuredFor = Node.Size.X;
            source.Wrap(float.PositiveInfinity, Trial);
            preferredSize.X = MathF.Ceiling(SizeOf(Trial, FontSize).X);
            WrapAt(FontSize, Trial);
            preferredSize.Y = MathF.Ceiling(SizeOf(Trial, FontSize).Y);
            return preferredSize;
        }
    }

    private bool IsAlignedByParagraph => AlignsEachParagraph && Alignment.FollowsDirection();

    private ShapedText Shaped()
    {
        if (shaped is not null && shapedRightToLeft == ReadingDirection.IsRightToLeft)
            return shaped;
        (fittedFor, measuredFor, shapedRightToLeft) = (null, null, ReadingDirection.IsRightToLeft);
        MarkDirty();
        var drawn = LocalNumerals ? Numerals.Localize(text, shapedRightToLeft) : text;
        return shaped = new ShapedText(drawn, Bold, RichText, Direction);
    }

    private void Fit()
    {
        Shaped();
        if (fittedFor == Node.Size)
            return;
        fittedFor = Node.Size;
        fittedSize = FontSize;
        while (
            !(WrapAt(fittedSize, lines) && HasRoomFor(SizeOf(lines, fittedSize))) && BestFit && fittedSize > BestFitMin
        )
            fittedSize = MathF.Max(BestFitMin, MathF.Ceiling(fittedSize) - 1);
        if (BestFit && Wrap && lines.Count is > 1 and <= MostBalancedLines)
            Balance();
    }

    /// <summary>Wraps at the least width that needs no further line, so that no word is left alone on the last.</summary>
    private void Balance()
    {
        const float step = 0.5f;
        var (source, width) = (Shaped(), Node.Size.X / fittedSize);
        while (width > step && source.Wrap(width - step, Trial) && Trial.Count == lines.Count)
            width -= step;
        source.Wrap(width, lines);
    }

    private bool WrapAt(float size, List<TextLine> result) =>
        Shaped().Wrap(Wrap && Node.Size.X > 0 ? Node.Size.X / size : float.PositiveInfinity, result);

    private bool HasRoomFor(Vector2 size)
    {
        const float tolerance = 0.5f;
        return size.X <= Node.Size.X + tolerance && size.Y <= Node.Size.Y + tolerance;
    }

    private Vector2 SizeOf(List<TextLine> wrapped, float size)
    {
        var width = 0f;
        foreach (var line in wrapped)
            width = MathF.Max(width, line.Width);
        return new Vector2(width, ShapedText.LineHeight * (1 + (wrapped.Count - 1) * LineSpacing)) * size;
    }
}
