/*
 * Holds a tooltip's title, text and size as values that can be changed after construction, the
 * size being 100 by 100 unless the caller gives another.
 */
namespace Okaro.UI;

/// <summary>What a tooltip says.</summary>
public sealed class ToolTipWidgetInfo(string titleText, string contentText, Vector2 widgetSize) : WidgetInfo
{
    private static readonly Vector2 defaultSize = new(100, 100);

    public ToolTipWidgetInfo(string titleText, string contentText)
        : this(titleText, contentText, defaultSize) { }

    public string TitleText { get; set; } = titleText;
    public string ContentText { get; set; } = contentText;
    public Vector2 Size { get; set; } = widgetSize;
}
