/*
 * Saves what a parallel building is making and what waits to be collected, and rebuilds both slot
 * by slot. Empty places are written too, because a product and its collect slot belong together by
 * index and must return to the same places.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorProductionBuildingParallel
{
    public const string KEY_PRODUCT_NAME = VGOIdentifier.KEY_NAME;
    public const string KEY_BUILD_TIME = "BT";

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        WriteSlots(data, KEY_PRODUCTION_ITEMS, ProductionItems, withEmpty: true, WriteRunning);
        WriteSlots(data, KEY_READY_TO_COLLECT_ITEMS, ReadyToCollectItems, withEmpty: true, WriteReady);
    }

    protected override void ReadWork(ISerializeObject data)
    {
        // Members beyond the present slot count are dropped, so the array needs its length before
        // this runs: of 5 saved members, 3 slots take the first 3.
        foreach (var (slot, member) in Members(data, KEY_PRODUCTION_ITEMS).Take(ProductionItems.Length).Index())
            ProductionItems[slot] = ReadRunning(member);
        foreach (
            var (slot, member) in Members(data, KEY_READY_TO_COLLECT_ITEMS).Take(ReadyToCollectItems.Length).Index()
        )
            ReadyToCollectItems[slot] = ReadReady(member);
    }

    private static void WriteRunning(ISerializeObject data, ProductionItem entry)
    {
        WriteProduct(data, entry.ProductVGO, entry.OUID);
        data.AddFloat32(KEY_BUILD_TIME, entry.TotalTime);
        data.AddFloat64(KEY_DONE_TIME, entry.FinishTime);
    }

    private ProductionItem? ReadRunning(ISerializeObject data)
    {
        // Without a product name, or with a product that cannot be read, the slot stays free.
        if (!data.Contains(KEY_PRODUCT_NAME) || ReadProduct(data) is not { } product)
            return null;

        var (time, finish) = (data.GetFloat32(KEY_BUILD_TIME), data.GetFloat64(KEY_DONE_TIME));
        return new ProductionItem(data.GetString(KEY_OUID), VGO, product, time, finish, isInProduction: true);
    }
}
