/*
 * Builds a warning screen on its own overlay that leaves in one of two ways, both through Dismiss:
 * the confirm button, or the event that the game has started.
 */
namespace Okaro.UI;

/// <summary>Warns of an active VPN, until it is closed or the game starts.</summary>
public sealed class VPNAlarmWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.vpn");

    private UIButton confirmButton = null!;
    private TextExtension invalidVersionText = null!;
    private TextExtension okButtonText = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateOverlay("VPN ON WINDOW");
        CreateEmptyEventObject();
        invalidVersionText = SetMessage(Child<TextExtension>(MESSAGE_TEXT), Message);
        okButtonText = SetText(Child<TextExtension>($"{CONFIRM_BUTTON}/Text"), FixedText.OK);
        confirmButton = Bind(CONFIRM_BUTTON, Dismiss);
        EventManager.AddListener(GameEvents.GAME_STARTED, Dismiss);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        // Pairs with the AddListener in OnCreate and must name the same event and method, or the
        // event would still call a removed window.
        EventManager.RemoveListener(GameEvents.GAME_STARTED, Dismiss);
    }
}
