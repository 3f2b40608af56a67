/*
 * Runs the HUD of a visit around one shared window; the owner is not stored but read from the map
 * loader at each use. Show draws the friendship state at once and fills the owner's plate when the
 * user info answers. While the node is active, connection events redraw the cover and partner
 * events the add button. GoHome is static because a failed visit needs it too: the loader's
 * callbacks close this window and then bring the main menu back.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The HUD over another player's farm: whose farm it is, a way to ask them for friendship, the player's own coins and
/// gems, and the only way home. The stall and newspaper open it too, once their own map stands.
/// </summary>
public sealed partial class WatchOtherMapWindow : MenuWindow
{
    private const float EXIT_PULSE_SCALE = 1.1f;
    private const float EXIT_PULSE_TIME = 0.75f;

    private static readonly (float Bottom, float Top) FriendLevelAnchors = (0.4f, 0.77f);
    private static readonly (float Bottom, float Top) StrangerLevelAnchors = (0.6f, 0.97f);
    private static readonly Color Waiting = new(0.55f, 0.55f, 0.55f);

    private Node mapOwnerPanel = null!;
    private TextExtension ownerNameText = null!;
    private TextExtension ownerLevelText = null!;
    private Image ownerAvatarImage = null!;
    private Button addOwnerButton = null!;
    private Image plusIcon = null!;
    private Button exitButton = null!;
    private Node levelPanelRect = null!;
    private ReadingSide addOwnerSide = null!;

    public static WatchOtherMapWindow Instance => Kept2D<WatchOtherMapWindow>();

    /// <summary>
    /// True from Show until Close. MapVisit reads it before it hides the window for loading, and
    /// GoHome before it closes it.
    /// </summary>
    public bool isOpen { get; private set; }

    /// <summary>The red toast when no friendship request can be made.</summary>
    public StringID friendLimitText { get; set; }

    private static UUID Owner => MapLoader.Instance.CurrentLoaded;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        // The connection handlers hear only of changes, so a line that was already down when the
        // window opens is checked for here.
        if (!ServerInfo.Instance.IsConnectionAvaialable)
            CheckConnection();
        isOpen = true;
        // The plate may still carry the last owner's name, level and avatar, so it stays hidden
        // until ShowOwner has filled it.
        mapOwnerPanel.SetActive(false);
        addOwnerSide.Follow();
        ShowFriendship();
        PulseExit();
        ShowOwner();
        // A window that takes the HUD's place may be up already, so the top row is settled now and
        // not only at the next opening or closing.
        StepAside(except: null);
    }

    public override void Close()
    {
        // The pulse may be cut anywhere between scale 1 and 1.1, so the normal size is put back by
        // hand.
        Tween.Cancel(exitButton.Node);
        exitButton.Node.LocalScale = Vector3.One;
        isOpen = false;
        base.Close();
        StopSpinning();
    }

    /// <summary>
    /// Runs the callback at once and leaves the window open; Close is what takes it down.
    /// </summary>
    public override void CloseWithAnimate(Action? onComplete) => onComplete?.Invoke();

    public void OnExitFriendMapButtonClick() => GoHome(showLoading: true);

    public void OnAddMapOwnerButtonClick()
    {
        // With no free place for a partner nothing is sent, and the button stays as it was.
        if (!PartnersManager.Instance.HaveFreeEmptySpace)
        {
            UINotifications.Instance.AddTextNotification(friendLimitText.Text, Color.Red);
            return;
        }
        // Switched off before the request leaves, so that a second tap cannot send another while
        // the answer is out. OnRequestToOwnerSent then settles the button either way.
        addOwnerButton.Interactable = false;
        PartnersManager.Instance.AddFriend(Owner, OnRequestToOwnerSent);
    }

    /// <summary>Loads the player's own farm again, and hands the screen back to the HUD once it stands.</summary>
    public static void GoHome(bool showLoading)
    {
        // The exit button asks for the loading window; a failed visit does not, having just closed
        // it.
        if (showLoading)
            LoadingWindow.Instance.Show();
        MapLoader.Instance.LoadUserMap(
            () =>
            {
                // After a failed visit this window may never have been shown, or was hidden for
                // loading, so it is closed only if it is open.
                if (Instance.isOpen)
                    Instance.Close();
                LoadingWindow.Instance.Close();
            },
            () =>
            {
                MainMenuWindow.Instance.Show();
                EventManager.BroadcastAll(WindowEvents.MAP_IS_READY_FOR_FOCUS);
            }
        );
    }

    protected override void SetReferences()
    {
        FindSharedWidgets();
        mapOwnerPanel = Child("MapOwnerPanel");
        ownerNameText = Child<TextExtension>("OwnerNameText");
        ownerLevelText = Child<TextExtension>("OwnerLevelText");
        ownerAvatarImage = Child<Image>("OwnerAvatarImage");
        addOwnerButton = Child<Button>("AddOwnerButton");
        plusIcon = Child<Image>("PlusIconForAdd");
        exitButton = Child<Button>("ExitFriendMapButton");
        levelPanelRect = Child("LevelPanel");
        // Built once, since it remembers which way the row is turned; Follow, run at each Show,
        // then changes it only when the reading direction has changed.
        addOwnerSide = new ReadingSide(addOwnerButton.Node);
        FindConnectionCover();
        // Reads mapOwnerPanel, so it must stay below that lookup.
        FindTopRow();
    }

    protected override void AddOnClickHandlers()
    {
        base.AddOnClickHandlers();
        AddListenerToButtonClick(exitButton, OnExitFriendMapButtonClick);
        AddListenerToButtonClick(addOwnerButton, OnAddMapOwnerButtonClick);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hardCurrencyPlusIcon.SetActive(true);
        softCurrencyPlusIcon.SetActive(true);
        addOwnerButton.Refused.Add(SayWhyNoRequest);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
        ServerInfo.Instance.OnConnectionRestore += CheckConnection;
        EventManager.AddListener(UserEvents.PARTNERS_LIST_REFRESHED, OnPartnersRefreshed);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(UserEvents.PARTNERS_LIST_REFRESHED, OnPartnersRefreshed);
        // With no server info left there is nothing to detach from, so the two connection handlers
        // are passed over.
        if (!ServerInfo.HasInstance)
            return;
        ServerInfo.Instance.OnConnectionLost -= CheckConnection;
        ServerInfo.Instance.OnConnectionRestore -= CheckConnection;
    }

    private void ShowFriendship()
    {
        var partners = PartnersManager.Instance;
        var isFriend = partners.IsFriend(Owner);
        var waits = partners.IsAlreadyRequested(Owner);
        addOwnerButton.Node.SetActive(!isFriend);
        addOwnerButton.Interactable = !waits;
        plusIcon.Color = waits ? Waiting : Color.White;
        // Both bands are 0.37 of the parent high, so the panel keeps its size and only moves: a
        // friend's sits 0.2 lower, where the add button is hidden.
        var (bottom, top) = isFriend ? FriendLevelAnchors : StrangerLevelAnchors;
        levelPanelRect.AnchorMin = levelPanelRect.AnchorMin with { Y = bottom };
        levelPanelRect.AnchorMax = levelPanelRect.AnchorMax with { Y = top };
    }

    /// <summary>The owner may answer while the player is still on their farm: the button follows at once.</summary>
    private void OnPartnersRefreshed()
    {
        // The listener follows the node's activation and isOpen follows Show and Close, so a
        // refresh outside a visit changes nothing here.
        if (isOpen)
            ShowFriendship();
    }

    private void PulseExit()
    {
        // Show can run on a window that is already open, so the old pulse is stopped and the size
        // reset before a new one starts; otherwise it would begin from a swollen button.
        Tween.Cancel(exitButton.Node);
        exitButton.Node.LocalScale = Vector3.One;
        Tween.Scale(exitButton.Node, Vector3.One * EXIT_PULSE_SCALE, EXIT_PULSE_TIME).PingPong();
    }

    // The status is not examined: an empty answer shows level 0, no name and the first avatar.
    private void ShowOwner() =>
        LogicProxy
            .Get_User_Info(Owner)
            .OnFinalized(result =>
            {
                ownerLevelText.Text = UIText.Number((uint)result.Info.Level);
                ownerNameText.Text = UIText.Literal(result.Info.Username);
                ownerAvatarImage.Sprite = PlayerLook.AvatarOf(result.Info);
                mapOwnerPanel.SetActive(true);
            });

    /// <summary>A grey button is a request that waits, the owner's to this player or this player's to the owner.</summary>
    private static void SayWhyNoRequest()
    {
        var key = PartnersManager.Instance.HasAsked(Owner) ? "visit.owner_asked" : "visit.request_waits";
        UINotifications.Instance.AddTextNotification(UIText.Of(key));
    }

    private void OnRequestToOwnerSent(bool sent)
    {
        // A failed send gives the button and the white plus back for another try. A sent one
        // leaves both as ShowFriendship draws a request that waits.
        if (!sent)
            UINotifications.Instance.AddTextNotification(friendLimitText.Text, Color.Red);
        addOwnerButton.Interactable = !sent;
        plusIcon.Color = sent ? Waiting : Color.White;
    }
}
