namespace Okaro.Logic.CoreLogic;

/// <summary>Buying, placing, parking and constructing buildings.</summary>
public interface IBuildingProvider
{
    /// <summary>Objects of that definition on the map; parked ones do not count.</summary>
    int Get_Count_Of_Building(string uuid, int id);

    /// <summary>Price of the count-th building (from 1): that position of the price table, or its first entry when past the end. Null when unlisted.</summary>
    CostInfo? Get_Building_Price(string uuid, int id, int count);

    /// <summary>Puts a new, paid object on the map and blocks its cells. The device places the selected object.</summary>
    bool Create_Building(string uuid, int id, string ouid, int x, int y, int yaw);

    /// <summary>Notes a purchase for statistics; it is extra when it cost gems.</summary>
    void Record_Building_Buy(string uuid, uint level, int buildingId, bool isExtra);

    /// <summary>Moves an object on the map (walking characters too). False refuses the request; the device always answers true.</summary>
    bool Set_VGO_Position(string uuid, string ouid, int x, int y, int yaw);

    /// <summary>Parks an object: from the map to the owned collection. The rule has not tested that it is on the map.</summary>
    bool Add_VGO_To_Owned(string uuid, string ouid);

    /// <summary>Takes a parked object back onto the map; Set_VGO_Position follows at once.</summary>
    bool Create_Owned_Building(string uuid, string ouid);

    /// <summary>The construction has been started before.</summary>
    bool Is_Construction_Already_Started(string uuid, string ouid);

    /// <summary>Starts the construction now. The time is the client's word.</summary>
    bool Start_Construction(string uuid, string ouid, float totalTime);

    /// <summary>Opens the finished building. The rule does not look at the clock.</summary>
    bool Premier_Construction(string uuid, string ouid);

    /// <summary>The construction is over, so that nothing is left to skip.</summary>
    bool Is_Construction_Finished(string uuid, string ouid);

    /// <summary>Whole seconds left, truncated toward zero, negative when over.</summary>
    int Get_Remains_Construction_Time(string uuid, string ouid);

    /// <summary>Ends the construction time now; it has been paid for.</summary>
    bool Skip_Construction_Time(string uuid, string ouid);
}
