namespace Okaro.UI;

/// <summary>Warns of an active VPN, until it is closed or the game starts.</summary>
public sealed class VPNAlarmWindow : FailureScreen
{
    private static FixedText Message => FixedText.Of("failure.vpn");

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateOverlay("VPN ON WINDOW");
        CreateEmptyEventObject();
        SetMessage(MESSAGE_TEXT, Message);
        SetText($"{CONFIRM_BUTTON}/Text", FixedText.OK);
        Bind(CONFIRM_BUTTON, Dismiss);
        EventManager.AddListener(GameEvents.GAME_STARTED, Dismiss);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, Dismiss);
    }
}
