/*
 * Lists clans to join and sends the request to join one. ShowRandomClans and the search button ask
 * the clan manager for clans, and both get their answer in OnSearchResult, which sizes the list,
 * fills the rows and frees the button and the overlay. A row's click either sends a join request
 * or, for a player already in a clan, only warns. The join's outcome comes back through
 * OnJoinClanDone or OnJoinClanFail.
 */
using ListedClan = Okaro.Logic.CoreLogic.LogicProxy.GetClansDataResult.ClanInfo;

namespace Okaro.UI.Windows;

// Clans to join: the server's suggestions, or those whose name or code matches what the player typed.
public sealed partial class ClanWindow
{
    /// <summary>
    /// A mask 800 high gives rows of 200, so exactly four fill it.
    /// </summary>
    private const float VISIBLE_SEARCH_ROWS = 4;

    private readonly List<ClanSearchItem> clanSearchItems = [];
    /// <summary>
    /// The success event carries no clan, so the code last asked for is kept here for
    /// OnJoinClanDone to mark the matching row.
    /// </summary>
    private ClanCode joining;
    private InputField searchClanInputField = null!;
    private TextExtension searchInputFileldText = null!;
    private Button startSearchClanButton = null!;
    private Button joinAClanButton = null!;
    private Node clanSearchContentPanel = null!;
    private Node clanSearchMaskPanel = null!;

    public IReadOnlyList<ClanSearchItem> SearchRows => clanSearchItems;

    public void ShowRandomClans()
    {
        // The old rows go at once, so that earlier results are not on show while the suggestions
        // are fetched.
        clanSearchItems.Resize(0);
        Clans.GetRandomClan(OnSearchResult);
    }

    public void OnStartSearchClanButtonClick()
    {
        var text = searchClanInputField.Text;
        if (string.IsNullOrEmpty(text))
        {
            Warn(invalidSearchText);
            return;
        }
        SetLoadingState(true);
        // Stays off until OnSearchResult turns it on again, so a second search cannot be started
        // from it meanwhile.
        startSearchClanButton.Interactable = false;
        Clans.SearchClan(text, OnSearchResult);
    }

    public void OnSearchResult(ListedClan[] SearchResult)
    {
        // Sized before ShowClans, which takes a row for each result by index. An empty result
        // clears the list and gives a warning.
        clanSearchItems.Resize(SearchResult.Length, clanSearchContentPanel);
        if (SearchResult.Length == 0)
            Warn(noCropguildFoundText);
        else
            ShowClans(SearchResult);
        startSearchClanButton.Interactable = true;
        SetLoadingState(false);
    }

    public void OnJoinClanClick(ListedClan clanInfo, ClanSearchItem item)
    {
        SetLoadingState(true);
        joining = clanInfo.Code;
        Clans.JoinClan(clanInfo.Code);
    }

    public void OnCantJoinClanClick(ListedClan clanInfo, ClanSearchItem item) => Warn(alreadyInClanText);

    private void ShowClans(ListedClan[] clans)
    {
        var height = clanSearchMaskPanel.Size.Y / VISIBLE_SEARCH_ROWS;
        // Read once when the rows are built: a row keeps the action chosen then until the list is
        // filled again.
        var isInClan = Clan is not null;
        for (var i = 0; i < clans.Length; i++)
        {
            var (clan, row) = (clans[i], clanSearchItems[i]);
            row.Node.SetAsLastSibling();
            row.SetData(
                clan,
                isInClan ? () => OnCantJoinClanClick(clan, row) : () => OnJoinClanClick(clan, row),
                height
            );
        }
    }

    /// <summary>
    /// The busy overlay stays: the clan data that follow decide where the window goes. A private clan's row shows at
    /// once that it was applied to, since the list stays.
    /// </summary>
    private void OnJoinClanDone()
    {
        Tell(requestSentText);
        clanSearchItems.ForEach(row => row.ShowAppliedTo(joining));
    }

    /// <summary>
    /// The rows stay as they are, so the player can try another clan.
    /// </summary>
    private void OnJoinClanFail()
    {
        Warn(notAllowedToJoinText);
        SetLoadingState(false);
    }

    private void FindSearchButtons()
    {
        startSearchClanButton = Child<Button>("StartSearchClanButton");
        joinAClanButton = Child<Button>("JoinAClanButton");
    }

    private void FindSearchPanels()
    {
        searchClanInputField = Child<InputField>("SearchClanInputField");
        searchInputFileldText = Child<TextExtension>("SearchInputFileldText");
        clanSearchContentPanel = Child("ClanSearchContentPanel");
        clanSearchMaskPanel = Child("ClanSearchMaskPanel");
    }

    private void WireSearch()
    {
        Wire(startSearchClanButton, OnStartSearchClanButtonClick);
        Mirror(searchClanInputField, searchInputFileldText);
    }
}
