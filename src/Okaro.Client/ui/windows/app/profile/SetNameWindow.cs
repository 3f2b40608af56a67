/*
 * Show fills both fields from the player's stored data. When editing of the name ends, CheckName
 * judges it and switches the confirm button on or off. Confirm settles which address to send,
 * hands name, address and the unchanged picture to Player.Set, and leaves the events to Announce
 * and the closing to CloseIfOpen.
 */
namespace Okaro.UI.Windows;

/// <summary>Sets the name that other players see, and an optional e-mail address.</summary>
public sealed class SetNameWindow : WindowBase
{
    public StringID userNameError;

    /// <summary>Says that a typed address was not one, and that the one before is kept.</summary>
    public StringID emailError;

    private UIInputField nameInputField = null!;
    private InputField emailInputField = null!;
    private Button confirmNameButton = null!;
    private TextExtension nameInputFilledFixedText = null!;
    private TextExtension emailInputFilledFixedText = null!;

    private static UserInfo Player => UserManager.Instance.User.Info;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
        confirmNameButton.Interactable = true;
        nameInputField.Text = Player.Username ?? "";
        emailInputField.Text = Player.Email ?? "";
        // The fixed texts mirror the fields. They are set by hand here, so that they match the
        // stored values from the start.
        nameInputFilledFixedText.Show(nameInputField.Text);
        emailInputFilledFixedText.Show(emailInputField.Text);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        nameInputField = Child<UIInputField>("NameInputField");
        emailInputField = Child<InputField>("EmailInputField");
        nameInputFilledFixedText = Child<TextExtension>("NameInputFilledText");
        emailInputFilledFixedText = Child<TextExtension>("EmailText");
        confirmNameButton = Bind("ConfirmButton", Confirm);
        Bind("CloseButton", Close);
        nameInputField.ValueChanged.Add(typed => nameInputFilledFixedText.Show(typed));
    }

    // Heard after the field's own filter, so that a refused name comes back to be corrected.
    protected override void OnBegin()
    {
        base.OnBegin();
        nameInputField.EditEnded.Add(CheckName);
    }

    private static bool IsAddress(string text) => text.Contains('@') && text.Contains('.');

    private void CheckName(string name)
    {
        nameInputField.Text = name;
        // One result drives the button, the event and the warning, so the three cannot disagree.
        var isValid = confirmNameButton.Interactable = UIInputField.IsRegexValid(name) && VisibleText.Has(name);
        EventManager.BroadcastAll(isValid ? WindowEvents.USERNAME_IS_VALID : WindowEvents.USERNAME_IS_INVALID);
        if (!isValid)
            Toasts.Warn(userNameError.Text);
    }

    private void Confirm()
    {
        // Show enables the button without a check, so a player with no name could confirm an
        // untouched, empty field.
        if (!VisibleText.Has(nameInputField.Text))
        {
            Toasts.Warn(userNameError.Text);
            return;
        }
        confirmNameButton.Interactable = false;

        // An emptied field removes the address, but a slip of the finger must not.
        var typed = emailInputField.Text;
        var email = typed.Length == 0 || IsAddress(typed) ? typed : Player.Email ?? "";
        if (email != typed)
            Toasts.Warn(emailError.Text);
        Player.Set(nameInputField.Text, email, Player.AvatarIndex, CloseIfOpen, onApprove: Announce);

        void Announce()
        {
            EventManager.BroadcastAll(WindowEvents.USERNAME_CHANGED);
            // Looks at what was typed, not at what was sent: a removed address or one kept after a
            // slip raises no event.
            if (IsAddress(typed))
                EventManager.BroadcastAll(WindowEvents.EMAIL_CHANGED);
        }
    }

    private void CloseIfOpen()
    {
        if (!Minimized)
            Close();
    }
}
