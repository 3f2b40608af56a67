/*
 * Builds a full message screen for a server under maintenance, on an overlay marked as permanent
 * and with an event system created for it; its confirm button quits the application instead of
 * closing the window.
 */
namespace Okaro.UI;

/// <summary>Ends a start while the server is under maintenance.</summary>
public sealed class UnderMaintenanceWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.maintenance");

    private UIButton confirmButton = null!;
    private TextExtension undermaintenanceText = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        PermanentObjects.MarkAsPermanent(CreateOverlay("under maintenance Canvas"));
        CreateEventSystem();
        undermaintenanceText = SetMessage(Child<TextExtension>("UnderMaintenance_Text"), Message);
        confirmButton = Bind(CONFIRM_BUTTON, Application.Quit);
    }
}
