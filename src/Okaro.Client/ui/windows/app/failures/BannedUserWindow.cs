/*
 * Shows the refusal on an overlay canvas of its own and leaves two ways on, both of which quit:
 * one opens the messenger channel first.
 */
namespace Okaro.UI;

/// <summary>Ends a start whose login the server refused.</summary>
public sealed class BannedUserWindow : FailureScreen
{
    /// <summary>
    /// Looked up once per run; the language is chosen later, when SetMessage reads Text.
    /// </summary>
    private static readonly FixedText Message = FixedText.Of("failure.banned");

    private UIButton cancelButton = null!;
    private UIButton confirmButton = null!;
    private TextExtension invalidVersionText = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateOverlay("New version avaliable Canvas");
        CreateEmptyEventObject();
        invalidVersionText = SetMessage(Child<TextExtension>("BannedVersionText"), Message);
        cancelButton = Bind("ContactWithUsButton", () => OpenAndQuit(Links.MessengerChannel));
        confirmButton = Bind(CONFIRM_BUTTON, Application.Quit);
    }
}
