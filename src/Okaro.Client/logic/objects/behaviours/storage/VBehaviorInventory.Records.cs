/*
 * Writes and reads the barn's definition, which is its fee, accepted layers and capacity steps,
 * and its state, which is the step index and the stock. Capacity is not saved: it is worked out
 * again after either record is read, since it depends on both. Reading the state replaces the
 * whole stock, which is also how Refresh takes over the server's copy.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorInventory
{
    public const string KEY_REMOVED_ITEM_COST = "RIC";
    public const string KEY_LAYER_MASK = "LM";
    public const string KEY_ADDITION_CAPACITY_INFOS = "ACI";
    /// <summary>
    /// Same text as KEY_ADDITION_CAPACITY_INFOS, so the two records need separate objects.
    /// </summary>
    public const string KEY_ADDITION_CAPACITY_INDEX = "ACI";
    public const string KEY_TOTAL_COUNT = "TC";
    public const string KEY_ITEMS = "I";
    public const string KEY_ITEMS_COUNT = "IC";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        RemovedItemCost.Serialize(data.AddObject(KEY_REMOVED_ITEM_COST));
        data.AddInt32(KEY_LAYER_MASK, Layers.Mask);
        data.AddRecords(KEY_ADDITION_CAPACITY_INFOS, AdditionCapacityInfos);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        RemovedItemCost = CostInfo.Read(data.FindObject(KEY_REMOVED_ITEM_COST));
        Layers = data.GetInt32(KEY_LAYER_MASK);
        AdditionCapacityInfos =
            data.GetRecords(KEY_ADDITION_CAPACITY_INFOS, () => new AdditionCapacityInfo()) ?? AdditionCapacityInfos;
        UpdateCapacity();
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddUInt32(KEY_ADDITION_CAPACITY_INDEX, additionCapacityIndex);
        // An empty barn writes neither total nor items, and DeserializeInstance takes a missing
        // total to mean empty.
        if (TotalCount == 0)
            return;

        data.AddUInt32(KEY_TOTAL_COUNT, TotalCount);
        var lines = data.AddArray(KEY_ITEMS);
        foreach (var (item, count) in items)
        {
            var line = lines.AddObject();
            item.Serialize(line);
            line.AddUInt32(KEY_ITEMS_COUNT, count);
        }
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        additionCapacityIndex = data.GetUInt32(KEY_ADDITION_CAPACITY_INDEX);
        UpdateCapacity();
        // Emptied before the check below, or a record of an empty barn would leave the old goods
        // in place.
        totalCount = 0u;
        items.Clear();
        if (!data.Contains(KEY_TOTAL_COUNT))
            return;

        totalCount = data.GetUInt32(KEY_TOTAL_COUNT);
        // The total is read, not summed, so it must agree with these lines. If a kind comes twice,
        // the last count stands.
        foreach (var line in data.GetObjects(KEY_ITEMS))
            items[VGOIdentifier.Read(line)] = line.GetUInt32(KEY_ITEMS_COUNT);
    }
}
