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
        getMigrateCodeText.Text = submitMigrateCodeInputFilled.Text = "";
        migrateLogPanelGo.SetActive(false);
        migratePanelGo.SetActive(true);
        submitMigrateCodeButton.Interactable = true;
    }

    private void GetMigrationCode() =>
        LogicProxy
            .Get_Migration_Code(Player.UUID)
            .OnFinalized(result => OnMigrationCode(result.Data?.GetString(KEY_MIGRATION_CODE)))
            .OnTimeout(_ => OnMigrationCode(null));

    private void OnMigrationCode(string? code)
    {
        LogMigration(code is null ? "No migration code was available" : "A migration code was received");
        if (code is null)
            ShowMigrationError(GetMigrateCodeError, clearsInput: false);
        else
            getMigrateCodeText.Text = code;
    }

    private void SubmitMigrationCode()
    {
        if (submitMigrateCodeInputFilled.Text.Length == 0)
        {
            Toasts.Warn(InvalidMigartionCodeError.Text);
            return;
        }

        submitMigrateCodeButton.Interactable = false;
        LogicProxy
            .Migrate_User(Player.UUID, submitMigrateCodeInputFilled.Text)
            .OnFinalized(result => OnMigrationEnded(result.Status == UserOperationStatus.Approved))
            .OnTimeout(_ => OnMigrationEnded(isApproved: false));
    }

    private void OnMigrationEnded(bool isApproved)
    {
        LogMigration(isApproved ? "The migration was approved" : "The migration was rejected");
        if (isApproved)
        {
            ApplicationHFSMCommands.Restart();
            return;
        }

        ShowMigrationError(InvalidMigartionCodeError, clearsInput: true);
        submitMigrateCodeButton.Interactable = true;
    }

    private void ShowMigrationError(StringID error, bool clearsInput)
    {
        migrateLogText.Text = error.Text;
        migrateLogPanelGo.SetActive(true);
        migrateLogButton.Rebind(() =>
        {
            if (clearsInput)
                submitMigrateCodeInputFilled.Text = "";
            migrateLogPanelGo.SetActive(false);
        });
    }
}
