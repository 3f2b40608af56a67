/*
 * Runs the asking side of the request board. EnterRequestBoard resets the panels and arms
 * checkNextRequest, after which UpdateNextRequestTime refreshes the countdown at each call until
 * the wait ends. The ask button leads either to a panel about the old request or to the picker,
 * where a touched cell and a count make up what OnRequestItemButtonClick sends through Clans. The
 * gem and video skips also go out through Clans. The Find methods must run before WireAsking,
 * which binds the buttons they found.
 */
namespace Okaro.UI.Windows;

// Asking the clan for goods: the wait between two requests, its skips, and the picker of what to ask for.
public sealed partial class ClanWindow
{
    public const uint minRequestItemCount = 1;
    public const uint maxRequestItemCount = 10;

    private readonly double skipVideoTime = 7200.0;
    private readonly List<ClanRequestItem> clanRequestItems = [];
    /// <summary>
    /// True while the countdown needs refreshing: set on entering the board and cleared once the
    /// wait is over.
    /// </summary>
    private bool checkNextRequest;
    /// <summary>
    /// Invalid until a cell is touched; the send button is disabled for as long.
    /// </summary>
    private VGOIdentifier selectedVGOIDForRequest = VGOIdentifier.Invalid;
    /// <summary>
    /// Stays between the two limits above, both included.
    /// </summary>
    private UnsignedInteger requestItemCountValue = minRequestItemCount;

    private Node nextRequestTimePanel = null!;
    private Node requestIsAvailablePanel = null!;
    private Node skipRequestPanel = null!;
    private Node replaceRequestPanel = null!;
    private Node claimOldRequestPanel = null!;
    private Node requestItemPanel = null!;
    /// <summary>
    /// The parts of the board that ShowPicker hides while the picker is open.
    /// </summary>
    private Node[] boardUnderPicker = [];
    private Node allItemsContentPanel = null!;
    private Node allItemsMaskPanel = null!;
    private GridLayout? allItemsGrid;
    private TextExtension nextRequestTimeText = null!;
    private TextExtension skipRequestTimeAmountText = null!;
    private TextExtension selectedRequestItemCountText = null!;
    private Image selectedRequestItemIcon = null!;
    private Button preRequestButton = null!;
    private Button skipRequestButton = null!;
    private Button skipRequestTimeButton = null!;
    private Button skipRequestTimeByVideoButton = null!;
    private Button closeSkipPanel = null!;
    private Button confirmReplaceRequestButton = null!;
    private Button cancelReplaceRequestButton = null!;
    private Button claimOldRequestButton = null!;
    private Button increaseRequestItemCount = null!;
    private Button decreaseRequestItemCount = null!;
    private Button requestItemButton = null!;

    /// <summary>The layers whose goods may be asked for.</summary>
    public VLayerMask requestItemLayers { get; set; }

    public IReadOnlyList<ClanRequestItem> PickerCells => clanRequestItems;

    /// <summary>
    /// Measured against the server's clock. Zero or less means that the next request is allowed.
    /// </summary>
    private double RemainingWait => Clans.GetNextRequestTime() - ServerInfo.Instance.CurrentTime;

    /// <summary>Once the wait is over, the skip panel goes too: a skip then would buy nothing.</summary>
    public void UpdateNextRequestTime()
    {
        // Cheap to call repeatedly: it does nothing once the wait has been dealt with, or without
        // a clan.
        if (!checkNextRequest || Clan is null)
            return;
        var remaining = RemainingWait;
        if (remaining <= 0)
        {
            nextRequestTimePanel.SetActive(false);
            skipRequestPanel.SetActive(false);
            requestIsAvailablePanel.SetActive(true);
            preRequestButton.Interactable = true;
            // Cleared so that the rows are rebuilt once at the end of the wait and not at each
            // later call.
            checkNextRequest = false;
            ShowCurrentRequests(); // The own request may be taken now.
            return;
        }

        // The two panels are swapped only on the first call that finds a wait running; later calls
        // just refresh the texts.
        if (!nextRequestTimePanel.ActiveSelf)
        {
            nextRequestTimePanel.SetActive(true);
            requestIsAvailablePanel.SetActive(false);
        }
        preRequestButton.Interactable = false;
        WriteIfChanged(nextRequestTimeText, remaining.FormatTime());
        // The price follows the time left, so it is worked out again with the countdown.
        WriteIfChanged(skipRequestTimeAmountText, UIText.Number(SkipPrice(remaining)));
    }

    public void OnPreRequestItemButtonClick()
    {
        HideInfoBubble();
        // An old request blocks a new one until the player has decided about it. With no user
        // info, or an invalid item in it, there is nothing to replace and the picker opens
        // directly.
        if (
            Clans.CurrentUserInfo is { RequestedItem: var old, DonatedItemCount: var donated }
            && old != VGOIdentifier.Invalid
        )
        {
            (donated != 0 ? claimOldRequestPanel : replaceRequestPanel).SetActive(true);
            return;
        }
        OnPreRequestItemConfirmationClick();
    }

    /// <summary>
    /// Reached straight from the ask button when there is no old request, or from the confirm
    /// button of the replace panel.
    /// </summary>
    public void OnPreRequestItemConfirmationClick()
    {
        FillPicker();
        requestItemCountValue = minRequestItemCount;
        CheckRequestItemCountState();
        // The choice of an earlier opening is dropped, so the player must touch a cell before
        // anything can be sent.
        selectedVGOIDForRequest = VGOIdentifier.Invalid;
        selectedRequestItemIcon.Node.SetActive(false);
        requestItemButton.Interactable = false;
        ShowPicker(true);
        replaceRequestPanel.SetActive(false);
    }

    public void OnPreRequestItemCancelClick() => replaceRequestPanel.SetActive(false);

    /// <summary>
    /// The button only dismisses the notice; the claim itself is made on the player's own row of
    /// the board.
    /// </summary>
    public void OnClaimOldRequestButtonClick() => claimOldRequestPanel.SetActive(false);

    /// <summary>A cell of the picker was touched.</summary>
    public void OnRequestItemClick(VGOIdentifier item)
    {
        // The item is looked up in the list and that entry is kept, because its name picks the
        // icon and it is what gets sent.
        selectedVGOIDForRequest = SystemVGOsList.Instance.GetVGOIdentifier(item);
        selectedRequestItemIcon.Sprite = GameResources.LoadMaterialIcon(selectedVGOIDForRequest.Name);
        selectedRequestItemIcon.Node.SetActive(true);
        requestItemButton.Interactable = true;
    }

    public void OnIncreaseRequestItemCountButtonClick()
    {
        // At the limit the count stays as it is, and the refresh below disables the button.
        if (requestItemCountValue < maxRequestItemCount)
            requestItemCountValue++;
        CheckRequestItemCountState();
    }

    public void OnDecreaseRequestItemCountButtonClick()
    {
        if (requestItemCountValue > minRequestItemCount)
            requestItemCountValue--;
        CheckRequestItemCountState();
    }

    /// <summary>
    /// Must follow each change of the count. At 1 only increase is enabled, at 10 only decrease,
    /// and in between both are.
    /// </summary>
    public void CheckRequestItemCountState()
    {
        selectedRequestItemCountText.Text = UIText.Number(requestItemCountValue);
        increaseRequestItemCount.Interactable = requestItemCountValue < maxRequestItemCount;
        decreaseRequestItemCount.Interactable = minRequestItemCount < requestItemCountValue;
    }

    public void OnRequestItemButtonClick()
    {
        HideInfoBubble();
        // The loading state is raised before the call, so it is already up if an answer comes at
        // once; OnItemRequestFail lowers it again.
        SetLoadingState(true);
        Clans.RequestItem(selectedVGOIDForRequest, requestItemCountValue);
        // Reset only after the count has been passed on.
        requestItemCountValue = minRequestItemCount;
    }

    public void OnSkipRequestTimeButtonClick()
    {
        HideInfoBubble();
        skipRequestPanel.SetActive(true);
    }

    public void OnCloseSkipPanelButtonClick() => skipRequestPanel.SetActive(false);

    public void OnSkipRequestTimeByGemClick()
    {
        // Read afresh at the tap, since the wait may have run out while the panel was open; then
        // the panel closes and no gems are spent.
        var remaining = RemainingWait;
        if (remaining <= 0)
        {
            skipRequestPanel.SetActive(false);
            return;
        }
        // The zero is the other currency's part of the price; only hard currency is asked for. A
        // failed check leaves the panel open.
        if (!ResourcesManager.Instance.HasBalance(0, SkipPrice(remaining)))
        {
            Warn(notEnoughGemText);
            return;
        }
        SetLoadingState(true);
        // The same remaining time that was priced above is sent, so that the price checked and the
        // time skipped agree.
        Clans.SkipRequestTime(remaining);
    }

    public void OnSkipRequestTimeByVideoClick()
    {
        skipRequestPanel.SetActive(false);
        // Nothing is skipped here: the request for it is sent from the callback, OnVideoWatched.
        TapSellLoadingWindow.Instance.PlayVideo(ZoneKeys.ClanVideoZoneKey, OnVideoWatched);
    }

    private static uint SkipPrice(double remaining) => CostRewardManager.CalculateHardCurrencyByTime((float)remaining);

    private static void WriteIfChanged(TextExtension text, string value)
    {
        // Compares with the text last asked for, so an unchanged countdown or price is not
        // assigned again at each refresh.
        if (text.RequestedText != value)
            text.Text = value;
    }

    private void OnVideoWatched()
    {
        SetLoadingState(true);
        // A video takes off a fixed amount of time, unlike gems, which pay for all that is left.
        Clans.SkipRequestTimeByVideo(skipVideoTime);
    }

    private void EnterRequestBoard()
    {
        // A question left open at an earlier visit must not reappear over the board.
        foreach (var panel in (Node[])[skipRequestPanel, replaceRequestPanel, claimOldRequestPanel])
            panel.SetActive(false);
        OpenTab(requestBoardPanel, requestBoardMenuButton);
        ShowPicker(false);
        // Armed at each entry, as an earlier wait may have switched it off and a new request may
        // have started another.
        checkNextRequest = true;
        ShowCurrentRequests();
    }

    /// <summary>The goods of the request layers that the player's level has unlocked, layer by layer.</summary>
    public LevelUpManager.VGOsCount[] RequestableGoods() =>
        [
            .. VLayerManager
                .Instance.GetLayers(requestItemLayers)
                .SelectMany(layer => LevelUpManager.Instance.GetVGOsUntilLevel(layer, CurrentPlayer.Level)),
        ];

    /// <summary>Every cell is filled at each opening, so that the counts held are never those of an earlier one.</summary>
    private void FillPicker()
    {
        var goods = RequestableGoods();
        // Cells are taken or given back only when the number of goods has changed; otherwise the
        // existing ones are refilled.
        if (goods.Length != clanRequestItems.Count)
            clanRequestItems.Resize<ClanRequestItem, RequestItemPoolHelper>(goods.Length);
        for (var i = 0; i < goods.Length; i++)
        {
            // Declared inside the loop so that each cell's callback keeps its own item and not the
            // last one.
            var (cell, item) = (clanRequestItems[i], goods[i]);
            cell.Node.SetParent(allItemsContentPanel, keepWorld: false);
            // Moving each cell to the end in turn leaves the cells in the order of the goods,
            // whatever order they had before.
            cell.Node.SetAsLastSibling();
            cell.SetData(() => OnRequestItemClick(item.VGOID), item);
        }
    }

    private void OnItemRequestDone()
    {
        Confirm(requestSentText);
        ShowPicker(false);
    }

    /// <summary>
    /// The picker closes on failure too, so a new try starts from the ask button with a fresh
    /// choice.
    /// </summary>
    private void OnItemRequestFail()
    {
        Warn(timeOutText);
        ShowPicker(false);
        SetLoadingState(false);
    }

    /// <summary>The picker takes the board's place while the player chooses, so that nothing of it peeks around.</summary>
    private void ShowPicker(bool shown)
    {
        requestItemPanel.SetActive(shown);
        foreach (var board in boardUnderPicker)
            board.SetActive(!shown);
    }

    private void FindAskingButtons()
    {
        (preRequestButton, skipRequestButton) = (Child<Button>("PreRequestButton"), Child<Button>("SkipRequestButton"));
        skipRequestTimeButton = Child<Button>("SkipRequestTimeButton");
        skipRequestTimeByVideoButton = Child<Button>("SkipRequestTimeByVideoButton");
        closeSkipPanel = Child<Button>("CloseSkipPanel");
        confirmReplaceRequestButton = Child<Button>("ConfirmReplaceRequestButton");
        cancelReplaceRequestButton = Child<Button>("CancelReplaceRequestButton");
        claimOldRequestButton = Child<Button>("ClaimOldRequestButton");
        increaseRequestItemCount = Child<Button>("IncreaseRequestItemCount");
        decreaseRequestItemCount = Child<Button>("DecreaseRequestItemCount");
        requestItemButton = Child<Button>("RequestItemButton");
    }

    private void FindAskingPanels()
    {
        (nextRequestTimePanel, requestIsAvailablePanel) = (
            Child("NextRequestTimePanel"),
            Child("RequestIsAvailablePanel")
        );
        (skipRequestPanel, replaceRequestPanel) = (Child("SkipRequestPanel"), Child("ReplaceRequestPanel"));
        (claimOldRequestPanel, requestItemPanel) = (Child("ClaimOldRequestPanel"), Child("RequestItemPanel"));
        // The path picks the Top node that lies under the request board.
        boardUnderPicker = [Child("RequestBoardPanel/Top"), Child("RequestsMaskPanel")];
        (allItemsContentPanel, allItemsMaskPanel) = (Child("AllItemsContentPanel"), Child("AllItemsMaskPanel"));
    }

    private void FindAskingTexts()
    {
        // The same node as allItemsContentPanel, here taken for its grid component.
        allItemsGrid = Child<GridLayout>("AllItemsContentPanel");
        nextRequestTimeText = Child<TextExtension>("NextRequestTimeText");
        skipRequestTimeAmountText = Child<TextExtension>("SkipRequestTimeAmountText");
        selectedRequestItemCountText = Child<TextExtension>("SelectedRequestItemCountText");
        selectedRequestItemIcon = Child<Image>("SelectedRequestItemIcon");
    }

    /// <summary>
    /// Needs the buttons from FindAskingButtons, which are null before it has run.
    /// </summary>
    private void WireAsking()
    {
        Wire(preRequestButton, OnPreRequestItemButtonClick);
        Wire(skipRequestButton, OnSkipRequestTimeButtonClick);
        Wire(skipRequestTimeButton, OnSkipRequestTimeByGemClick);
        Wire(skipRequestTimeByVideoButton, OnSkipRequestTimeByVideoClick);
        Wire(closeSkipPanel, OnCloseSkipPanelButtonClick);
        Wire(confirmReplaceRequestButton, OnPreRequestItemConfirmationClick);
        Wire(cancelReplaceRequestButton, OnPreRequestItemCancelClick);
        Wire(claimOldRequestButton, OnClaimOldRequestButtonClick);
        Wire(increaseRequestItemCount, OnIncreaseRequestItemCountButtonClick);
        Wire(decreaseRequestItemCount, OnDecreaseRequestItemCountButtonClick);
        Wire(requestItemButton, OnRequestItemButtonClick);
    }
}
