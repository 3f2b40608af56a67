/*
 * Runs a small HTTP collector on the loopback address and checks what the analytics service sends
 * to it. Collect answers on a pool thread and queues the requests, while the tests step the client
 * and wait for the queue to fill before they assert. Configure stores the address and keys, so it
 * must run before the service is initialised; Start then steps the service until it reports itself
 * initialised. The tests read the queue through Events and Field.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Okaro.Testing;
using Okaro.Utilities.Analytics;

namespace Okaro.Client.Tests;

public sealed class AnalyticsTests : ClientTest
{
    /// <summary>
    /// Lies far from the device's clock, so an event stamped with it must have taken its time from
    /// the init answer.
    /// </summary>
    private const int CollectorTime = 1_700_000_000;

    private readonly HttpListener collector = new();
    private readonly ConcurrentQueue<(string Path, string? Signature, byte[] Body)> received = [];
    private readonly string address = $"http://127.0.0.1:{FreePort()}/";
    private readonly string initAnswer = $$"""{"enabled":true,"server_ts":{{CollectorTime}}}""";
    /// <summary>
    /// The collector reads this for each answer, so a change applies to the requests that come
    /// after it.
    /// </summary>
    private int status = 200;

    public AnalyticsTests()
    {
        collector.Prefixes.Add(address);
        collector.Start();
        _ = Task.Run(Collect);
    }

    /// <summary>
    /// Parses the queue afresh on each read, in order of arrival. A body is a JSON array, of which
    /// the first event alone is looked at.
    /// </summary>
    private IEnumerable<JsonElement> Events =>
        received
            .Where(request => request.Path == "/v2/game/events")
            .Select(request => JsonElement.Parse(request.Body)[0]);

    public override void Dispose()
    {
        // The client is torn down first, while the collector still listens. Closing the listener
        // then ends Collect.
        base.Dispose();
        collector.Close();
    }

    [Fact]
    public void TheCollectorGetsASignedInitAndSignedEventsOnItsOwnClock()
    {
        var service = Configure(
            new GameAnalyticsService(new GameClock())
            {
                OperatingSystem = "Odd \"OS\" \\ 1",
                GroupName1 = new string('g', 40),
            }
        );
        service.SendProgressionEvent(ProgressionStatus.Start, "TooEarly");
        Start(service);
        service.SendResourceEvent(FlowTypes.Sink, VirtualCurrencyTypes.SoftCurrency, 20, "Cost");
        service.SendResourceEvent(FlowTypes.Source, "Wheat", 2, "Reward");
        service.SendLogEvent(LogKind.Log, "Dropped");
        service.Deinitialize();
        // The five are the init, the two resource events, session_end and user. The progression
        // event sent before Start and the log event are not among them.
        StepUntil(() => received.Count == 5);

        Assert.All(
            received,
            request =>
                Assert.Equal(Convert.ToBase64String(HMACSHA256.HashData("secret"u8, request.Body)), request.Signature)
        );
        Assert.Equal("/v2/game/init", received.First().Path);
        Assert.Equal(service.OperatingSystem, Field(JsonElement.Parse(received.First().Body), "os_version"));
        // Sorted, so the check does not depend on the order of arrival. A missing event_id is null
        // and leaves just the space after the category.
        Assert.Equal(
            [
                "resource Sink:SoftCurrency:Cost:SoftCurrency",
                "resource Source:Item:Reward:Wheat",
                "session_end ",
                "user ",
            ],
            Events.Select(sent => $"{Field(sent, "category")} {Field(sent, "event_id")}").Order()
        );
        // The 40 letters of GroupName1 are cut to 32, and a group that was not set is left out of
        // the event.
        Assert.All(
            Events,
            sent =>
                Assert.Equal(
                    ($"{CollectorTime}", 32, null),
                    (Field(sent, "client_ts"), Field(sent, "custom_01")!.Length, Field(sent, "custom_02"))
                )
        );
    }

    [Fact]
    public void TheCountersGoOnInTheNextRun()
    {
        for (var run = 1; run <= 2; run++)
        {
            var service = Configure(new GameAnalyticsService(ServerInfo.DeviceClock));
            service.SendBusinessEvent("Gems", "TooEarly", 1, RealCurrencyTypes.IRR);
            Start(service);
            service.SendBusinessEvent("Gems", "Pack", 5000, RealCurrencyTypes.IRR);
            // A run adds three requests, the init, user and the purchase made after Start, so the
            // queue holds 3 and then 6.
            StepUntil(() => received.Count == 3 * run);
            Relaunch();
        }
        var purchases = Events.Where(sent => Field(sent, "currency") == "IRR");
        // The purchases sent too early do not move the transaction number: it goes from 0 to 1
        // over the two runs, while the session number goes from 1 to 2.
        Assert.Equal(
            [("1", "0"), ("2", "1")],
            purchases.Select(sent => (Field(sent, "session_num"), Field(sent, "transaction_num")))
        );
    }

    [Fact]
    public void TheFrontReportsWarningsButNotTheCollectorsOwnFailures()
    {
        var front = Configure(AnalyticsManager.Instance);
        front.Initialize();
        StepUntil(() => Events.Any());
        status = 400;
        Log.Warning("Low on hay");
        StepUntil(() => Host.Errors.Count > 0);
        ExpectError("GameAnalyticsService Request Error is : 400");
        // Refused requests are queued too, so an event about the 400 would be counted here beside
        // the warning.
        Assert.Equal("warning", Field(Assert.Single(Events, sent => Field(sent, "category") == "error"), "severity"));
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port. The probe is disposed on return, which frees
        // the port for the collector.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static string? Field(JsonElement sent, string key) =>
        sent.TryGetProperty(key, out var value) ? value.ToString() : null;

    private T Configure<T>(T subject)
    {
        // The subject is already built when these lines run, so the service has to read the
        // settings when it initialises, not in its constructor.
        LocalSettings.Set(GameAnalyticsService.ADDRESS_SETTING, address);
        LocalSettings.Set(GameAnalyticsService.GAME_KEY_SETTING, "game");
        LocalSettings.Set(GameAnalyticsService.SECRET_KEY_SETTING, "secret");
        return subject;
    }

    private void Start(GameAnalyticsService service)
    {
        service.Initialize(null);
        StepUntil(() =>
        {
            service.Update();
            return service.Initialized;
        });
    }

    private async Task Collect()
    {
        while (collector.IsListening)
        {
            var context = await collector.GetContextAsync();
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            context.Response.StatusCode = status;
            // Queued before the answer goes out, so once a client has its answer the request is
            // already in received.
            received.Enqueue(
                (context.Request.Url!.AbsolutePath, context.Request.Headers["Authorization"], body.ToArray())
            );
            context.Response.Close(Encoding.UTF8.GetBytes(initAnswer), willBlock: false);
        }
    }
}
