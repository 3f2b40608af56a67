using System.Diagnostics;

namespace MeadowHold.Benchmarks;

/// <summary>
/// Another process of the bench that presses on a server, as it would from another machine, so that its own work is
/// not the server's: it says <see cref="Ready"/> once it presses, and ends when its input does.
/// </summary>
internal sealed class BesiegingProcess : IDisposable
{
    public const string Ready = "ready";

    private readonly Process process;

    private BesiegingProcess(Process process) => this.process = process;

    /// <param name="arguments">The bench's command that makes the program press, and what it needs.</param>
    public static BesiegingProcess Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BesiegingProcess).Assembly.Location);
        Array.ForEach(arguments, start.ArgumentList.Add);
        var process = Process.Start(start)!;
        if (process.StandardOutput.ReadLine() != Ready)
            throw new InvalidOperationException($"The {arguments[0]} did not start.");
        return new BesiegingProcess(process);
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }
}
