/*
 * Runs buildings that make products in slots. An entry is queued under an itemOuid, started,
 * finished and at last collected, each step being passed to a Producer that FindProducer makes for
 * the building; a refused step or an unknown building gives false. Questions about an item or a
 * type of building go to the catalogue or to the player's patched definitions instead. The reward
 * is worked out apart from collecting, from the product id that Get_Product_ID gives for a ready
 * entry.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    /// <summary>
    /// Stands for no slot and no product, since 0 is an ordinary index.
    /// </summary>
    private const int None = -1;

    public int Get_Unlocked_Building_Expansion_Index(string uuid, string ouid) => FindProducer(ouid)?.Step ?? 0;

    public int Get_Productive_Building_Expansion_Count(string uuid, int vgoId) =>
        Player.Patched(vgoId)?.Production?.Slots.Count ?? 0;

    public CostInfo Get_Productive_Building_Expansion_Cost(string uuid, int vgoId, int index) =>
        Player.Patched(vgoId)?.Production?.Slots.CostOf(index) ?? new CostInfo();

    public bool Expand_Production_Building(string uuid, string ouid) => FindProducer(ouid)?.Expand() == true;

    public bool Is_Product_OK(string uuid, int item) => Catalogue.Template(item) is not null;

    // Running and finished entries count too, so that an id names one entry only.
    public bool Is_Product_Exists(string uuid, string ouid, string itemOuid) =>
        FindProducer(ouid)?.Contains(itemOuid) == true;

    public int Get_Free_Production_Slot_Index(string uuid, string ouid) => FindProducer(ouid)?.FreeSlot ?? None;

    public int Get_Production_Slot_Count(string uuid, string ouid) => FindProducer(ouid)?.SlotCount ?? 0;

    public CostInfo Get_Production_Cost(string uuid, int item) =>
        Catalogue.Template(item)?.Construction?.Cost ?? new CostInfo();

    /// <summary>
    /// Without a production rule the multiplier is 1, which leaves a cost unchanged, where 0 would
    /// make it free.
    /// </summary>
    public int Get_Cost_Multiplier(string uuid, int vgoId) =>
        Catalogue.Template(vgoId)?.Production?.CostMultiplier ?? 1;

    public bool Queue_Production(
        string uuid,
        string ouid,
        string itemOuid,
        int item,
        double startTime,
        int slotIndex
    ) => FindProducer(ouid)?.Add(itemOuid, item, startTime, slotIndex) == true;

    public bool Start_Production(string uuid, string ouid, string itemOuid, double startTime) =>
        FindProducer(ouid)?.Start(itemOuid, startTime) == true;

    public bool Finish_Production(string uuid, string ouid, string itemOuid) =>
        FindProducer(ouid)?.Finish(itemOuid) == true;

    /// <summary>
    /// Only a ready entry yields an id, so None covers an unknown building as well as a product
    /// still in the making.
    /// </summary>
    public int Get_Product_ID(string uuid, string ouid, string itemOuid) =>
        FindProducer(ouid)?.ReadyProduct(itemOuid) ?? None;

    public RewardInfo Get_Ready_To_Collect_Reward(string uuid, int vgoId, string ouid, string itemOuid, int productId)
    {
        // The building's multiplier is read through the player's patches and falls back to 1.
        var multiplier = Player.Patched(vgoId)?.Production?.YieldMultiplier ?? 1;
        // A product that yields 2 in a building with a multiplier of 3 gives 6 items; one without
        // a yield gives 0.
        return RewardInfo.OfItem(
            Catalogue.Identify(productId),
            (uint)Get_Product_Generate_Count(uuid, productId) * multiplier
        );
    }

    public bool Collect_Product(string uuid, string ouid, string itemOuid) =>
        FindProducer(ouid)?.Collect(itemOuid) == true;

    /// <summary>
    /// Null means that there is no such producer, which a caller must keep apart from 0 seconds
    /// left.
    /// </summary>
    public int? Get_Remains_Production_Time(string ouid, string itemOuid) => FindProducer(ouid)?.SecondsLeft(itemOuid);

    public bool Skip_Production_Time(string uuid, string ouid, string itemOuid) =>
        FindProducer(ouid)?.Skip(itemOuid) == true;

    public int Get_Product_Generate_Count(string uuid, int productId) =>
        (int)(Catalogue.Template(productId)?.Construction?.Yield ?? 0);

    public uint Get_Product_XP(string uuid, int itemId) => Catalogue.ValuesFor(Player.Formulas).Experience(itemId);

    /// <summary>
    /// The producer is made anew on each call, so whatever must last between requests belongs in
    /// the player or the building, not in fields of its own. Buildings that FindOpen does not
    /// return, or that have no production rules, count as unknown.
    /// </summary>
    private Producer? FindProducer(string ouid) =>
        Farm.FindOpen(ouid) is { Definition.Production: { } rules } building
            ? new Producer(Player, building, rules, Time)
            : null;
}
