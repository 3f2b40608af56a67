/*
 * Switches the settings window between its panels. SetUpTabs builds one Tab for each value of
 * windowStates, and ChangeWindowState hides them all, lights the chosen one and then runs its
 * OnOpened. The tabs array is read by the numeric value of the state, so SetUpTabs has to run
 * before the first change of state.
 */
namespace Okaro.UI.Windows;

// The five tabs, of which one is shown.
public sealed partial class SettingWindow
{
    public const uint INVITATION_LEVEL = 4;

    /// <summary>
    /// The parts are fractions of 255, so this is 255, 227, 166 for the captions of tabs that are
    /// not shown; activeColor is 89, 43, 22 for the chosen one.
    /// </summary>
    public Color grayColor = new(1, 227 / 255f, 166 / 255f);
    public Color activeColor = new(89 / 255f, 43 / 255f, 22 / 255f);

    private Tab[] tabs = [];

    /// <summary>
    /// The numeric values are indexes into tabs, so a value that is added or moved here needs the
    /// same change in SetUpTabs.
    /// </summary>
    public enum windowStates
    {
        Setting,
        Help,
        Community,
        BugReport,
        Invitation,
    }

    /// <summary>The notice for a player who is too new for invitations.</summary>
    public StringID DescriptionID { get; set; }
    public windowStates WindowState { get; private set; }

    /// <summary>
    /// Read anew at each request, so a player who rises from level 3 to 4 gets in without the
    /// window being rebuilt.
    /// </summary>
    public static bool InvitationsAreOpen => CurrentPlayer.Level >= INVITATION_LEVEL;

    /// <summary>A tab that is refused leaves the one shown; on opening, the window shows its first tab instead.</summary>
    public void ChangeWindowState(windowStates state)
    {
        if (state == windowStates.Invitation && !InvitationsAreOpen)
        {
            SayInvitationsAreLocked();
            // No panel is active when the window opens, because SetUpTabs and Close leave all of
            // them hidden. Returning then would leave the window blank, so the choice falls to
            // Community.
            if (Array.Exists(tabs, tab => tab.Panel.ActiveSelf))
                return;
            state = windowStates.Community;
        }

        WindowState = state;
        HideTabs();
        var tab = tabs[(int)state];
        Light(tab, isChosen: true);
        // Runs after Light has activated the panel: LevelShownCaptions keeps only captions that
        // are active in the hierarchy, and those inside a hidden panel are not.
        tab.OnOpened?.Invoke();
    }

    private void SetUpTabs()
    {
        var helpTexts = Texts("PrivacyButtonText", "ForumButtonText", "DevelopersButtonText", "TermOfUseButtonText");
        var communityTexts = Texts(
            "SetNameButtonText",
            "ChangeAvatarButtonText",
            "MigrationButtonText",
            "AuthenticateText"
        );
        tabs =
        [
            FindTab("SettingMenuButton", "SettingMenuText", "SettingPanel", null),
            FindTab("HelpMenuButton", "HelpMenuText", "HelpPanel", () => LevelShownCaptions(helpTexts)),
            FindTab(
                "CommunityMenuButton",
                "CommunityMenuText",
                "CommunityPanel",
                () => LevelShownCaptions(communityTexts)
            ),
            FindTab("BugReportPanelButton", "BugReportPanelText", "BugReportPanel", OpenBugReport),
            FindTab(
                "FriendInvitationPanelButton",
                "FriendInvitationButtonText",
                "FriendInvitationPanel",
                OpenInvitations
            ),
        ];
        foreach (var state in Enum.GetValues<windowStates>())
        {
            // Each pass of the loop has its own state variable, so each button keeps the state it
            // was bound with.
            AddListenerToButtonClick(tabs[(int)state].Button, () => ChangeWindowState(state));
            Light(tabs[(int)state], isChosen: false);
        }
    }

    // The layout hides buttons that lead nowhere, and one hidden caption would stop the levelling of all.
    private void LevelShownCaptions(TextExtension[] captions) =>
        FontSizeOptimizer(Array.FindAll(captions, static caption => caption.Node.ActiveInHierarchy));

    private TextExtension[] Texts(params string[] names) => Array.ConvertAll(names, Child<TextExtension>);

    private Tab FindTab(string button, string caption, string panel, Action? onOpened) =>
        new(Child<Button>(button), Child(button + "/Lit"), Child<TextExtension>(caption), Child(panel), onOpened);

    private void HideTabs()
    {
        foreach (var tab in tabs)
            Light(tab, isChosen: false);
        // Light does not reach the help pages, the migration panel or the typed text, so they are
        // reset here on every change of tab and on closing.
        HideHelpPages();
        migratePanelGo.SetActive(false);
        inputFiled.Text = "";
    }

    private void Light(Tab tab, bool isChosen)
    {
        tab.Panel.SetActive(isChosen);
        tab.Highlight.SetActive(isChosen);
        tab.Button.Interactable = !isChosen;
        tab.Caption.Color = isChosen ? activeColor : grayColor;
    }

    private sealed record Tab(Button Button, Node Highlight, TextExtension Caption, Node Panel, Action? OnOpened);
}
