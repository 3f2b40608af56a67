/*
 * Runs fishing spots and pet houses through the behaviours attached to the objects on the device.
 * Questions about one object go by its ouid, through Find, and changes to it go through Change.
 * Feeding costs and pet rewards go by vgoId instead, through FindFirst.
 */
namespace Okaro.Logic.CoreLogic;

// Fishing spots and pet houses.
public sealed partial class GameDataProvider
{
    /// <summary>
    /// Comparing with true turns the null of a missing spot into false.
    /// </summary>
    public bool Is_Fishing_Running(string uuid, string ouid) =>
        Find<VBehaviorFishing>(ouid)?.IsFishingRunning() == true;

    public bool Start_Fishing(string uuid, string ouid, int materialId, string state, float totalTime) =>
        Change<VBehaviorFishing>(ouid, spot => spot.StartFishingByProvider(materialId, state, totalTime));

    public bool Catch_Fishing(string uuid, string ouid, int readyToCollectId) =>
        Change<VBehaviorFishing>(ouid, spot => spot.CatchFishing(readyToCollectId));

    /// <summary>
    /// NotFound covers two cases, no such spot and a spot with nothing ready, and the caller cannot
    /// tell them apart.
    /// </summary>
    public int Get_Lake_Ready_To_Collect(string uuid, string ouid) =>
        Find<VBehaviorFishing>(ouid)?.ReadyToCollect?.Identifier.ID ?? NotFound;

    public bool Claim_Fishing(string uuid, string ouid) => Change<VBehaviorFishing>(ouid, spot => spot.ClaimFishing());

    public bool Is_Feeding_Available(string uuid, string ouid) =>
        Find<VbehaviorPetHouse>(ouid)?.IsFeedingAvailable() == true;

    /// <summary>
    /// Only the first entry of Feeds counts as the price. A missing house, list or entry gives an
    /// empty cost.
    /// </summary>
    public CostInfo Get_Pet_Feed_Cost(string uuid, int vgoId) =>
        FindFirst<VbehaviorPetHouse>(vgoId)?.Feeds?.FirstOrDefault() ?? new CostInfo();

    public bool Feed_Pet(string uuid, string ouid) => Change<VbehaviorPetHouse>(ouid, house => house.FeedPet());

    public bool Is_Pet_Running(string uuid, string ouid) => Find<VbehaviorPetHouse>(ouid)?.IsGameRan == true;

    public RewardInfo Get_Pet_Reward(string uuid, int vgoId) =>
        FindFirst<VbehaviorPetHouse>(vgoId)?.Reward ?? new RewardInfo();

    public bool Claim_Pet_Reward(string uuid, string ouid) =>
        Change<VbehaviorPetHouse>(ouid, house => house.ClaimPetReward());
}
