namespace Okaro.Data;

public sealed partial class ServerInfo
{
    public const string KEY_SERVER_VERSION = "ServerVersion";
    public const string KEY_SERVER_TIME = "ServerOADateTime";
    public const int SERVER_TIME_REQUESTS_COUNT = 4;
    public const float TIME_SYNCRONIZATION_TIMEOUT = 30;
    public const float TIME_DESYNC_CHECK_GAP = 30;

    private const float RETRY_DELAY = 1;
    private const float LONG_FRAME = 1;
    private const double TOLERATED_DRIFT = 2;
    private const double LATENCY_SPREAD = 1;

    private readonly Queue<(float Time, Action Retry)> retries = new();
    private float timeSyncingTimeoutTime;
    private float nextTimeDesyncCheckTime;

    public Version Version { get; private set; }

    /// <summary>The mean one-way latency of the last synchronisation, in seconds.</summary>
    public double AverageLatency { get; private set; }
    public bool TimeSyncronizationIsInProgress { get; private set; }

    /// <summary>Asks for the server's version, then synchronises the clock.</summary>
    public void SendRequests(Action? onComplete) =>
        AwaitData(
            LogicProxy.Get_Server_Version(),
            KEY_SERVER_VERSION,
            data =>
            {
                Version = new Version(data.GetUInt32(KEY_SERVER_VERSION));
                StartTimeSynchronization(onComplete);
            },
            onFailed: () => RetryLater(() => SendRequests(onComplete))
        );

    public void StartTimeSynchronization(Action? onCompleted)
    {
        // Offline, the probes would only wait for the line and hold up the game; its return synchronises.
        if (IsOffline)
            return;

        TimeSyncronizationIsInProgress = true;
        timeSyncingTimeoutTime = Time.Unscaled + TIME_SYNCRONIZATION_TIMEOUT;
        CalculateAverageLatency(
            offset =>
            {
                timeDiffrence = offset;
                TimeSyncronizationIsInProgress = false;
                nextTimeDesyncCheckTime = Time.Unscaled + TIME_DESYNC_CHECK_GAP;
                onCompleted?.Invoke();
            },
            onFailed: () =>
            {
                TimeSyncronizationIsInProgress = false;
                RetryLater(() => StartTimeSynchronization(onCompleted));
            }
        );
    }

    /// <summary>Measures the latency, then reports how far the server's clock is ahead of the device's.</summary>
    public void CalculateAverageLatency(Action<double> onCompleted, Action? onFailed = null)
    {
        var total = 0.0;
        var answered = 0;
        var hasFailed = false;
        for (var i = 0; i < SERVER_TIME_REQUESTS_COUNT; i++)
            Probe(OnLatencyMeasured, Fail);

        void OnLatencyMeasured(double serverTime, double latency)
        {
            total += latency;
            if (++answered < SERVER_TIME_REQUESTS_COUNT)
                return;

            AverageLatency = total / SERVER_TIME_REQUESTS_COUNT;
            Probe(OnFinalAnswer, Fail);
        }

        void OnFinalAnswer(double serverTime, double latency)
        {
            // A probe that sat out a cut or a sleep spent its time on one way only, and would set the clock off by half of it.
            var usualLatency = Initialized ? Math.Min(AverageLatency, LATENCY_SPREAD) : AverageLatency;
            if (latency > usualLatency + LATENCY_SPREAD)
                Fail();
            else
                onCompleted(serverTime + latency - CurrentDeviceEpochTime);
        }

        void Fail()
        {
            if (!hasFailed)
                onFailed?.Invoke();
            hasFailed = true;
        }
    }

    /// <summary>Notices a clock that fell behind, as it does while a computer sleeps without telling the game.</summary>
    public void CheckForTimeDifference()
    {
        if (!Initialized || !IsConnectionAvaialable)
            return;

        var mustSynchronize = TimeSyncronizationIsInProgress
            ? Time.Unscaled >= timeSyncingTimeoutTime
            : Time.UnscaledDelta >= LONG_FRAME;
        if (mustSynchronize)
        {
            StartTimeSynchronization(null);
        }
        else if (!TimeSyncronizationIsInProgress && Time.Unscaled >= nextTimeDesyncCheckTime)
        {
            nextTimeDesyncCheckTime = Time.Unscaled + TIME_DESYNC_CHECK_GAP;
            Probe(SynchronizeIfDrifted, onFailed: null);
        }
    }

    private void SynchronizeIfDrifted(double serverTime, double latency)
    {
        if (Math.Abs(serverTime - CurrentTime) >= TOLERATED_DRIFT)
            StartTimeSynchronization(null);
    }

    /// <summary>Asks for the time, and passes on the server's reading with half the round trip.</summary>
    private void Probe(Action<double, double> onAnswer, Action? onFailed)
    {
        var sentTime = CurrentDeviceEpochTime;
        AwaitData(
            LogicProxy.Get_Server_Time(),
            KEY_SERVER_TIME,
            data => onAnswer(data.GetFloat64(KEY_SERVER_TIME), (CurrentDeviceEpochTime - sentTime) / 2),
            onFailed
        );
    }

    private static void AwaitData(
        LogicProxy.GetDataResult request,
        string key,
        Action<ISerializeObject> onData,
        Action? onFailed
    ) =>
        request
            .OnTimeout(_ => onFailed?.Invoke())
            .OnFinalized(result =>
            {
                if (result.Data is { } data && data.Contains(key))
                    onData(data);
                else
                    onFailed?.Invoke();
            });

    private void RetryLater(Action retry) => retries.Enqueue((Time.Unscaled + RETRY_DELAY, retry));

    private void RunDueRetries()
    {
        while (retries.TryPeek(out var next) && next.Time <= Time.Unscaled)
        {
            retries.Dequeue();
            if (!IsOffline)
                next.Retry();
        }
    }
}
