using Friendship = Okaro.Logic.CoreLogic.LogicProxy.GetFriendshipDataResult.Friendship;

namespace Okaro.UI.Windows;

// The cards of the friends and of the requests, and the counter above them.
public sealed partial class FriendListWindow
{
    private readonly List<FriendListItem> friendItems = [];
    private readonly List<AddFriendItem> requestItems = [];
    private readonly List<FriendSearchItem> searchItems = [];
    private Node listContent = null!;
    private Node listMask = null!;
    private TextExtension counterText = null!;
    private Node requestsBadge = null!;
    private TextExtension requestsBadgeText = null!;

    /// <summary>How many cards fit across the visible list.</summary>
    public float friendItemCount { get; set; } = 4.5f;

    private float ItemWidth => listMask.Size.X / friendItemCount;

    private static PartnersManager Partners => PartnersManager.Instance;

    private static bool CanWatch(UUID player) => player != MapLoader.Instance.CurrentLoaded;

    private void FindList()
    {
        listContent = Child("FriendsListContentPanel");
        listMask = Child("FriendsListMaskPanel");
        counterText = Child<TextExtension>("CounterValueText");
        requestsBadge = Child("RequestsBadge");
        requestsBadgeText = Child<TextExtension>("RequestsBadgeText");
    }

    private void OnPartnersRefreshed()
    {
        // The counter counts what the limit counts: friends, and the requests that the player has sent.
        counterText.Text = UIText.Count(Partners.CurrentFriendShipCount, Partners.MaximumFriendShipCount);
        CountRequests();
        if (WindowState != windowState.AddFriend)
            ListCurrentTab();
    }

    /// <summary>The requests tab says how many wait for an answer, as the friends button does that there are some.</summary>
    private void CountRequests()
    {
        var waiting = Partners.FriendRequests?.Length ?? 0;
        requestsBadge.SetActive(waiting > 0);
        requestsBadgeText.Text = UIText.Number(waiting);
    }

    private void ListCurrentTab()
    {
        FollowReadingDirection();
        switch (WindowState)
        {
            case windowState.Friends:
                ListFriends();
                break;
            case windowState.Requests:
                ListRequests(Partners.FriendRequests, IsIncoming: true);
                break;
            case windowState.Pendings:
                ListRequests(Partners.PendingRequests, IsIncoming: false);
                break;
        }
        SayWhenEmpty();
    }

    /// <summary>
    /// A tab with no cards says so once its list has been read, since an empty panel looks like one still loading; the
    /// search says what it found in its own words.
    /// </summary>
    private void SayWhenEmpty()
    {
        var (shown, empty) = WindowState switch
        {
            windowState.Friends => (Partners.Friends, "friends.none"),
            windowState.Requests => (Partners.FriendRequests, "friends.requests.none"),
            windowState.Pendings => (Partners.PendingRequests, "friends.pendings.none"),
            _ => (null, ""),
        };
        var isEmpty = shown is [];
        if (isEmpty)
            friendsNotFindText.Text = UIText.Of(empty);
        friendsNotFind.SetActive(isEmpty);
    }

    private void ListFriends()
    {
        var friends = Partners.Friends ?? [];
        friendItems.Resize(friends.Length, listContent);
        for (var i = 0; i < friends.Length; i++)
        {
            var (row, friend) = (friendItems[i], friends[i]);
            row.SetFriendItemData(
                friend,
                () => WatchMap(row.friendUUID),
                () => AskToRemove(row),
                ItemWidth,
                Removable: i > 0,
                CanWatch(friend.UserInfo.UUID)
            );
            row.Node.SetAsLastSibling();
        }
    }

    private void ListRequests(Friendship[]? requests, bool IsIncoming)
    {
        requests ??= [];
        requestItems.Resize(requests.Length, listContent);
        for (var i = 0; i < requests.Length; i++)
        {
            var row = requestItems[i];
            row.SetRequestData(requests[i], () => WatchMap(row.UserUID), IsIncoming, ItemWidth);
        }
    }

    private void EmptyLists()
    {
        friendItems.Resize(0);
        requestItems.Resize(0);
        searchItems.Resize(0);
    }

    // The cards run from the reading side, so a Persian list starts at the right.
    private void FollowReadingDirection()
    {
        var start = UIText.IsRightToLeft ? 1f : 0f;
        (listContent.AnchorMin, listContent.AnchorMax) = (new(start, 0), new(start, 1));
        listContent.Pivot = new(start, 0.5f);
        listContent.AnchoredPosition = Vector2.Zero;
    }
}
