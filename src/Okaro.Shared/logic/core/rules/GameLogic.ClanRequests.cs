/*
 * Lets clan members ask for items, donate to each other's requests and collect what was given. A
 * request is identified by the clan's code and the uuid of the player who made it. Donating takes
 * the item from the donor and raises the request's count; the requester later claims the goods in
 * a separate call.
 */
namespace Okaro.Logic.CoreLogic;

// Asking a clan for items, and donating them.
public static partial class GameLogic
{
    public static void Send_Request_In_Clan(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code,
        int vgoId,
        uint count
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The provider's result alone decides the answer; no separate check of the player or clan
        // comes first.
        rule.Conclude(game.Send_Request_In_Clan(uuid, code, vgoId, count), ErrorCodes.AddRequestInClanFailed);
    }

    public static void Donate_Request_In_Clan(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code,
        string requestedUuid,
        uint itemCount
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // Asked before anything is paid, with the full itemCount, so a donation that the request
        // cannot take costs the donor nothing.
        var isWanted =
            rule.KnowsUserAndClan(code)
            && rule.RejectUnless(game.Clan_Request_Needs_More(code, requestedUuid, itemCount));
        if (!isWanted)
            return;

        // The experience is that of one unit whatever the count; clients donate one at a time.
        var item = game.Get_Clan_Request_Item(code, requestedUuid);
        // The same itemCount is used for the need, the payment and the increase, so these must
        // change together. The && chain stops at the first failure, and the request's count rises
        // only after the item is paid and the experience granted.
        var isDonated =
            rule.Require(item != NotFound, ErrorCodes.GetClanRequestItemFailed)
            && rule.Pay(CostInfo.OfItem(item, itemCount), SourceAndSink.Clan_Donation)
            && rule.GrantIfRoom(RewardInfo.OfXP(game.Get_Product_XP(uuid, item)), SourceAndSink.Clan_Donation)
            && rule.RejectUnless(game.Increase_Request_Donation_Count(uuid, code, requestedUuid, itemCount));
        if (!isDonated)
            return;

        // Stored before the event is created, so the requester's client finds the operation when
        // it reacts. A failed donation has already returned and wakes nobody.
        game.Set_Donate_Request_In_Clan_Operation(uuid, requestedUuid);
        events.Create(requestedUuid);
        rule.Approve();
    }

    public static void Claim_Donated_Item(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The claimant's own uuid is the key of the request, so players collect only what was
        // donated to them. The request is closed by Claim_Donated_Item only when the grant has
        // succeeded.
        if (
            rule.KnowsUserAndClan(code)
            && rule.Require(game.Is_Clan_Request_OK(code, uuid), ErrorCodes.InvalidClanRequest)
            && rule.GrantIfRoom(game.Get_Donated_Item(uuid, code), SourceAndSink.Clan_Donation)
        )
            rule.Conclude(game.Claim_Donated_Item(code, uuid), ErrorCodes.ClaimRequestFailed);
    }

    public static void Skip_Clan_Request_Time_Limit(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code,
        bool byAd
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUserAndClan(code)
            && (
                byAd
                || rule.PayForTime(
                    game.Get_Remains_Clan_Request_Limit_Time(code, uuid),
                    SourceAndSink.Clan_Request_SkipTime
                )
            )
        )
            rule.Conclude(game.Skip_Clan_Request_Time_Limit(uuid, code), ErrorCodes.SkipRequestLimitFailed);
    }
}
