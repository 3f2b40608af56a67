/*
 * Works in two directions: GetMigrationCode asks for a code to type in elsewhere, and
 * SubmitMigrationCode sends one that was typed in here. An approved code restarts the game, while
 * a refusal or a timeout goes through OnMigrationRefused and opens the message panel over the tab.
 * OpenMigration resets the fields, the panel and the button for each visit.
 */
using System.Globalization;

namespace Okaro.UI.Windows;

// Moving a farm to another device. A code opens the account, so none is ever logged.
public sealed partial class SettingWindow
{
    private const string KEY_MIGRATION_CODE = "code";

    private Node migratePanelGo = null!;
    private TextExtension getMigrateCodeText = null!;
    private InputField submitMigrateCodeInputFilled = null!;
    private Button submitMigrateCodeButton = null!;
    private Node migrateLogPanelGo = null!;
    private TextExtension migrateLogText = null!;
    private Button migrateLogButton = null!;

    public StringID GetMigrateCodeError { get; set; }
    public StringID InsertMigrateCode { get; set; }
    public StringID MigrationSuccesfullText { get; set; }
    public StringID InvalidMigartionCodeError { get; set; }

    /// <summary>Too many codes were tried lately from the player's address: "try again in %% minutes".</summary>
    public StringID TooManyMigrationTries { get; set; }

    /// <summary>The same, when a minute is all that is left.</summary>
    public StringID TooManyMigrationTriesForAMinute { get; set; }

    private static void LogMigration(string step) =>
        UserActionLogger.Instance.Log(step, UserActionLogger.Type.Migration);

    private void SetUpMigration()
    {
        (migratePanelGo, migrateLogPanelGo) = (Child("MigrationPanel"), Child("MigrateLogPanel"));
        getMigrateCodeText = Child<TextExtension>("MigrationCodeText");
        submitMigrateCodeInputFilled = Child<InputField>("MigrateInputFilled");
        (migrateLogText, migrateLogButton) = (
            Child<TextExtension>("MigrateLogText"),
            Child<Button>("MigrateLogButton")
        );
        submitMigrateCodeButton = Bind("SubmitMigrationButton", SubmitMigrationCode);
        Bind("GetMigrationCodeButton", GetMigrationCode);
        Bind("MigrateBackButton", () => ChangeWindowState(windowStates.Community));
    }

    private void OpenMigration()
    {
        // Clears both codes, so that neither one from an earlier visit is still on the screen.
        getMigrateCodeText.Text = submitMigrateCodeInputFilled.Text = "";
        migrateLogPanelGo.SetActive(false);
        migratePanelGo.SetActive(true);
        submitMigrateCodeButton.Interactable = true;
    }

    /// <summary>
    /// Whether a code is present decides the outcome, not the status: an answer without data and a
    /// timeout both arrive in OnMigrationCode as null.
    /// </summary>
    private void GetMigrationCode() =>
        LogicProxy
            .Get_Migration_Code(Player.UUID)
            .OnFinalized(result => OnMigrationCode(result.Data?.GetString(KEY_MIGRATION_CODE)))
            .OnTimeout(_ => OnMigrationCode(null));

    private void OnMigrationCode(string? code)
    {
        LogMigration(code is null ? "No migration code was available" : "A migration code was received");
        // The player may have typed a code to submit already, and failing to get one of their own
        // must not wipe it.
        if (code is null)
            ShowMigrationError(GetMigrateCodeError, clearsInput: false);
        else
            getMigrateCodeText.Text = code;
    }

    private void SubmitMigrationCode()
    {
        // An empty field is turned down with a toast, without a request, a log entry or the
        // message panel.
        if (submitMigrateCodeInputFilled.Text.Length == 0)
        {
            Toasts.Warn(InvalidMigartionCodeError.Text);
            return;
        }

        // Stays off while the request runs. A refusal turns it on again; approval does not, as the
        // game restarts.
        submitMigrateCodeButton.Interactable = false;
        // A timeout is shown with the same text as an invalid code.
        LogicProxy
            .Migrate_User(Player.UUID, submitMigrateCodeInputFilled.Text)
            .OnFinalized(OnMigrationEnded)
            .OnTimeout(_ => OnMigrationRefused(InvalidMigartionCodeError.Text));
    }

    private void OnMigrationEnded(LogicProxy.UserOperationResult result)
    {
        if (result.Status != UserOperationStatus.Approved)
        {
            // Only the error for too many tries has a text of its own, and its description carries
            // the minutes to wait.
            OnMigrationRefused(
                result.ErrorCode == ErrorCodes.TooManyTries
                    ? TooManyTriesText(result.ErrorDescription)
                    : InvalidMigartionCodeError.Text
            );
            return;
        }
        LogMigration("The migration was approved");
        ApplicationHFSMCommands.Restart();
    }

    private void OnMigrationRefused(string reason)
    {
        LogMigration("The migration was rejected");
        ShowMigrationError(reason, clearsInput: true);
        // The button works again at once, but the refused code is cleared only when the player
        // dismisses the message.
        submitMigrateCodeButton.Interactable = true;
    }

    /// <summary>The wait that the server gave, in whole minutes; a code is not looked at until it is over.</summary>
    private string TooManyTriesText(string? minutes)
    {
        // NumberStyles.None takes bare digits only. "5" gives 5, while null, "-5", " 5" or a
        // number too large for an int fails and counts as 1.
        var count = int.TryParse(minutes, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : 1;
        // Zero and one share the text for a single minute; 5 is put into the other one.
        return count <= 1 ? TooManyMigrationTriesForAMinute.Text : TooManyMigrationTries.With(UIText.Number(count));
    }

    private void ShowMigrationError(StringID error, bool clearsInput) => ShowMigrationError(error.Text, clearsInput);

    private void ShowMigrationError(string error, bool clearsInput)
    {
        migrateLogText.Text = error;
        migrateLogPanelGo.SetActive(true);
        // The handler is replaced with each message, because whether to clear the input depends on
        // the error now shown. Adding handlers instead would let an earlier refusal wipe the field
        // after a harmless error.
        migrateLogButton.Rebind(() =>
        {
            if (clearsInput)
                submitMigrateCodeInputFilled.Text = "";
            migrateLogPanelGo.SetActive(false);
        });
    }
}
