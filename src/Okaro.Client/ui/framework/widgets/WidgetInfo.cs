namespace Okaro.UI;

/// <summary>What a window tells a widget.</summary>
public class WidgetInfo
{
    /// <summary>The widget that was last set up with this record.</summary>
    public WidgetBase? WidgetBase { get; set; }
}
