/*
 * Shows the message on the start-up scene's canvas, with its own event system in case the game's
 * input is not running yet.
 */
namespace Okaro.UI;

/// <summary>Ends the start of a build that is too old to play.</summary>
public sealed class InvalidVersionWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.old_version");

    private UIButton invalidVersionButton = null!;
    private TextExtension invalidVersionText = null!;
    private TextExtension confirmText = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateEventSystem();
        JoinSceneCanvas();
        invalidVersionText = SetMessage(Child<TextExtension>(MESSAGE_TEXT), Message);
        confirmText = SetText(Child<TextExtension>("ConfirmText"), FixedText.OK);
        // The only button bound here opens the download page and quits, so this screen offers no
        // way to play on.
        invalidVersionButton = Bind(CONFIRM_BUTTON, () => OpenAndQuit(Links.Download));
    }
}
