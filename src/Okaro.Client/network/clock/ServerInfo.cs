namespace Okaro.Data;

/// <summary>The server as the game sees it: its clock, its version and whether it can be reached.</summary>
public sealed partial class ServerInfo : WorldMonoBehaviorSingleton<ServerInfo>
{
    public const float CONNECTION_CHECK_TIME_GAP = 1;

    private float nextConnectionCheckTime;
    private double lastFrameTime;
    private bool pauseStarted;

    static ServerInfo() => ProcessState.OnReset(() => DeviceClock = SystemClock());

    public delegate void ConnectionEventHandler();

    public event ConnectionEventHandler? OnConnectionLost;
    public event ConnectionEventHandler? OnConnectionRestore;

    /// <summary>
    /// The device's clock, which everything of the client that is not the server's time reads: its UTC once, at the
    /// start, and its monotonic stamps for differences. A replay or a test fixes it.
    /// </summary>
    public static TimeProvider DeviceClock { get; set; } = SystemClock();

#pragma warning disable RS0030 // The one place where the client takes the machine's clock.
    private static TimeProvider SystemClock() => TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>The first synchronisation has completed. Until then neither clock moves.</summary>
    public bool Initialized { get; private set; }
    public bool IsInternetAvailable { get; private set; }

    /// <summary>What the last connection check found.</summary>
    public bool IsConnectionAvaialable { get; private set; }

    /// <summary>The game runs on its own clock, and only a connection that comes back can set that again.</summary>
    private bool IsOffline => Initialized && !IsConnectionAvaialable;

    public void Initialize() => SendRequests(() => Initialized = true);

    protected override void OnCreate()
    {
        base.OnCreate();
        deviceDateTime = DeviceClock.GetUtcNow().UtcDateTime;
        lastFrameTime = Time.PreciseUnscaled;
        IsInternetAvailable = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var frameDuration = Time.PreciseUnscaled - lastFrameTime;
        lastFrameTime = Time.PreciseUnscaled;
        RunDueRetries();
        if (!Initialized)
            return;

        AdvanceClocks(frameDuration);
        CheckConnection();
        CheckForTimeDifference();
    }

    protected override void OnPause(bool pause)
    {
        base.OnPause(pause);
        if (pause)
        {
            EventManager.BroadcastAll(GameEvents.ON_APPLICATION_PAUSED);
        }
        else if (pauseStarted)
        {
            EventManager.BroadcastAll(GameEvents.ON_APPLICATION_FOCUS);
            StartTimeSynchronization(null);
        }
        pauseStarted = pause;
    }

    private void CheckConnection()
    {
        if (Time.Unscaled < nextConnectionCheckTime)
            return;

        nextConnectionCheckTime = Time.Unscaled + CONNECTION_CHECK_TIME_GAP;
        if (
            NetworkManager.Instance.ClientInstance?.Connected is not { } connected
            || connected == IsConnectionAvaialable
        )
            return;

        IsConnectionAvaialable = connected;
        if (connected)
        {
            SendRequests(null);
            OnConnectionRestore?.Invoke();
        }
        else
        {
            // What is still under way cannot end before the line is back, when a new synchronisation starts.
            TimeSyncronizationIsInProgress = false;
            OnConnectionLost?.Invoke();
        }
    }
}
