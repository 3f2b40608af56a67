/*
 * Keeps the count of each kind of goods, their total and the capacity that the purchased steps
 * give. Other code reaches it mostly through listeners that live from OnActivate to OnDeactivate:
 * events ask for removals, and the requests listed in Answers add goods or return a result. A
 * bigger barn is bought in two parts, as IncreaseCapacity only sends the request and
 * ExpandInventory takes the step. Changes made here raise changeCount, by which Refresh knows that
 * a fetched copy is out of date.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>The barn: the player's stock of goods, which answers only on the own farm.</summary>
public partial class VBehaviorInventory : VBehaviorBase
{
    private readonly ItemMap items = [];
    private uint additionCapacityIndex;
    /// <summary>
    /// Kept beside items, not summed from it, so a change to one needs the same change to the
    /// other, as AddRewardItem and RemoveItemByProvider make.
    /// </summary>
    private UnsignedInteger totalCount = 0u;

    /// <summary>The kinds of item that the barn takes.</summary>
    [Info("Allowed layers to pushing in this container")]
    public VLayerMask Layers { get; set; } = VLayerMask.Everything;

    /// <summary>The fee for throwing goods away.</summary>
    public CostInfo RemovedItemCost { get; set; } = new();
    public AdditionCapacityInfo[]? AdditionCapacityInfos { get; set; }
    /// <summary>
    /// Derived from the steps and the index, so UpdateCapacity must follow a change to either. It
    /// is no hard limit: AddRewardItem may carry the total past it.
    /// </summary>
    public UnsignedInteger Capacity { get; private set; } = 0u;
    public uint AdditionCapacityIndex => additionCapacityIndex;
    public uint TotalCount => totalCount;
    /// <summary>
    /// The live map, not a copy. Writing to it directly would leave the total and changeCount
    /// behind.
    /// </summary>
    public ItemMap Items => items;

    public AdditionCapacityInfo? NextAdditionCapacityInfo =>
        PurchaseStep.After(AdditionCapacityInfos, additionCapacityIndex);

    /// <summary>The price of the next step, with gems in place of the items that are missing.</summary>
    public CostInfo? GetCost(out bool isUpgradeAvalaible)
    {
        var next = NextAdditionCapacityInfo;
        isUpgradeAvalaible = next is not null;
        // Null means that no step is left, which differs from a step that costs nothing.
        return next is null ? null : CostRewardManager.CastItemsToHardCurrency(next.Cost);
    }

    /// <summary>
    /// The callbacks hang on the client's response, while the mismatch report waits for the final
    /// result. Capacity is not touched here.
    /// </summary>
    public void IncreaseCapacity(Action? onApprove, Action? onReject)
    {
        var cost = GetCost(out _);
        // A null cost, when no step is left, has to be refused here, because the code below uses
        // it as present.
        if (!OperationCallbacks.AffordOrReject(cost, onReject))
            return;

        // Taken before the request is sent, since the capacity may have changed by the time the
        // result is final.
        var snapshot = DescribePurchase(cost!);
        LogicProxy
            .Expand_Inventory(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result => result.Status.CallEither(onApprove, onReject))
            .OnFinalized(result =>
                MismatchReport.SendIfRestricted(result.Status, RequestCodes.ExpandInventory, snapshot)
            );
    }

    public void ExpandInventory()
    {
        additionCapacityIndex++;
        // Makes a Refresh that is already waiting ask again, so that an answer with the old index
        // does not undo the step.
        changeCount++;
        UpdateCapacity();
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);

        // A reward or a level-up may come while a building is lifted, and its goods must not be dropped.
        enabled = state is (GameControllerBase.States.WatchSelf or GameControllerBase.States.Edit) && !VGO.IsLogicOnly;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Comes before the listeners, so that the first question about free space is not answered
        // from a capacity of zero.
        UpdateCapacity();
        EventManager.AddListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY, OnRemoveItem);
        // Unlike the event above, which takes the goods at once, this one and the next only send a
        // request, and only if the goods are there.
        EventManager.AddListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_USER,
            OnRemoveItemByUser
        );
        EventManager.AddListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_AD,
            OnRemoveItemByAd
        );
        foreach (var (code, answer) in Answers())
            SyncRequestManager.AddListener(code, answer);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY, OnRemoveItem);
        EventManager.RemoveListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_USER,
            OnRemoveItemByUser
        );
        EventManager.RemoveListener<VGOIdentifier, uint>(
            VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_AD,
            OnRemoveItemByAd
        );
        // Answers builds new delegates on each call. Removal relies on delegates of the same
        // method and object being equal, and sharing the list keeps both sides matched.
        foreach (var (code, answer) in Answers())
            SyncRequestManager.RemoveListener(code, answer);
    }

    private (string Code, Delegate Answer)[] Answers() =>
        [
            (VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY, AddItem),
            (VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY_OPERATION, AddItemByOperation),
            (VGOEvents.VBEHAVIOR_ADD_REWARD_TO_INVENTORY, AddRewardItem),
            (VGOEvents.VBEHAVIOR_HAS_ENOUGH_CAPACITY, HasEnoughCapacity),
            (VGOEvents.VBEHAVIOR_IS_ITEM_IN_INVENTORY, IsItemInInventory),
            (VGOEvents.VBEHAVIOR_ITEM_COUNT_IN_INVENTORY, ItemCountInInventory),
            (VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, GetInventoryInfo),
        ];

    private VBehaviorInventory GetInventoryInfo() => this;

    private void UpdateCapacity() => Capacity = PurchaseStep.Total(AdditionCapacityInfos, additionCapacityIndex);

    /// <summary>
    /// Records the price and the capacity before the step. A price of 5 in hard currency plus 2 of
    /// one item gives HC 5, a 2 under that item's identifier, and Cap. Without hard currency there
    /// is no HC entry.
    /// </summary>
    private ISerializeObject DescribePurchase(CostInfo cost)
    {
        var snapshot = Serialization.CreateSerializer();
        if (cost.HardCurrency.Amount != 0)
            snapshot.AddInt32("HC", (int)cost.HardCurrency.Amount);
        foreach (var item in cost.Items ?? [])
            snapshot.SetUInt32(item.VGOID.ToString(), item.Count);
        snapshot.AddInt32("Cap", (int)Capacity.GetValue());
        return snapshot;
    }

    /// <summary>The stored count of each kind. A kind that runs out is removed.</summary>
    public sealed class ItemMap : Dictionary<VGOIdentifier, uint>;

    /// <summary>A step of the barn's capacity.</summary>
    public sealed class AdditionCapacityInfo : PurchaseStep;
}
