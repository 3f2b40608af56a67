/*
 * Reports the barn's capacity, expansion steps and costs, read through Inventory, and expands it
 * through Change. A missing barn gives 0 or an empty cost. Expand_Inventory takes an ouid, while
 * the other methods find the barn by its definition.
 */
namespace Okaro.Logic.CoreLogic;

// The barn.
public sealed partial class GameDataProvider
{
    private static VBehaviorInventory? Inventory => FindFirst<VBehaviorInventory>(INVENTORY_VGO_ID);

    public int Get_Inventory_Expansion_Index(string uuid) => (int)(Inventory?.AdditionCapacityIndex ?? 0);

    public int Get_Inventory_Expansion_Count(string uuid, int vgoId) =>
        FindFirst<VBehaviorInventory>(vgoId)?.AdditionCapacityInfos?.Length ?? 0;

    public CostInfo Get_Inventory_Expansion_Cost(string uuid, int index) =>
        StepCost(Inventory?.AdditionCapacityInfos, index);

    public bool Expand_Inventory(string uuid, string ouid) =>
        Change<VBehaviorInventory>(ouid, barn => barn.ExpandInventory());

    public CostInfo Get_Remove_Inventory_Item_Cost(string uuid) => Inventory?.RemovedItemCost ?? new CostInfo();

    /// <summary>
    /// The index is not read: the answer is the barn's present capacity, whichever step is asked
    /// about.
    /// </summary>
    public int Get_Inventory_Capacity(int index) => (int)(Inventory?.Capacity.GetValue() ?? 0);
}
