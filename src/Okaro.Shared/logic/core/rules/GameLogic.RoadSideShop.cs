/*
 * Runs the road-side stand: listing, adding, removing, buying and advertising offers, collecting
 * their money, widening the stand and fetching the newspaper. An offer's goods leave the seller as
 * a payment when it is added and come out as a reward when it is removed or bought; its money is
 * granted to the seller later, by a separate claim. Checks are chained through a Ruling and stop
 * at the first false, so their order decides what has already changed when a request is refused.
 * IsEarlyNewspaperPaid and OfferedGoods serve the methods that share those steps.
 */
namespace Okaro.Logic.CoreLogic;

// The road-side stand, its offers and the newspaper.
public static partial class GameLogic
{
    /// <summary>
    /// The one value written into the event that tells a seller of a sale. Whoever reads that event
    /// depends on the number.
    /// </summary>
    private const int OfferSoldEvent = 0;

    public static void Get_Road_Side_Shop_Items(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Road_Side_Shop_Items(uuid));

    /// <summary>
    /// A first fetch gets a new edition free when one is due, else the last one. Any other fetch
    /// must name the edition the provider still recognises: if it does, the wait is paid for and a
    /// new edition follows; if not, the last one is sent free. When the payment fails, neither
    /// branch answers, so the refusal is left to the Ruling.
    /// </summary>
    public static void Get_Advertisement(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        bool firstTime,
        bool byAd,
        uint price,
        uint edition
    )
    {
        // A fetch that calls itself the first one is not paid for, so before its time it gets the edition it has; and
        // one wait buys one edition, so a second request to end it, from another line or sent again a moment later, is
        // given the edition that the first one bought.
        if (firstTime ? !game.Is_Newspaper_Due(uuid) : !game.Is_Newspaper_Edition(uuid, edition))
            responder.AnswerData(game.Get_Last_Advertisement(uuid));
        else if (firstTime || IsEarlyNewspaperPaid(new Ruling(responder, game, uuid), game, uuid, byAd, price))
            responder.AnswerData(game.Get_Advertisement(uuid));
    }

    public static void Expand_Store(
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

        // The step to buy is the current index plus one, so a stand at index 2 asks for step 3.
        // The cost and the expansion are passed as delegates, so neither is run until
        // BuyNextExpansion calls it.
        var definition = game.Get_VGO_Identifier(uuid, ouid);
        BuyNextExpansion(
            rule,
            game.Get_Store_Building_Expansion_Index(uuid, ouid) + 1,
            game.Get_Store_Building_Expansion_Count(uuid, definition),
            next => game.Get_Store_Building_Expansion_Cost(uuid, definition, next),
            SourceAndSink.RoadsideShop_Expand,
            () => game.Expand_Store(uuid, ouid)
        );
    }

    /// <summary>
    /// The goods themselves are the cost: offering 5 of an item takes those 5 from the seller,
    /// while the price is only passed on with the offer. The tests for a repeated offerId and a
    /// free place come before that payment, so a full stand takes no goods.
    /// </summary>
    public static void Add_An_Offer(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string offerId,
        int item,
        uint count,
        uint price
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.Require(!game.Is_Offer_Exists(ouid, offerId), ErrorCodes.OfferNotExists)
            && rule.Require(game.Has_Free_Offer_Place(uuid, ouid), ErrorCodes.AddOfferFailed)
            && rule.Pay(CostInfo.OfItem(item, count), SourceAndSink.RoadsideShop_AddOffer)
        )
            rule.Conclude(game.Add_An_Offer(uuid, offerId, item, count, price), ErrorCodes.AddOfferFailed);
    }

    public static void Remove_An_Offer(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string offerId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // A sold offer is turned away because its goods were granted to the buyer; removing it
        // would give them out again.
        var isForSale =
            rule.KnowsUserAndObject(ouid)
            && rule.Require(game.Is_Offer_Exists(ouid, offerId), ErrorCodes.OfferNotExists)
            && rule.Require(!game.Is_Offer_Sold(ouid, offerId), ErrorCodes.RemoveOfferFailed);
        if (!isForSale)
            return;

        // Room is tested before the removal cost is paid, since a full barn would otherwise cost
        // the player the fee and still not take the goods back. GrantIfRoom then does the actual
        // return.
        var goods = OfferedGoods(game, uuid, ouid, offerId);
        if (
            rule.Require(game.Has_Room_For(uuid, goods), ErrorCodes.ClaimRewardFailed)
            && rule.Pay(game.Get_Remove_Offer_Cost(uuid, ouid), SourceAndSink.RoadsideShop_RemoveOffer)
            && rule.GrantIfRoom(goods, SourceAndSink.RoadsideShop_RemoveOffer)
        )
            rule.Conclude(game.Remove_An_Offer(uuid, offerId), ErrorCodes.RemoveOfferFailed);
    }

    public static void Buy_An_Offer(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string offerId
    )
    {
        // Only the buyer is checked here, because ouid names the seller's stand and not an object
        // of the buyer. The stand is checked below against the seller found from the offer.
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;

        var seller = game.Get_Offerer_UUID(offerId);
        if (
            !rule.Require(game.Is_VGO_OK(seller, ouid), ErrorCodes.InvalidVGO)
            || !rule.RejectUnless(game.Is_Offer_Exists(ouid, offerId), ErrorCodes.OfferNotExists)
        )
            return;

        // All that can refuse comes before the payment, so that a failed purchase changes nothing.
        var price = CostInfo.OfCoins((uint)game.Get_Offer_Money(offerId));
        var goods = OfferedGoods(game, seller, ouid, offerId);
        // The first two steps only test what Pay and GrantIfRoom do at the end.
        // Perform_Buy_Operation stands between them, so a purchase it turns down has cost the
        // buyer nothing, and it is not attempted for a buyer who lacks the coins or the room.
        var isBought =
            rule.Require(game.Can_Spend_Cost(uuid, price), ErrorCodes.SpendCostFailed)
            && rule.Require(game.Has_Room_For(uuid, goods), ErrorCodes.ClaimRewardFailed)
            && rule.Require(game.Perform_Buy_Operation(uuid, ouid, offerId), ErrorCodes.BuyingFailed)
            && rule.Pay(price, SourceAndSink.RoadsideShop_BuyOffer)
            && rule.GrantIfRoom(goods, SourceAndSink.RoadsideShop_BuyOffer);
        if (!isBought)
            return;

        rule.Approve();
        // The event goes to the seller, not to the caller, and only once the payment and the grant
        // have both succeeded.
        events.Create(seller).Write(OfferSoldEvent);
    }

    /// <summary>
    /// The seller collects here what a buyer paid, since Buy_An_Offer grants the seller nothing
    /// itself.
    /// </summary>
    public static void Claim_Offer_Money(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string offerId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        var isPaid =
            rule.KnowsUserAndObject(ouid)
            && rule.Require(game.Can_Claim_Offer_Money(uuid, ouid, offerId), ErrorCodes.OfferNotExists)
            && rule.GrantIfRoom(
                RewardInfo.OfCoins((uint)game.Get_Offer_Money(offerId)),
                SourceAndSink.RoadsideShop_Claim
            );
        if (!isPaid)
            return;

        // The status changes after the grant, so coins that could not be granted leave the offer
        // unclaimed.
        game.Set_Offer_Status(ouid, offerId, OfferStatus.Claimed);
        rule.Approve();
    }

    public static void Advertise_Product(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        string offerId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The offer must exist and the stand must be free to advertise before the advert is
        // placed; a stand still held by its limit goes through Skip_Advertise_Limit first.
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.RejectUnless(game.Is_Offer_Exists(ouid, offerId), ErrorCodes.OfferNotExists)
            && rule.Require(game.Can_Advertise(uuid, ouid), ErrorCodes.CannotAdvertise)
        )
            rule.Conclude(game.Advertise_Offer(ouid, offerId), ErrorCodes.AdvertiseFailed);
    }

    public static void Skip_Advertise_Limit(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        bool byAd
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // A stand that may already advertise has no limit to skip, so it is refused before a video
        // or a payment is used up. After that exactly one of the two is taken, as byAd chooses.
        if (
            rule.KnowsUserAndObject(ouid)
            && rule.Require(!game.Can_Advertise(uuid, ouid), ErrorCodes.SkipAdvertiseLimitFailed)
            && (
                byAd
                    ? rule.Require(game.Use_Video_Skip(uuid), ErrorCodes.SkipAdvertiseLimitFailed)
                    : rule.Pay(game.Get_Advertise_Skip_Cost(uuid, ouid), SourceAndSink.Roadsidehop_SkipTime)
            )
        )
            rule.Conclude(game.Skip_Advertise_Limit(uuid, ouid, byAd), ErrorCodes.SkipAdvertiseLimitFailed);
    }

    /// <summary>
    /// An early edition costs one of the day's videos, or the gems of the wait left at this end's own price: never more
    /// than the price that the player confirmed, and refused where it has risen above that meanwhile.
    /// </summary>
    private static bool IsEarlyNewspaperPaid(Ruling rule, IGameDataProvider game, string uuid, bool byAd, uint price)
    {
        if (!rule.KnowsUser())
            return false;
        if (byAd)
            return rule.Require(game.Use_Video_Skip(uuid), ErrorCodes.SkipAdvertiseLimitFailed);
        var wait = game.Get_Remains_Newspaper_Refresh_Time(uuid);
        // The wait may have run out since the player asked; nothing is left to pay for then, and
        // the edition is free.
        if (wait <= 0)
            return true;
        var asked = game.Time_To_Cost(uuid, wait);
        // The price is worked out again from the wait left now. If the player confirmed 5 and it
        // now comes to 7, the request is rejected with PriceRose; if the player confirmed 10, only
        // 7 is paid.
        return rule.RejectUnless(asked.HardCurrency.Amount <= price, ErrorCodes.PriceRose)
            && rule.Pay(asked, SourceAndSink.Roadsidehop_SkipTime);
    }

    /// <summary>
    /// The seller must be the owner of the stand: the caller when an offer is removed, but the
    /// offerer found from the offer when it is bought.
    /// </summary>
    private static RewardInfo OfferedGoods(IGameDataProvider game, string seller, string ouid, string offerId) =>
        RewardInfo.OfItem(game.Get_Offer_Item(seller, ouid, offerId), game.Get_Offer_Count(seller, ouid, offerId));
}
