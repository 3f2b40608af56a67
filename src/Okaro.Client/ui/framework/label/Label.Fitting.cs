namespace Okaro.UI;

public partial class Label
{
    private const string SAMPLE_LINE = "1 9 ق غ خ گ م ن ت ا ل ی ظ ؟ ط ر ئ پ آ";
    private const int LARGEST_CACHED_SIZE = 100;

    /// <summary>The room left over each line, as a share of its height.</summary>
    private const float LINE_MARGIN = 0.2f;

    private static readonly float[] lineHeights = new float[LARGEST_CACHED_SIZE + 1];
    private static bool isLineHeightNotCalculate = true;

    private int fontSizeHolder;
    private bool resizeBestFitStateChange;
    private float minSizeHolder;
    private float maxSizeHolder;

    static Label() => ProcessState.OnReset(() => isLineHeightNotCalculate = true);

    public void CacheFontSize()
    {
        isLineHeightNotCalculate = false;
        for (var size = 0; size < lineHeights.Length; size++)
            lineHeights[size] = Measure(SAMPLE_LINE, size).Y;
        FontSize = LARGEST_CACHED_SIZE;
    }

    /// <summary>Wraps at the largest size at which all lines fit the rectangle.</summary>
    public string FormatText(string text) => Format(text, FitParagraphs, () => fontSizeHolder);

    public string FormatText(string text, int constantFontSize) =>
        Format(text, paragraphs => WrapEach(paragraphs, ScrollableLineFixer, constantFontSize), () => constantFontSize);

    /// <summary>Wraps one paragraph at the largest size that fits. If none does, the words left over are lost.</summary>
    public string UnicodeLineFixer(string text, int maxFontSize)
    {
        var wrapped = text;
        for (var size = maxFontSize; size >= MinFontSize; size--)
        {
            var lineStep = UseSize(size) * (LINE_MARGIN + LineSpacing);
            if (MathF.Floor(lineStep) >= MathF.Ceiling(Node.Size.Y))
                continue;
            if (TryWrapFromEnd(text, size, (int)(Node.Size.Y / lineStep), out wrapped))
                break;
        }
        return wrapped;
    }

    public string ScrollableLineFixer(string text, int fontSize)
    {
        UseSize(fontSize);
        TryWrapFromEnd(text, fontSize, int.MaxValue, out var wrapped);
        return wrapped;
    }

    public float CalculateWidth(string text, int fontSize) => Measure(text, fontSize).X;

    /// <summary>The width at the size that the label is drawn at.</summary>
    public float CalculateWidth(string text)
    {
        var size = BestFit ? FittedFontSize : FontSize;
        return size == 0f || size > FontSize ? 0f : Measure(text, size).X;
    }

    private static string[] SplitLines(string text) => text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static string WrapEach(string[] paragraphs, Func<string, int, string> wrap, int size) =>
        string.Join('\n', paragraphs.Select(paragraph => wrap(paragraph, size)));

    private string Format(string text, Func<string[], string> layOut, Func<int> usedSize)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        if (UnicodeNotFix)
        {
            RestoreEngineFitting();
        }
        else
        {
            SuspendEngineFitting();
            text = layOut(SplitLines(text));
        }
        return Justify ? JustifyLines(text, usedSize()) : text;
    }

    private string FitParagraphs(string[] paragraphs)
    {
        var size = LargestSizeFor(paragraphs.Length, LINE_MARGIN);
        var wrapped = WrapEach(paragraphs, UnicodeLineFixer, size);
        if (paragraphs.Length < 2)
            return wrapped;

        // Each paragraph was wrapped as if it had the whole rectangle to itself.
        var shared = LargestSizeFor(SplitLines(wrapped).Length, marginLines: 1f);
        return shared < size ? WrapEach(paragraphs, UnicodeLineFixer, shared) : wrapped;
    }

    private int LargestSizeFor(int lineCount, float marginLines)
    {
        for (var size = MaxFontSize; size >= MinFontSize; size--)
        {
            if (MathF.Ceiling(Node.Size.Y) > MathF.Floor(UseSize(size) * (LineSpacing * lineCount + marginLines)))
                return size;
        }
        return 0;
    }

    /// <summary>Gives the height of a line. The label is drawn at whichever size was tried last.</summary>
    private float UseSize(int size)
    {
        if (isLineHeightNotCalculate)
            CacheFontSize();
        FontSize = fontSizeHolder = size;
        return size is >= 0 and <= LARGEST_CACHED_SIZE ? lineHeights[size] : Measure(SAMPLE_LINE, size).Y;
    }

    private void SuspendEngineFitting()
    {
        if (BestFit)
            (minSizeHolder, maxSizeHolder, resizeBestFitStateChange, BestFit) = (BestFitMin, FontSize, true, false);
    }

    private void RestoreEngineFitting()
    {
        if (OverFlowHorizontally)
            Wrap = false;
        if (resizeBestFitStateChange)
            (BestFitMin, FontSize, resizeBestFitStateChange, BestFit) = (minSizeHolder, maxSizeHolder, false, true);
    }

    // The measurer leaves out blanks at the end of a line, but not those that may not break.
    private Vector2 Measure(string text, float size) =>
        TextMeasurer.Measure(text.Replace(' ', '\u00A0'), size, Bold, TextDirection.AsGiven);
}
