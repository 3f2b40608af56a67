/*
 * Names broadcasts by string codes; the area codes carry their area, the click code nothing.
 */
namespace Okaro.UI.UI;

/// <summary>The event codes of the controls.</summary>
public static partial class Events
{
    [Event(typeof(UIArea))]
    public const string UIAREA_ENABLED = "UIAE";

    [Event(typeof(UIArea))]
    public const string UIAREA_DISABLED = "UIAD";

    [Event]
    public const string BUTTON_CLICKED = "UIBC";
}
