namespace Okaro.Engine;

/// <summary>What the game and its host tell each other about the process as a whole.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    static Application() => ProcessState.OnReset(Reset);

    /// <summary>The folder for what the game keeps between runs.</summary>
    public static string ProfilePath { get; set; } = "";

    /// <summary>A folder outside the profile, in the system's own place for the user, for the little that must outlive the profile; empty when there is none.</summary>
    public static string SparePath { get; set; } = "";

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;
    public static bool AllowsScreenSleep { get; set; } = true;

    /// <summary>Whether the mouse is over something to click.</summary>
    public static bool ShowsHandCursor { get; set; }

    /// <summary>Whether a loading screen is up. The host then runs frames sooner, and draws fewer of them.</summary>
    public static bool IsLoading { get; set; }
    public static bool IsPaused { get; private set; }
    public static bool HasFocus { get; private set; } = true;
    public static bool QuitRequested { get; private set; }

    /// <summary>Whether the quit hooks have begun, after which nothing new should be started.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web page in the player's browser; any other kind of address is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return false;
        Browser?.Invoke(address);
        return true;
    }

    /// <summary>The host's way to open a web page.</summary>
    public static Action<Uri>? Browser { get; set; }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Scene.Announce(Hook.Pause, paused);
    }

    public static void SetFocus(bool focus)
    {
        if (HasFocus == focus)
            return;
        HasFocus = focus;
        Scene.Announce(Hook.Focus, focus);
    }

    /// <summary>The host's last call: runs the quit hooks, then destroys the scene.</summary>
    public static void Shutdown()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Scene.Announce(Hook.Quit);
        Scene.DestroyRoots(evenKept: true);
    }

    private static void Reset()
    {
        (IsPaused, HasFocus, QuitRequested, IsQuitting) = (false, true, false, false);
        TargetFrameRate = DefaultFrameRate;
        (AllowsScreenSleep, ShowsHandCursor) = (true, false);
        IsLoading = false;
        ProfilePath = SparePath = "";
        Browser = null;
    }
}
