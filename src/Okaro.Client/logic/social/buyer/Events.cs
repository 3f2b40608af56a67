/*
 * Codes that BuyerManager broadcasts as its requests to the server are answered. A request's
 * failure code covers both a refusal and a timeout.
 */
namespace Okaro.Logic.BuyerSystem;

/// <summary>The event codes of the travelling buyer.</summary>
public static partial class Events
{
    [Event]
    public const string KEY_BUYER_AVALAIBLE = "KBA";

    /// <summary>
    /// Follows every state that is read, whether or not the buyer is available.
    /// </summary>
    [Event]
    public const string KEY_BUYER_INFO_UPDATE = "KBIU";

    [Event]
    public const string KEY_BUYER_INFO_UPDATE_FAILED = "KBIUF";

    [Event]
    public const string KEY_BUYER_PURCHASED = "KBP";

    /// <summary>
    /// Raised before anything is sent, so no success or failure code follows it.
    /// </summary>
    [Event]
    public const string KEY_BUYER_NOT_ENOUGH_RESOURCE = "KBNER";

    [Event]
    public const string KEY_PURCHASE_BUYER_NOT_SUCCESS = "KPBNS";

    [Event]
    public const string KEY_BUYER_SKIP_COOL_TIME = "KBSCT";

    [Event]
    public const string KEY_BUYER_SKIP_COOL_TIME_NOT_SUCCESS = "KBSCTNS";

    [Event]
    public const string KEY_BUYER_ITEM_REQUEST_SUCCESS = "KBIRS";

    [Event]
    public const string KEY_BUYER_ITEM_REQUEST_NOT_SUCCESS = "KBIRNS";

    [Event]
    public const string KEY_BUYER_BUY_ITEM_REQUEST_SUCCESS = "KBBIRS";

    [Event]
    public const string KEY_BUYER_BUY_ITEM_REQUEST_NOT_SUCCESS = "KBBIRNS";

    /// <summary>
    /// Carries the identifier of the goods, then their count.
    /// </summary>
    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string KEY_BUYER_CLAIM_ITEM_REQUEST_SUCCESS = "KBCIRS";

    [Event]
    public const string KEY_BUYER_CLAIM_ITEM_REQUEST_NOT_SUCCESS = "KBCIRNS";
}
