/*
 * Fills the buyer's panels and turns the player's taps into requests to the buyer manager. The
 * Find methods run once from OnCreate and must come first, since the rest uses the nodes they look
 * up. SetWindowData then calls the Show method that suits the buyer's state. A tap to hire, buy or
 * skip checks the balance here, raises the spinner and calls the manager; the outcome comes back
 * through the handlers listed in Answers, not as a return value.
 */
using BuyerState = Okaro.Logic.CoreLogic.LogicProxy.GetBuyerStateResult;

namespace Okaro.UI.Windows;

// What each panel does: hiring, choosing the goods, buying what was found, and cutting the rest short.
public sealed partial class BuyerWindow
{
    private readonly List<ClanRequestItem> requestItems = [];
    private readonly List<RoadSideShopItem> shopItemsList = [];
    private Node[] packs = [];
    private Button[] packButtons = [];
    private TextExtension[] packPriceTexts = [];
    private Node requestedContentPanel = null!;
    private Node resultContentPanel = null!;
    private Button requestItemButton = null!;
    private Image requestedItemInfoImage = null!;
    private Image coolDownFillAmount = null!;
    private TextExtension coolDownTimeTextSkip = null!;
    private Button skipCoolTimeButton = null!;
    private TextExtension coolDownGemSkip = null!;
    /// <summary>
    /// Invalid stands for no choice. OnRequestItemConfirm sends nothing then, and ClearSelection
    /// returns to it.
    /// </summary>
    private VGOIdentifier selectedVGOIDForRequest = VGOIdentifier.Invalid;
    /// <summary>
    /// This must not become readonly: Turned changes the struct, and on a readonly field it would
    /// change a copy and report a new second in every frame.
    /// </summary>
    private SecondTicker coolTicker;

    /// <summary>The layers whose goods the buyer may be sent for.</summary>
    public VLayerMask requestItemLayers { get; set; }

    /// <summary>The length of a rest, for the fill: the state says only when it ends.</summary>
    public float CoolDownLength { get; set; } = 3600;

    public void PackOneOnClick() =>
        Hire(BuyerManager.BuyerPacks.BuyerPackOne, Buyer.BuyerPricePackOne, Buyer.PackOneTime);

    public void PackTwoOnClick() =>
        Hire(BuyerManager.BuyerPacks.BuyerPackTwo, Buyer.BuyerPricePackTwo, Buyer.PackTwoTime);

    public void PackThreeOnClick() =>
        Hire(BuyerManager.BuyerPacks.BuyerPackThree, Buyer.BuyerPricePackThree, Buyer.PackThreeTime);

    public void OnRequestItemConfirm()
    {
        if (selectedVGOIDForRequest == VGOIdentifier.Invalid)
            return;
        Spinner.Show();
        Buyer.RequestItem(selectedVGOIDForRequest);
        // Off once the request has gone, so it is not sent twice; choosing an item turns it on
        // again.
        requestItemButton.Interactable = false;
    }

    public void RequestItemNotSuccess()
    {
        CloseSpinner();
        // The refused choice is dropped, so the player has to pick an item again before another
        // request can go.
        ClearSelection();
        Notify(RequestNotSuccess, Red);
    }

    public void BuyItemSuccess()
    {
        Notify(BuyText, Green);
        Close();
    }

    public void SkipCoolTime()
    {
        var cost = Buyer.CoolTimeSkipValue;
        // A cost of zero means there is no rest to pay off, so neither the spinner nor a request
        // is started.
        if (cost == 0)
            return;
        if (!ResourcesManager.Instance.HasBalance(0, cost))
        {
            Notify(NotEnoughResource, Red);
            return;
        }
        Spinner.Show();
        Buyer.SkipBuyerCoolDown();
    }

    private void FindPacks()
    {
        // The order matters: the first three line up with the prices in ShowPackPrices and with
        // the click handlers below. The last has no price text, which is why the slice stops at
        // three, and it only closes the window.
        packs = [Child("PackOne"), Child("PackTwo"), Child("PackThree"), Child("NoThanks")];
        packButtons = Array.ConvertAll(packs, pack => pack.Get<Button>()!);
        packPriceTexts = Array.ConvertAll(packs[..3], pack => pack.Child<TextExtension>("PackPriceText"));
        packButtons[0].Clicked.Add(PackOneOnClick);
        packButtons[1].Clicked.Add(PackTwoOnClick);
        packButtons[2].Clicked.Add(PackThreeOnClick);
        packButtons[3].Clicked.Add(Close);
    }

    private void ShowPackPrices()
    {
        HardCurrency[] prices = [Buyer.BuyerPricePackOne, Buyer.BuyerPricePackTwo, Buyer.BuyerPricePackThree];
        for (var i = 0; i < prices.Length; i++)
            packPriceTexts[i].Text = UIText.Number(prices[i].Amount);
    }

    private void FindRequest()
    {
        requestItemButton = Bind("RequestItemButton", OnRequestItemConfirm);
        requestedItemInfoImage = Child<Image>("SelectedRequestItemIcon");
        requestedItemInfoImage.Node.SetActive(false);
    }

    private void FindCoolDown()
    {
        coolDownFillAmount = Child<Image>("CoolDownImageSkip");
        coolDownTimeTextSkip = Child<TextExtension>("CoolDownTimeTextSkip");
        skipCoolTimeButton = Bind("SkipWaitingTimeButton", SkipCoolTime);
        coolDownGemSkip = Child<TextExtension>("SkipGemText");
    }

    // A price or a length of nothing means a pack that the content lacks; the manager would do nothing.
    private void Hire(BuyerManager.BuyerPacks pack, HardCurrency price, double seconds)
    {
        if (price.Amount == 0 || seconds <= 0)
            return;
        if (!ResourcesManager.Instance.HasBalance(0, price))
        {
            Notify(NotEnoughResource, Red);
            return;
        }
        Spinner.Show();
        Buyer.PurchaseBuyer(pack);
    }

    private void ShowRequestPanel()
    {
        RequestedItemPanel.SetActive(true);
        var candidates = VLayerManager
            .Instance.GetLayers(requestItemLayers)
            .SelectMany(layer => LevelUpManager.Instance.GetVGOsUntilLevel(layer, CurrentPlayer.Level))
            .ToArray();
        // Only the counts are compared, so reopening with 14 candidates and 14 cells builds
        // nothing, while a rise from 12 to 14 fills the whole list anew.
        if (candidates.Length != requestItems.Count)
            FillRequestItems(candidates);
        ClearSelection();
    }

    private void FillRequestItems(LevelUpManager.VGOsCount[] candidates)
    {
        var pool = RequestItemPoolHelper.Instance;
        // The surplus goes back to the pool from the end of the list: with five cells and three
        // candidates, cells 4 and 3 are returned and the first three are kept.
        while (requestItems.Count > candidates.Length)
        {
            pool.SendToPool(requestItems[^1]);
            requestItems.RemoveAt(requestItems.Count - 1);
        }
        while (requestItems.Count < candidates.Length)
            requestItems.Add(pool.GetFromPool());
        for (var i = 0; i < candidates.Length; i++)
        {
            // Both variables belong to one turn of the loop, so each click handler keeps its own
            // candidate.
            var (cell, candidate) = (requestItems[i], candidates[i]);
            cell.Node.SetParent(requestedContentPanel, keepWorld: false);
            // Moving each cell to the end in index order leaves the children in the order of the
            // candidates, whether a cell was kept or came from the pool.
            cell.Node.SetAsLastSibling();
            cell.SetData(() => OnRequestItemClick(candidate), candidate);
        }
    }

    private void OnRequestItemClick(LevelUpManager.VGOsCount vgo)
    {
        selectedVGOIDForRequest = SystemVGOsList.Instance.GetVGOIdentifier(vgo.VGOID);
        requestedItemInfoImage.Sprite = GoodsArt.Material(selectedVGOIDForRequest);
        requestedItemInfoImage.Node.SetActive(true);
        requestItemButton.Interactable = true;
    }

    private void ClearSelection()
    {
        selectedVGOIDForRequest = VGOIdentifier.Invalid;
        requestedItemInfoImage.Node.SetActive(false);
        requestItemButton.Interactable = false;
    }

    private void OnRequestSucceeded()
    {
        Close();
        Notify(RequsetSuccess, Green);
    }

    private void ShowShopPanel(BuyerState state)
    {
        OfferPanel.SetActive(true);
        // SetWindowData comes here only when at least one item was found, so the list is not null.
        var offers = state.FoundItems!;
        RoadSideShopBasketHelper.Resize(shopItemsList, offers.Length, resultContentPanel);
        for (var i = 0; i < offers.Length; i++)
        {
            var (cell, offer) = (shopItemsList[i], offers[i]);
            cell.Node.SetParent(resultContentPanel, keepWorld: false);
            cell.Node.SetAsLastSibling();
            // Cells are reused for other offers, so handlers from an earlier filling are taken off
            // before the new one is given.
            cell.RemoveButtonsListeners();
            cell.ItemIsSetForSale((uint)i, () => BuyItem(offer), offer, state.ItemID, BuyText);
        }
    }

    private void BuyItem(BuyerState.FoundItem item)
    {
        // Room is tested before money, so a player short of both hears only about the room. Both
        // tests come before the spinner, which therefore needs no closing here.
        if (!Buyer.HasEnoughCapacity(item.Count))
        {
            Notify(NotEnoughCap, Red);
            return;
        }
        // An offer is paid from the first balance, whereas hiring and skipping are paid from the
        // second.
        if (!ResourcesManager.Instance.HasBalance(item.Price, 0))
        {
            Notify(NotEnoughResource, Red);
            return;
        }
        Spinner.Show();
        Buyer.BuyItem(item);
    }

    private void OnBuyFailed()
    {
        Notify(BuyFail, Red);
        CloseSpinner();
    }

    private void ShowCoolTimePanel()
    {
        // A fresh ticker makes the next call draw at once, even if the remaining second equals the
        // one drawn last time. The texts are therefore current before the panel appears.
        coolTicker = default;
        CountDownCoolTime();
        CoolDownPanel.SetActive(true);
    }

    private void CountDownCoolTime()
    {
        if (Buyer.BuyerInfo is not { State: BuyerState.States.Cooldown } state)
            return;
        var remaining = state.NextRequestTime - ServerInfo.Instance.CurrentTime;
        // Text is built once a second: 12.9 draws, 12.3 does not, and 11.98 draws again. At zero
        // or below, the last text stays until the manager's state changes.
        if (remaining <= 0 || !coolTicker.Turned(remaining))
            return;
        coolDownTimeTextSkip.Text = remaining.FormatTime();
        coolDownGemSkip.Text = UIText.Number(Buyer.CoolTimeSkipValue);
        // The fill grows as the rest runs out: with a length of 3600 and 900 seconds left it is 1
        // - 0.25 = 0.75. A rest longer than the length is held at an empty fill.
        coolDownFillAmount.FillAmount = 1 - (float)Math.Clamp(remaining / CoolDownLength, 0, 1);
        skipCoolTimeButton.Interactable = Buyer.CoolTimeSkipValue > 0;
    }
}
