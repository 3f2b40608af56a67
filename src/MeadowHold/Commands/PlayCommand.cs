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
        using var host = new DesktopHost("MeadowHold", options.Size);
        using var game = GameStart.Begin(options);
        host.Run();
        return 0;
    }
}
