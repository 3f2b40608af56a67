/*
 * Reads and changes production buildings and works out what their products cost and yield. An ouid
 * picks one placed building through Producer, while a vgoId or item number picks a definition,
 * through FindFirst or, for catalogue values, OfTemplate. Most changes hand a method of the
 * building to Change or TryChange; a product is queued, started, finished and then collected. The
 * uuid decides nothing here. A building that is not found gives 0, NotFound, null, false or an
 * empty cost, and no exception.
 */
namespace Okaro.Logic.CoreLogic;

// Production slots, and the products in them.
public sealed partial class GameDataProvider
{
    public int Get_Unlocked_Building_Expansion_Index(string uuid, string ouid) =>
        (int)(Producer(ouid)?.AdditionSlotIndex ?? 0);

    public int Get_Productive_Building_Expansion_Count(string uuid, int vgoId) =>
        FindFirst<VBehaviorProductionBuilding>(vgoId)?.AdditionSlotInfos?.Length ?? 0;

    public CostInfo Get_Productive_Building_Expansion_Cost(string uuid, int vgoId, int index) =>
        StepCost(FindFirst<VBehaviorProductionBuilding>(vgoId)?.AdditionSlotInfos, index);

    public bool Expand_Production_Building(string uuid, string ouid) =>
        Change<VBehaviorProductionBuilding>(ouid, building => building.ExpandProductionBuilding());

    /// <summary>
    /// Asks only whether the catalogue knows the number, not whether this player or any building
    /// can make the item.
    /// </summary>
    public bool Is_Product_OK(string uuid, int item) =>
        SystemVGOsList.Instance.GetVGOIdentifier(item) != VGOIdentifier.Invalid;

    /// <summary>
    /// With no such building the left side is null, and null &gt;= 0 is false, so the product
    /// counts as absent.
    /// </summary>
    public bool Is_Product_Exists(string uuid, string ouid, string itemOuid) =>
        Producer(ouid)?.IndexOfEntry(itemOuid) >= 0;

    public int Get_Free_Production_Slot_Index(string uuid, string ouid) => Producer(ouid)?.FindFreeSlot() ?? NotFound;

    public int Get_Production_Slot_Count(string uuid, string ouid) => (int)(Producer(ouid)?.TotalSlotsCount ?? 0);

    public CostInfo Get_Production_Cost(string uuid, int item) =>
        OfTemplate<VBehaviorProgressive>(item)?.Cost ?? new CostInfo();

    /// <summary>
    /// An unknown definition gives 1, which leaves a multiplied cost as it was; 0 would make it
    /// free.
    /// </summary>
    public int Get_Cost_Multiplier(string uuid, int vgoId) =>
        (int)(OfTemplate<VBehaviorProductionBuilding>(vgoId)?.CostMultiplier ?? 1);

    /// <summary>
    /// Two overloads take six arguments and differ only in the types of the last two. A double and
    /// an int place the entry, while a float and a uint only mark the building dirty, so a changed
    /// argument type can silently pick the other one.
    /// </summary>
    public bool Queue_Production(
        string uuid,
        string ouid,
        string itemOuid,
        int item,
        double startTime,
        int slotIndex
    ) => TryChange<VBehaviorProductionBuilding>(ouid, building => building.Place(itemOuid, item, startTime, slotIndex));

    /// <summary>Places an entry that starts now. No rule asks.</summary>
    public bool Queue_Production(string uuid, string ouid, string itemOuid, int item, int index) =>
        Producer(ouid)?.Place(itemOuid, item, ServerInfo.Instance.CurrentTime, index) == true;

    /// <summary>Only marks the building dirty. No rule asks.</summary>
    public string Queue_Production(string uuid, string ouid, string itemOuid, int item, float buildTime, uint slotIndex)
    {
        // Nothing is placed, and the other arguments are not read.
        MarkVGOAsDirty(ouid);
        return "";
    }

    public bool Start_Production(string uuid, string ouid, string itemOuid, double startTime) =>
        TryChange<VBehaviorProductionBuilding>(ouid, building => building.StartProduction(itemOuid, startTime));

    public bool Finish_Production(string uuid, string ouid, string itemOuid) =>
        TryChange<VBehaviorProductionBuilding>(ouid, building => building.FinishProduction(itemOuid));

    /// <summary>
    /// A queue building has its own method for this, so its arm must stand before the var arm,
    /// which matches everything. A missing building also lands in the var arm and gives null, which
    /// is not the same as 0 seconds left.
    /// </summary>
    public int? Get_Remains_Production_Time(string ouid, string itemOuid) =>
        Producer(ouid) switch
        {
            VBehaviorProductionBuildingQueue queue => queue.GetProductionRemainTimeQueue(itemOuid),
            var building => building?.GetProductionRemainTime(itemOuid),
        };

    /// <summary>
    /// Splits queue buildings from the others just as Get_Remains_Production_Time does; keep the
    /// two in step, or the time shown and the time skipped come from different methods.
    /// </summary>
    public bool Skip_Production_Time(string uuid, string ouid, string itemOuid) =>
        TryChange<VBehaviorProductionBuilding>(
            ouid,
            building =>
                building is VBehaviorProductionBuildingQueue queue
                    ? queue.SkipProductionTimeQueue(itemOuid)
                    : building.SkipProductionTime(itemOuid)
        );

    /// <summary>
    /// Searches only the products that are ready, so one still being made gives NotFound. Entries
    /// of the list can be null and are passed over.
    /// </summary>
    public int Get_Product_ID(string uuid, string ouid, string itemOuid) =>
        Producer(ouid)?.ReadyToCollectItems.FirstOrDefault(ready => ready?.OUID == itemOuid)?.Item.Identifier.ID
        ?? NotFound;

    public RewardInfo Get_Ready_To_Collect_Reward(string uuid, int vgoId, string ouid, string itemOuid, int productId)
    {
        // The multiplier comes from the building and the count from the catalogue: a product that
        // yields 2 in a building with multiplier 3 gives 6. Without the building the multiplier is
        // 1, and an unknown product has count 0, so the amount is 0.
        var multiplier = FindFirst<VBehaviorProductionBuilding>(vgoId)?.GenerateCountMultiplier ?? 1;
        return RewardInfo.OfItem(productId, (uint)Get_Product_Generate_Count(uuid, productId) * multiplier);
    }

    /// <summary>
    /// Hands out no reward itself. Get_Product_ID finds a product only while it is in the ready
    /// list, so read the ID and the reward before collecting.
    /// </summary>
    public bool Collect_Product(string uuid, string ouid, string itemOuid) =>
        Change<VBehaviorProductionBuilding>(ouid, building => building.CollectProduct(itemOuid));

    public int Get_Product_Generate_Count(string uuid, int productId) =>
        (int)(OfTemplate<VBehaviorConstructible>(productId)?.GenerateCount ?? 0);

    public uint Get_Product_XP(string uuid, int itemId) => GameController.Instance.GetTotalItemXP(itemId);

    private static VBehaviorProductionBuilding? Producer(string ouid) => Find<VBehaviorProductionBuilding>(ouid);

    /// <summary>A behaviour of a definition as the catalogue has it, without the level's changes.</summary>
    private static T? OfTemplate<T>(int definitionId)
        where T : VBehaviorBase => SystemVGOsList.Instance.GetVGOLogicByID(definitionId)?.GetVBehavior<T>();
}
