/*
 * Sends the player's description of a problem, with facts about the device and the account added
 * by Describe. SendBugReport refuses blank text, locks both buttons and sends the request; an
 * answer and a timeout both end in OnReportEnded, which unlocks them and tells the player how it
 * went. The tab also holds the debug toggle, which is read from the settings in OpenBugReport and
 * written back by SetDebugInfo.
 */
using System.Runtime.InteropServices;
using static System.FormattableString;

namespace Okaro.UI.Windows;

// The tab on which the player reports a problem.
public sealed partial class SettingWindow
{
    private InputField inputFiled = null!;
    private Button sendBug = null!;
    private Button leaveBugReport = null!;
    private Toggle debugInfoToggle = null!;

    public StringID ReportNotSent { get; set; }
    public StringID ReportSent { get; set; }
    public StringID ReportEmpty { get; set; }

    /// <summary>
    /// The player's words come first, then one fact to a line. Invariant keeps the numbers in one
    /// format, whatever culture the game runs under.
    /// </summary>
    private static string Describe(string problem) =>
        string.Join(
            '\n',
            problem.Trim(),
            $"DeviceModel: Desktop {RuntimeInformation.OSArchitecture}",
            $"OS Version : {RuntimeInformation.OSDescription}",
            $"Client Version: {BuildSystemHelper.VERSION}",
            Invariant($"User Level: {CurrentPlayer.Level}"),
            Invariant($"User SoftCurrency Value: {ResourcesManager.Instance.SoftCurrencyAmount.Amount}"),
            Invariant($"User Hard currency Value: {ResourcesManager.Instance.HardCurrencyAmount.Amount}"),
            Invariant($"User LanguageID: {LocalizationManager.CurrentLanguage.ID}")
        );

    private void SetUpBugReport()
    {
        var inputBugTextFilled = Child<TextExtension>("InputBugTextFilled");
        inputFiled = Child<InputField>("InputBugReportFilled");
        inputFiled.EditEnded.Add(typed => inputBugTextFilled.Show(typed));
        sendBug = Bind("SendBugReportButtonToHelpPanel", SendBugReport);
        leaveBugReport = Bind("ReturnBugReportButtonToHelpPanel", () => ChangeWindowState(windowStates.Help));
        debugInfoToggle = Child<Toggle>("ShowDebugInfoToggle");
        debugInfoToggle.ValueChanged.Add(SetDebugInfo);
    }

    private void OpenBugReport() =>
        debugInfoToggle.IsOn = UserManager.Instance.Setting.GetAdditionalBoolean(
            GameController.KEY_SHOW_RESTRICTED_WINDOW,
            false
        );

    private void SetDebugInfo(bool isShown)
    {
        UserManager.Instance.Setting.SetAdditionalBoolean(GameController.KEY_SHOW_RESTRICTED_WINDOW, isShown);
        // The new value is only put into the settings here and marked as a change; this handler
        // does not save it.
        isDirty = true;
    }

    private void SendBugReport()
    {
        // Spaces and line breaks alone count as empty, since Describe would trim them to nothing.
        if (string.IsNullOrWhiteSpace(inputFiled.Text))
        {
            Toasts.Warn(ReportEmpty.Text);
            return;
        }

        // Locks the way back as well as the send button, so the player can neither send twice nor
        // leave by that button while the report is under way.
        sendBug.Interactable = leaveBugReport.Interactable = false;
        // Only an approved status counts as sent; any other status is reported just like a
        // timeout.
        LogicProxy
            .Send_Problem_Report(Player.UUID, Describe(inputFiled.Text), recordData: "")
            .OnFinalized(result => OnReportEnded(result.Status == UserOperationStatus.Approved))
            .OnTimeout(_ => OnReportEnded(wasSent: false));
    }

    private void OnReportEnded(bool wasSent)
    {
        sendBug.Interactable = leaveBugReport.Interactable = true;
        if (!wasSent)
        {
            // The tab and the typed text stay as they are, so the player can try again.
            Toasts.Warn(ReportNotSent.Text);
            return;
        }
        Toasts.Done(ReportSent.Text);
        // The answer may come after the window was minimized, and its tab is then left alone.
        if (!Minimized)
            ChangeWindowState(windowStates.Community);
    }
}
