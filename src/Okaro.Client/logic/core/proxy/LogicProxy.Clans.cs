/*
 * Builds the requests for finding, running and leaving clans, and for asking for and donating
 * items in them. Changes return a UserOperationResult, while reads wrap the collector in a result
 * type of their own. Where one member acts on another, the acting user's id goes first and the
 * other member's id follows the clan code.
 */
namespace Okaro.Logic.CoreLogic;

// Clans and their donations.
public static partial class LogicProxy
{
    /// <summary>
    /// Sends the search text alone, without a user id.
    /// </summary>
    public static GetClansDataResult Search_Clan(string value) => new(CreateResultCollector([value]));

    /// <summary>
    /// A null flag is sent as an empty string and any other flag as its ToString text, so the list
    /// has six entries either way.
    /// </summary>
    public static UserOperationResult Create_Clan(
        UUID uuid,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        FlagInfo? flag
    ) =>
        CreateUserOperationResult([
            uuid.Value,
            name,
            description,
            isPrivate,
            minimumLevelToJoin,
            flag?.ToString() ?? "",
        ]);

    /// <summary>
    /// Same values as for creating a clan, with the clan code inserted second; the whole set is
    /// sent, including fields that did not change.
    /// </summary>
    public static UserOperationResult Edit_Clan_Info(
        UUID uuid,
        ClanCode code,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        FlagInfo? flag
    ) =>
        CreateUserOperationResult([
            uuid.Value,
            code.Value,
            name,
            description,
            isPrivate,
            minimumLevelToJoin,
            flag?.ToString() ?? "",
        ]);

    public static UserOperationResult Join_Clan(UUID uuid, ClanCode code) =>
        CreateUserOperationResult([uuid.Value, code.Value]);

    public static UserOperationResult Leave_Clan(UUID uuid, ClanCode code) =>
        CreateUserOperationResult([uuid.Value, code.Value]);

    /// <summary>
    /// Both ids have the type UUID, so swapping them would still compile but would name the wrong
    /// member.
    /// </summary>
    public static UserOperationResult Kick_Clan_Member(UUID uuid, ClanCode code, UUID memberUUID) =>
        CreateUserOperationResult([uuid.Value, code.Value, memberUUID.Value]);

    public static GetClanDataResult Get_Clans_Info(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    public static UserOperationResult Response_Clan_Join_Request(
        UUID uuid,
        ClanCode code,
        UUID memberUUID,
        bool acceptance
    ) => CreateUserOperationResult([uuid.Value, code.Value, memberUUID.Value, acceptance]);

    /// <summary>
    /// The rank is cast to uint, while other enums in this class are cast to int; the lookup
    /// receives the boxed type, so keep the cast in step with the request table.
    /// </summary>
    public static UserOperationResult Set_Clan_Member_Rank(
        UUID uuid,
        ClanCode code,
        UUID memberUUID,
        ClanMemberRank rank
    ) => CreateUserOperationResult([uuid.Value, code.Value, memberUUID.Value, (uint)rank]);

    public static UserOperationResult Send_Request_In_Clan(UUID uuid, ClanCode code, VGOIdentifier vgoID, uint count) =>
        CreateUserOperationResult([uuid.Value, code.Value, vgoID.ID, count]);

    public static UserOperationResult Donate_Request_In_Clan(
        UUID uuid,
        ClanCode code,
        UUID requestedUUID,
        uint itemCount
    ) => CreateUserOperationResult([uuid.Value, code.Value, requestedUUID.Value, itemCount]);

    public static UserOperationResult Claim_Donated_Item(UUID uuid, ClanCode code) =>
        CreateUserOperationResult([uuid.Value, code.Value]);

    public static UserOperationResult Skip_Clan_Request_Time_Limit(UUID uuid, ClanCode code, bool byAd) =>
        CreateUserOperationResult([uuid.Value, code.Value, byAd]);

    public static GetClansDataResult Get_Random_Clans(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    /// <summary>
    /// The empty list sets this form apart from the one above, which sends a user id.
    /// </summary>
    public static GetClansDataResult Get_Random_Clans() => new(CreateResultCollector([]));
}
