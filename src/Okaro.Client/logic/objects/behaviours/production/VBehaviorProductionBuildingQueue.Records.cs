/*
 * Saves the queue as a running entry, the waiting entries and the products ready to collect, while
 * the number of collect slots goes with the definition. Empty places are left out, so reading
 * fills the slots from 0 and keeps the order but not the gaps. Only the running entry has its
 * finish time saved; a waiting one has just its length until it starts.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorProductionBuildingQueue
{
    public const string KEY_COLLECTIBLE_SLOT_COUNT = "CSC";
    public const string KEY_IN_PROGRESS = "IP";
    public const string KEY_PRODUCT_IDENTIFIER = "PI";
    public const string KEY_BUILD_TIME = "T";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddInt32(KEY_COLLECTIBLE_SLOT_COUNT, CollectibleSlotsCount);
    }

    public override void Deserialize(ISerializeObject data)
    {
        // CollectSlotsNeeded returns this count, so it is set before the base reads its own part.
        CollectibleSlotsCount = data.GetInt32(KEY_COLLECTIBLE_SLOT_COUNT);
        base.Deserialize(data);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        // The object is written only while something runs, so its absence tells ReadWork that the
        // queue stood still.
        if (currentInProgress is not null)
            WriteRunning(data.AddObject(KEY_IN_PROGRESS), currentInProgress);
        WriteSlots(data, KEY_PRODUCTION_ITEMS, ProductionItems, withEmpty: false, WriteWaiting);
        WriteSlots(data, KEY_READY_TO_COLLECT_ITEMS, ReadyToCollectItems, withEmpty: false, WriteReady);
    }

    protected override void ReadWork(ISerializeObject data)
    {
        // Without the object the field keeps its value; Empty is what clears it.
        if (data.FindObject(KEY_IN_PROGRESS) is { } running)
            currentInProgress = ReadRunning(running);
        // Entries past the present number of slots are dropped from the end of the queue.
        foreach (var (slot, member) in Members(data, KEY_PRODUCTION_ITEMS).Take(ProductionItems.Length).Index())
            ProductionItems[slot] = ReadWaiting(member);
        foreach (
            var (slot, member) in Members(data, KEY_READY_TO_COLLECT_ITEMS).Take(ReadyToCollectItems.Length).Index()
        )
            ReadyToCollectItems[slot] = ReadReady(member);
    }

    // The running entry's id stands inside its identifier, a waiting one's beside it.
    private static void WriteRunning(ISerializeObject data, ProductionItem entry)
    {
        WriteProduct(data.AddObject(KEY_PRODUCT_IDENTIFIER), entry.ProductVGO, entry.OUID);
        data.AddFloat32(KEY_BUILD_TIME, entry.TotalTime);
        data.AddFloat64(KEY_DONE_TIME, entry.FinishTime);
    }

    private static void WriteWaiting(ISerializeObject data, ProductionItem entry)
    {
        data.AddIdentifier(KEY_PRODUCT_IDENTIFIER, entry.ProductVGO.Identifier);
        data.AddString(KEY_OUID, entry.OUID.Value);
        data.AddFloat32(KEY_BUILD_TIME, entry.TotalTime);
    }

    private ProductionItem? ReadRunning(ISerializeObject data)
    {
        // The id is read from inside the identifier, where the writer put it, and not from the
        // record around it.
        var identifier = data.GetObject(KEY_PRODUCT_IDENTIFIER);
        if (ReadProduct(identifier) is not { } product)
            return null;

        var (time, finish) = (data.GetFloat32(KEY_BUILD_TIME), data.GetFloat64(KEY_DONE_TIME));
        return new ProductionItem(identifier.GetString(KEY_OUID), VGO, product, time, finish, isInProduction: true);
    }

    private ProductionItem? ReadWaiting(ISerializeObject data)
    {
        if (ReadProduct(data.FindObject(KEY_PRODUCT_IDENTIFIER)) is not { } product)
            return null;

        var time = data.GetFloat32(KEY_BUILD_TIME);
        // GetTime returns the length itself here, so a length of 60 gives a finish time of 60.
        // SendStart subtracts the length again and gets 0, which puts no limit on dating the start
        // back. StartProduction later sets the real finish time.
        return new ProductionItem(data.GetString(KEY_OUID), VGO, product, time, GetTime(time), isInProduction: false);
    }
}
