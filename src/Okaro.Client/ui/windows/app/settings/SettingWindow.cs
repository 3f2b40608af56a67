namespace Okaro.UI.Windows;

/// <summary>The hub for sound, profile, help, problem reports and invitations.</summary>
public sealed partial class SettingWindow : WindowBase
{
    public enum windowStates
    {
        Setting,
        Help,
        Community,
        BugReport,
        Invitation,
    }
}
