/*
 * Lets the player buy at another player's stall and walk from one friend's stall to the next. Each
 * opening of the window calls SetNextAndPrevFriendData, which finds the watched farm in the
 * friends list, fills the two FriendButtons and keeps the UUIDs that their clicks later use. A
 * click closes the window before FarmVisit changes the farm, and a callback on arrival decides
 * whether the stall there is opened. Purchases go through the stand in storeInfo, whose data event
 * later redraws the places.
 */
using Friendship = Okaro.Logic.CoreLogic.LogicProxy.GetFriendshipDataResult.Friendship;
using Slot = Okaro.Logic.VGOSystem.VBehavior.VBehaviorStore.Slot;

namespace Okaro.UI.Windows;

// Other players' stalls: walking along the friends, buying there, and visiting the buyer of an own offer.
public sealed partial class RoadSideShopWindow
{
    private Node neighbourNamePanel = null!;
    private TextExtension neighbourNameText = null!;
    private FriendButton prevFriend = null!;
    private FriendButton nextFriend = null!;
    private Node purchaseRejectPanel = null!;
    /// <summary>
    /// Set together with the button that shows the friend. Hiding a button leaves its UUID as it
    /// was, so these mean something only while their button is visible.
    /// </summary>
    private UUID prevFriendUUID = UUID.Invalid;
    private UUID nextFriendUUID = UUID.Invalid;

    public void OnPurchaseItemClick(RoadSideShopItem cell, Slot slot)
    {
        if (GameController.CurrentState != GameControllerBase.States.WatchOther || storeInfo is not { } stand)
            return;

        // The stand's own slot gives the count; the slot handed in is used only when the index is
        // past the end or that place is null.
        var count = stand.Slots.ElementAtOrDefault((int)cell.SlotIndex)?.Count ?? slot.Count;
        // Goods counted since, in ItemCountAdded, take up room too. With a capacity of 50, a total
        // of 43 and 2 added, an offer of 5 wants 50 and passes, while an offer of 6 wants 51 and
        // is refused.
        var wanted = NotificationManager.TotalCount + NotificationManager.ItemCountAdded + count;
        if (NotificationManager.InventoryCapacity < wanted)
        {
            UINotifications.Instance.AddTextNotification(storageTextWarning.Text);
            ShowShopSlots();
            return;
        }

        // Covers the panel while the purchase is under way. The failure callback lifts the cover
        // itself; after a success it stays until the stand's data event, or until the window
        // closes.
        SetLoadingState(true);
        var line = $"[ID: {ItemText(slot.ItemID)} Count: {slot.Count}]";
        stand.SellItem(
            slot.ID,
            () =>
            {
                Log("Purchase Item Success " + line);
                PlayAudio("SFX/ShopAddProduct");
                // Counted here so that the room check of the next purchase includes these goods.
                NotificationManager.ItemCountAdded += count;
            },
            () =>
            {
                Log("Purchase Item Failed " + line);
                SetLoadingState(false);
                CurrencyValueAnalyser.Instance.SoftCurrencyWindowCertifier(SoftCurrency.Zero, Close);
            }
        );
    }

    private void FindVisit()
    {
        neighbourNamePanel = Child("NeighbourNamePanel");
        neighbourNameText = Child<TextExtension>("NeighbourNameText");
        prevFriend = new FriendButton(Bind("PrevFriendButton", OnPrevFriendButtonClick), "Prev");
        nextFriend = new FriendButton(Bind("NextFriendButton", OnNextFriendButtonClick), "Next");
        purchaseRejectPanel = Child("PurchaseRejectPanel");
        Bind("RejectButton", OnRejectPanelCloseClick);
    }

    /// <summary>
    /// Shows the neighbours in list order, without wrapping round. Of three friends, the first has
    /// only a next, the second has both and the last has only a previous. From the own stall the
    /// walk starts at the first friend.
    /// </summary>
    private void SetNextAndPrevFriendData()
    {
        var friends = PartnersManager.Instance.Friends ?? [];
        // The branches below only show buttons, so both must be hidden first or one from the last
        // stall would remain.
        prevFriend.Hide();
        nextFriend.Hide();
        if (IsOwnStall && friends.Length > 0)
            SetNextFriendData(friends[0]);
        if (GameController.CurrentState != GameControllerBase.States.WatchOther)
            return;

        // A stall reached from the newspaper may be a stranger's, who is named all the same.
        var owner = MapLoader.Instance.CurrentLoaded;
        var i = Array.FindIndex(friends, friend => friend.UserInfo.UUID == owner);
        if (i < 0)
        {
            // The name comes with the answer to this request, and both walking buttons stay hidden
            // because a stranger has no place in the list.
            LogicProxy.Get_User_Info(owner).OnFinalized(result => ShowOwner(result.Info));
            return;
        }
        if (i > 0)
            SetPrevFriendData(friends[i - 1]);
        if (i < friends.Length - 1)
            SetNextFriendData(friends[i + 1]);
        ShowOwner(friends[i].UserInfo);
    }

    private void SetNextFriendData(Friendship friend) => nextFriendUUID = nextFriend.Show(friend);

    private void SetPrevFriendData(Friendship friend) => prevFriendUUID = prevFriend.Show(friend);

    private void ShowOwner(UserInfo owner)
    {
        // Without a name the panel stays hidden, as Show left it.
        if (string.IsNullOrEmpty(owner.Username))
            return;
        neighbourNameText.Text = UIText.Literal(owner.Username ?? "");
        neighbourNamePanel.SetActive(true);
    }

    private void OnNextFriendButtonClick() => GoToFriend(nextFriendUUID);

    private void OnPrevFriendButtonClick() => GoToFriend(prevFriendUUID);

    /// <summary>
    /// Close comes first because it drops the stand of the current map; the next Show then looks
    /// for the stand on the map loaded by that time.
    /// </summary>
    private void GoToFriend(UUID friend)
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
            return;
        Close();
        FarmVisit.Go(friend, OnFriendMapWaitingToLoad, OnFriendMapLoaded);
    }

    private static void OnFriendMapWaitingToLoad() => FarmVisit.LeaveHome();

    /// <summary>
    /// Opens the stall on arrival, so that the walk leads from stall to stall.
    /// </summary>
    private static void OnFriendMapLoaded() => FarmVisit.OpenStall();

    private void OnWatchBuyerMapButtonClick(UserInfo buyer)
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
            return;
        Close();
        FarmVisit.Go(buyer.UUID, OnBuyerMapWaiting, OnBuyerMapLoaded);
    }

    private static void OnBuyerMapWaiting() => FarmVisit.LeaveHome();

    // The buyer's stall stays closed: the player came to see the farm.
    private static void OnBuyerMapLoaded() => MapVisit.OnCompleteLoading();

    /// <summary>
    /// Runs from the stand's rejection event, which is listened to only while the window is active.
    /// </summary>
    private void ShowPurchaseRejectPanel() => purchaseRejectPanel.SetActive(true);

    private void OnRejectPanelCloseClick() => purchaseRejectPanel.SetActive(false);

    /// <summary>The button that leads to a friend's stall, with the friend's face, name and level.</summary>
    private sealed class FriendButton(UIButton button, string side)
    {
        /// <summary>
        /// The side is the prefix of the child names, so "Prev" finds "PrevFriendAvatarImage".
        /// Renaming these nodes in the layout breaks the lookup.
        /// </summary>
        private readonly Image avatar = button.Node.Child<Image>(side + "FriendAvatarImage");
        private readonly TextExtension name = button.Node.Child<TextExtension>(side + "FriendNameText");
        private readonly TextExtension level = button.Node.Child<TextExtension>(side + "FriendLevelText");

        public void Hide() => button.Node.SetActive(false);

        /// <summary>
        /// Returns the UUID of the friend just drawn, so that the caller stores the target that the
        /// button shows.
        /// </summary>
        public UUID Show(Friendship friend)
        {
            var user = friend.UserInfo;
            name.Text = UIText.Literal(user.Username ?? "");
            level.Text = UIText.Number(user.Level.GetValue());
            avatar.Sprite = PlayerLook.Avatar(user.AvatarIndex);
            button.Node.SetActive(true);
            return user.UUID;
        }
    }
}
