namespace Okaro.UI.Windows;

// Reporting another player's line, after a confirmation.
public sealed partial class ClanChatWindow
{
    private static readonly Color ReportedColor = new(0, 1, 0, 1);

    private void AskToReport(ChatMessage message)
    {
        confirmReportButton.Rebind(() => ConfirmReport(message));
        reportPanel.SetActive(true);
    }

    /// <summary>A report needs the chat's connection; without it the player is told that it did not go.</summary>
    private void ConfirmReport(ChatMessage message)
    {
        reportPanel.SetActive(false);
        if (!Clans.IsConnectdToChat)
        {
            UINotifications.Instance.AddTextNotification(notReportedID.Text, Color.Red);
            return;
        }
        Clans.ReportMessage(message.ID);
        UINotifications.Instance.AddTextNotification(reportID.Text, ReportedColor);
    }
}
