namespace Okaro.UI.Windows;

/// <summary>Tells the player that something was refused.</summary>
internal static class Toasts
{
    public static void Warn(string text) => UINotifications.Instance.AddTextNotification(text, Color.Red);

    /// <summary>Tells the player that what they asked for went.</summary>
    public static void Done(string text) => UINotifications.Instance.AddTextNotification(text);
}
