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

    private readonly Process process;

    public DoomedServer(string folder)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            "Okaro.Server.Tests" + (OperatingSystem.IsWindows() ? ".exe" : "")
        );
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardInput = true };
        start.Environment[FolderVariable] = folder;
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
        var service = new GameService(GameContent.Load(ServerTest.FixtureFolder), folder);
        var host = new ServerHost(service, service, new ServerOptions { Log = new GameServiceOptions().Log });
        host.Start();
        Console.WriteLine(host.Port);

        // The input ends with the test run, should that die first.
        Console.ReadLine();
        Environment.Exit(1);
    }
}
