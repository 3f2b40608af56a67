/*
 * Runs the settings window from creation to closing. OnCreate finds and binds the controls and
 * sets up the sections, and Show fills in the current values and chooses the tab in the callback
 * it hands to PopIn. A change of sound takes effect at once but is only marked as unsaved; Close
 * and OnQuit write it through SaveChanges. While the window is active, the connection events
 * decide whether the migration and avatar buttons can be pressed.
 */
namespace Okaro.UI.Windows;

/// <summary>The hub for sound, profile, help, problem reports and invitations.</summary>
public sealed partial class SettingWindow : WindowBase
{
    private Node mainPanel = null!;
    private TextExtension playerId = null!;
    private TextExtension versionText = null!;
    private Toggle soundToggle = null!;
    private Toggle musicToggle = null!;
    private Button migrationButton = null!;
    private Button changeAvatarButton = null!;
    /// <summary>
    /// Set by SetAudible and cleared by SaveChanges, so that closing a window in which no sound was
    /// switched writes nothing.
    /// </summary>
    private bool isDirty;

    // For an account at a store or a social network, to which the game cannot sign in yet.
    public StringID SignIn { get; set; }
    public StringID SignOut { get; set; }

    private static UserInfo Player => UserManager.Instance.User.Info;

    /// <summary>Both arguments are optional: the tab, and whether the choice of avatar opens over it.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        var (tab, choosesAvatar) = (Argument(arguments, 0, windowStates.Community), Argument(arguments, 1, false));
        this.PopIn(
            mainPanel,
            () =>
            {
                // The tab may be refused: Invitation asked for at level 3 on a fresh opening ends
                // on Community.
                ChangeWindowState(tab);
                if (choosesAvatar)
                    Open<AvatarSelectionWindow>();
            }
        );
        // The events tell only of changes, so the present state has to be read once at each
        // opening.
        CheckConnection();
        versionText.Text = VersionText();
        playerId.Text = Player.Code;
        // AudioManager keeps whether a sound is muted while the toggle shows whether it is on,
        // hence the negation here and again in SetAudible.
        musicToggle.IsOn = !AudioManager.Instance.GetMute(AudioManager.SoundTypes.Music);
        soundToggle.IsOn = !AudioManager.Instance.GetMute(AudioManager.SoundTypes.Effect);
    }

    public override void Close()
    {
        // The window can be closed while it is still popping in, so the tween on the panel is
        // cancelled first.
        Tween.Cancel(mainPanel);
        base.Close();
        SaveChanges();
        // Leaves no panel active, which is how ChangeWindowState recognises the next opening.
        HideTabs();
    }

    protected override void OnLanguageChanged() => versionText.Text = VersionText();

    // The game may be closed while this window is still open.
    protected override void OnQuit()
    {
        base.OnQuit();
        SaveChanges();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mainPanel = Child("MainPanel");
        (playerId, versionText) = (Child<TextExtension>("PlayerID"), Child<TextExtension>("VersionText"));
        (soundToggle, musicToggle) = (Child<Toggle>("SoundToggle"), Child<Toggle>("MusicToggle"));
        soundToggle.ValueChanged.Add(isOn => SetAudible(AudioManager.SoundTypes.Effect, isOn));
        musicToggle.ValueChanged.Add(isOn => SetAudible(AudioManager.SoundTypes.Music, isOn));
        Bind("CloseButton", Close);
        Bind("SetNameButton", Open<SetNameWindow>);
        Bind("ChangeLanguageButton", Open<ChangeLanguageWindow>);
        changeAvatarButton = Bind("ChangeAvatarButton", Open<AvatarSelectionWindow>);
        migrationButton = Bind("MigrationButton", OpenMigration);
        SetUpTabs();
        SetUpHelp();
        SetUpBugReport();
        SetUpMigration();
        SetUpInvitations();
        SetUpLockedNote();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        ServerInfo.Instance.OnConnectionRestore += CheckConnection;
        EventManager.AddListener(InvitationEvents.INVITATION_LIST_UPDATED, OnInvitationListUpdated);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(InvitationEvents.INVITATION_LIST_UPDATED, OnInvitationListUpdated);
        // ServerInfo may be gone before this window, and then there is nothing to unsubscribe
        // from. The EventManager listener is removed above this check, so it goes in either case.
        if (!ServerInfo.HasInstance)
            return;
        ServerInfo.Instance.OnConnectionLost -= CheckConnection;
        ServerInfo.Instance.OnConnectionRestore -= CheckConnection;
    }

    private static void Open<T>()
        where T : WindowBase => WindowsManager.Instance.Load2DWindow<T>().Show();

    /// <summary>
    /// With a client the text has a second line that names the server; without one, an N follows
    /// the version directly. The words depend on the language, so OnLanguageChanged builds the text
    /// again.
    /// </summary>
    private static string VersionText() =>
        UIText.Pick("نسخهٔ بازی: ", "Client Version: ")
        + BuildSystemHelper.VERSION
        + (
            NetworkManager.Instance.ClientInstance is { } client
                ? UIText.Pick("\nسرور: ", "\nGame Server: ") + ServerNames.Shown(client.GetServerName())
                : "N"
        );

    private void CheckConnection() =>
        migrationButton.Interactable = changeAvatarButton.Interactable = ServerInfo.Instance.IsConnectionAvaialable;

    private void SetAudible(AudioManager.SoundTypes type, bool isAudible)
    {
        AudioManager.Instance.SetMute(!isAudible, type);
        isDirty = true;
    }

    private void SaveChanges()
    {
        if (isDirty)
            UserManager.Instance.Setting.Save();
        // Clearing the mark keeps a quit that follows Close from saving a second time.
        isDirty = false;
    }
}
