/*
 * Serves a player's ships: their data, the filling or paid skipping of single orders, sending a
 * ship away and cutting short the wait for the next. Complete_Ship_Item and Skip_Ship_Item differ
 * only in the cost and reason they hand to FillShipOrder. When the last order of a ship is filled,
 * that method also grants the ship's own reward and sends it away through SendShipAway, the same
 * step that Reject_Ship uses.
 */
namespace Okaro.Logic.CoreLogic;

// Ships and their orders.
public static partial class GameLogic
{
    public static void Get_Ship_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Ship_Data(uuid));

    public static void Reject_Ship(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int shipId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUser())
            rule.ConcludeOrReject(SendShipAway(game, uuid, shipId));
    }

    public static void Complete_Ship_Item(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int id
    ) => FillShipOrder(responder, game, uuid, id, game.Get_Ship_Item_Cost, SourceAndSink.Ship_Sell);

    public static void Skip_Ship_Item(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int id
    ) => FillShipOrder(responder, game, uuid, id, game.Get_Ship_Item_Skip_Cost, SourceAndSink.Ship_SkipItem);

    public static void Skip_Ship_Refresh_Time(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int shipId
    )
    {
        // A ship at the dock, or one whose successor is due, leaves no wait to pay for.
        var rule = new Ruling(responder, game, uuid);
        var wait = game.Get_Ship_Remain_Refresh_Time(shipId);
        // The ship is marked as rejected again with a refresh time of 0, which replaces the wait
        // just paid for.
        if (rule.KnowsUser() && rule.RejectUnless(wait > 0) && rule.PayForTime(wait, SourceAndSink.Ship_SkipTime))
            rule.ConcludeOrReject(game.Mark_Ship_As_Rejected(shipId, refreshTime: 0));
    }

    /// <summary>
    /// The cost comes in as a function so that it is looked up only after the order is known to be
    /// open.
    /// </summary>
    private static void FillShipOrder(
        IResponder responder,
        IGameDataProvider game,
        string uuid,
        int id,
        Func<int, CostInfo> costOf,
        SourceAndSink where
    )
    {
        var rule = new Ruling(responder, game, uuid);
        var isFilled =
            rule.KnowsUser()
            && rule.RejectUnless(game.Is_Ship_Item_Open(id))
            && rule.Pay(costOf(id), where)
            && rule.Grant(game.Get_Ship_Item_Reward(id), where);
        if (!isFilled)
            return;

        // The order must be marked before the remaining ones are counted. With three orders,
        // filling the third then leaves 0 and brings the ship's reward; counted earlier it would
        // still be 1.
        game.Mark_Ship_Item_As_Completed(id);
        var ship = game.Get_Ship_ID(id);
        if (game.Get_Remain_Ship_Item_Count(ship) != 0)
            rule.Approve();
        else if (rule.Grant(game.Get_Ship_Reward(ship), where))
            rule.ConcludeOrReject(SendShipAway(game, uuid, ship));
    }

    /// <summary>
    /// The time away comes from a formula evaluated for this player, and the cast makes it a whole
    /// number.
    /// </summary>
    private static bool SendShipAway(IGameDataProvider game, string uuid, int shipId) =>
        game.Mark_Ship_As_Rejected(shipId, (int)game.EvaluateFormula(uuid, "ShipReturnTime"));
}
