/*
 * Takes a piece of land from locked to cleared, one request per step. A player may pay to skip the
 * level requirement, then pays to start the removal, may pay again to skip the waiting time, and
 * at last removes the expansion once it is finished. Each method chains its tests and its payment
 * with &&, so the provider changes the expansion only after all of them pass. Progress is held by
 * the provider under the player's and the object's ids, and nothing is kept here between calls.
 */
namespace Okaro.Logic.CoreLogic;

// Clearing land.
public static partial class GameLogic
{
    public static void Skip_Required_Level(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The skipped test stands before the payment so that a repeated request is not charged
        // twice. The price belongs to the object's definition, which is why ouid is first turned
        // into a VGO identifier.
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.Require(!game.Is_Expansion_Level_Skipped(uuid, ouid), ErrorCodes.ExpansionLevelAlreadySkipped)
            && rule.Pay(
                game.Get_Skip_Expansion_Required_Level_Cost(uuid, game.Get_VGO_Identifier(uuid, ouid)),
                SourceAndSink.Expansion_SkipLevel
            )
        )
            rule.Conclude(game.Skip_Required_Level(uuid, ouid), ErrorCodes.SkipRequiredLevelFailed);
    }

    public static void Start_Removing_Expansion(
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

        // Either way of unlocking is enough: a paid skip counts even if the level is still too
        // low.
        var isUnlocked = game.Is_Expansion_Level_Skipped(uuid, ouid) || game.Is_Expansion_Level_Reached(uuid, ouid);
        if (
            rule.Require(
                isUnlocked && !game.Is_Expansion_Already_Paid(uuid, ouid),
                ErrorCodes.StartRemovingExpansionFailed
            )
            && rule.PayOrTopUp(
                game.Get_Remove_Expansion_Cost(uuid, game.Get_VGO_Identifier(uuid, ouid)),
                SourceAndSink.Expansion_Start
            )
        )
            rule.Conclude(game.Start_Removing_Expansion(uuid, ouid), ErrorCodes.StartRemovingExpansionFailed);
    }

    public static void Skip_Removing_Time(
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
            && rule.PayForTime(game.Get_Remains_Removing_Time(uuid, ouid), SourceAndSink.Expansion_SkipTime)
        )
            rule.Conclude(game.Skip_Removing_Time(uuid, ouid), ErrorCodes.SkipExpansionRemovingTimeFailed);
    }

    public static void Remove_Expansion(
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
            && rule.Require(game.Is_Expansion_Finished(uuid, ouid), ErrorCodes.ExpansionNotFinished)
        )
            rule.Conclude(game.Remove_Expansion(uuid, ouid), ErrorCodes.ExpansionRemovingFailed);
    }
}
