/*
 * Fills the window's fields with its child buttons, panels and texts, and sets up the row pools.
 * OnCreate queues FindButtons, FindPanels and FindTexts at rising delays, then WireButtons at a
 * much later one, which relies on the fields they fill. Until a lookup has run its fields are
 * null, so code that can run earlier has to check them.
 */
namespace Okaro.UI.Windows;

// The window's parts, found by name in three jobs after its creation, so that the start-up does not wait for them.
public sealed partial class ClanWindow
{
    /// <summary>
    /// The three delays must keep rising and stay below WIRING_DELAY: FindTexts runs last and sets
    /// HasWidgets for all three lookups.
    /// </summary>
    private const float BUTTONS_LOOKUP_DELAY = 0.5f;
    private const float PANELS_LOOKUP_DELAY = 0.6f;
    private const float TEXTS_LOOKUP_DELAY = 0.7f;

    /// <summary>
    /// The order matters: FindButtons picks by index, so swapping the first two names would put the
    /// clan page's button in createClanMenuButton.
    /// </summary>
    private static readonly string[] MenuButtonNames =
    [
        "CreateClanMenuButton",
        "CropguildMenuButton",
        "RequestBoardMenuButton",
        "AchievementsMenuButton",
        "SearchMenuButton",
    ];

    private Button createClanMenuButton = null!;
    private Button cropguildMenuButton = null!;
    private Button requestBoardMenuButton = null!;
    private Button achievementsMenuButton = null!;
    private Button searchMenuButton = null!;
    private LayoutElement[] menuButtonLayouts = [];

    private Node? tabsPanel;
    private Node? mainPanel;
    private Node createClanPanel = null!;
    private Node cropguildPanel = null!;
    private Node requestBoardPanel = null!;
    private Node achievementsPanel = null!;
    private Node searchPanel = null!;

    /// <summary>True once the last lookup has run.</summary>
    public bool HasWidgets { get; private set; }

    /// <summary>
    /// Built anew at each read, so it holds nulls until FindButtons has run, and callers skip
    /// those.
    /// </summary>
    private Button?[] MenuButtons =>
        [createClanMenuButton, cropguildMenuButton, requestBoardMenuButton, achievementsMenuButton, searchMenuButton];

    /// <summary>
    /// The flag editor's panel is listed too, so a change of tab also hides it.
    /// </summary>
    private Node?[] MainPanels =>
        [createClanPanel, cropguildPanel, requestBoardPanel, achievementsPanel, searchPanel, editFlagPanel];

    protected override void OnCreate()
    {
        base.OnCreate();
        InstallRowFactories();
        JobManager.Instance.AddOnce(FindButtons, BUTTONS_LOOKUP_DELAY);
        JobManager.Instance.AddOnce(FindPanels, PANELS_LOOKUP_DELAY);
        JobManager.Instance.AddOnce(FindTexts, TEXTS_LOOKUP_DELAY);
        DelayedCall(WireButtons, WIRING_DELAY);
        CloseControl = CloseControls.ByWorldTap;
    }

    /// <summary>
    /// The pools are shared by type, so their factories must be in place before a first row is
    /// taken, at the latest when WireButtons warms the member rows.
    /// </summary>
    private static void InstallRowFactories()
    {
        ClanSearchItem.Pool.Factory = new ClanSearchItemFactory();
        ClanMemberItem.Pool.Factory = new ClanMemberItemFactory();
        ClanRequestedItem.Pool.Factory = new ClanRequestedItemFactory();
    }

    private void FindButtons()
    {
        (createClanMenuButton, cropguildMenuButton) = (MenuButton(0), MenuButton(1));
        (requestBoardMenuButton, achievementsMenuButton, searchMenuButton) = (
            MenuButton(2),
            MenuButton(3),
            MenuButton(4)
        );
        FindFoundingButtons();
        FindFlagButtons();
        FindSearchButtons();
        FindPageButtons();
        FindBoardButtons();
    }

    private void FindPanels()
    {
        menuButtonLayouts = [.. MenuButtonNames.Select(Child<LayoutElement>)];
        (tabsPanel, mainPanel) = (Child("TabsPanel"), Child("MainPanel"));
        (createClanPanel, cropguildPanel) = (Child("CreateClanPanel"), Child("CropguildPanel"));
        (requestBoardPanel, achievementsPanel) = (Child("RequestBoardPanel"), Child("AchievementsPanel"));
        searchPanel = Child("SearchPanel");
        FindFoundingPanels();
        FindSearchPanels();
        FindPagePanels();
        FindBoardPanels();
    }

    private void FindTexts()
    {
        FindFoundingTexts();
        FindFlagImages();
        FindPageTexts();
        FindBoardTexts();
        FindAchievementTexts();
        HasWidgets = true;
        // A window activated before the lookups had only nulls to hide in OnActivate, so its
        // buttons and panels are hidden here. An inactive one is left to its next activation.
        if (!Node.ActiveSelf)
            return;
        DisableMenuButtons();
        DisableMainPanels();
    }

    private Button MenuButton(int index) => Child<Button>(MenuButtonNames[index]);
}
