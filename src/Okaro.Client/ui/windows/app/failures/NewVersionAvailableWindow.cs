/*
 * Puts a yes-or-no question on an overlay canvas of its own: yes opens the download page and
 * quits, no removes the screen.
 */
namespace Okaro.UI;

/// <summary>Offers a newer build, while the start goes on underneath.</summary>
public sealed class NewVersionAvailableWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.new_version");

    private UIButton cancelButton = null!;
    private UIButton confirmButton = null!;
    private TextExtension invalidVersionText = null!;
    private TextExtension acceptText = null!;
    private TextExtension cancelText = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateOverlay("New version avaliable Canvas");
        CreateEmptyEventObject();
        invalidVersionText = SetMessage(Child<TextExtension>(MESSAGE_TEXT), Message);
        // The two answers are written here in both languages, so they do not depend on the
        // start-up texts being readable.
        acceptText = SetText(Child<TextExtension>("ConfirmText"), new("Yes", "بله"));
        cancelText = SetText(Child<TextExtension>("DeclineText"), new("No", "خیر"));
        confirmButton = Bind(CONFIRM_BUTTON, () => OpenAndQuit(Links.Download));
        // Dismiss destroys the overlay canvas and this screen with it, and the application keeps
        // running.
        cancelButton = Bind("Decline_Button", Dismiss);
    }
}
