/*
 * Starts a server over a locked data folder, then sleeps on an event until SIGINT or SIGTERM sets
 * it, after which leaving the method disposes everything in reverse order.
 */
using System.Runtime.InteropServices;
using Okaro.Server;
using Okaro.Server.Transport;

namespace MeadowHold;

/// <summary>Runs the servers alone, until the process is told to stop.</summary>
internal static class ServeCommand
{
    public static int Run(ServeOptions options)
    {
        var stopping = new ManualResetEventSlim();
        // Registered before anything starts, so a signal that arrives during start-up leaves the
        // event set and the later wait returns at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // Taken before the server and so released after it, which keeps the folder locked until
        // the server has stopped.
        using var data = FolderLock.Take(options.Data, "data folder");
        var transport = new ServerOptions
        {
            Address = options.Listen,
            Port = options.Port ?? ServerOptions.DefaultPort,
        };
        using var server = LocalServer.Start(
            options.Data,
            transport,
            new GameServiceOptions { Neighbours = options.Neighbours }
        );
        Console.WriteLine($"listening on {server.Host.Address}");
        Console.WriteLine($"farms kept in {Path.GetFullPath(options.Data)}");
        stopping.Wait();
        return 0;

        void Stop(PosixSignalContext signal)
        {
            // We end by ourselves, once the requests being served are committed.
            signal.Cancel = true;
            stopping.Set();
        }
    }
}
