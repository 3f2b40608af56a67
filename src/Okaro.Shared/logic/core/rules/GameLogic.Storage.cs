/*
 * Widens the barn and moves items in and out of it. Items go in as a reward and come out as a
 * cost, so both directions pass through the Ruling's Grant and Pay with a reason attached. A
 * request is approved or concluded only after each of its steps has returned true.
 */
namespace Okaro.Logic.CoreLogic;

// The barn.
public static partial class GameLogic
{
    public static void Expand_Inventory(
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

        // Steps count from zero, so the next index must stay below the count. With 4 steps, index
        // 2 leads to step 3, which is allowed; index 3 leads to 4, which is refused with
        // NoMoreExpansionExists before any payment.
        var next = game.Get_Inventory_Expansion_Index(uuid) + 1;
        var steps = game.Get_Inventory_Expansion_Count(uuid, game.Get_VGO_Identifier(uuid, ouid));
        if (
            rule.Require(next < steps, ErrorCodes.NoMoreExpansionExists)
            && rule.PayOrTopUp(game.Get_Inventory_Expansion_Cost(uuid, next), SourceAndSink.Inventory_Expand)
        )
            rule.Conclude(game.Expand_Inventory(uuid, ouid));
    }

    public static void Add_Item_To_Inventory(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        int item,
        uint count
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUser() && rule.Grant(RewardInfo.OfItem(item, count), SourceAndSink.Inventory_Add))
            rule.Approve();
    }

    public static void Remove_Item_From_Inventory(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        int item,
        uint count,
        bool byAd
    )
    {
        // Two payments can apply: the cost of removing, which byAd leaves out, and the items
        // themselves, which are taken either way.
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUserAndObject(ouid)
            && (byAd || rule.Pay(game.Get_Remove_Inventory_Item_Cost(uuid), SourceAndSink.Inventory_Remove))
            && rule.Pay(CostInfo.OfItem(item, count), SourceAndSink.Inventory_Remove)
        )
            rule.Approve();
    }

    /// <summary>
    /// This shorter form names no object and charges no removal cost; the items are the only
    /// payment.
    /// </summary>
    public static void Remove_Item_From_Inventory(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int item,
        uint count
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUser() && rule.Pay(CostInfo.OfItem(item, count), SourceAndSink.Inventory_Remove))
            rule.Approve();
    }
}
