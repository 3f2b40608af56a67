namespace Okaro.UI;

/// <summary>Ends the start of a build that is too old to play.</summary>
public sealed class InvalidVersionWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.old_version");

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateEventSystem();
        JoinSceneCanvas();
        SetMessage(MESSAGE_TEXT, Message);
        SetText("ConfirmText", FixedText.OK);
        Bind(CONFIRM_BUTTON, () => OpenAndQuit(Links.Download));
    }
}
