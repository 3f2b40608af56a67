namespace MeadowHold.Benchmarks;

/// <summary>The real program in a process of its own, with its embedded server, started and timed up to the farm.</summary>
internal sealed class RunningGame : IDisposable
{
    private const double BytesPerMegabyte = 1 << 20;

    private static readonly TimeSpan Patience = 60.Seconds();

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Process process;

    public RunningGame(string profile)
    {
        string program = typeof(StartReport).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "--profile", profile, "--size", "1280x720"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["MEADOWHOLD_" + StartReport.Setting] = "1";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DOTNET_TC_CallCountThreshold"] = "1000"; // As ./play starts it.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(profile, "system-settings"); // Keeps the user's own clean.
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => ShowUnlessWarning(line.Data);
        process.BeginErrorReadLine();
        FirstFrameSeconds = Await(StartReport.FirstFrame);
        PlayableSeconds = Await(StartReport.Playable);
    }

    public double FirstFrameSeconds { get; }
    public double PlayableSeconds { get; }

    public double ResidentMegabytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / BytesPerMegabyte;
        }
    }

    /// <summary>The share of one core that all its threads take over a period.</summary>
    public double CpuPercent(TimeSpan period)
    {
        var (cpu, time) = (process.TotalProcessorTime, clock.Elapsed);
        Thread.Sleep(period);
        return 100 * (process.TotalProcessorTime - cpu) / (clock.Elapsed - time);
    }

    /// <summary>Takes the window off the screen, which is all that minimising is where no window manager runs.</summary>
    public void Minimise() =>
        Run("xdotool", $"search --onlyvisible --all --pid {process.Id} --name MeadowHold windowunmap --sync");

    public void Dispose()
    {
        Run("kill", $"-TERM {process.Id}");
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.Dispose();
    }

    private static void ShowUnlessWarning(string? line)
    {
        if (line?.StartsWith(nameof(LogLevel.Warning), StringComparison.Ordinal) == false)
            Console.Error.WriteLine(line);
    }

    private static void Run(string program, string arguments)
    {
        using var tool = Process.Start(program, arguments);
        tool.WaitForExit();
    }

    private double Await(string milestone)
    {
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(Patience) && line.Result == milestone)
            return clock.Elapsed.TotalSeconds;
        process.Kill();
        throw new InvalidOperationException($"The game never reported \"{milestone}\".");
    }
}
