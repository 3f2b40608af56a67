/*
 * Holds the session with the analytics collector. Initialize posts a description of the device,
 * and Update polls for the answer; OnInitAnswered then sets the session id, clock offset and
 * counters, and sends the first event. From then on Update polls the event requests instead. The
 * state has no locks, so sending and updating belong on one thread. The session and purchase
 * counters outlive the run in a stored file.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Okaro.Utilities.Analytics;

/// <summary>The client of the analytics collector. Unless its address and both keys are set, it sends nothing.</summary>
public sealed partial class GameAnalyticsService(TimeProvider clock) : IAnalyticsService
{
    public const string ADDRESS_SETTING = "ANALYTICS_URL";
    public const string GAME_KEY_SETTING = "ANALYTICS_GAME_KEY";
    public const string SECRET_KEY_SETTING = "ANALYTICS_SECRET_KEY";
    public const string FILE_PATH = "AnalyticsInfo";
    /// <summary>
    /// The keys under which the counters are stored; renaming one makes LoadCounters ignore
    /// existing files.
    /// </summary>
    public const string KEY_SESSION_NUMBER = "SN";
    public const string KEY_PURCHASE_NUMBER = "PN";

    private const string SDK_VERSION = "rest api v2";
    private const int STATUS_LENGTH = 3;

    private static readonly string Platform = BuildSystemHelper.TARGET_MACHINE.ToString().ToLowerInvariant();

    /// <summary>
    /// Event requests still waiting for an answer.
    /// </summary>
    private readonly List<Request> requests = [];
    private Request? initializeRequest;
    private string sessionID = "";
    private int utsSessionStartTime;
    /// <summary>
    /// Device time minus server time, in seconds; positive when the device is ahead.
    /// </summary>
    private int utcTimeOffset;
    private int sessionNumber;
    private int purchaseNumber;

    public bool Initialized { get; private set; }
    public string? GroupName1 { get; set; }
    public string? GroupName2 { get; set; }
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public string DeviceModel { get; init; } = RuntimeInformation.RuntimeIdentifier;

    /// <summary>
    /// Trailing slashes go because ENDPOINT_ADDRESS adds its own.
    /// </summary>
    private static string? BaseAddress => LocalSettings.Get(ADDRESS_SETTING)?.TrimEnd('/');
    private static string? GAME_KEY => LocalSettings.Get(GAME_KEY_SETTING);
    private static string? SECRET_KEY => LocalSettings.Get(SECRET_KEY_SETTING);
    private static string ENDPOINT_ADDRESS => $"{BaseAddress}/v2/{GAME_KEY}/";
    private static string ENDPOINT_ADDRESS_APPLICATION_INIT => ENDPOINT_ADDRESS + "init";
    private static string ENDPOINT_ADDRESS_APPLICATION_EVENTS => ENDPOINT_ADDRESS + "events";

    /// <summary>
    /// Seconds since the Unix epoch. A value above 2147483647 wraps to a negative one instead of
    /// throwing.
    /// </summary>
    private int ClientTime => unchecked((int)clock.GetUtcNow().ToUnixTimeSeconds());

    public void Initialize(Action? OnSuccessfull)
    {
        if (BaseAddress is null || GAME_KEY is null || SECRET_KEY is null)
            return;
        // The system's description goes into a handwritten JSON template, so quotes and
        // backslashes in it have to be escaped first.
        var system = JsonEncodedText.Encode(OperatingSystem);
        var body = $$"""{"platform":"{{Platform}}", "os_version":"{{system}}", "sdk_version":"{{SDK_VERSION}}"}""";
        initializeRequest = new Request(
            ENDPOINT_ADDRESS_APPLICATION_INIT,
            body,
            (_, response, error) => OnInitAnswered(response, error, OnSuccessfull)
        );
    }

    /// <summary>
    /// The length is in seconds, both times coming from the device's clock, so the server offset
    /// plays no part.
    /// </summary>
    public void Deinitialize() => SendEvent(EventTypes.Session_End, "length", ClientTime - utsSessionStartTime);

    public void Update()
    {
        if (!Initialized)
        {
            initializeRequest?.Update();
            return;
        }
        // Backwards, because a finished request takes itself out.
        for (var i = requests.Count - 1; i >= 0; i--)
            requests[i].Update();
    }

    private static void HandleError(string response, string error)
    {
        // Only a text that starts with a status code goes further: "404 Not Found" gives 404,
        // while an exception's name such as "HttpRequestException" fails to parse and is passed
        // over, as is the empty text of a success.
        if (
            error.Length < STATUS_LENGTH
            || !int.TryParse(error.AsSpan(0, STATUS_LENGTH), CultureInfo.InvariantCulture, out var status)
        )
            return;
        Development.Assert(
            status == 200,
            status == 400
                ? "GameAnalyticsService Request Error is : " + error
                : $"GameAnalyticsService Request Result is : {error} -> {response}"
        );
    }

    /// <summary>
    /// Gives null when the answer is not JSON, lacks a field, or holds one of the wrong kind or
    /// outside the range of an int. The session then does not start.
    /// </summary>
    private static (bool Enabled, int ServerTime)? ReadInitAnswer(string response)
    {
        try
        {
            using var answer = JsonDocument.Parse(response);
            return (
                answer.RootElement.GetProperty("enabled").GetBoolean(),
                answer.RootElement.GetProperty("server_ts").GetInt32()
            );
        }
        catch (Exception failure)
            when (failure is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private void OnInitAnswered(string response, string error, Action? OnSuccessfull)
    {
        initializeRequest = null;
        if (error.Length > 0)
        {
            HandleError(response, error);
            return;
        }
        if (ReadInitAnswer(response) is not var (enabled, serverTime))
            return;

        (Initialized, sessionID, utsSessionStartTime) = (enabled, Guid.NewGuid().ToString(), ClientTime);
        // The order matters from here on. The offset and the loaded counters must be in place
        // before the first event is built, and loading must come before saving, or the stored
        // purchase count would be overwritten. With 7 sessions and 3 purchases stored, this writes
        // 8 and 3.
        utcTimeOffset = utsSessionStartTime - serverTime;
        LoadCounters();
        sessionNumber++;
        SaveCounters();
        SendEvent(EventTypes.User);
        // When the collector answers enabled: false, the session is still counted, but SendEvent
        // drops its events and the callback does not run.
        if (Initialized)
            OnSuccessfull?.Invoke();
    }

    private void LoadCounters()
    {
        // Both keys must be there, or neither counter is taken. On a first run they stay at 0,
        // which makes the first session number 1.
        if (
            FileSystem.ReadObject(FILE_PATH) is { } data
            && data.Contains(KEY_SESSION_NUMBER)
            && data.Contains(KEY_PURCHASE_NUMBER)
        )
            (sessionNumber, purchaseNumber) = (data.GetInt32(KEY_SESSION_NUMBER), data.GetInt32(KEY_PURCHASE_NUMBER));
    }

    private void SaveCounters()
    {
        var data = Serialization.CreateSerializer();
        data.AddInt32(KEY_SESSION_NUMBER, sessionNumber);
        data.AddInt32(KEY_PURCHASE_NUMBER, purchaseNumber);
        FileSystem.Write(FILE_PATH, data.Content);
    }
}
