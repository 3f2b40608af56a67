namespace Okaro.UI;

/// <summary>Offers a newer build, while the start goes on underneath.</summary>
public sealed class NewVersionAvailableWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.new_version");

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateOverlay("New version avaliable Canvas");
        CreateEmptyEventObject();
        SetMessage(MESSAGE_TEXT, Message);
        SetText("ConfirmText", new("Yes", "بله"));
        SetText("DeclineText", new("No", "خیر"));
        Bind(CONFIRM_BUTTON, () => OpenAndQuit(Links.Download));
        Bind("Decline_Button", Dismiss);
    }
}
