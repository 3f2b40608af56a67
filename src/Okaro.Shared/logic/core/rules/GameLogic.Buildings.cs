/*
 * Handles a building from purchase through placement and storage to the end of its construction.
 * The methods build a Ruling for the player, test the player and usually the object, take any
 * payment, and only then let the provider change the farm. The provider's boolean result decides
 * the final answer. Construction is started first, and may then run out or be cut short for a
 * price; premiering it is a separate request.
 */
namespace Okaro.Logic.CoreLogic;

// Buying, moving, parking and constructing buildings.
public static partial class GameLogic
{
    public static void Add_VGO(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int id,
        string ouid,
        int x,
        int y,
        int yaw
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;

        // The price depends on how many the player has, counting the one being bought: an owner of
        // 2 is charged the price of the third.
        var price = game.Get_Building_Price(uuid, id, game.Get_Count_Of_Building(uuid, id) + 1);
        if (
            !rule.Pay(price, SourceAndSink.Building_Buy)
            || !rule.Require(game.Create_Building(uuid, id, ouid, x, y, yaw), ErrorCodes.CreateVGOFailed)
        )
            return;

        // Reached only after payment and creation have both succeeded, so failed purchases are not
        // recorded. isExtra is true when the price includes hard currency; a null price makes the
        // comparison false, as does an amount of 0.
        game.Record_Building_Buy(uuid, game.Get_User_Level(uuid), id, isExtra: price?.HardCurrency.Amount > 0);
        rule.Approve();
    }

    public static void Set_VGO_Position(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        int x,
        int y,
        int yaw
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUserAndObject(ouid))
            rule.Conclude(game.Set_VGO_Position(uuid, ouid, x, y, yaw), ErrorCodes.InvalidVGO);
    }

    public static void Add_VGO_To_Owned(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // Only the player is checked beforehand. Whether the object can be put away is left to the
        // provider, whose false becomes AddVGOToOwnedFailed.
        if (rule.KnowsUser())
            rule.Conclude(game.Add_VGO_To_Owned(uuid, ouid), ErrorCodes.AddVGOToOwnedFailed);
    }

    public static void Add_VGO_From_Owned(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        int x,
        int y,
        int yaw
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUser())
            rule.Conclude(
                game.Create_Owned_Building(uuid, ouid) && game.Set_VGO_Position(uuid, ouid, x, y, yaw),
                ErrorCodes.CreateVGOFailed
            );
    }

    public static void Start_Construction(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        float totalTime
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The failures after the user check are rejections, unlike those of the neighbouring
        // methods, so the object is tested here with RejectUnless and not through
        // KnowsUserAndObject. The test for an earlier start keeps a repeated request from starting
        // the construction a second time.
        if (
            rule.KnowsUser()
            && rule.RejectUnless(game.Is_VGO_OK(uuid, ouid), ErrorCodes.InvalidVGO)
            && rule.RejectUnless(
                !game.Is_Construction_Already_Started(uuid, ouid),
                ErrorCodes.ConstrucionAlreadyStarted
            )
        )
            rule.ConcludeOrReject(game.Start_Construction(uuid, ouid, totalTime), ErrorCodes.StartConstrucionFailed);
    }

    public static void Premier_Construction(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUserAndObject(ouid))
            rule.Conclude(game.Premier_Construction(uuid, ouid), ErrorCodes.PrimierConstructionFailed);
    }

    public static void Skip_Construction_Time(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // A finished construction is turned away before payment, so the player is not charged for
        // time that no longer remains. The price follows from the time left at this moment, and
        // the skip itself runs only once it is paid.
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.RejectUnless(!game.Is_Construction_Finished(uuid, ouid), ErrorCodes.ConstrucionAlreadyFinished)
            && rule.PayForTime(game.Get_Remains_Construction_Time(uuid, ouid), SourceAndSink.Building_SkipTime)
        )
            rule.Conclude(game.Skip_Construction_Time(uuid, ouid), ErrorCodes.SkipConstructionTimeFailed);
    }
}
