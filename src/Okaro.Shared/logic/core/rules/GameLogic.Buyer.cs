/*
 * Runs the travelling buyer, who is hired for a time and fetches items for coins. The usual path
 * is to activate the buyer, send a find request, choose one of the offers found, claim the item,
 * and then wait out or skip the cooldown. That state lives with the game data provider, and the
 * methods read it anew on each request. Payments and grants come before the state change that they
 * allow.
 */
namespace Okaro.Logic.CoreLogic;

// The travelling buyer. Most rules answer BuyerAlreadyActivated also when none is active.
public static partial class GameLogic
{
    public static void Get_Buyer_State(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Buyer_State(uuid));

    public static void Activate_Buyer(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        uint packNumber
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The check for an active buyer precedes the payment, so a second activation costs
        // nothing. The same packNumber selects both the cost and the duration, which keeps the two
        // in step.
        if (
            rule.KnowsUser()
            && rule.Require(!game.Is_Buyer_Already_Activate(uuid), ErrorCodes.BuyerAlreadyActivated)
            && rule.Pay(game.Get_Buyer_Activation_Cost(uuid, packNumber), SourceAndSink.Buyer_Activation)
        )
            rule.Conclude(
                game.Activate_Buyer(uuid, game.Get_Buyer_Activation_Duration(uuid, packNumber)),
                ErrorCodes.BuyerActivationFailed
            );
    }

    public static void Send_Find_Request(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int item
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // Tests for an active buyer directly because it answers BuyerActivationFailed, while the
        // shared helper answers with another code.
        if (rule.KnowsUser() && rule.Require(game.Is_Buyer_Already_Activate(uuid), ErrorCodes.BuyerActivationFailed))
            rule.Conclude(game.Send_Find_Request(uuid, item), ErrorCodes.BuyerFindRequestFailed);
    }

    public static void Notify_Search_Result_Ready(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string targetUuid
    )
    {
        // No Ruling is involved. The notice is stored before the event is created for the target,
        // so it is there when that client reacts.
        game.Notify_Search_Result_Ready(uuid, targetUuid);
        events.Create(targetUuid);
        responder.Approve();
    }

    public static void Skip_Buyer_Cooldown(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            KnowsUserAndActiveBuyer(rule, game, uuid)
            && rule.Require(game.Get_Buyer_Remains_Cooldown(uuid) > 0, ErrorCodes.SkipBuyerCooldownFailed)
            && rule.PayForTime(game.Get_Buyer_Remains_Cooldown(uuid), SourceAndSink.Buyer_SkipTime)
        )
            rule.Conclude(game.Skip_Buyer_Cooldown(uuid), ErrorCodes.SkipBuyerCooldownFailed);
    }

    public static void Send_Buy_Request(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string offerId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            KnowsUserAndActiveBuyer(rule, game, uuid)
            && rule.Pay(CostInfo.OfCoins(game.Get_Found_Offer_Money(uuid, offerId)), SourceAndSink.Buyer_Request)
        )
            rule.Conclude(game.Send_Buy_Request(uuid, offerId), ErrorCodes.BuyerFindRequestFailed);
    }

    public static void Claim_Bought_Item(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            KnowsUserAndActiveBuyer(rule, game, uuid)
            && rule.GrantIfRoom(game.Get_Bought_Item(uuid), SourceAndSink.Buyer_Claim)
        )
            rule.Conclude(game.Set_Buyer_Free(uuid), ErrorCodes.SetBuyerFreeFailed);
    }

    /// <summary>
    /// Tests the player first, so the provider is not asked about the buyer of an unknown one.
    /// </summary>
    private static bool KnowsUserAndActiveBuyer(Ruling rule, IGameDataProvider game, string uuid) =>
        rule.KnowsUser() && rule.Require(game.Is_Buyer_Already_Activate(uuid), ErrorCodes.BuyerAlreadyActivated);
}
