/*
 * Passes the typed code to InvitationRewards.SendCode along with the refusal text. The send
 * button's node goes too, as the place from which the gem notification starts. Sending does not
 * close the window.
 */
namespace Okaro.UI.Windows;

/// <summary>Takes the code of the friend who invited the player.</summary>
public sealed class SendInviteCodeWindow : WindowBase
{
    private InputField codeInput = null!;
    private Button sendButton = null!;

    public StringID InvalidInvitationCode { get; set; }

    public void OnSendInviteCodeButtonClick() =>
        InvitationRewards.SendCode(codeInput.Text, InvalidInvitationCode, sendButton.Node);

    protected override void OnCreate()
    {
        base.OnCreate();
        codeInput = Child<InputField>("InputCode");
        sendButton = Bind("SendCodeButton", OnSendInviteCodeButtonClick);
        Bind("CloseButton", Close);
    }
}
