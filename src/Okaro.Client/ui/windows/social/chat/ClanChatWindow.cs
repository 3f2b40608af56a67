namespace Okaro.UI.Windows;

/// <summary>
/// The side panel of the clan's chat, the global chat and the clan's notices. It slides in on a handle at the left edge
/// of the HUD; while it is out, new lines are held back and counted on the handle.
/// </summary>
public sealed partial class ClanChatWindow : WindowBase
{
    private const float PANEL_SHARE_OF_WIDTH = 0.4f;
    private const float HANDLE_SHARE_OF_PANEL = 0.15f;
    private const float ARROW_IN = 180;
    private const string KEY_CLAN_ENABLED = "E";
    private const uint LEVEL_TO_OPEN_CLANS = 5;

    private bool panelIsInside;

    // Between the end of a slide-in and the start of the next slide-out, when the open page is in view.
    private bool panelHasSlidIn;

    public enum WindowState
    {
        None = 0,
        GlobalMessages = 1,
        Messages = 2,
        Notifications = 3,
        Events = 4,
    }

    public static ClanChatWindow Instance => Kept2D<ClanChatWindow>();

    /// <summary>True from the start of a slide-in to the start of the next slide-out.</summary>
    public bool IsPanelInside => panelIsInside;

    public WindowState Tab { get; private set; }

    private static ClanManager Clans => ClanManager.Instance;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        SetSizes(withPanel: true);
        sidePanel.AnchoredPosition = new Vector2(0, sidePanel.AnchoredPosition.Y);
        arrow.LocalEulerAngles = Vector3.Zero;
        UpdateClanData();
    }

    /// <summary>A tap on the farm only slides the panel out; the handle stays.</summary>
    // Folded away, only its side button shows, and a tap beside that is the world's.
    public override bool IsUp => base.IsUp && panelIsInside;

    public override void Close()
    {
        reportPanel.SetActive(false);
        if (panelIsInside)
            SlideOut();
    }

    public void ForceClose()
    {
        if (panelIsInside)
            SlideOut();
        base.Close();
    }

    public void OnSideButtonClick()
    {
        if (panelIsInside)
            SlideOut();
        else
            SlideIn();
    }

    public void ChangeWindowState(WindowState state)
    {
        Tab = state;
        foreach (var page in (Node[])[messagesPanel, globalMessagesPanel, notificationsPanel])
            page.SetActive(false);
        foreach (var button in (Button[])[messagesMenuButton, globalMessagesMenuButton, notificationsMenuButton])
            button.Interactable = true;
        reportPanel.SetActive(false);
        SetClanMessageState();
        SetNotificationsState();
        switch (state)
        {
            case WindowState.GlobalMessages:
                OpenPage(globalMessagesMenuButton, globalMessagesPanel);
                if (Clans.IsConnectdToChat)
                    ShowGlobalCachedMessages();
                break;
            case WindowState.Messages:
                OpenPage(messagesMenuButton, messagesPanel);
                if (Clans.ClanInfo is null)
                    messageItems.Resize(0);
                else if (Clans.IsConnectdToChat)
                {
                    ShowCachedMessages();
                    ReadClanLines();
                }
                break;
            case WindowState.Notifications:
                OpenPage(notificationsMenuButton, notificationsPanel);
                MarkNewsRead();
                break;
        }
    }

    /// <summary>The clan's page: what is shown without a clan, with the chat off, or with its connection down.</summary>
    public void SetClanMessageState()
    {
        var hasClan = Clans.ClanInfo is not null;
        var (available, connected) = (Clans.ChatIsAvailable, Clans.IsConnectdToChat);
        needToJoinClanPanel.SetActive(!hasClan);
        chatUnavailablePanel.SetActive(hasClan && !available);
        notConnectedToChat.SetActive(hasClan && available && !connected);
        sendMessageButton.Interactable = messageInputField.Interactable = hasClan && available && connected;
    }

    /// <summary>The global page, which needs no clan.</summary>
    public void SetNotificationsState()
    {
        var (available, connected) = (Clans.ChatIsAvailable, Clans.IsConnectdToChat);
        globalChatUnavailablePanel.SetActive(!available);
        globalNotConnectedToChat.SetActive(available && !connected);
        sendGlobalMessageButton.Interactable = globalMessageInputField.Interactable = available && connected;
    }

    public void UpdateClanData()
    {
        var clan = Clans.ClanInfo;
        clanInfoPanel.SetActive(clan is not null);
        if (clan is null)
            return;
        new FlagPictures(flagBG, flagPattern, flagSymbol).Show(clan.Flag);
        clanNameText.Text = UIText.Literal(clan.Name);
        clanTagText.Text = UIText.Literal(clan.Code.Value);
        ShowClanNews(clan);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ListenWhileEnabled(true);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        ListenWhileEnabled(false);
    }

    /// <summary>The clan's lines are in view: the panel is in and its clan page open.</summary>
    private bool ShowsClanLines => panelHasSlidIn && Tab == WindowState.Messages;

    protected override void OnFrame()
    {
        base.OnFrame();
        KeepRowsInOrder();
    }

    private void SlideIn()
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
            return;
        }
        panelIsInside = true;
        sideButton.Interactable = false;
        ShowUnreadCount();
        MainMenuWindow.Instance.ChatPanelStateChange(true);
        SetClanMessageState();
        SetNotificationsState();
        AnimateToScreen(sidePanel, WindowAnimateDirection.LeftToRight, ShowWindowAnimateTime, Ease.Linear, OnSlidIn);
        Tween.Rotate(arrow, new Vector3(0, 0, ARROW_IN), ShowWindowAnimateTime);
    }

    /// <summary>Unread news opens first; the clan's unread lines then wait, counted on their tab.</summary>
    private void OnSlidIn()
    {
        sideButton.Interactable = true;
        panelHasSlidIn = true;
        if (!clanNotifi.ActiveSelf)
        {
            ChangeWindowState(WindowState.Messages);
            return;
        }
        ChangeWindowState(WindowState.Notifications);
        clanNotifi.SetActive(false);
    }

    private void SlideOut()
    {
        (panelIsInside, panelHasSlidIn) = (false, false);
        sideButton.Interactable = false;
        ShowUnreadCount();
        AnimateOutScreen(sidePanel, ShowWindowAnimateTime, Ease.Linear, OnSlidOut);
        Tween.Rotate(arrow, Vector3.Zero, ShowWindowAnimateTime);
    }

    private void OnSlidOut()
    {
        sideButton.Interactable = true;
        MainMenuWindow.Instance.ChatPanelStateChange(false);
    }

    private static void OpenPage(Button menuButton, Node page)
    {
        menuButton.Interactable = false;
        page.SetActive(true);
    }

    private void SetSizes(bool withPanel)
    {
        notificationsHeight = notificationsMaskPanel.Size.X / 7;
        if (!withPanel)
            return;
        sidePanel.SizeDelta = new Vector2(Node.Size.X * PANEL_SHARE_OF_WIDTH, Node.Size.Y);
        sideButtonRect.SizeDelta = new Vector2(
            sidePanel.SizeDelta.X * HANDLE_SHARE_OF_PANEL,
            sideButtonRect.SizeDelta.Y
        );
    }

    /// <summary>The clan window opens from the header when the clan feature is on and the player may use it.</summary>
    private void OnClanInfoPanelClick()
    {
        var isAllowed =
            ApplicationSettingsManager.Instance.Clan is not { } settings
            || (settings.GetBoolean(KEY_CLAN_ENABLED, true) && CurrentPlayer.Level >= LEVEL_TO_OPEN_CLANS);
        if (isAllowed)
            OpenClanWindow();
    }

    private static void OpenClanWindow()
    {
        MainMenuWindow.Instance.Close();
        WindowsManager.Instance.Load2DWindow(nameof(ClanWindow))?.Show([]);
    }

    private void OnConnectionChanged()
    {
        if (ServerInfo.Instance.IsConnectionAvaialable)
            return;
        if (panelIsInside)
            SlideOut();
        UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
    }

    /// <summary>
    /// Both pages follow the connection, so that neither offers to send what cannot go. The badge stays: the lines that
    /// a new connection hears again were counted only when unread, and may come in before this is told.
    /// </summary>
    private void OnChatConnectionChanged()
    {
        SetClanMessageState();
        SetNotificationsState();
    }

    private void ListenWhileEnabled(bool listen)
    {
        EventSwitch.Set(listen, ClanEvents.CONNECTED_TO_CHAT, OnChatConnectionChanged);
        EventSwitch.Set(listen, ClanEvents.DISCONNECTED_FROM_CHAT, OnChatConnectionChanged);
        EventSwitch.Set(listen, ClanEvents.CLAN_INFO_UPDATED, UpdateClanData);
        if (listen)
        {
            ServerInfo.Instance.OnConnectionLost += OnConnectionChanged;
            ServerInfo.Instance.OnConnectionRestore += OnConnectionChanged;
        }
        else
        {
            ServerInfo.Instance.OnConnectionLost -= OnConnectionChanged;
            ServerInfo.Instance.OnConnectionRestore -= OnConnectionChanged;
        }
    }
}
