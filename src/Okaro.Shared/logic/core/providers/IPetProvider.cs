namespace Okaro.Logic.CoreLogic;

/// <summary>Pet houses.</summary>
public interface IPetProvider
{
    /// <summary>The pet is hungry, and no reward of an earlier feeding waits.</summary>
    bool Is_Feeding_Available(string uuid, string ouid);

    /// <summary>The first feed of the house's definition.</summary>
    CostInfo Get_Pet_Feed_Cost(string uuid, int vgoId);

    /// <summary>Starts the play period; the feed has been taken.</summary>
    bool Feed_Pet(string uuid, string ouid);

    /// <summary>The pet has been fed and its reward not claimed.</summary>
    bool Is_Pet_Running(string uuid, string ouid);

    /// <summary>The reward of the house's definition.</summary>
    RewardInfo Get_Pet_Reward(string uuid, int vgoId);

    /// <summary>Records the claim; the reward has been granted. The rule does not look at the clock.</summary>
    bool Claim_Pet_Reward(string uuid, string ouid);
}
