/*
 * Builds the requests for the buyer, special offers, store packs and adverts. Several send the
 * user id alone, so the method's name is all that separates them in the lookup. The results only
 * carry the answers; no buyer or offer state is kept here.
 */
namespace Okaro.Logic.CoreLogic;

// The travelling buyer, special offers and advert rewards.
public static partial class LogicProxy
{
    public static UserOperationResult Activate_Buyer(UUID uuid, uint packNumber) =>
        CreateUserOperationResult([uuid.Value, packNumber]);

    public static UserOperationResult Send_Find_Request(UUID uuid, VGOIdentifier item) =>
        CreateUserOperationResult([uuid.Value, item.ID]);

    public static UserOperationResult Skip_Buyer_Cooldown(UUID uuid) => CreateUserOperationResult([uuid.Value]);

    /// <summary>
    /// The offer is named by an OUID, while Send_Find_Request names an item by its definition
    /// number.
    /// </summary>
    public static UserOperationResult Send_Buy_Request(UUID uuid, OUID offerID) =>
        CreateUserOperationResult([uuid.Value, offerID.Value]);

    public static UserOperationResult Claim_Bought_Item(UUID uuid) => CreateUserOperationResult([uuid.Value]);

    public static GetBuyerStateResult Get_Buyer_State(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    /// <summary>
    /// The event is sent as its name, not its number, so renaming a member of SpecialOfferEvents
    /// changes the value sent.
    /// </summary>
    public static UserOperationResult Send_Special_Offer_Event(UUID uuid, SpecialOfferEvents offerEvent) =>
        CreateUserOperationResult([uuid.Value, offerEvent.ToString()]);

    public static GetDataResult Get_Special_Offers(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static UserOperationResult Claim_Store_Pack(UUID uuid, string pack) =>
        CreateUserOperationResult([uuid.Value, pack]);

    public static GetDataResult Get_Ad_View_Stat(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static UserOperationResult Ad_View_Completed(UUID uuid) => CreateUserOperationResult([uuid.Value]);
}
