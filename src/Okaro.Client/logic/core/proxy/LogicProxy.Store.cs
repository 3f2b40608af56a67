/*
 * Builds the requests for the player's shop and the newspaper. Offers are named by the shop's OUID
 * followed by the offer's OUID, two values of one type whose order matters. Get_Advertisement
 * sends five values even when the caller leaves out the price and edition, since the defaults of 0
 * are filled in at the call.
 */
namespace Okaro.Logic.CoreLogic;

// The road-side shop and the newspaper.
public static partial class LogicProxy
{
    public static UserOperationResult Advertise_Product(UUID uuid, OUID ouid, OUID offerID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, offerID.Value]);

    /// <summary>
    /// The caller chooses the offer's id, and the price is unwrapped to its bare amount. Selling 5
    /// items for 40 coins ends the list with 5, 40.
    /// </summary>
    public static UserOperationResult Add_An_Offer(
        UUID uuid,
        OUID ouid,
        OUID offerID,
        VGOIdentifier vgoID,
        uint count,
        SoftCurrency price
    ) => CreateUserOperationResult([uuid.Value, ouid.Value, offerID.Value, vgoID.ID, count, price.Amount]);

    public static UserOperationResult Remove_An_Offer(UUID uuid, OUID ouid, OUID offerID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, offerID.Value]);

    public static UserOperationResult Buy_An_Offer(UUID uuid, OUID ouid, OUID offerID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, offerID.Value]);

    /// <param name="price">The gems that the player confirmed for an early edition; 0 for any other.</param>
    /// <param name="edition">The number of the edition held, whose wait an early edition ends.</param>
    public static GetDataResult Get_Advertisement(
        UUID uuid,
        bool firstTime,
        bool byAd,
        uint price = 0,
        uint edition = 0
    ) => CreateGetDataResult([uuid.Value, firstTime, byAd, price, edition]);

    public static GetDataResult Get_Road_Side_Shop_Items(UUID uuid) => CreateGetDataResult([uuid.Value]);

    /// <summary>
    /// Uses the same three ids as removing or buying an offer; only the method's name sets the
    /// requests apart.
    /// </summary>
    public static UserOperationResult Claim_Offer_Money(UUID uuid, OUID ouid, OUID offerID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, offerID.Value]);

    public static UserOperationResult Expand_Store(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    /// <summary>
    /// The flag lets one request serve both ways of skipping, with or without an advert.
    /// </summary>
    public static UserOperationResult Skip_Advertise_Limit(UUID uuid, OUID ouid, bool byAd) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, byAd]);
}
