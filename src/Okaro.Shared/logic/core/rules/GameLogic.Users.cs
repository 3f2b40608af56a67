/*
 * Logs a player in, finds and changes player details, stores settings and push notification ids,
 * and takes gems for charity. Most methods make one provider call and turn its result straight
 * into an approval, a refusal or data; only Add_Charity needs a Ruling, because it takes a
 * payment. The shorter overloads of Authenticate_User and Send_Push_Notification_ID fill in one
 * argument and call the fuller ones.
 */
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Logic.CoreLogic;

// Logging in, the player's details and settings, and charity.
public static partial class GameLogic
{
    /// <summary>
    /// For requests that carry no language: it passes languageId 0 and leaves the rest to the
    /// overload below.
    /// </summary>
    public static void Authenticate_User(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string udid,
        int machine,
        int market,
        uint version,
        int gameServerId,
        uint routingId
    ) =>
        Authenticate_User(
            responder,
            events,
            common,
            game,
            udid,
            machine,
            market,
            version,
            languageId: 0,
            gameServerId,
            routingId
        );

    public static void Authenticate_User(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string udid,
        int machine,
        int market,
        uint version,
        int languageId,
        int gameServerId,
        uint routingId
    )
    {
        var info = game.Authenticate_User(udid, machine, market, version, languageId, gameServerId, routingId);
        // The provider signals a failed login by null or empty text, so both are refused and no
        // info is written.
        if (string.IsNullOrEmpty(info))
        {
            responder.Refuse(UserOperationStatus.Restricted, ErrorCodes.AuthenticationFailed);
            return;
        }

        // The approval goes before the info, so a reader learns the outcome first and expects text
        // only after a success.
        responder.Approve();
        responder.Write(info);
    }

    /// <summary>
    /// An empty filter is answered with empty text without asking the provider, so it never becomes
    /// a search that matches everyone. The filter must not be null, as its length is read.
    /// </summary>
    public static void Search_User(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string filterValue
    ) => responder.AnswerData(filterValue.Length == 0 ? "" : game.Get_Filtered_User(filterValue));

    public static void Get_User_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.Write(game.Get_User_Info(uuid));

    public static void Set_User_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string username,
        string email,
        uint avatarIndex,
        string uuid
    )
    {
        // The uuid comes last in this method but first in the provider's. All but the avatar index
        // are strings, so the compiler would not notice a swap.
        if (game.Set_User_Info(uuid, username, email, avatarIndex))
            responder.Approve();
        else
            responder.Refuse(UserOperationStatus.Restricted, ErrorCodes.InvalidUser);
    }

    /// <summary>
    /// A false from the provider is answered as InvalidUser, just as in Set_User_Info.
    /// </summary>
    public static void Send_User_Settings_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int languageId,
        bool musicMute,
        bool soundMute,
        string data
    )
    {
        if (game.Set_User_Settings(uuid, languageId, musicMute, soundMute, data))
            responder.Approve();
        else
            responder.Refuse(UserOperationStatus.Restricted, ErrorCodes.InvalidUser);
    }

    public static void Send_Push_Notification_ID(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int api,
        string id
    )
    {
        // The provider's call is not tested for a result, so the answer is an approval whenever it
        // returns.
        game.Set_Push_Notification_ID(uuid, api, id);
        responder.Approve();
    }

    /// <summary>
    /// Serves requests that do not name a push service by taking OneSignal as the service.
    /// </summary>
    [ObsoleteLogic]
    public static void Send_Push_Notification_ID(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string id
    ) => Send_Push_Notification_ID(responder, events, common, game, uuid, (int)PushNotificationAPIs.OneSignal, id);

    public static void Add_Charity(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int value
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The sign is tested before the cast to uint, because in an unchecked context -1 would
        // become 4294967295 gems. Zero passes the test. The gems are paid before Add_Charity is
        // called, which gets only the value and not the player.
        if (
            rule.KnowsUser()
            && rule.Require(value >= 0, ErrorCodes.SpendCostFailed)
            && rule.Pay(CostInfo.OfGems((uint)value), SourceAndSink.Charity)
        )
            rule.Conclude(game.Add_Charity(value), ErrorCodes.AddCharityFailed);
    }
}
