namespace Okaro.Logic.CoreLogic;

/// <summary>Production buildings. "ouid" names the building and "itemOuid" one of its entries.</summary>
public interface IProductionProvider
{
    /// <summary>Index of the last slot step that the building owns; step 0 is its base.</summary>
    int Get_Unlocked_Building_Expansion_Index(string uuid, string ouid);

    /// <summary>Number of slot steps of the first object on the map with that definition; 0 when it produces nothing.</summary>
    int Get_Productive_Building_Expansion_Count(string uuid, int vgoId);

    /// <summary>Price of that slot step.</summary>
    CostInfo Get_Productive_Building_Expansion_Cost(string uuid, int vgoId, int index);

    /// <summary>Gives the building its next slot step.</summary>
    bool Expand_Production_Building(string uuid, string ouid);

    /// <summary>The catalogue knows the definition.</summary>
    bool Is_Product_OK(string uuid, int item);

    /// <summary>A production slot holds that entry. The running entry of a queue is in no slot.</summary>
    bool Is_Product_Exists(string uuid, string ouid, string itemOuid);

    /// <summary>The lowest empty production slot; -1 when none is empty.</summary>
    int Get_Free_Production_Slot_Index(string uuid, string ouid);

    /// <summary>Production slots owned: the counts of steps 0 to the owned index, summed.</summary>
    int Get_Production_Slot_Count(string uuid, string ouid);

    /// <summary>The cost in the product's catalogue template, without any multiplier.</summary>
    CostInfo Get_Production_Cost(string uuid, int item);

    /// <summary>The cost multiplier in the building's catalogue template.</summary>
    int Get_Cost_Multiplier(string uuid, int vgoId);

    /// <summary>A new cost with every amount multiplied.</summary>
    CostInfo Apply_Cost_Multiplier(CostInfo cost, int multiplier) => cost.Times(multiplier);

    /// <summary>Fills the slot: total time = product's time x building's time multiplier, finish = start + total, running at once only in a parallel building. False refuses the request.</summary>
    bool Queue_Production(string uuid, string ouid, string itemOuid, int item, double startTime, int slotIndex);

    /// <summary>Starts a waiting entry at that server time. False when it is unknown, or a queue already runs one or has no free collect slot.</summary>
    bool Start_Production(string uuid, string ouid, string itemOuid, double startTime);

    /// <summary>Changes nothing: an entry only starts with a time. No rule asks.</summary>
    bool Start_Production(string uuid, string ouid, string itemOuid) => true;

    /// <summary>Moves a running entry to a collect slot; false when it cannot. The rule does not look at the clock.</summary>
    bool Finish_Production(string uuid, string ouid, string itemOuid);

    /// <summary>Definition id of the finished product in a collect slot; -1 when none has that id.</summary>
    int Get_Product_ID(string uuid, string ouid, string itemOuid);

    /// <summary>One item line, no experience: the template's yield x the yield multiplier of the first building on the map with that definition.</summary>
    RewardInfo Get_Ready_To_Collect_Reward(string uuid, int vgoId, string ouid, string itemOuid, int productId);

    /// <summary>Empties the collect slot; the goods have already been granted.</summary>
    bool Collect_Product(string uuid, string ouid, string itemOuid);

    /// <summary>Whole seconds left, truncated toward zero, negative when over. Null for an unknown entry, or a waiting one of a queue.</summary>
    int? Get_Remains_Production_Time(string ouid, string itemOuid);

    /// <summary>Sets the entry's finish time to now; it has been paid for.</summary>
    bool Skip_Production_Time(string uuid, string ouid, string itemOuid);

    /// <summary>The yield in the product's catalogue template.</summary>
    int Get_Product_Generate_Count(string uuid, int productId);

    /// <summary>The experience that one unit of the item is worth, for donations.</summary>
    uint Get_Product_XP(string uuid, int itemId);
}
