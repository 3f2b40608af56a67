/*
 * Opens the clan window, chooses its tab and keeps it in step with the clan data. Show checks the
 * connection and the level, sets windowState to None and asks the clan manager for fresh data.
 * OnClanInfoUpdated then redraws: with None it lets SetClanWindow choose the first tab, otherwise
 * it mostly stays where the player is. All tab changes pass through ChangeWindowState, which hides
 * every panel before opening one. Listeners live from OnActivate to OnDeactivate.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The clan's hub. A clanless player sees the search and the founding form; a member sees the clan's page, the request
/// board, the achievements and the search. It holds no rules: every action goes to the clan manager, and the window
/// redraws on the clan data that the manager fetches after it.
/// </summary>
public sealed partial class ClanWindow : WindowBase
{
    public const int CLAN_HALL_ID = 459;

    private WindowState windowState;
    /// <summary>
    /// Remembers that the last drawing found no clan, so that a player who gets into one while on
    /// the search tab is taken to the clan's page.
    /// </summary>
    private bool hasNoClanBefore;
    private UINotifications? un;
    private LocalizationManager lm = null!;

    public enum WindowState
    {
        None = 0,
        CreateClan = 1,
        Cropguild = 2,
        RequestBoard = 3,
        Search = 4,
        Achievement = 5,
        EditClan = 6,
        EditClanFlag = 7,
    }

    public WindowState Tab => windowState;

    private static ClanManager Clans => ClanManager.Instance;

    private static LogicProxy.GetClanDataResult? Clan => Clans.ClanInfo;

    public override void Show(params object?[] arguments)
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
            Close();
            return;
        }

        // An owner already set is kept. It may stay null when the map has no such building, and
        // IsBelowHallLevel then falls back on the bare ID.
        OwnerVGO ??= MapLoader.Instance.FindVGO(new VGOIdentifier(CLAN_HALL_ID));
        if (IsBelowHallLevel())
        {
            Close();
            return;
        }

        base.Show(arguments);
        // None makes the coming clan data choose the tab afresh instead of returning to the one
        // last open.
        windowState = WindowState.None;
        HideInfoBubble();
        SetMenuButtonsSize();
        SetGridSizes();
        RefreshClanData();
    }

    /// <summary>
    /// Also called by Show when it refuses, perhaps before the panels are found, which
    /// SetLoadingState allows for.
    /// </summary>
    public override void Close()
    {
        SetLoadingState(false);
        base.Close();
    }

    public void SetLoadingState(bool isLoading)
    {
        if (mainPanel is not null)
            UIHelper.Instance.SetLoading(mainPanel, isLoading);
    }

    /// <summary>
    /// The loading mark stays until OnClanInfoUpdated, OnRequestTimedOut or Close takes it off.
    /// </summary>
    public void RefreshClanData()
    {
        SetLoadingState(true);
        Clans.UpdateClanInfo();
    }

    public void OnCreateClanMenuButtonClick() => ChangeWindowState(WindowState.CreateClan);

    public void OnCropguildMenuButtonClick() => ChangeWindowState(WindowState.Cropguild);

    public void OnRequestBoardMenuButtonClick() => ChangeWindowState(WindowState.RequestBoard);

    public void OnSearchMenuButtonClick() => ChangeWindowState(WindowState.Search);

    public void OnAchievementsMenuButtonClick() => ChangeWindowState(WindowState.Achievement);

    /// <summary>
    /// The order counts: all panels are hidden and all menu buttons enabled first, since OpenTab
    /// then shows one panel and disables its button. A state without a case, such as None, leaves
    /// every panel hidden.
    /// </summary>
    public void ChangeWindowState(WindowState state)
    {
        var previous = windowState;
        windowState = state;
        DisableMainPanels();
        SetMenuButtonsState(true);
        HideInfoBubble();
        switch (state)
        {
            case WindowState.CreateClan:
                EnterFounding();
                break;
            case WindowState.Cropguild:
                OpenTab(cropguildPanel, cropguildMenuButton);
                SetCropguildData();
                break;
            case WindowState.RequestBoard:
                EnterRequestBoard();
                break;
            case WindowState.Search:
                OpenTab(searchPanel, searchMenuButton);
                // A redraw while already searching keeps the list that is shown; only coming from
                // another tab loads random clans.
                if (previous != WindowState.Search)
                    ShowRandomClans();
                break;
            case WindowState.Achievement:
                OpenTab(achievementsPanel, achievementsMenuButton);
                SetAchievementsData();
                break;
            case WindowState.EditClan:
                EnterEditing();
                break;
        }
    }

    public void SetMenuButtonsState(bool value)
    {
        foreach (var button in MenuButtons)
            button?.Interactable = value;
    }

    public void DisableMenuButtons()
    {
        foreach (var button in MenuButtons)
            button?.Node.SetActive(false);
    }

    public void DisableMainPanels()
    {
        foreach (var panel in MainPanels)
            panel?.SetActive(false);
    }

    /// <summary>Each tab takes a sixth of the bar.</summary>
    public void SetMenuButtonsSize()
    {
        // The panel is null until FindPanels has run. A bar 600 wide gives each button 100.
        if (tabsPanel is null)
            return;
        foreach (var layout in menuButtonLayouts)
            layout.PreferredWidth = tabsPanel.Size.X / 6;
    }

    public void SetGridSizes()
    {
        if (allItemsGrid is null)
            return;
        // A mask of 540 by 320 gives cells of 100 by 100, from 500 / 5 and 300 / 3. The requests'
        // height is divided by 1.4, so a mask 150 high also gives 100, and part of a second row
        // shows.
        allItemsGrid.CellSize = new Vector2((allItemsMaskPanel.Size.X - 40) / 5, (allItemsMaskPanel.Size.Y - 20) / 3);
        requestsGrid.CellSize = new Vector2(
            (requestsMaskPanel.Size.X - 40) / 5,
            (requestsMaskPanel.Size.Y - 10) / 1.4f
        );
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        windowState = WindowState.None;
        DisableMenuButtons();
        DisableMainPanels();
        // One handler serves both events, as CheckConnection reads the state itself and does
        // nothing while the line is up. OnDeactivate must remove whatever is added here, or a
        // hidden window would go on reacting and each activation would add another listener.
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        ServerInfo.Instance.OnConnectionRestore += CheckConnection;
        ListenToClanEvents(true);
        CacheSingletons();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        ServerInfo.Instance.OnConnectionLost -= CheckConnection;
        ServerInfo.Instance.OnConnectionRestore -= CheckConnection;
        ListenToClanEvents(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (requestInfoPanel is { ActiveSelf: true } && Time.Now >= nextInfoItemDisableTime)
            HideInfoBubble();
        if (windowState == WindowState.RequestBoard)
            UpdateNextRequestTime();
    }

    /// <summary>A player without a clan building on the map is held to the level that the building's definition asks.</summary>
    private bool IsBelowHallLevel()
    {
        var hall = OwnerVGO?.Identifier ?? new VGOIdentifier(CLAN_HALL_ID);
        var required = LevelUpManager.Instance.GetVGORequirementLevel(hall);
        if (CurrentPlayer.Level >= required)
            return false;
        if (GameController.CurrentState == GameControllerBase.States.WatchSelf && !MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Show();
        NeedMoreLevelWindow.Instance.Show(UIText.Number(required));
        return true;
    }

    private void OpenTab(Node panel, Button menuButton)
    {
        panel.SetActive(true);
        menuButton.Interactable = false;
    }

    private void OnClanInfoUpdated()
    {
        HideInfoBubble();
        switch (windowState)
        {
            case WindowState.None:
                SetClanWindow();
                break;
            // The condition covers both tabs. A player who has lost the clan falls to the default
            // case, where SetClanWindow leads to the search.
            case WindowState.RequestBoard or WindowState.Achievement when Clan is not null:
                ChangeWindowState(windowState);
                break;
            // The flag editor is left open, so that arriving data does not interrupt the editing.
            case WindowState.EditClanFlag:
                break;
            default:
                DisableMenuButtons();
                DisableMainPanels();
                SetClanWindow();
                break;
        }
        SetLoadingState(false);
    }

    /// <summary>
    /// Shows the menu buttons that fit the player's membership, then picks a tab. It needs the
    /// buttons to have been found.
    /// </summary>
    private void SetClanWindow()
    {
        searchMenuButton.Node.SetActive(true);
        var hasClan = Clan is not null;
        createClanMenuButton.Node.SetActive(!hasClan);
        foreach (var button in (Button[])[cropguildMenuButton, requestBoardMenuButton, achievementsMenuButton])
            button.Node.SetActive(hasClan);
        if (!hasClan)
        {
            hasNoClanBefore = true;
            ChangeWindowState(WindowState.Search);
            return;
        }

        // A new member, a first drawing and a finished founding or editing all lead to the clan's
        // page. A member who was searching stays on the search.
        var toPage =
            hasNoClanBefore || windowState is WindowState.None or WindowState.CreateClan or WindowState.EditClan;
        ChangeWindowState(toPage ? WindowState.Cropguild : windowState);
        hasNoClanBefore = false;
    }

    /// <summary>
    /// No clan data may follow a timeout, so the search button and the loading mark are released
    /// here. The purse and barn are read again because the device may have counted a change that
    /// the server did not make.
    /// </summary>
    private void OnRequestTimedOut()
    {
        Warn(timeOutText);
        HideInfoBubble();
        if (windowState == WindowState.Search)
            startSearchClanButton.Interactable = true;
        PurseAndBarn.Fetch();
        SetLoadingState(false);
    }

    private void CheckConnection()
    {
        if (ServerInfo.Instance.IsConnectionAvaialable)
            return;
        Tell(conenctionlostString);
        Close();
    }

    /// <summary>
    /// Runs at each activation. Tell, Warn and Confirm need lm, so they must not be called before
    /// the first one.
    /// </summary>
    private void CacheSingletons() => (lm, un) = (LocalizationManager.Instance, Toasts.IfMade);

    private UINotifications Notices => Toasts.Kept(ref un);

    private void Tell(StringID text) => Notices.AddTextNotification(lm.Get(text.ID).Value);

    private void Warn(StringID text) => Notices.AddTextNotification(lm.Get(text.ID).Value, Color.Red);

    private void Confirm(StringID text) => Notices.AddTextNotification(lm.Get(text.ID).Value, Color.Green);
}
