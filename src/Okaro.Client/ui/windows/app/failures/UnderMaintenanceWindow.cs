namespace Okaro.UI;

/// <summary>Ends a start while the server is under maintenance.</summary>
public sealed class UnderMaintenanceWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.maintenance");

    protected override void OnCreate()
    {
        base.OnCreate();
        PermanentObjects.MarkAsPermanent(CreateOverlay("under maintenance Canvas"));
        CreateEventSystem();
        SetMessage("UnderMaintenance_Text", Message);
        Bind(CONFIRM_BUTTON, Application.Quit);
    }
}
