/*
 * Turns the game's reports into the collector's JSON events. The public methods build an event id
 * or severity and pass it to SendEvent, which adds the fields from CommonFields and starts one
 * Request per event. The request stays in the shared list until Update sees its answer and
 * OnEventAnswered takes it out. Nothing is sent before OnInitAnswered has set Initialized, since
 * the session id, clock offset and counters come from there.
 */
using System.Text.Json;

namespace Okaro.Utilities.Analytics;

public sealed partial class GameAnalyticsService
{
    private const int PROTOCOL_VERSION = 2;
    /// <summary>
    /// Longest device model or group name sent, in UTF-16 units; Cut drops the rest.
    /// </summary>
    private const int MAX_FIELD_LENGTH = 32;
    private const string EVENT_ID = "event_id";
    private const string AMOUNT = "amount";

    /// <summary>In lower case, an event's category.</summary>
    public enum EventTypes
    {
        User,
        Session_End,
        Business,
        Progression,
        Resource,
        Error,
    }

    public void SendBusinessEvent(string ItemType, string ItemID, int Amount, RealCurrencyTypes Currency)
    {
        // Before a session the counters are not loaded, and saving them would wipe the stored ones.
        if (!Initialized)
            return;
        // The event carries the count before this purchase: with 4 stored, it sends 4 and
        // SaveCounters then writes 5.
        SendEvent(
            EventTypes.Business,
            EVENT_ID,
            $"{ItemType}:{ItemID}",
            AMOUNT,
            Amount,
            "currency",
            Currency.ToString(),
            "transaction_num",
            purchaseNumber++
        );
        SaveCounters();
    }

    /// <summary>
    /// The currency stands in the id twice, as the kind of resource and again as the item, which
    /// keeps the four parts of the other overload: Sink:SoftCurrency:Boost:SoftCurrency beside
    /// Sink:Item:Boost:Sword.
    /// </summary>
    public void SendResourceEvent(
        FlowTypes FlowType,
        VirtualCurrencyTypes VirtualCurrency,
        int Amount,
        string ItemType
    ) =>
        SendEvent(
            EventTypes.Resource,
            EVENT_ID,
            $"{FlowType.ToString()}:{VirtualCurrency.ToString()}:{ItemType}:{VirtualCurrency.ToString()}",
            AMOUNT,
            Amount
        );

    public void SendResourceEvent(FlowTypes FlowType, string ItemID, int Amount, string ItemType) =>
        SendEvent(
            EventTypes.Resource,
            EVENT_ID,
            $"{FlowType.ToString()}:{nameof(VirtualCurrencyTypes.Item)}:{ItemType}:{ItemID}",
            AMOUNT,
            Amount
        );

    public void SendProgressionEvent(ProgressionStatus status, string progression) =>
        SendEvent(EventTypes.Progression, EVENT_ID, $"{status.ToString()}:{progression}");

    public void SendLogEvent(LogKind type, string message)
    {
        var severity = type switch
        {
            LogKind.Error => "error",
            LogKind.Assert => "debug",
            LogKind.Warning => "warning",
            LogKind.Exception => "critical",
            _ => "",
        };
        // Plain log entries stop here, so the empty severity above is never sent.
        if (type != LogKind.Log)
            SendEvent(EventTypes.Error, "severity", severity, "message", message);
    }

    private static string Cut(string text) => text[..Math.Min(text.Length, MAX_FIELD_LENGTH)];

    /// <summary>One request for one event, which is lost if that fails. The parameters are keys and values in turn.</summary>
    private void SendEvent(EventTypes type, params ReadOnlySpan<object> parameters)
    {
        if (!Initialized)
            return;
        Development.Assert(parameters.Length % 2 == 0, "Parameters Count Must Be Even");
        var fields = CommonFields(type);
        // Takes the parameters in pairs; the bound i + 1 leaves out a last key that has no value.
        // A key equal to a common field would replace that field's value.
        for (var i = 0; i + 1 < parameters.Length; i += 2)
        {
            Development.Assert(parameters[i] is string, $"Parameter [{i + 1}] Should Be A Key As String");
            fields[$"{parameters[i]}"] = parameters[i + 1];
        }
        // The body is an array even for a single event.
        requests.Add(
            new Request(
                ENDPOINT_ADDRESS_APPLICATION_EVENTS,
                JsonSerializer.Serialize(new[] { fields }),
                OnEventAnswered
            )
        );
    }

    private OrderedDictionary<string, object> CommonFields(EventTypes type)
    {
        // The timestamp is moved to the server's clock. If the device showed 1000 when the server
        // said 940, the offset is 60, and an event at device time 1100 is stamped 1040.
        OrderedDictionary<string, object> fields = new()
        {
            ["device"] = Cut(DeviceModel),
            ["v"] = PROTOCOL_VERSION,
            ["user_id"] = SystemInfo.UniqueDeviceIdentifier.Value,
            ["client_ts"] = ClientTime - utcTimeOffset,
            ["sdk_version"] = SDK_VERSION,
            ["os_version"] = Platform + " 1.0",
            ["manufacturer"] = "",
            ["platform"] = Platform,
            ["session_id"] = sessionID,
            ["session_num"] = sessionNumber,
            ["build"] = BuildSystemHelper.VERSION.ToString(),
        };
        if (!string.IsNullOrEmpty(GroupName1))
            fields["custom_01"] = Cut(GroupName1);
        if (!string.IsNullOrEmpty(GroupName2))
            fields["custom_02"] = Cut(GroupName2);
        // The member names double as wire values, so renaming one changes what is sent:
        // Session_End becomes session_end.
        fields["category"] = type.ToString().ToLowerInvariant();
        return fields;
    }

    private void OnEventAnswered(Request request, string response, string error)
    {
        requests.Remove(request);
        HandleError(response, error);
    }
}
