/*
 * Pairs the action for a close tap with a size, 32 by 32 unless the caller gives another.
 */
namespace Okaro.UI;

/// <summary>What a close button does.</summary>
public sealed class CloseWidgetInfo(Action onTap, Vector2 widgetSize) : WidgetInfo
{
    private static readonly Vector2 defaultSize = new(32, 32);

    public CloseWidgetInfo(Action onTap)
        : this(onTap, defaultSize) { }

    public Action OnCloseTap { get; set; } = onTap;
    public Vector2 Size { get; set; } = widgetSize;
}
