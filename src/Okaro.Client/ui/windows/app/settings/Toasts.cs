namespace Okaro.UI.Windows;

/// <summary>Tells the player that something was refused.</summary>
internal static class Toasts
{
    public static void Warn(string text) => UINotifications.Instance.AddTextNotification(text, Color.Red);
}
