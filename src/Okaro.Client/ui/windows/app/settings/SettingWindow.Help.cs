/*
 * Each page is a panel with a button to open it and one to go back, wired up by AddHelpPage and
 * kept in helpPages so that HideHelpPages can close them all. The credits page also rolls: its
 * button starts a short wait, then RollCredits moves the text and returns to the help tab at the
 * end.
 */
namespace Okaro.UI.Windows;

// The pages that open over the help tab: terms, privacy, what is new, and the credits.
public sealed partial class SettingWindow
{
    private const float CREDITS_MEASURE_DELAY = 0.1f;
    private const float CREDITS_START_DELAY = 0.2f;
    private const float CREDITS_TIME = 20;
    private const float CREDITS_OVERSHOOT = 10;

    private readonly List<Node> helpPages = [];
    private Node creditsPanel = null!;
    private Node creditsText = null!;

    private void SetUpHelp()
    {
        (creditsPanel, creditsText) = (Child("CreditsPanel"), Child("CreditsText"));
        AddHelpPage("TermOfUseButton", "TOUPanel", "TOUText", "TOUBackButton");
        AddHelpPage("PrivacyButton", "PrivacyPanel", "PrivacyText", "PrivacyBackButton");
        AddHelpPage("ForumButton", "ChangeLogPanel", "ChangeLogText", "ChangeLogBackButton");
        // This button gets a second handler below, which starts the roll.
        AddHelpPage("DevelopersButton", "CreditsPanel", "CreditsText", "CreditsBackButton");

        // The text has no height before its page has been laid out.
        Bind("DevelopersButton", () => Tween.Wait(creditsText, CREDITS_MEASURE_DELAY, RollCredits));
    }

    private void AddHelpPage(string button, string panel, string text, string backButton)
    {
        var (page, content) = (Child(panel), Child(text));
        helpPages.Add(page);
        Bind(backButton, HideHelpPages);
        Bind(
            button,
            () =>
            {
                // Scrolling and the credits roll move the text, so it is put back before the page
                // is shown.
                content.AnchoredPosition = Vector2.Zero;
                page.SetActive(true);
            }
        );
    }

    private void RollCredits()
    {
        // The way is the panel's height plus the text's own plus a margin: 600 + 1400 + 10 = 2010.
        // The time is fixed, so a longer text rolls faster.
        var end = new Vector2(0, creditsPanel.Size.Y + creditsText.Size.Y + CREDITS_OVERSHOOT);
        Tween
            .MoveAnchored(creditsText, end, CREDITS_TIME)
            .After(CREDITS_START_DELAY)
            .OnComplete(() => ChangeWindowState(windowStates.Help));
    }

    private void HideHelpPages()
    {
        foreach (var page in helpPages)
            page.SetActive(false);
        // Stops a waiting or running roll first; otherwise it would move the text again after the
        // reset, and switch the tab when it ended.
        Tween.Cancel(creditsText);
        creditsText.AnchoredPosition = Vector2.Zero;
    }
}
