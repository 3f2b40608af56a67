/*
 * Feeds pets for a price and hands out their rewards. Both methods test the pet's state, move the
 * goods, and only then let the provider change the pet. Price and reward both depend on the pet's
 * definition, found through its object id.
 */
namespace Okaro.Logic.CoreLogic;

// Pets.
public static partial class GameLogic
{
    public static void Feed_Pet(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.Require(game.Is_Feeding_Available(uuid, ouid), ErrorCodes.FeedingNotAvailable)
            && rule.Pay(game.Get_Pet_Feed_Cost(uuid, game.Get_VGO_Identifier(uuid, ouid)), SourceAndSink.Pet_Feed)
        )
            rule.Conclude(game.Feed_Pet(uuid, ouid), ErrorCodes.FeedingPetFailed);
    }

    public static void Claim_Pet_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.Require(game.Is_Pet_Running(uuid, ouid), ErrorCodes.PetNotRunning)
            && rule.Grant(game.Get_Pet_Reward(uuid, game.Get_VGO_Identifier(uuid, ouid)), SourceAndSink.Pet_Claim)
        )
            rule.Conclude(game.Claim_Pet_Reward(uuid, ouid), ErrorCodes.ClaimPetRewardFailed);
    }
}
