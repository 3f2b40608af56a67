/*
 * Answers for the barn's expansion steps, costs and capacity, all read from the player's holdings
 * and barn.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public int Get_Inventory_Expansion_Index(string uuid) => Player.Holdings.BarnStep;

    public int Get_Inventory_Expansion_Count(string uuid, int vgoId) =>
        vgoId == Definition.BarnId ? Player.Barn.Capacity.Count : 0;

    public CostInfo Get_Inventory_Expansion_Cost(string uuid, int index) => Player.Barn.Capacity.CostOf(index);

    /// <summary>
    /// Raises the step before testing it: with a Count of 5, going from 3 to 4 passes, while 4 to 5
    /// is refused and undone with the request.
    /// </summary>
    public bool Expand_Inventory(string uuid, string ouid) => ++Player.Holdings.BarnStep < Player.Barn.Capacity.Count;

    public CostInfo Get_Remove_Inventory_Item_Cost(string uuid) => Player.Barn.DiscardCost;

    public int Get_Inventory_Capacity(int index) => Player.BarnCapacity;
}
