/*
 * Shows the clan's open requests and handles giving to them and claiming from the player's own.
 * ShowCurrentRequests rebuilds the rows from Clans and binds each to DonateRequestedItem or
 * ClaimRequestedItem, which check what they can locally before sending. The answers arrive in the
 * Done and Fail methods. Gifts sent but unanswered wait in donationsInFlight, which
 * CanStillBeGiven counts on top of the given amount, so that quick taps do not overfill a request.
 */
namespace Okaro.UI.Windows;

// The request board: what the clan's members ask for, the player's own first. Others' rows give one item, the player's
// own claims what was given.
public sealed partial class ClanWindow
{
    private const float INFO_PANEL_SHOW_TIME = 4;

    private readonly List<ClanRequestedItem> clanRequestedItems = [];

    /// <summary>The owners of the requests given to and not yet answered, once for each gift.</summary>
    private readonly Queue<UUID> donationsInFlight = [];

    private readonly float infoPanelShowTime = INFO_PANEL_SHOW_TIME;
    /// <summary>
    /// On the scale of Time.Now; pushed forward each time the bubble is opened.
    /// </summary>
    private float nextInfoItemDisableTime;
    /// <summary>
    /// The row last acted on, from which the reward notifications start; the window's own node
    /// stands in when there is none.
    /// </summary>
    private ClanRequestedItem? selectedRequestedItem;
    private Node? requestInfoPanel;
    private Node requestsContentPanel = null!;
    private Node requestsMaskPanel = null!;
    private GridLayout requestsGrid = null!;
    private TextExtension orderInfoTitleText = null!;
    private TextExtension orderInfoDescriptionText = null!;
    private Button orderInfoButton = null!;

    public IReadOnlyList<ClanRequestedItem> RequestRows => clanRequestedItems;

    public void ShowCurrentRequests()
    {
        var requests = Clans.GetClanItemRequests();
        // Afterwards there is exactly one row for each request, so the two can share an index.
        clanRequestedItems.Resize(requests.Length, requestsContentPanel);
        for (var i = 0; i < requests.Length; i++)
        {
            // Declared per pass, so that each row's callbacks hold their own request and row.
            var (request, row) = (requests[i], clanRequestedItems[i]);
            var isOwn = request.Owner.Info.UUID == CurrentPlayer.UUID;
            // The player's own row goes to the top, and the others line up behind in the order
            // received.
            if (isOwn)
                row.Node.SetAsFirstSibling();
            else
                row.Node.SetAsLastSibling();
            Action action = isOwn ? () => ClaimRequestedItem(request, row) : () => DonateRequestedItem(request, row);
            row.SetData(action, request, () => OnOrderInfoButtonClick(request, row));
            // The claim action also serves a refused tap: ClaimRequestedItem then finds the reason
            // and warns. SetData has just made the row tappable, so this must come after it.
            if (isOwn)
                row.SetClaimable(CanBeClaimed(request), action);
            else
                row.SetGivable(CanStillBeGiven(request));
        }
    }

    public void OnOrderInfoButtonClick(ItemRequest request, ClanRequestedItem requestItem)
    {
        var bubble = requestInfoPanel!;
        bubble.Position = requestItem.Node.Position;
        // Shifts the bubble by half its size from the row's position: one of 200 by 100 moves by
        // -100 and +50.
        bubble.AnchoredPosition += new Vector2(-bubble.Size.X * 0.5f, bubble.Size.Y * 0.5f);
        var item = SystemVGOsList.Instance.GetVGOIdentifier(request.ItemID);
        orderInfoTitleText.Text = SystemVGOsList.Instance.GetVGONameByIdentifier(item).Text;
        orderInfoDescriptionText.Text = SystemVGOsList.Instance.GetVGODescriptionByIdentifier(item).Text;
        nextInfoItemDisableTime = Time.Now + infoPanelShowTime;
        bubble.SetActive(true);
    }

    public void OnOrderInfoButtonClick() => HideInfoBubble();

    public bool isUserAbleToRequest() => Clans.GetNextRequestTime() - ServerInfo.Instance.CurrentTime <= 0;

    /// <summary>The row stays closed to further gifts while what it has been given and what is on its way fill it.</summary>
    public void DonateRequestedItem(ItemRequest itemRequest, ClanRequestedItem requestedItem)
    {
        HideInfoBubble();
        var item = SystemVGOsList.Instance.GetVGOIdentifier(itemRequest.ItemID);
        selectedRequestedItem = requestedItem;
        // Checked again at the tap, because gifts may have been sent since the row was filled.
        if (!CanStillBeGiven(itemRequest))
            return;

        var isHeld = false;
        // The inventory answers through isHeld. The return value tells whether there was an answer
        // at all, which picks the warning further down.
        var answered = SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_IS_ITEM_IN_INVENTORY, ref isHeld, item, 1u);
        if (answered && isHeld)
        {
            var owner = itemRequest.Owner.Info.UUID;
            // Queued before the row is refreshed, so that this gift counts. With 3 of 5 given and
            // one on its way, this makes 3 + 2 = 5 and the row closes.
            donationsInFlight.Enqueue(owner);
            requestedItem.SetGivable(CanStillBeGiven(itemRequest));
            Clans.DonateRequest(owner, item);
            return;
        }
        Warn(answered ? notEnoughProductInInventoryText : timeOutText);
        PlayAudio("SFX/DonateReject");
        SetLoadingState(false);
    }

    public void ClaimRequestedItem(ItemRequest itemRequest, ClanRequestedItem requestedItem)
    {
        HideInfoBubble();
        var donated = (uint)itemRequest.DonatedItemCount;
        if (donated == 0)
        {
            Warn(noItemDonated);
            return;
        }
        // A full request can be claimed at any time, a partly filled one only once the wait is
        // over.
        if (donated < itemRequest.TotalItemCount && !isUserAbleToRequest())
        {
            Warn(notValidForClaimText);
            return;
        }

        SetLoadingState(true);
        selectedRequestedItem = requestedItem;
        var item = SystemVGOsList.Instance.GetVGOIdentifier(itemRequest.ItemID);
        // Room is needed for the whole donated amount; without it nothing is sent and the loading
        // state is lowered again.
        if (Clans.HasEnoughCapacity(donated))
            Clans.ClaimRequest(itemRequest with { ItemID = item });
        else
        {
            Warn(notEnoughCapacityInInventoryText);
            SetLoadingState(false);
        }
    }

    /// <summary>The player's own request is taken once something was given and it is full, or its wait is over.</summary>
    private bool CanBeClaimed(ItemRequest request) =>
        request.DonatedItemCount > 0 && (request.DonatedItemCount >= request.TotalItemCount || isUserAbleToRequest());

    /// <summary>
    /// An owner's gifts are counted one by one: 3 given and 1 coming out of 5 is 4, so one more
    /// fits.
    /// </summary>
    private bool CanStillBeGiven(ItemRequest request)
    {
        var owner = request.Owner.Info.UUID;
        var coming = donationsInFlight.Count(waiting => waiting == owner);
        return request.DonatedItemCount + (uint)coming < request.TotalItemCount;
    }

    /// <summary>
    /// Does nothing if the panel has not been found yet.
    /// </summary>
    private void HideInfoBubble() => requestInfoPanel?.SetActive(false);

    private void OnDonateDone(uint xpAmount)
    {
        // The answer names no owner, so the oldest waiting gift is taken as the answered one. That
        // relies on answers coming in the order of sending; an empty queue is tolerated.
        donationsInFlight.TryDequeue(out _);
        Confirm(donationCompleted);
        PlayAudio("SFX/DonateDone");
        UINotifications.Instance.AddNotification(
            (int)xpAmount,
            "XP",
            GameResources.XPIcon,
            (selectedRequestedItem?.Node ?? Node).Position,
            Node,
            UINotifications.SpaceType.TwoD,
            UINotifications.SpaceType.TwoD
        );
    }

    private void OnDonateFail(VGOIdentifier item)
    {
        // A failed gift leaves the queue too, or it would go on counting as on its way and keep
        // the request closed.
        donationsInFlight.TryDequeue(out _);
        PlayAudio("SFX/DonateReject");
        Warn(timeOutText);
        PurseAndBarn.Fetch();
    }

    private void OnClaimDone(VGOIdentifier item, uint amount)
    {
        Confirm(claimCompleted);
        // The storage window may be absent; the notification then gets a null target.
        var storage = WindowsManager.Instance.Canvas2D.Transform.FindDeep("StorageIndicatorWindow");
        UINotifications.Instance.AddProductNotification(
            (int)amount,
            item,
            (selectedRequestedItem?.Node ?? Node).Position,
            storage?.FindDeep("StorageIndicatorIcon"),
            UINotifications.SpaceType.TwoD,
            UINotifications.SpaceType.TwoD
        );
    }

    private void OnClaimFail()
    {
        Warn(timeOutText);
        PurseAndBarn.Fetch();
        SetLoadingState(false);
    }

    private void OnClaimNotEnoughCapacity()
    {
        Warn(notEnoughCapacityInInventoryText);
        SetLoadingState(false);
    }

    private void FindBoardButtons()
    {
        // The bubble is itself the button, so a tap on it closes it.
        orderInfoButton = Child<Button>("OrderInfoPanel");
        FindAskingButtons();
    }

    private void FindBoardPanels()
    {
        (requestInfoPanel, requestsMaskPanel) = (Child("OrderInfoPanel"), Child("RequestsMaskPanel"));
        requestsContentPanel = Child("RequestsContentPanel");
        FindAskingPanels();
    }

    private void FindBoardTexts()
    {
        requestsGrid = Child<GridLayout>("RequestsContentPanel");
        orderInfoTitleText = Child<TextExtension>("OrderInfoTitleText");
        orderInfoDescriptionText = Child<TextExtension>("OrderInfoDescriptionText");
        FindAskingTexts();
    }

    /// <summary>
    /// Runs after the Find methods, and wires the asking buttons as well.
    /// </summary>
    private void WireBoard()
    {
        Wire(orderInfoButton, OnOrderInfoButtonClick);
        WireAsking();
    }
}
