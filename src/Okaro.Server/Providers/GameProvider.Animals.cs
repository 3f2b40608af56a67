/*
 * Runs fishing spots and pet houses, whose state is kept on the farm's objects. A fishing round
 * goes from bait to catch to claim: starting sets the bait, catching swaps it for the catch, and
 * claiming clears the catch and adds experience. A pet is fed, plays for a set time, and is free
 * again once its reward is claimed.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public bool Is_Fishing_Running(string uuid, string ouid) => Farm.Find(ouid)?.State.Fishing?.Bait is not null;

    public bool Start_Fishing(string uuid, string ouid, int materialId, string state, float totalTime)
    {
        if (Farm.FindOpen(ouid) is not { Definition.Fishing: { } rules } spot || !rules.Accepts(materialId))
            return false;
        // The spot's state is reused, so a catch not yet claimed survives the start of a new
        // round.
        var fishing = spot.State.Fishing ??= new FishingState();
        (fishing.Bait, fishing.Round) = (materialId, Countdown.Start(Time, rules.TimeLimit));
        return true;
    }

    public bool Catch_Fishing(string uuid, string ouid, int readyToCollectId)
    {
        // The pattern copies the bait before it is cleared, since the verdict below still needs
        // it. The invalid id means that nothing was caught and is stored as null, which leaves
        // nothing to claim.
        if (Farm.FindOpen(ouid) is not { Definition.Fishing: { } rules, State.Fishing: { Bait: { } bait } fishing })
            return false;
        (fishing.Bait, fishing.Catch) = (null, readyToCollectId == VGOIdentifier.Invalid.ID ? null : readyToCollectId);
        return rules.CanCatch(bait, readyToCollectId);
    }

    public int Get_Lake_Ready_To_Collect(string uuid, string ouid) => Farm.Find(ouid)?.State.Fishing?.Catch ?? None;

    public bool Claim_Fishing(string uuid, string ouid)
    {
        if (Farm.Find(ouid) is not { State.Fishing: { Catch: { } caught } fishing } spot)
            return false;
        // Cleared so that a second claim finds no catch and adds no experience.
        fishing.Catch = null;
        Player.AddCollectingExperience(spot.Definition, caught, multiplier: 1);
        return true;
    }

    /// <summary>
    /// The end of the play time does not clear `Play`, only the claim does; until then the pet
    /// counts as running and cannot be offered food.
    /// </summary>
    public bool Is_Feeding_Available(string uuid, string ouid) =>
        Farm.FindOpen(ouid) is { Definition.PetHouse: not null, State.Play: null };

    public CostInfo Get_Pet_Feed_Cost(string uuid, int vgoId) =>
        Player.Patched(vgoId)?.PetHouse?.Feed ?? new CostInfo();

    public bool Feed_Pet(string uuid, string ouid) =>
        Farm.FindOpen(ouid) is { Definition.PetHouse: { } rules } house
        && TryApply(house, state => state.Play = Countdown.Start(Time, rules.PlayTime));

    public bool Is_Pet_Running(string uuid, string ouid) => Farm.Find(ouid)?.State.Play is not null;

    public RewardInfo Get_Pet_Reward(string uuid, int vgoId) =>
        Player.Patched(vgoId)?.PetHouse?.Reward ?? new RewardInfo();

    public bool Claim_Pet_Reward(string uuid, string ouid) =>
        Farm.Find(ouid) is { State.Play: { } play } house
        && play.IsOver(Time)
        && TryApply(house, state => state.Play = null);
}
