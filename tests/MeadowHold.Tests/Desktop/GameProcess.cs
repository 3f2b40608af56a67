using System.Diagnostics;
using System.Runtime.CompilerServices;
using Okaro.Testing;

namespace MeadowHold.Tests.Desktop;

/// <summary>The real executable, run as a user would run it.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string PlayedVariable = "MEADOWHOLD_PLAYED";

    /// <summary>Where the system keeps the user's settings, and the game the spare copy of a profile's identity.</summary>
    private const string SettingsVariable = "XDG_CONFIG_HOME";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="isPlayed">Whether a <see cref="BusyFarmer"/> plays it, for which this test program stands in as the executable.</param>
    public GameProcess(
        string[] arguments,
        bool hasDisplay = true,
        bool readsOutput = false,
        string? content = null,
        bool isPlayed = false,
        Dictionary<string, string?>? environment = null
    )
    {
        var program = isPlayed ? typeof(GameProcess) : typeof(PlayOptions);
        var start = new ProcessStartInfo("dotnet", [program.Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = readsOutput,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (content is not null)
            start.Environment[Okaro.Engine.ContentFolder.Variable] = content;
        start.Environment[PlayedVariable] = isPlayed ? "1" : null;
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        if (Array.IndexOf(arguments, "--profile") is >= 0 and var at && at + 1 < arguments.Length)
            start.Environment[SettingsVariable] = Path.Combine(arguments[at + 1], "system-settings");
        if (!hasDisplay)
            (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = ("", "none");
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Runs a helper program to its end, and returns what it printed.</summary>
    public static string Tool(string program, string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        Assert.True(tool.WaitForExit(Patience), $"{program} {arguments} did not end");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>
    /// The id of the first visible window that the search finds, waiting for one. The search dies of the display's
    /// error when a window that it lists goes before it looks at it, as a short-lived one of another program's may on
    /// a busy machine; it is then asked again.
    /// </summary>
    public static string FindWindow(string search)
    {
        var patience = Stopwatch.StartNew();
        string found;
        do found = Tool("xdotool", $"search --sync --onlyvisible {search}");
        while (found.Length == 0 && patience.Elapsed < Patience);
        return found;
    }

    /// <summary>This game's window, once it has one.</summary>
    public string Window() => FindWindow($"--all --pid {Id} --name MeadowHold");

    public string? ReadLine() => process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result;

    public (int Code, string[] ErrorLines) AwaitExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not exit");
        return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Kill() => process.Kill();

    /// <summary>Presses the window's close button, as soon as there is a window.</summary>
    public void CloseWindow() => WindowManager.Close(Window());

    [ModuleInitializer]
    internal static void PlayWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(PlayedVariable) is not null)
            Environment.Exit(BusyFarmer.Play(Environment.GetCommandLineArgs()[1..]));
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
