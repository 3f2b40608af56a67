/*
 * Serves the order board: filling, cancelling and refreshing orders. Filled and cancelled orders
 * both end in CloseOrder, which finds the order's row, works out that row's refresh time and calls
 * the marking method it was given. A cancelled order can then have its remaining wait skipped for
 * a payment. The two obsolete methods read and store a board state and configuration with a
 * version number, and do not go through a Ruling.
 */
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Logic.CoreLogic;

// The order board.
public static partial class GameLogic
{
    /// <summary>
    /// Indexed by row, so the order matters: row 0 uses OrderBoardT1 and row 2 uses OrderBoardT3.
    /// </summary>
    private static readonly string[] RowRefreshFormulas = ["OrderBoardT1", "OrderBoardT2", "OrderBoardT3"];

    public static void Get_Orderboard_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Orderboard_Data(uuid));

    public static void Complete_Orderboard_Order(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int id,
        bool withReward
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;

        // An advert order is paid for by watching the advert.
        var type = game.Get_Orderboard_Order_Type(id);
        // Payment comes before the reward, so a player who lacks the goods gets nothing. With
        // withReward false the order is still paid for and closed, but no reward is granted here.
        var isFilled =
            rule.RejectUnless(
                type is OrderboardOrderType.Available or OrderboardOrderType.Ad && !game.Is_Order_Completed(id)
            )
            && (
                type == OrderboardOrderType.Ad
                || rule.Pay(game.Get_Orderboard_Order_Cost(id), SourceAndSink.Orderboard_Sell)
            )
            && (!withReward || rule.Grant(game.Get_Orderboard_Order_Reward(id), SourceAndSink.Orderboard_Sell));
        if (isFilled)
            CloseOrder(rule, game, uuid, id, game.Mark_Orderboard_Order_As_Completed);
    }

    public static void Cancel_Orderboard_Order(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int id
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The order's type is not tested; all that is required is a known player and an order that
        // has a row.
        if (rule.KnowsUser())
            CloseOrder(rule, game, uuid, id, game.Mark_Orderboard_Order_As_Canceled);
    }

    public static void Skip_Canceled_Orderboard_Order(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int id
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The type is tested before the remaining time is priced, so only a cancelled order can be
        // charged for.
        var isPaid =
            rule.KnowsUser()
            && rule.RejectUnless(game.Get_Orderboard_Order_Type(id) == OrderboardOrderType.Canceled)
            && rule.PayForTime(game.Get_Orderboard_Order_Remain_Refresh_Time(id), SourceAndSink.Orderboard_SkipTime);
        if (!isPaid)
            return;

        game.Skip_Orderboard_Order_Refresh_Time(id);
        rule.Approve();
    }

    [ObsoleteLogic]
    public static void Get_OrderBoard_State(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    )
    {
        // The version follows only when AnswerData reports success, so a client must read it only
        // after a successful answer.
        if (responder.AnswerData(game.Get_OrderBoard_State(uuid)))
            responder.Write(game.Get_OrderBoard_State_Version(uuid));
    }

    [ObsoleteLogic]
    public static void Send_OrderBoard_Config(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string data,
        long version
    )
    {
        game.Set_OrderBoard_Config(uuid, data, version);
        responder.Approve();
    }

    /// <summary>Takes an order off the board; another replaces it after the refresh time of its row.</summary>
    private static void CloseOrder(Ruling rule, IGameDataProvider game, string uuid, int id, Action<int, double> mark)
    {
        // The row is needed to choose the refresh formula, so an order without one is refused
        // before it is marked.
        var row = game.Get_Orderboard_Order_Row_Index(id);
        if (!rule.RejectUnless(row != NotFound))
            return;

        // The marking method receives the order id and the refresh time, and so starts the wait:
        // an order in row 1 gets the value of OrderBoardT2.
        mark(id, RowRefreshTime(game, uuid, row));
        rule.Approve();
    }

    /// <summary>
    /// A row outside 0 to 2 does not throw here: the lookup gives null, and an empty formula name
    /// is passed on.
    /// </summary>
    private static double RowRefreshTime(IGameDataProvider game, string uuid, int row) =>
        game.EvaluateFormula(uuid, RowRefreshFormulas.ElementAtOrDefault(row) ?? "");
}
