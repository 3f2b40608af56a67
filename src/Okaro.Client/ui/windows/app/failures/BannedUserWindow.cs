namespace Okaro.UI;

/// <summary>Ends a start whose login the server refused.</summary>
public sealed class BannedUserWindow : FailureScreen
{
    private static readonly FixedText Message = FixedText.Of("failure.banned");

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateOverlay("New version avaliable Canvas");
        CreateEmptyEventObject();
        SetMessage("BannedVersionText", Message);
        Bind("ContactWithUsButton", () => OpenAndQuit(Links.MessengerChannel));
        Bind(CONFIRM_BUTTON, Application.Quit);
    }
}
