/*
 * Runs a lake through its fishing cycle: start with a bait, catch, then claim what was caught.
 * Starting requires that the lake is not already running, and catching that it is. Claiming
 * instead depends on the lake having an item ready to collect. A missing bait can be replaced by
 * gems, at a price that BaitPrice works out from formulas.
 */
namespace Okaro.Logic.CoreLogic;

// Fishing.
public static partial class GameLogic
{
    private const int RedLotusId = 425;
    private const int GoldLotusId = 426;

    public static void Start_Fishing(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        int materialId,
        string state,
        float totalTime
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            !rule.KnowsUserAndObject(ouid)
            || !rule.Require(!game.Is_Fishing_Running(uuid, ouid), ErrorCodes.FishingAlreadRunning)
        )
            return;

        var bait = game.Get_Lake_Cost(uuid, materialId);
        // The bait itself is tried first, directly on the provider, so that a shortage leads on to
        // the second payment instead of ending the request. That payment keeps the soft currency
        // part of the cost and puts gems in place of the bait. It relies on Spend_Cost taking
        // nothing when it returns false.
        if (
            game.Spend_Cost(uuid, bait, SourceAndSink.Fishing_Start)
            || rule.Pay(
                new CostInfo(bait.SoftCurrency, BaitPrice(game, uuid, materialId), null),
                SourceAndSink.Fishing_Start
            )
        )
            rule.Conclude(game.Start_Fishing(uuid, ouid, materialId, state, totalTime), ErrorCodes.StartFishingFailed);
    }

    public static void Catch_Fishing(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        int readyToCollectId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.Require(game.Is_Fishing_Running(uuid, ouid), ErrorCodes.FishingAlreadRunning)
        )
            rule.Conclude(game.Catch_Fishing(uuid, ouid, readyToCollectId), ErrorCodes.CatchFishingFailed);
    }

    public static void Claim_Fishing(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUserAndObject(ouid))
            return;

        var caught = game.Get_Lake_Ready_To_Collect(uuid, ouid);
        // The item is tested before a reward is built from it, and Claim_Fishing runs only once
        // the single item has been granted, so a catch that finds no room is not marked as
        // claimed.
        if (
            rule.RejectUnless(caught != NotFound, ErrorCodes.GetLakeReadyToCollectFailed)
            && rule.GrantIfRoom(RewardInfo.OfItem(caught, 1), SourceAndSink.Fishing_Claim)
        )
            rule.Conclude(game.Claim_Fishing(uuid, ouid), ErrorCodes.ClaimFishingFailed);
    }

    /// <summary>The gems for one bait that is not in the barn.</summary>
    private static HardCurrency BaitPrice(IGameDataProvider game, string uuid, int materialId)
    {
        // Any id other than the two named ones is priced with the blue lotus formula, so a new
        // kind of bait needs its own case here.
        var formula = materialId switch
        {
            RedLotusId => "LotusRedP",
            GoldLotusId => "LotusGoldP",
            _ => "LotusBlueP",
        };
        // The bait's own formula gives a value that LotusP then takes together with a count of 1.
        // The cast drops the fraction, so 7.9 becomes 7 gems.
        return (uint)game.EvaluateFormula(uuid, "LotusP", [1, game.EvaluateFormula(uuid, formula)]);
    }
}
