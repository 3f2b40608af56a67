/*
 * Shows a picture either for a set time or until it is dismissed, as the arguments' time-out
 * decides. The button closes through ReportAfter, so the timeline's action runs once the window
 * has closed.
 */
namespace Okaro.UI.Windows;

/// <summary>A picture that stays for a time, or until the player dismisses it.</summary>
public sealed class NotificationPopupWindow : SpeakerWindow
{
    private Image popupImage = null!;
    private UIButton popupButton = null!;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        var popup = new PopupArguments(arguments);
        TakeWindowSize();
        (popupImage.Sprite, OnClose) = (popup.Image, popup.OnClose);
        // With a time-out of 0 the button appears and a world tap may close the window; with 3 the
        // button is hidden and the timer closes it.
        popupButton.Node.SetActive(popup.Timeout == 0);
        CloseAfter(popup.Timeout, otherwise: CloseControls.ByWorldTap);
    }

    protected override bool KeepsCharacter(WindowBase OpenedWindow) => OpenedWindow is MainMenuWindow;

    protected override void OnCreate()
    {
        base.OnCreate();
        popupImage = Child<Image>("PopupImage");
        popupButton = Bind("PopupButton", () => ReportAfter(Close));
    }
}
