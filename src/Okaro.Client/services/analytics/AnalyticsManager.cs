using System.Collections.Concurrent;

namespace Okaro.Utilities.Analytics;

/// <summary>The front for analytics: it starts the session after a login, and reports what the game logs.</summary>
public sealed partial class AnalyticsManager : WorldMonoBehaviorSingleton<AnalyticsManager>
{
    // Any thread may log, but the service belongs to the main one.
    private readonly ConcurrentQueue<(LogKind Kind, string Message)> logged = [];
    private bool isPolling;

    public IAnalyticsService Service { get; private set; } = null!;

    public void Initialize()
    {
        if (Service.Initialized)
            return;
        Service.GroupName1 = UserManager.Instance.User.Info.GroupName;
        Service.Initialize(() => Log.Written += OnLogged);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var holder = new ServicesHolder();
        holder.AddService(new GameAnalyticsService(ServerInfo.DeviceClock));
        Service = holder;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        isPolling = true;
        Service.Update();
        isPolling = false;
        while (logged.TryDequeue(out var entry))
            Service.SendLogEvent(entry.Kind, entry.Message);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        Log.Written -= OnLogged;
        Service.Deinitialize();
    }

    private void OnLogged(LogLevel level, string message)
    {
        // Reporting the collector's own failures to it would never end.
        if (isPolling)
            return;
        var kind = level switch
        {
            LogLevel.Error => LogKind.Error,
            LogLevel.Warning => LogKind.Warning,
            _ => LogKind.Log,
        };
        logged.Enqueue((kind, message));
    }
}
