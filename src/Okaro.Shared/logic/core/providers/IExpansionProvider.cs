namespace Okaro.Logic.CoreLogic;

/// <summary>Clearing the plots that enlarge the farm.</summary>
public interface IExpansionProvider
{
    /// <summary>The plot's level requirement has been bought off.</summary>
    bool Is_Expansion_Level_Skipped(string uuid, string ouid);

    /// <summary>The player's level meets the plot's requirement, bought off or not.</summary>
    bool Is_Expansion_Level_Reached(string uuid, string ouid);

    /// <summary>Gems only: the definition's price of buying off the level requirement.</summary>
    CostInfo Get_Skip_Expansion_Required_Level_Cost(string uuid, int vgoId);

    /// <summary>Marks the level requirement as bought off.</summary>
    bool Skip_Required_Level(string uuid, string ouid);

    /// <summary>Clearing has been paid for and started.</summary>
    bool Is_Expansion_Already_Paid(string uuid, string ouid);

    /// <summary>The definition's price of clearing.</summary>
    CostInfo Get_Remove_Expansion_Cost(string uuid, int vgoId);

    /// <summary>Marks the plot paid and starts its clearing time now.</summary>
    bool Start_Removing_Expansion(string uuid, string ouid);

    /// <summary>Refused: the clearing time is the definition's. No rule asks.</summary>
    bool Start_Removing_Expansion(string uuid, string ouid, float totalTime) => false;

    /// <summary>Whole seconds of clearing left, truncated toward zero.</summary>
    int Get_Remains_Removing_Time(string uuid, string ouid);

    /// <summary>Ends the clearing time now. The rule has not tested that clearing has started.</summary>
    bool Skip_Removing_Time(string uuid, string ouid);

    /// <summary>Paid, and the clearing time is over.</summary>
    bool Is_Expansion_Finished(string uuid, string ouid);

    /// <summary>Takes the plot off the map, so that Is_VGO_OK is false afterwards, and frees the cells that it blocked.</summary>
    bool Remove_Expansion(string uuid, string ouid);
}
