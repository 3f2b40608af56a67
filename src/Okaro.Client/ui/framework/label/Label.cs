using System.Diagnostics.CodeAnalysis;

namespace Okaro.UI;

/// <summary>
/// A text that wraps, fits and justifies right-to-left writing itself. Such writing arrives in display order, with the
/// words that are read first at the end of the string. Other languages are left to the engine.
/// </summary>
public partial class Label : TextView
{
    public int MaxFontSize = 100;
    public int MinFontSize = 1;

    /// <summary>Sits in a scrolling view: one fixed size, and any number of lines.</summary>
    public bool IsScrollableText;
    public int ScrollableFontSize = 40;
    public bool Justify = true;

    /// <summary>Empty the text when the label is hidden.</summary>
    public bool ResetCacheText;
    public bool OverFlowHorizontally;

    /// <summary>Never wrap or fit this label's text.</summary>
    public bool UnicodeNotFix;

    private readonly float timeGap = 0.2f;
    private string originalText = "";
    private bool requireUpdateAfterTween;
    private float timeHolder;

    /// <summary>Reads what is displayed, after the layout.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            originalText = value ?? "";
            Direction = IsRightToLeft ? TextDirection.AsGiven : TextDirection.Automatic;
            if (!IsRightToLeft || !IsAttached)
                Show(originalText);
            else
                Show(IsScrollableText ? FormatText(originalText, ScrollableFontSize) : FormatText(originalText));
        }
    }

    public bool isLabelActive => Node.ActiveInHierarchy;

    private static bool IsRightToLeft => LocalizationManager.CurrentLanguage.Unicode;

    // A prefab may set the text before there is a rectangle to fit it to.
    private bool IsAttached => Node is not null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (isLineHeightNotCalculate && IsRightToLeft)
            CacheFontSize();
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        KeepDisplayedText();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Tween.Wait(Node, 0f, KeepDisplayedText);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (ResetCacheText && Text.Length > 0)
            Text = "";
    }

    protected override void OnRectResized()
    {
        base.OnRectResized();
        var hasRoom = Node.Size is { X: > 0f, Y: > 0f };
        if (isLabelActive && originalText.Length > 0 && hasRoom && !UnicodeNotFix && IsRightToLeft && !IsScrollableText)
            (timeHolder, requireUpdateAfterTween) = (Time.Now, true);
    }

    // A rectangle that keeps changing, as a window opens, is laid out once when it has come to rest.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!requireUpdateAfterTween || Time.Now < timeHolder + timeGap)
            return;
        Text = originalText;
        requireUpdateAfterTween = false;
    }

    private void KeepDisplayedText() => originalText = Text;
}
