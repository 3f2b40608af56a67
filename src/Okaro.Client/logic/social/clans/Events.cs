/*
 * Names the events through which the clan code reports to its listeners. Some give the outcome of
 * the player's own requests, others bring news of other members or chat lines. The types in each
 * Event attribute are the arguments in their order, and both the broadcast and the listeners have
 * to agree with them.
 */
namespace Okaro.Logic.ClanSystem;

/// <summary>The event codes of clans and their chat.</summary>
public static partial class Events
{
    /// <summary>
    /// Follows every answer to a clan read, with or without a clan, and also a read that timed out.
    /// </summary>
    [Event]
    public const string CLAN_INFO_UPDATED = "CIU";

    [Event]
    public const string CREATE_CLAN_NOT_ENOUGH_RESOURCE = "CCNER";

    [Event]
    public const string CREATE_CLAN_SUCCESS = "CCS";

    /// <summary>
    /// Covers a refusal and a timeout alike.
    /// </summary>
    [Event]
    public const string CREATE_CLAN_NOT_SUCCESS = "CCN";

    /// <summary>
    /// Besides real timeouts, this is what Conclude broadcasts for a refusal when the caller of
    /// Follow named no failure code.
    /// </summary>
    [Event]
    public const string CLAN_REQUEST_TIMED_OUT = "CRTO";

    [Event]
    public const string JOIN_CLAN_SUCCESS = "JCS";

    /// <summary>
    /// Comes before JOIN_CLAN_SUCCESS or JOIN_CLAN_FAILED, whichever the answer brings.
    /// </summary>
    [Event]
    public const string JOIN_CLAN_REQUESTED = "JCR";

    [Event]
    public const string JOIN_CLAN_FAILED = "JCF";

    [Event]
    public const string LEAVE_CLAN_SUCCESS = "LCS";

    [Event]
    public const string LEAVE_CLAN_FAIL = "LCF";

    [Event]
    public const string ITEM_REQUEST_SUCCESS = "IRS";

    [Event]
    public const string ITEM_REQUEST_FAIL = "IRF";

    /// <summary>
    /// The argument is the XP for the item given, not a number of items.
    /// </summary>
    [Event(typeof(uint))]
    public const string ITEM_DONATE_SUCCESS = "IDS";

    [Event(typeof(VGOIdentifier))]
    public const string ITEM_DONATE_FAIL = "IDF";

    [Event]
    public const string DONATE_FAIL_NOT_ENOUGH_RESOURCE = "IDNER";

    /// <summary>
    /// The item and the count, both taken from the request that was claimed.
    /// </summary>
    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string ITEM_CLAIM_SUCCESS = "ICS";

    [Event]
    public const string ITEM_CLAIM_FAIL = "ICF";

    /// <summary>
    /// Broadcast before anything is sent, so no answer follows it.
    /// </summary>
    [Event]
    public const string CLAIM_FAIL_NOT_ENOUGH_CAPACITY = "ICNEC";

    [Event]
    public const string EDIT_CLAN_SUCCESS = "ECS";

    [Event]
    public const string EDIT_CLAN_NOT_SUCCESS = "ECN";

    [Event]
    public const string CONNECTED_TO_CHAT = "CTC";

    [Event]
    public const string DISCONNECTED_FROM_CHAT = "DFC";

    /// <summary>
    /// Not sent for a line that confirms the player's own guess: OWN_CHAT_MESSAGE_CONFIRMED goes
    /// out in its place.
    /// </summary>
    [Event(typeof(ChatMessage))]
    public const string CHAT_MESSAGE_RECIEVED = "CMR";

    /// <summary>
    /// ClanManager answers it by leaving the clan's chat and reading the clan again.
    /// </summary>
    [Event]
    public const string KICKED_FROM_CLAN = "KFC";

    [Event(typeof(UserInfo))]
    public const string SOMEONE_DONATED_TO_USER = "SDY";

    /// <summary>
    /// The member who made the change comes first, then the rank. ClanManager uses neither and
    /// reads the clan again.
    /// </summary>
    [Event(typeof(UserInfo), typeof(ClanMemberRank))]
    public const string SOMEONE_CHANGED_USER_RANK = "SCR";

    [Event(typeof(UserInfo))]
    public const string SOMEONE_JOINED_CLAN = "SJC";

    /// <summary>A player asked to join the clan, whose leaders answer.</summary>
    [Event(typeof(UserInfo))]
    public const string SOMEONE_APPLIED_TO_CLAN = "SAC";

    /// <summary>The player's application was accepted.</summary>
    [Event]
    public const string CLAN_APPLICATION_ACCEPTED = "CAA";

    /// <summary>The player's application was refused; the argument is the clan's name.</summary>
    [Event(typeof(string))]
    public const string CLAN_APPLICATION_REFUSED = "CAR";

    [Event(typeof(ChatMessage))]
    public const string GLOBAL_CHAT_MESSAGE_RECIEVED = "GCMR";

    /// <summary>The player's own clan line has come back as the server kept it: the guess, then the line.</summary>
    [Event(typeof(ChatMessage), typeof(ChatMessage))]
    public const string OWN_CHAT_MESSAGE_CONFIRMED = "OCMC";
}
