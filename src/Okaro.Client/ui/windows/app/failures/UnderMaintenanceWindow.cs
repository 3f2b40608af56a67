namespace Okaro.UI;

/// <summary>Ends a start while the server is under maintenance.</summary>
public sealed class UnderMaintenanceWindow : FailureScreen
{
    private static readonly FixedText Message = new(
        "Server is under maintenance.\nPlease try again later.",
        "سرور در حال بروز رسانی است.\n لطفا مدتی بعد دوباره امتحان کنید."
    );

    protected override void OnCreate()
    {
        base.OnCreate();
        PermanentObjects.MarkAsPermanent(CreateOverlay("under maintenance Canvas"));
        CreateEventSystem();
        SetMessage("UnderMaintenance_Text", Message);
        Bind(CONFIRM_BUTTON, Application.Quit);
    }
}
