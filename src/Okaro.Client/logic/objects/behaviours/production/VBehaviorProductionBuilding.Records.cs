/*
 * Reads and writes the building's two records. The definition holds slot steps, products and
 * multipliers; the instance holds the slot step owned and the work in the slots, which each kind
 * reads in ReadWork and has to write in its own SerializeInstance. The slot arrays are sized from
 * both, so the definition must be read before an instance's work can be filled in. The static
 * helpers handle single slots and whole arrays of them.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public abstract partial class VBehaviorProductionBuilding
{
    public const string KEY_ADDITION_SLOT_INFOS = "ASI";
    public const string KEY_PRODUCTS = "P";
    public const string KEY_NEXT_AVAILABLE_ITEMS = "NP";
    public const string KEY_COST_MULTIPLIER = "CM";
    public const string KEY_GENERATE_COUNT_MULTIPLIER = "GC";
    public const string KEY_PRODUCTION_TIME_MULTIPLIER = "PT";

    /// <summary>
    /// The same text as KEY_ADDITION_SLOT_INFOS. That key belongs to the definition and this one to
    /// the instance, so the two records must not share one object.
    /// </summary>
    public const string KEY_ADDITION_SLOT_INDEX = "ASI";
    public const string KEY_PRODUCTION_ITEMS = "PI";
    public const string KEY_READY_TO_COLLECT_ITEMS = "RTCI";
    public const string KEY_OUID = "OUID";
    public const string KEY_DONE_TIME = "DT";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KEY_ADDITION_SLOT_INFOS, AdditionSlotInfos);
        data.AddIdentifiers(KEY_PRODUCTS, Products);
        data.AddIdentifiers(KEY_NEXT_AVAILABLE_ITEMS, NextAvailableProducts);
        data.AddUInt32(KEY_COST_MULTIPLIER, CostMultiplier);
        data.AddUInt32(KEY_GENERATE_COUNT_MULTIPLIER, GenerateCountMultiplier);
        data.AddFloat32(KEY_PRODUCTION_TIME_MULTIPLIER, ProductionTimeMultiplier);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        AdditionSlotInfos = data.GetRecords(KEY_ADDITION_SLOT_INFOS, () => new AdditionSlotInfo()) ?? AdditionSlotInfos;
        Products = ReadProducts(data, KEY_PRODUCTS, []);
        // Products has to be read first, since what it lists is dropped from this list.
        NextAvailableProducts = ReadProducts(data, KEY_NEXT_AVAILABLE_ITEMS, Products ?? []);
        if (data.Contains(KEY_COST_MULTIPLIER))
            CostMultiplier = data.GetUInt32(KEY_COST_MULTIPLIER);
        if (data.Contains(KEY_GENERATE_COUNT_MULTIPLIER))
            GenerateCountMultiplier = data.GetUInt32(KEY_GENERATE_COUNT_MULTIPLIER);
        if (data.Contains(KEY_PRODUCTION_TIME_MULTIPLIER))
            ProductionTimeMultiplier = data.GetFloat32(KEY_PRODUCTION_TIME_MULTIPLIER);
        // The number of slots depends on AdditionSlotInfos, so this follows its reading.
        GrowSlots();
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddUInt32(KEY_ADDITION_SLOT_INDEX, AdditionSlotIndex);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        // The order matters: old work goes first, the owned step decides how many slots there are,
        // and ReadWork needs those slots to fill. After that the work can be scheduled and the
        // finished products announced.
        Empty();
        AdditionSlotIndex = data.GetUInt32(KEY_ADDITION_SLOT_INDEX);
        GrowSlots();
        ReadWork(data);
        Reschedule();
        AnnounceAllReady();
    }

    /// <summary>Fills the empty slots from an instance record.</summary>
    protected abstract void ReadWork(ISerializeObject data);

    /// <summary>The members of a record of slots. Their position counts, not their names.</summary>
    protected static IEnumerable<ISerializeObject> Members(ISerializeObject data, string key)
    {
        // A missing record yields no members, because comparing with a null count is false.
        var slots = data.FindObject(key);
        for (var i = 0; i < slots?.Count; i++)
            yield return slots.GetObject(slots[i]);
    }

    protected static void WriteSlots<T>(
        ISerializeObject data,
        string key,
        T?[] slots,
        bool withEmpty,
        Action<ISerializeObject, T> write
    )
    {
        if (slots.Length == 0)
            return;

        var members = data.AddObject(key);
        for (var i = 0; i < slots.Length; i++)
        {
            // For the slots A, empty, B, withEmpty writes the names 0, 1 and 2. Without it just 0
            // and 2 are written, and since Members goes by position, B comes back second.
            if (slots[i] is { } content)
                write(members.AddObject(Key(i)), content);
            else if (withEmpty)
                members.AddObject(Key(i));
        }
    }

    protected static void WriteProduct(ISerializeObject data, VGO product, OUID ouid)
    {
        product.Identifier.Serialize(data);
        data.AddString(KEY_OUID, ouid.Value);
    }

    protected static void WriteReady(ISerializeObject data, ReadyToCollectItem ready) =>
        WriteProduct(data, ready.Item, ready.OUID);

    /// <summary>Null for an empty member, and for a product that the catalogue no longer has.</summary>
    protected static VGO? ReadProduct(ISerializeObject? data) => InstantiateVGO(VGOIdentifier.Read(data));

    /// <summary>
    /// When the product cannot be made, the entry is dropped together with its id.
    /// </summary>
    protected static ReadyToCollectItem? ReadReady(ISerializeObject data) =>
        ReadProduct(data) is { } product ? new ReadyToCollectItem(data.GetString(KEY_OUID), product) : null;

    /// <summary>
    /// Except works on sets, so duplicates go too: with A taken, the list A, B, B gives B. A
    /// missing key gives null, not an empty array.
    /// </summary>
    private static VGOIdentifier[]? ReadProducts(ISerializeObject data, string key, VGOIdentifier[] taken) =>
        data.GetIdentifiers(key)?.Except([VGOIdentifier.Invalid, .. taken]).ToArray();
}
