/*
 * Answers requests about the application itself, such as versions, server time, account moves and
 * client measurements. The methods hold no state: they ask the provider or hand it a record, then
 * write the outcome to the responder. Queries pass the provider's value on, while commands end in
 * an approval or a refusal. An answer may be several values written in turn, so the order of the
 * writes is part of what the client reads.
 */
using System.Globalization;
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Logic.CoreLogic;

/// <summary>The rules of the requests that concern the application rather than the farm. Only the server runs them.</summary>
public static class CommonLogic
{
    /// <summary>
    /// The whole maintenance answer is this fixed JSON; the provider is not asked, so the reply is
    /// the same for every caller.
    /// </summary>
    private const string NotUnderMaintenance = "{\"IUM\":false}";

    public static void Get_Application_Version(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string udid,
        uint version,
        int market
    )
    {
        // The status goes first and is written by hand, so it is 0 (Avaialable) whatever the
        // provider then returns for this device, version and market.
        responder.Write((int)GetDataStatus.Avaialable);
        responder.Write(common.Get_Application_Version_Status(udid, version, market));
    }

    [ObsoleteLogic]
    public static void Get_Application_Version(IResponder responder, IEventBundle events, ICommonDataProvider common) =>
        responder.AnswerData(common.Get_Application_Version());

    public static void Get_Server_Time(IResponder responder, IEventBundle events, ICommonDataProvider common) =>
        responder.AnswerData(common.Get_Server_Time());

    public static void Get_Server_Version(IResponder responder, IEventBundle events, ICommonDataProvider common) =>
        responder.AnswerData(common.Get_Server_Version());

    public static void Is_Under_Maintenance(IResponder responder, IEventBundle events, ICommonDataProvider common) =>
        responder.AnswerData(NotUnderMaintenance);

    public static void Get_Operation(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid,
        long readUpTo
    ) => responder.AnswerData(common.Get_Operation(uuid, readUpTo));

    [ObsoleteLogic]
    public static void Get_Operation(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid
    ) => responder.AnswerData(common.Get_Operation(uuid));

    /// <summary>
    /// The number is written bare, with no GetDataStatus put before it here, unlike the version
    /// answer above.
    /// </summary>
    public static void Get_Last_Request_Number(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string udid
    ) => responder.Write(common.Get_Last_Request_Number(udid));

    public static void Get_Migration_Code(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid
    ) => responder.AnswerData(common.Get_Migrate_Code(uuid));

    public static void Migrate_User(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid,
        string code
    )
    {
        // Three outcomes are told apart by two fields. Moved is (true, 0), a wrong code is (false,
        // 0) and a forced wait is (false, minutes). A wait of 0 minutes would therefore be
        // answered as a wrong code.
        var verdict = common.Migrate_User(uuid, code);
        if (verdict.IsMoved)
            responder.Approve();
        else if (verdict.MinutesToWait > 0)
        {
            // The refusal must precede the minutes: a wait of 5 gives the refusal with
            // TooManyTries and then the text "5". The invariant culture keeps that text the same
            // whatever the server's regional settings.
            responder.Refuse(UserOperationStatus.Rejected, ErrorCodes.TooManyTries);
            responder.Write(verdict.MinutesToWait.ToString(CultureInfo.InvariantCulture));
        }
        else
            responder.Refuse(UserOperationStatus.Rejected);
    }

    public static void Kick_User(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid,
        string targetUuid
    )
    {
        // The operation is stored before the event is created, so it is already there when the
        // target's client reacts and asks for its operations.
        common.Set_Kick_User_Operation(uuid, targetUuid);
        events.Create(targetUuid);
        responder.Approve();
    }

    public static void Send_Problem_Report(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid,
        string description,
        string recordData
    )
    {
        // The provider returns no verdict, so approval means only that the call came back without
        // an exception. The three recording methods below work the same way.
        common.Send_Problem_Report(uuid, description, recordData);
        responder.Approve();
    }

    public static void Record_Loading_Time(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid,
        float seconds
    )
    {
        common.Record_Loading_Time(uuid, seconds);
        responder.Approve();
    }

    public static void Record_Latency(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid,
        float seconds
    )
    {
        common.Record_Latency(uuid, seconds);
        responder.Approve();
    }

    public static void Record_Progression(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        string uuid,
        int status,
        string progressName
    )
    {
        common.Record_Progression(uuid, status, progressName);
        responder.Approve();
    }
}
