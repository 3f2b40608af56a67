/*
 * Puts the first argument of Show into one label after a short delay, and stays until the confirm
 * button calls Close.
 */
namespace Okaro.UI.Windows;

/// <summary>Shows a message from whoever runs the server, which is its one argument.</summary>
public sealed class AdminMessageWindow : WindowBase
{
    private const float WRITE_DELAY = 0.2f;

    private TextExtension adminMessageText = null!;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByCode;
        adminMessageText.Font = GameResources.SdfGetEnglishFont();
        // A null message schedules no write, so the label keeps the text it had.
        if (Argument<string?>(arguments, 0, null) is { } message)
            DelayedCall(() => adminMessageText.Text = message, WRITE_DELAY);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        adminMessageText = Child<TextExtension>("AdminMessage_Text");
        Bind("Confirm_Button", Close);
    }
}
