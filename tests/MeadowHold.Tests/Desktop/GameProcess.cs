using System.Diagnostics;

namespace MeadowHold.Tests.Desktop;

/// <summary>The real executable, run as a user would run it.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process process;
    private readonly Task<string> errors;

    public GameProcess(string[] arguments, bool hasDisplay = true, bool readsOutput = false, string? content = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(PlayOptions).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = readsOutput,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (content is not null)
            start.Environment[Okaro.Engine.ContentFolder.Variable] = content;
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

    public string? ReadLine() => process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result;

    public (int Code, string[] ErrorLines) AwaitExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not exit");
        return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
