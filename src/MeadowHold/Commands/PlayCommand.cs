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
        using var host = new DesktopHost("MeadowHold", options.Size);
        MemoryRelease.After(WarmUp.Start(), host);
        using var game = GameStart.Begin(options);
        StartReport.Follow(host);
        host.Run();
        return 0;
    }

    // The first signal lets the game save; a second ends it on the spot.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Application.QuitRequested;
        Application.Quit();
    }
}
