/*
 * Builds the requests for logging in, for the user's record and settings, and for reports of
 * changed balances. Authentication starts from the device's UDID, as the user's UUID is not among
 * its parameters, while the other requests carry a UUID. Enums are sent as ints, and values go out
 * in exactly the order of the array.
 */
namespace Okaro.Logic.CoreLogic;

// Login and the player's own record.
public static partial class LogicProxy
{
    public static GetUserInfoResult Get_User_Info(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    /// <summary>
    /// The user id comes last here, unlike in the other requests of this family; keep the array in
    /// this order.
    /// </summary>
    public static UserOperationResult Set_User_Info(string username, string email, uint avatarIndex, UUID uuid) =>
        CreateUserOperationResult([username, email, avatarIndex, uuid.Value]);

    public static UserOperationResult Add_Charity(UUID uuid, int value) =>
        CreateUserOperationResult([uuid.Value, value]);

    /// <summary>
    /// Six arguments select this form, which has no language.
    /// </summary>
    public static UserAuthenticationResult Authenticate_User(
        UDID udid,
        TargetMachines machine,
        Market market,
        Version version,
        int gameServerID,
        uint routingID
    ) => new(CreateResultCollector([udid.Value, (int)machine, (int)market, version.Value, gameServerID, routingID]));

    /// <summary>
    /// The language is inserted before the game server, making seven arguments. Both are ints, so
    /// exchanging them would compile and still look like a valid request.
    /// </summary>
    public static UserAuthenticationResult Authenticate_User(
        UDID udid,
        TargetMachines machine,
        Market market,
        Version version,
        int languageID,
        int gameServerID,
        uint routingID
    ) =>
        new(
            CreateResultCollector([
                udid.Value,
                (int)machine,
                (int)market,
                version.Value,
                languageID,
                gameServerID,
                routingID,
            ])
        );

    public static UserOperationResult Send_Coins_Changes(UUID uuid, int amount) =>
        CreateUserOperationResult([uuid.Value, amount]);

    public static UserOperationResult Send_Gems_Changes(UUID uuid, int amount) =>
        CreateUserOperationResult([uuid.Value, amount]);

    /// <summary>
    /// Value and amount are both uint and are sent in that order, so a swap would go unnoticed by
    /// the compiler.
    /// </summary>
    public static UserOperationResult Send_XP_Changes(UUID uuid, uint value, uint amount) =>
        CreateUserOperationResult([uuid.Value, value, amount]);

    public static UserOperationResult Gem_Flow_Report(UUID uuid, SourceAndSink source, int amount) =>
        CreateUserOperationResult([uuid.Value, (int)source, amount]);

    public static UserOperationResult Send_User_Settings_Data(
        UUID uuid,
        int languageID,
        bool musicMute,
        bool soundMute,
        string data
    ) => CreateUserOperationResult([uuid.Value, languageID, musicMute, soundMute, data]);

    /// <summary>
    /// The form with three values, which also says which notification service issued the id.
    /// </summary>
    public static UserOperationResult Send_Push_Notification_ID(UUID uuid, PushNotificationAPIs api, string id) =>
        CreateUserOperationResult([uuid.Value, (int)api, id]);

    public static UserOperationResult Send_Push_Notification_ID(UUID uuid, string id) =>
        CreateUserOperationResult([uuid.Value, id]);

    /// <summary>
    /// Sends the number of the request in question as data; it does not run that request.
    /// </summary>
    public static UserOperationResult Send_MisMatch_Data(UUID uuid, RequestCodes requestType, string data) =>
        CreateUserOperationResult([uuid.Value, (int)requestType, data]);
}
