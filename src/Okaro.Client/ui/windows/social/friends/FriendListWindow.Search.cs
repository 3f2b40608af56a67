/*
 * Runs the search tab. A click or the keyboard's return sends the typed text to PartnersManager
 * and disables the search button, whose state then marks a search under way. OnSearchUserResult
 * takes the answer, leaves out the player, fills the rows or says that nobody was found, and
 * enables the button again. FindSearch must have run first, since it finds the nodes that the
 * other methods use.
 */
namespace Okaro.UI.Windows;

// Looking for other players by a part of their name, or by their code.
public sealed partial class FriendListWindow
{
    private const float LIST_TOP_UNDER_SEARCH = 0.76f;

    private static readonly char[] whitespace = [' ', '\t'];

    private Node searchPanel = null!;
    private InputField searchInput = null!;
    private Button searchButton = null!;
    private TextExtension fixedText = null!;
    private Node friendsNotFind = null!;
    private TextExtension friendsNotFindText = null!;
    private string searched = "";

    public void OnSearchButtonClick()
    {
        friendsNotFind.SetActive(false);
        var typed = searchInput.Text;
        // Serves the test for a blank and the log, while the search keeps its inner spaces: " ann
        // lee " gives "annlee" here and "ann lee" in searched.
        var compact = string.Concat(typed.Split(whitespace));
        if (compact.Length == 0)
        {
            // Nothing is asked for a blank, and nobody goes by it.
            searchItems.Resize(0);
            SayNobodyFound(isOwnCode: false);
            return;
        }

        searchButton.Interactable = false;
        UIHelper.Instance.AddLoading(contentPanel);
        searched = typed.Trim(whitespace);
        Partners.SearchForUser(searched, OnSearchUserResult);
        Log($"Search User [Name: {compact}]");
    }

    private void ShowSearch(bool shown)
    {
        searchPanel.SetActive(shown);
        if (shown)
            searchInput.Text = "";
        // The list's top comes down to 0.76 of its parent's height to make room for the search
        // panel, and returns to 1 on the other tabs.
        listMask.AnchorMax = listMask.AnchorMax with { Y = shown ? LIST_TOP_UNDER_SEARCH : 1 };
    }

    private static void Log(string line) => UserActionLogger.Instance.Log(line, UserActionLogger.Type.FriendsList);

    private void FindSearch()
    {
        searchPanel = Child("SearchPanel");
        searchInput = Child<InputField>("SearchFriendInputField");
        searchButton = Bind("SearchButton", OnSearchButtonClick);
        fixedText = Child<TextExtension>("FixedText");
        friendsNotFind = Child("FriendsNotFind");
        friendsNotFindText = friendsNotFind.Get<TextExtension>()!;
        searchInput.EditEnded.Add(text => fixedText.Text = UIText.Literal(text));
        // The keyboard's return is the button, and waits for the answer as the button does.
        searchInput.Submitted.Add(_ =>
        {
            if (searchButton.Interactable)
                OnSearchButtonClick();
        });
    }

    private void OnSearchUserResult(UserInfo[] users)
    {
        UIHelper.Instance.RemoveLoading(contentPanel);
        Log($"Search Result [Count: {users.Length}]");
        // The player may have changed tabs while waiting, and the found rows would land among that
        // tab's cards. The answer is dropped, but the button must still be enabled, or no further
        // search could start.
        if (WindowState != windowState.AddFriend)
        {
            searchButton.Interactable = true;
            return;
        }

        var others = Array.FindAll(users, user => user.UUID != CurrentPlayer.UUID);
        FollowReadingDirection();
        searchItems.Resize(others.Length, listContent);
        for (var i = 0; i < others.Length; i++)
            ShowFound(searchItems[i], others[i]);
        // Tests the text that was sent, as the field may have been edited since.
        if (others.Length == 0)
            SayNobodyFound(IsOwnCode(searched));
        searchButton.Interactable = true;
    }

    private static bool IsOwnCode(string text) =>
        string.Equals(text, UserManager.Instance.User.Info.Code, StringComparison.OrdinalIgnoreCase);

    /// <summary>One's own code finds only oneself, which the list leaves out: that is said, rather than nobody.</summary>
    private void SayNobodyFound(bool isOwnCode)
    {
        friendsNotFindText.Text = UIText.Of(isOwnCode ? "friends.search.own_code" : "friends.search.none");
        friendsNotFind.SetActive(true);
    }

    private void ShowFound(FriendSearchItem row, UserInfo user)
    {
        // Moved to the end one after another, reused rows stand in the order of the answer.
        row.Node.SetAsLastSibling();
        UIEffectBase.SettingElementsSmallToLarge(
            row.Node,
            UIEffectsResizeValue,
            ResizeObjectAnimateTime,
            () => row.SetFriendSearchItemData(user, () => WatchMap(user.UUID), ItemWidth, CanWatch(user.UUID))
        );
    }
}
