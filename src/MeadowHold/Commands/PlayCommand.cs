using System.Runtime.InteropServices;
using Okaro.Engine;
using Okaro.Engine.Desktop;

namespace MeadowHold;

/// <summary>Opens the window and plays until it is closed.</summary>
internal static class PlayCommand
{
    public static int Run(PlayOptions options)
    {
        using var profile = FolderLock.Take(options.Profile, "profile");
        Application.ProfilePath = options.Profile;
        Application.SparePath = options.SpareFolder;
        OwnerOnly.Secure(options.SpareFolder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        GameStart.Prepare(options);
        var server = GameStart.StartServer(options);
        try
        {
            Play(options, server);
        }
        finally
        {
            Stop(server);
        }
        return 0;
    }

    private static void Play(PlayOptions options, Task<LocalServer?> server)
    {
        using var host = new DesktopHost("MeadowHold", options.Size);
        MemoryRelease.After(WarmUp.Start(), host);
        server.GetAwaiter().GetResult();
        GameStart.Open(options.Language);
        StartReport.Follow(host);
        host.Run();
    }

    // Also when no window could be opened, a server that has started closes its database in good order.
    private static void Stop(Task<LocalServer?> server)
    {
        ((IAsyncResult)server).AsyncWaitHandle.WaitOne();
        if (server.IsCompletedSuccessfully)
            server.Result?.Dispose();
    }

    // The first signal lets the game save; a second ends it on the spot.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Application.QuitRequested;
        Application.Quit();
    }
}
