using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Okaro.Server.Content;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>The servers in a process that can be killed: this test program, started again to serve in place of testing.</summary>
public sealed class DoomedServer : IDisposable
{
    private const string FolderVariable = "MEADOWHOLD_DOOMED_SERVER";
    private const string TimeVariable = "MEADOWHOLD_DOOMED_SERVER_TIME";

    private readonly Process process;

    /// <param name="time">Where the server's clock starts, to run on at the real pace; else the real time.</param>
    public DoomedServer(string folder, DateTimeOffset? time = null)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            "Okaro.Server.Tests" + (OperatingSystem.IsWindows() ? ".exe" : "")
        );
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardInput = true };
        start.Environment[FolderVariable] = folder;
        if (time is { } from)
            start.Environment[TimeVariable] = from.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        process = Process.Start(start)!;
        Port = int.Parse(process.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
    }

    public int Port { get; }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [ModuleInitializer]
    internal static void ServeWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder)
            return;
        var options = new GameServiceOptions();
        if (Environment.GetEnvironmentVariable(TimeVariable) is { } time)
            options = options with
            {
                Clock = new RunningFrom(
                    DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(time, CultureInfo.InvariantCulture))
                ),
            };
        var service = new GameService(GameContent.Load(ServerTest.FixtureFolder), folder, options);
        var host = new ServerHost(service, service, new ServerOptions { Log = new GameServiceOptions().Log });
        host.Start();
        Console.WriteLine(host.Port);

        // The input ends with the test run, should that die first.
        Console.ReadLine();
        Environment.Exit(1);
    }

    /// <summary>A clock that starts at a chosen time and runs on as the real one does.</summary>
    private sealed class RunningFrom(DateTimeOffset start) : TimeProvider
    {
        private readonly long began = Stopwatch.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => start + Stopwatch.GetElapsedTime(began);
    }
}
