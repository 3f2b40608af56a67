using System.Globalization;

namespace Okaro.Logic.VGOSystem.VBehavior;

public abstract partial class VBehaviorProductionBuilding
{
    public AdditionSlotInfo[]? AdditionSlotInfos { get; set; }

    private uint additionSlotIndex;

    /// <summary>The last slot step owned.</summary>
    public uint AdditionSlotIndex
    {
        get => additionSlotIndex;
        private set => additionSlotIndex = value;
    }
    public uint TotalSlotsCount => PurchaseStep.Total(AdditionSlotInfos, AdditionSlotIndex);
    public AdditionSlotInfo? NextAdditionSlotInfo => PurchaseStep.After(AdditionSlotInfos, AdditionSlotIndex);

    /// <summary>Whether a product's time runs from the moment it is put into a slot.</summary>
    protected abstract bool StartsAtOnce { get; }
    protected abstract int CollectSlotsNeeded { get; }

    public void AddSlot(Action? onApprove, Action? onReject)
    {
        if (OperationCallbacks.AffordOrReject(NextAdditionSlotInfo?.Cost, onReject))
            LogicProxy
                .Expand_Production_Building(CurrentPlayer.UUID, VGO.ObjectID)
                .OnClientRespond(result => result.Status.CallBack(onApprove, onReject));
    }

    public void ExpandProductionBuilding()
    {
        AdditionSlotIndex++;
        GrowSlots();
    }

    public abstract void OnProductAddToSlot(
        VGOIdentifier productIdentifier,
        int index,
        Action? onApprove,
        Action? onReject
    );

    public abstract bool StartProduction(OUID itemOUID, double startTime);

    public abstract bool FinishProduction(OUID itemOUID);

    /// <summary>The slot that the next product goes to; -1 when there is none.</summary>
    internal abstract int FindFreeSlot();

    internal int IndexOfEntry(OUID itemOUID) => Array.FindIndex(ProductionItems, entry => entry?.OUID == itemOUID);

    /// <summary>Fills a slot with a product that has been paid for. False when the definition is no product.</summary>
    internal bool Place(OUID itemOUID, VGOIdentifier productId, double startTime, int slot)
    {
        var product = InstantiateVGO(productId);
        if (Goods.RecipeOf(product) is not { } recipe)
        {
            Goods.Release(product);
            return false;
        }

        var time = recipe.ProgressTime * ProductionTimeMultiplier;
        ProductionItems[slot] = new ProductionItem(itemOUID, VGO, product!, time, startTime + time, StartsAtOnce);
        Wake();
        return true;
    }

    /// <summary>Slots are only ever added, so that a new reading of the definition loses no product.</summary>
    protected void GrowSlots()
    {
        ProductionItems = Grown(ProductionItems, (int)TotalSlotsCount);
        ReadyToCollectItems = Grown(ReadyToCollectItems, CollectSlotsNeeded);
    }

    /// <summary>The recipe of a product that may go into the slot. Null, and the asker rejected, when it may not.</summary>
    protected VBehaviorConstructible? AcceptProduct(VGOIdentifier product, int slot, Action? onReject)
    {
        var isSlot = AssertIndex(slot, ProductionItems.Length);
        Development.Assert(product != VGOIdentifier.Invalid, "ProductIdentifier cannot be VGOIdentifier.Invalid");
        if (!isSlot || !IsThisBuildingAllowedToProduce(product) || ProductionItems[slot] is not null)
        {
            onReject?.Invoke();
            return null;
        }

        // The template's, because that is the price which the rule takes.
        var recipe = Goods.RecipeOf(SystemVGOsList.Instance.GetVGOLogicByID(product.ID));
        Development.Assert(recipe is not null, $"VGO [{product}] doesn't contains VBehaviorConstructible");
        return recipe;
    }

    /// <summary>A hook for kinds that show a product as soon as it has its slot.</summary>
    protected virtual void OnProdcutAddedToSlot(int index, ProductionItem? item) { }

    /// <summary>The start of a mismatch report about one entry.</summary>
    protected ISerializeObject DescribeEntry(OUID itemOUID, VGOIdentifier product)
    {
        var snapshot = Serialization.CreateSerializer();
        snapshot.AddString("OUID", VGO.ObjectID.Value);
        snapshot.AddString("IOUID", itemOUID.Value);
        snapshot.AddInt32("IID", product.ID);
        return snapshot;
    }

    /// <summary>Adds to a mismatch report how many of each ingredient are required, and how many the barn has.</summary>
    protected static void DescribeIngredients(ISerializeObject snapshot, CostInfo price)
    {
        foreach (var item in (price.Items ?? []).DistinctBy(item => item.VGOID))
        {
            uint stored = 0;
            SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_ITEM_COUNT_IN_INVENTORY, ref stored, item.VGOID);
            var line = snapshot.AddObject(Key(item.VGOID.ID));
            line.AddUInt32("RC", item.Count);
            line.AddUInt32("AC", stored);
        }
    }

    protected static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);

    protected static bool AssertIndex(int index, int count)
    {
        var isInRange = index >= 0 && index < count;
        Development.Assert(isInRange, "Index out of range");
        return isInRange;
    }

    private static T?[] Grown<T>(T?[] slots, int length)
    {
        if (slots.Length < length)
            Array.Resize(ref slots, length);
        return slots;
    }

    /// <summary>A step of the building's number of slots.</summary>
    public sealed class AdditionSlotInfo : PurchaseStep;
}
