using Friendship = Okaro.Logic.CoreLogic.LogicProxy.GetFriendshipDataResult.Friendship;

namespace Okaro.Logic.UserSystem;

/// <summary>Keeps the player's friends and open friend requests, changes them, and searches for other players.</summary>
public sealed class PartnersManager : WorldMonoBehaviorSingleton<PartnersManager>
{
    public const string KEY_USERS_LIST = "UL";

    private const string AskingOneself = "Sending connection request to current logged in user, is that a joke ?";
    private const string AnsweringOneself = "Accept connection request for current logged in user, is that a joke ?";

    private int currentFriendShipCount;
    private ClientInstance? lastLine;

    /// <summary>The server's own limit, so that the window never lets through a request that would be refused.</summary>
    public int MaximumFriendShipCount => GameLogic.FriendLimit;

    /// <summary>
    /// Friends and the requests that the player has sent, as the server counts its limit: requests that others have
    /// sent have a bound of their own there, so that strangers cannot take the place of friends.
    /// </summary>
    public int CurrentFriendShipCount
    {
        get => currentFriendShipCount;
        private set => currentFriendShipCount = value;
    }

    public bool HaveFreeEmptySpace => CurrentFriendShipCount < MaximumFriendShipCount;

    /// <summary>Null until the first answer, as are the two lists of requests.</summary>
    public Friendship[]? Friends { get; private set; }

    /// <summary>The requests received.</summary>
    public Friendship[]? FriendRequests { get; private set; }

    /// <summary>The requests sent.</summary>
    public Friendship[]? PendingRequests { get; private set; }

    private static UUID Me => CurrentPlayer.UUID;

    /// <summary>The players in a list from the server, without the logged-in one.</summary>
    public static UserInfo[] FilteredParseUsersListData(ISerializeObject? data) =>
        Array.FindAll(data?.ReadAll(KEY_USERS_LIST, entry => entry.ToUser()) ?? [], user => user.UUID != Me);

    public void UpdateAndReload() => LogicProxy.Get_Friendship_Data(Me).OnFinalized(OnFriendships);

    public void AddFriend(UUID target, Action<bool>? onResponse)
    {
        Development.Assert(target != Me, AskingOneself);
        Follow(LogicProxy.Add_Friend(Me, target), onResponse);
    }

    public void RemoveFriend(UUID target, Action<bool>? onResponse)
    {
        Development.Assert(target != Me, AskingOneself);
        Follow(LogicProxy.Remove_Friend(Me, target), onResponse);
    }

    public void ResponseConnectionRequest(UUID target, bool accept, Action<bool>? onResponse)
    {
        Development.Assert(target != Me, AnsweringOneself);
        Follow(LogicProxy.Response_Friend_Request(Me, target, accept), onResponse);
    }

    /// <summary>Withdraws a request, which travels as the target declining it.</summary>
    public void CancelConnectionRequest(UUID target, Action<bool>? onResponse)
    {
        Development.Assert(target != Me, AnsweringOneself);
        Follow(LogicProxy.Response_Friend_Request(target, Me, acceptance: false), onResponse);
    }

    public void SearchForUser(string filterValue, Action<UserInfo[]> onReceived) =>
        LogicProxy
            .Search_User(filterValue)
            .OnFinalized(result => onReceived(FilteredParseUsersListData(result.Data)))
            .OnTimeout(_ => onReceived([]));

    public bool IsFriend(UUID target) => Lists(Friends, target);

    /// <summary>The other player has asked this one, who has not yet answered.</summary>
    public bool HasAsked(UUID target) => Lists(FriendRequests, target);

    public bool IsAlreadyRequested(UUID target) => Lists(FriendRequests, target) || Lists(PendingRequests, target);

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateAndReload();
    }

    // What the server decided while the line was down, such as a friend's acceptance, may have been told to nobody: each
    // new line reads the friendships again. A line is new even when it came back too soon for anyone to miss it.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (NetworkManager.Instance.ClientInstance is not { Connected: true } line || line == lastLine)
            return;
        if (lastLine is not null)
            UpdateAndReload();
        lastLine = line;
    }

    private static bool Lists(Friendship[]? entries, UUID target) =>
        !string.IsNullOrEmpty(target.Value) && entries?.Any(entry => entry.UserInfo.UUID == target) == true;

    private void Follow(LogicProxy.UserOperationResult request, Action<bool>? onResponse) =>
        request.OnFinalized(result =>
        {
            if (result.IsApproved)
                UpdateAndReload();
            onResponse?.Invoke(result.IsApproved);
        });

    private void OnFriendships(LogicProxy.GetFriendshipDataResult result)
    {
        if (!result.IsAvailable)
            return;

        var entries = result.Friendships ?? [];
        Friends = Array.FindAll(entries, entry => entry.MyStatus == Friendship.Status.Accepted);
        PendingRequests = Array.FindAll(entries, entry => entry.MyStatus == Friendship.Status.Waiting);
        FriendRequests = Array.FindAll(entries, entry => entry.TheOtherStatus == Friendship.Status.Waiting);
        if (result.Friendships is not null)
            CurrentFriendShipCount = Friends.Length + PendingRequests.Length;
        EventManager.BroadcastAll(Events.PARTNERS_LIST_REFRESHED);
    }
}
