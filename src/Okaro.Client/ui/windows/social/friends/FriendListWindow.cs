namespace Okaro.UI.Windows;

/// <summary>
/// The panel that slides up from the bottom with the player's friends, a search for other players, and the
/// friendship requests received and sent. Each card visits its player's farm.
/// </summary>
public sealed partial class FriendListWindow : WindowBase
{
    private static readonly Color enableColor = Color.FromBytes(243, 191, 89);
    private static readonly Color disableColor = Color.FromBytes(78, 36, 17);

    // Gold reads on a tab only with a dark rim, which would blur the open tab's dark letters.
    private static readonly Color selectableRim = Color.FromBytes(107, 58, 23);

    private readonly MapVisit visit = new(MapVisit.FromList);
    private Node friendsListPanel = null!;
    private Node contentPanel = null!;
    private UIArea area = null!;
    private ReadingSide[] readingSides = [];
    private (windowState State, Button Button, TextExtension Text)[] tabs = [];

    public enum windowState
    {
        Friends = 0,
        AddFriend = 1,
        Requests = 2,
        Pendings = 3,
    }

    public windowState WindowState { get; private set; }

    /// <summary>How long the panel takes to slide in.</summary>
    public float panelSlideTime { get; set; } = 0.75f;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
        area.Enabled = true;
        Array.ForEach(readingSides, side => side.Follow());
        removeFriendDialogue.SetActive(false);
        friendsNotFind.SetActive(false);

        // A slide-out that is still running would close this showing.
        Tween.Cancel(friendsListPanel);
        ResizePanel(friendsListPanel, new Vector2(friendsListPanel.SizeDelta.X, Node.Size.Y / 2));
        AnimateToScreen(friendsListPanel, WindowAnimateDirection.BottomToTop, panelSlideTime, Ease.Spring);
        PartnersManager.Instance.UpdateAndReload();
        CountRequests();
        ChangeWindowState(windowState.Friends);
    }

    public override void Close()
    {
        UIHelper.Instance.RemoveLoading(contentPanel);
        area.Enabled = false;
        removeFriendDialogue.SetActive(false);
        Tween.Cancel(friendsListPanel);
        AnimateOutScreen(friendsListPanel, CloseWindowAnimateTime, Ease.Spring, base.Close, isVertical: true);
    }

    public void ChangeWindowState(windowState state)
    {
        WindowState = state;
        foreach (var (_, button, text) in tabs)
            (button.Interactable, text.Color, text.OutlineColor) = (true, enableColor, selectableRim);
        EmptyLists();
        removeFriendDialogue.SetActive(false);
        friendsNotFind.SetActive(false);

        var (_, chosen, chosenText) = Array.Find(tabs, tab => tab.State == state);
        (chosen.Interactable, chosenText.Color, chosenText.OutlineColor) = (false, disableColor, Color.Clear);
        chosen.Node.SetAsLastSibling();

        ShowSearch(state == windowState.AddFriend);
        if (state != windowState.AddFriend)
            ListCurrentTab();
    }

    /// <summary>Visits a listed player's farm; the panel slides out meanwhile.</summary>
    public void WatchMap(UUID uuid)
    {
        Close();
        visit.WatchMap(uuid);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        friendsListPanel = Child("FriendsListPanel");
        contentPanel = Child("ContentPanel");
        area = Node.Get<UIArea>()!;
        readingSides = [new(Child("Header")), new(Child("SearchPanel")), new(Child("SearchButton"))];
        tabs =
        [
            Tab(windowState.Friends, "FriendsButton"),
            Tab(windowState.AddFriend, "AddFriendButton"),
            Tab(windowState.Requests, "RequestsButton"),
            Tab(windowState.Pendings, "PendingsButton"),
        ];
        FindList();
        FindSearch();
        FindRemoval();
        Bind("CloseButton", Close);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(UserEvents.PARTNERS_LIST_REFRESHED, OnPartnersRefreshed);
        ServerInfo.Instance.OnConnectionLost += OnConnectionChanged;
        ServerInfo.Instance.OnConnectionRestore += OnConnectionChanged;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(UserEvents.PARTNERS_LIST_REFRESHED, OnPartnersRefreshed);
        if (!ServerInfo.HasInstance)
            return;
        ServerInfo.Instance.OnConnectionLost -= OnConnectionChanged;
        ServerInfo.Instance.OnConnectionRestore -= OnConnectionChanged;
    }

    // Cards whose request is lost show as they were, and their buttons come back with the answer.
    private static void OnConnectionChanged() { }

    private (windowState, Button, TextExtension) Tab(windowState state, string name) =>
        (state, Bind(name, () => ChangeWindowState(state)), Child<TextExtension>(name + "Text"));
}
