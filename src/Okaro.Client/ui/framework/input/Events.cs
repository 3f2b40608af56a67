namespace Okaro.UI.UI;

/// <summary>The event codes of the controls.</summary>
public static partial class Events
{
    // Pending: UIArea as the argument type of these two
    [Event]
    public const string UIAREA_ENABLED = "UIAE";

    [Event]
    public const string UIAREA_DISABLED = "UIAD";

    [Event]
    public const string BUTTON_CLICKED = "UIBC";
}
