/*
 * Covers production buildings: buying more slots, and taking a product through queue, start,
 * finish and collection. A product is known by its building's ouid together with its own itemOuid,
 * which the client supplies when queuing and repeats in each later call. Queuing takes the payment
 * and collecting gives the goods, while starting and finishing only pass on the provider's result.
 * The remaining time can be skipped for a payment that depends on the seconds left. Two refusals,
 * in queuing and in collecting, also send the cost or reward as text.
 */
namespace Okaro.Logic.CoreLogic;

// Production slots, and a product's way from the queue to the barn.
public static partial class GameLogic
{
    public static void Expand_Production_Building(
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

        var definition = game.Get_VGO_Identifier(uuid, ouid);
        // The step to buy is the one after the last unlocked index, and the cost is passed as a
        // function so that it is looked up only for a step that exists.
        BuyNextExpansion(
            rule,
            game.Get_Unlocked_Building_Expansion_Index(uuid, ouid) + 1,
            game.Get_Productive_Building_Expansion_Count(uuid, definition),
            next => game.Get_Productive_Building_Expansion_Cost(uuid, definition, next),
            SourceAndSink.Building_Expand,
            () => game.Expand_Production_Building(uuid, ouid)
        );
    }

    public static void Queue_Production(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string itemOuid,
        int item,
        double startTime
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // An itemOuid already used in this building is refused, since later calls find the product
        // by that id.
        var isNewProduct =
            rule.KnowsUserAndObject(ouid)
            && rule.Require(game.Is_Product_OK(uuid, item), ErrorCodes.InvalidProduct)
            && rule.Require(!game.Is_Product_Exists(uuid, ouid, itemOuid), ErrorCodes.ProductNotExist);
        if (!isNewProduct)
            return;

        var slot = game.Get_Free_Production_Slot_Index(uuid, ouid);
        // Two tests are needed: NotFound means that no slot is free, while the second checks the
        // index against the building's slot count. With 3 slots, indexes 0 to 2 pass and 3 is
        // refused. Both come before the payment, so a full building costs nothing.
        if (
            !rule.Require(slot != NotFound, ErrorCodes.NoFreeProductionSlot)
            || !rule.Require(slot < game.Get_Production_Slot_Count(uuid, ouid), ErrorCodes.OutOfSlotsBound)
        )
            return;

        var multiplier = game.Get_Cost_Multiplier(uuid, game.Get_VGO_Identifier(uuid, ouid));
        // Goods that the barn lacks are paid in gems, as for the barn's own growth: the window asks first.
        var cost = game.Apply_Cost_Multiplier(game.Get_Production_Cost(uuid, item), multiplier);
        // The slot found above is handed to Queue_Production, so nothing between the two may
        // change the queue. When the payment fails, the full cost after the multiplier is written
        // as text, and the client must read that extra value.
        if (rule.PayOrTopUp(cost, SourceAndSink.Production_Queue))
            rule.Conclude(
                game.Queue_Production(uuid, ouid, itemOuid, item, startTime, slot),
                ErrorCodes.InvalidProduct
            );
        else
            responder.Write(cost.ToString());
    }

    public static void Start_Production(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string itemOuid,
        double startTime
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUserAndObject(ouid))
            rule.ConcludeOrReject(
                game.Start_Production(uuid, ouid, itemOuid, startTime),
                ErrorCodes.StartProductionFailed
            );
    }

    public static void Finish_Production(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string itemOuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUserAndObject(ouid))
            rule.ConcludeOrReject(game.Finish_Production(uuid, ouid, itemOuid), ErrorCodes.FinishProductionFailed);
    }

    public static void Collect_Product(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string itemOuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUserAndObject(ouid))
            return;

        // The product id comes from the queue entry and not from the client, so the reward always
        // matches what was queued under itemOuid.
        var product = game.Get_Product_ID(uuid, ouid, itemOuid);
        if (!rule.Require(product != NotFound, ErrorCodes.InvalidProduct))
            return;

        var reward = game.Get_Ready_To_Collect_Reward(
            uuid,
            game.Get_VGO_Identifier(uuid, ouid),
            ouid,
            itemOuid,
            product
        );
        // The product leaves the queue only after its reward has been granted. If the grant fails,
        // Collect_Product is not called, the product can be collected later, and the reward is
        // written as text for the client.
        if (rule.GrantIfRoom(reward, SourceAndSink.Production_Collect))
            rule.Conclude(game.Collect_Product(uuid, ouid, itemOuid), ErrorCodes.CollectProductFailed);
        else
            responder.Write(reward.ToString());
    }

    public static void Skip_Production_Time(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string itemOuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUserAndObject(ouid))
            return;

        // A null time means that there is nothing to price, and is refused. Zero is not null, so
        // it goes on to PayForTime like any other number of seconds.
        if (game.Get_Remains_Production_Time(ouid, itemOuid) is not { } seconds)
            responder.Refuse(UserOperationStatus.Restricted, ErrorCodes.GetRemainsProductionTimeFailed);
        else if (rule.PayForTime(seconds, SourceAndSink.Production_SkipTime))
            rule.ConcludeOrReject(game.Skip_Production_Time(uuid, ouid, itemOuid), ErrorCodes.SkipProductionTimeFailed);
    }

    /// <summary>Buys step <paramref name="next"/> of a building's expansions, when it has that many.</summary>
    private static void BuyNextExpansion(
        Ruling rule,
        int next,
        int steps,
        Func<int, CostInfo> costOf,
        SourceAndSink where,
        Func<bool> expand
    )
    {
        // Steps count from 0, so with 3 steps a next of 2 is sold and a next of 3 is refused. Only
        // then is the cost looked up and paid, and expand runs last.
        if (rule.Require(next < steps, ErrorCodes.NoMoreExpansionExists) && rule.Pay(costOf(next), where))
            rule.Conclude(expand(), ErrorCodes.ExpansionFailed);
    }
}
