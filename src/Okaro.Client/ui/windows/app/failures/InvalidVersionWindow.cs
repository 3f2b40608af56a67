namespace Okaro.UI;

/// <summary>Ends the start of a build that is too old to play.</summary>
public sealed class InvalidVersionWindow : FailureScreen
{
    private static readonly FixedText Message = new(
        "Your client version is not up to date. \n Please download new version.",
        "نسخه بازی بروز نمی باشد.\n لطفا نسخه جدید را دریافت کنید."
    );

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
