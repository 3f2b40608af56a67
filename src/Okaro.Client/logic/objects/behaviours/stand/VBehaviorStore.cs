namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>
/// The road-side stand. On the own farm it puts goods up for sale; on another's it sells them to the visitor.
/// Its offers are not saved with the map: they are fetched whenever its record is read.
/// </summary>
public partial class VBehaviorStore : VBehaviorBase
{
    // The stand of the next map may be this very object, so an answer to an earlier refresh is not for it.
    private int refreshNumber;

    public AdditionSlotInfo[]? AdditionSlotInfos { get; set; }

    /// <summary>The largest number of items in one offer.</summary>
    public uint PerSlotItemsCount { get; set; }
    public CostInfo CostForRemoveItem { get; set; } = new();

    /// <summary>The offers; null is an empty place.</summary>
    public Slot?[] Slots { get; private set; } = [];
    private uint additionSlotIndex;

    public uint AdditionSlotIndex
    {
        get => additionSlotIndex;
        private set => additionSlotIndex = value;
    }
    public AdditionSlotInfo? NextAdditionSlotInfo => PurchaseStep.After(AdditionSlotInfos, AdditionSlotIndex);

    private uint TotalSlotsCount => PurchaseStep.Total(AdditionSlotInfos, AdditionSlotIndex);

    /// <summary>Fetches the offers of the map that is shown.</summary>
    public void GetRoadSideShopItems()
    {
        var number = ++refreshNumber;
        LogicProxy
            .Get_Road_Side_Shop_Items(MapLoader.Instance.CurrentLoaded)
            .OnFinalized(result =>
            {
                if (number == refreshNumber && result.Data?.Contains(KEY_SLOTS) == true)
                    ReadOffers(result.Data.GetArray(KEY_SLOTS));
                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED);
            });
    }

    public void AddSlot(Action? onApprove, Action? onReject)
    {
        if (OperationCallbacks.AffordOrReject(NextAdditionSlotInfo?.Cost, onReject))
            LogicProxy
                .Expand_Store(CurrentPlayer.UUID, VGO.ObjectID)
                .OnFinalized(result => result.Status.CallBack(onApprove, onReject));
    }

    public bool ExpandStore()
    {
        if (NextAdditionSlotInfo is not { } step)
            return false;

        Slots = [.. Slots, .. new Slot?[step.Count]];
        AdditionSlotIndex++;
        return true;
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        enabled = state is GameControllerBase.States.WatchSelf or GameControllerBase.States.WatchOther;
    }

    internal Slot? FindOffer(OUID offerId) => Array.Find(Slots, offer => offer?.ID == offerId);

    protected override void OnActivate()
    {
        base.OnActivate();
        SyncRequestManager.AddListener(VGOEvents.VBEHAVIOR_GET_STORE_INFO, GetStoreInfo);
        EventManager.AddListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, OnSoldElsewhere);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SyncRequestManager.RemoveListener(VGOEvents.VBEHAVIOR_GET_STORE_INFO, GetStoreInfo);
        EventManager.RemoveListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, OnSoldElsewhere);
    }

    private VBehaviorStore GetStoreInfo() => this;

    /// <summary>The push names the offer only; the stall is read again for its buyer.</summary>
    private void OnSoldElsewhere(string offerId)
    {
        ItemSold(offerId);
        GetRoadSideShopItems();
    }

    private void ReadOffers(ISerializeArray offers)
    {
        // A visitor is shown everything, even if the catalogue gives the stand fewer places.
        var isVisited = VGO.State == GameControllerBase.States.WatchOther || !CurrentPlayer.IsOnOwnMap;
        if (isVisited && offers.Count > Slots.Length)
            Slots = new Slot?[offers.Count];

        Array.Clear(Slots);
        for (var i = 0; i < offers.Count && i < Slots.Length; i++)
            (Slots[i] = new Slot()).Deserialize(offers.GetObject(i));
    }

    /// <summary>A step of the stand's number of places.</summary>
    public sealed class AdditionSlotInfo : PurchaseStep;
}
