namespace Okaro.UI.Windows;

/// <summary>Tells the player that something was refused.</summary>
internal static class Toasts
{
    public static void Warn(string text) => UINotifications.Instance.AddTextNotification(text, Color.Red);

    /// <summary>Tells the player that what they asked for went.</summary>
    public static void Done(string text) => UINotifications.Instance.AddTextNotification(text);

    /// <summary>
    /// The toasts, when the screen has made them already: asking for them makes them, which a window that is made at
    /// start must not do before the screen is built.
    /// </summary>
    public static UINotifications? IfMade => UINotifications.HasInstance ? UINotifications.Instance : null;

    /// <summary>The kept toasts, taken again when there were none yet or they have gone with a restart.</summary>
    public static UINotifications Kept(ref UINotifications? kept) =>
        kept.IsAlive ? kept! : kept = UINotifications.Instance;
}
