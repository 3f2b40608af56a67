namespace Okaro.Logic.CoreLogic;

/// <summary>Fishing spots.</summary>
public interface IFishingProvider
{
    /// <summary>A line is in the water.</summary>
    bool Is_Fishing_Running(string uuid, string ouid);

    /// <summary>One unit of the bait.</summary>
    CostInfo Get_Lake_Cost(string uuid, int materialId) => CostInfo.OfItem(materialId, 1);

    /// <summary>Casts the line with that bait, already paid for.</summary>
    bool Start_Fishing(string uuid, string ouid, int materialId, string state, float totalTime);

    /// <summary>Ends the fishing with the item that the client drew; 0 when it drew nothing.</summary>
    bool Catch_Fishing(string uuid, string ouid, int readyToCollectId);

    /// <summary>Definition id of the waiting catch; -1 when none waits or its id is 0.</summary>
    int Get_Lake_Ready_To_Collect(string uuid, string ouid);

    /// <summary>Clears the catch; it has been granted.</summary>
    bool Claim_Fishing(string uuid, string ouid);
}
