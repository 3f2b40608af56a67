namespace Okaro.Logic.CoreLogic;

/// <summary>The barn.</summary>
public interface IStorageProvider
{
    /// <summary>Index of the last capacity step owned; step 0 is the base.</summary>
    int Get_Inventory_Expansion_Index(string uuid);

    /// <summary>Number of capacity steps of the object on the map with that definition; 0 when it is no barn.</summary>
    int Get_Inventory_Expansion_Count(string uuid, int vgoId);

    /// <summary>Price of that capacity step, with its items.</summary>
    CostInfo Get_Inventory_Expansion_Cost(string uuid, int index);

    /// <summary>Gives the barn its next capacity step.</summary>
    bool Expand_Inventory(string uuid, string ouid);

    /// <summary>The fee for throwing items away.</summary>
    CostInfo Get_Remove_Inventory_Item_Cost(string uuid);

    /// <summary>The barn's present capacity; the index is ignored. No rule asks.</summary>
    int Get_Inventory_Capacity(int index);
}
