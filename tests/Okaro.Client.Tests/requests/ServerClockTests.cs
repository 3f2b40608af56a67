/*
 * Checks that the client's clock follows the server's time, through sleep, failed probes and lost
 * connections. The scripted time answer is computed on each request from the stepped frame time
 * plus serverLead, so a test moves the server's clock by changing that field. Most tests call
 * Initialize first, change the lead or the connection, and compare Clock.CurrentTime with
 * ServerTime.
 */
namespace Okaro.Client.Tests.Requests;

public class ServerClockTests : RequestTest
{
    private const string GetTime = nameof(LogicProxy.Get_Server_Time);
    private const double Hour = 3600;

    // The server's clock runs on the client's stepped time, so only a round trip's worth of frames lies between them.
    private const double Tolerance = 1;

    private readonly double start = ServerInfo.Instance.CurrentDeviceEpochTime;
    private double serverLead = Hour;

    public ServerClockTests()
    {
        // The version comes packed into one number: 258 is 1 * 256 + 2, which reads as 0.0.1.2.
        Server.On(nameof(LogicProxy.Get_Server_Version), _ => ScriptedServer.Data("""{"ServerVersion":258}"""));
        Server.On(GetTime, _ => TimeAnswer());
    }

    private static ServerInfo Clock => ServerInfo.Instance;
    /// <summary>
    /// Frame time moves this value along with the client's clock, so a change of serverLead is the
    /// only thing that sets the two apart.
    /// </summary>
    private double ServerTime => start + Time.PreciseUnscaled + serverLead;

    [Fact]
    public void TheClockFollowsAServerThatIsAnHourAheadAndJumpsWithTheFrames()
    {
        Initialize();
        Assert.Equal(new Version(0, 0, 1, 2), Clock.Version);
        Assert.Equal(ServerTime, Clock.CurrentTime, Tolerance);

        var before = Clock.CurrentTime;
        // The jump is 34,560,000.25 seconds. A float has steps of 4 seconds at that size, so the
        // quarter second is kept only if the clock counts in doubles.
        Host.Jump(400 * 24 * Hour + 0.25);

        Assert.Equal(400 * 24 * Hour + 0.25, Clock.CurrentTime - before, 0.001);
    }

    [Fact]
    public void TheClockCatchesUpAfterASleepThatNoFrameCounted()
    {
        Initialize();

        // Only the server's clock moves, as if the device had slept for eight hours without a
        // frame. The regular check has to find the difference.
        serverLead += 8 * Hour;
        Host.Run(ServerInfo.TIME_DESYNC_CHECK_GAP + 1);
        AwaitAnswers();
        Host.Step();

        Assert.Equal(ServerTime, Clock.CurrentTime, Tolerance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedProbeEndsTheSynchronisationAndAnotherFollows(bool timesOut)
    {
        Server.On(GetTime, _ => timesOut ? null : [GetDataStatus.NotAvaialable]);
        Clock.Initialize();
        // All probes must have arrived under the failing script before it is replaced, or some of
        // them would succeed.
        AwaitRequests(ServerInfo.SERVER_TIME_REQUESTS_COUNT, GetTime);
        Server.On(GetTime, _ => TimeAnswer());
        if (timesOut)
            Host.Jump(ResultCollectorManager.REQUEST_TIMEOUT + 1);

        Await(() => !Clock.TimeSyncronizationIsInProgress);
        // The failed round ends without setting the clock. The wait that follows calls nothing on
        // the clock, so the next round has to start by itself.
        Assert.False(Clock.Initialized);
        Await(() => Clock.IsClockSet);

        Assert.Equal(ServerTime, Clock.CurrentTime, Tolerance);
    }

    [Fact]
    public void ALostAndARestoredConnectionAreEachAnnouncedOnce()
    {
        Initialize();
        var announced = new List<string>();
        Clock.OnConnectionLost += () => announced.Add("lost");
        Clock.OnConnectionRestore += () => announced.Add("restored");

        Servers.Stop();
        Await(() => !Clock.IsConnectionAvaialable);
        Servers.Start();
        Await(() => Clock.IsConnectionAvaialable);

        Assert.Equal(["lost", "restored"], announced);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoSynchronisationHoldsUpTheGameWhileTheLineIsDown(bool startedBeforeTheCut)
    {
        Initialize();
        if (startedBeforeTheCut)
        {
            // The probes stay unanswered, so a synchronisation is under way when the line is cut.
            // In the other case it is first asked for while the line is already down.
            Server.On(GetTime, _ => null);
            Resume();
            AwaitRequests(ServerInfo.SERVER_TIME_REQUESTS_COUNT, GetTime);
        }
        Servers.Stop();
        Await(() => !Clock.IsConnectionAvaialable);
        Resume();

        // Three half timeouts go beyond one full timeout, and the check after the first half shows
        // that the synchronisation was not merely ended by timing out.
        for (var i = 0; i < 3; i++)
        {
            Host.Jump(ResultCollectorManager.REQUEST_TIMEOUT / 2);
            Assert.False(Clock.TimeSyncronizationIsInProgress);
        }

        // The extra hour makes the old setting wrong, so the final comparison passes only if the
        // clock was set again after the reconnect.
        serverLead += Hour;
        Server.On(GetTime, _ => TimeAnswer());
        Servers.Start();
        Await(() => Clock.IsConnectionAvaialable);
        AwaitAnswers();
        Host.Step();
        Assert.Equal(ServerTime, Clock.CurrentTime, Tolerance);
    }

    [Fact]
    public void DaysRollOverTheMonth()
    {
        var march = ServerInfo.DateTimeToEpoch(new DateTime(2024, 3, 1));
        // Solves ServerTime for the lead, so that the server starts at ten o'clock on 1 March. As
        // 2024 is a leap year, the day before is 29 February.
        serverLead = march + 10 * Hour - start;
        Initialize();

        Assert.Equal(march, Clock.TodayTime);
        Assert.Equal(new DateTime(2024, 2, 29), ServerInfo.EpochToDateTime(Clock.YesterdayTime));
        Assert.StartsWith("2024-03-01 ", Clock.FormattedDateTime);
    }

    /// <summary>
    /// Formatted without the machine's culture, as a decimal comma would break the JSON.
    /// </summary>
    private object?[] TimeAnswer() =>
        ScriptedServer.Data(FormattableString.Invariant($$"""{"ServerOADateTime":{{ServerTime}}}"""));

    /// <summary>
    /// Waits for the connection and then for the open answers, and steps one more frame so that the
    /// clock has taken them up before a test compares it.
    /// </summary>
    private void Initialize()
    {
        Clock.Initialize();
        Await(() => Clock.IsConnectionAvaialable);
        AwaitAnswers();
        Host.Step();
    }

    /// <summary>The player comes back to the game, which then sets its clock again.</summary>
    private static void Resume()
    {
        Application.SetPaused(true);
        Application.SetPaused(false);
    }
}
