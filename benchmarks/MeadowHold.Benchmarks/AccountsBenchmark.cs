using System.Net;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// What a server keeps in memory of the accounts that come to it: as many new farms as 112 addresses may make in an
/// hour, each of the server's own bound, over the wire.
/// </summary>
internal static class AccountsBenchmark
{
    private const int Addresses = 112;
    private const double Approved = 0;
    private const double BytesPerMegabyte = 1 << 20;

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(Program.Content, folder.Of("accounts"));
        using var host = new ServerHost(server, server, new ServerOptions());
        host.Start();
        var perAddress = new GameServiceOptions().MaxNewAccountsPerAddress;
        var before = GC.GetTotalMemory(forceFullCollection: true);

        for (var address = 0; address < Addresses; address++)
        {
            using var peer = WirePeer.Connect(host.Port, IPAddress.Parse($"127.0.1.{address + 2}"));
            for (var device = 0; device < perAddress; device++)
                LogIn(peer, $"device {address}.{device}");
        }

        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        Samples.Report($"accounts_{Addresses * perAddress}_heap_mb", grown / BytesPerMegabyte, "MB");
    }

    private static void LogIn(WirePeer peer, string device)
    {
        if (peer.Call("Authenticate_User", device, 0, 6, 524338u, 0, 0, 0u) is not [Approved, ..])
            throw new InvalidOperationException($"The server refused a new account: {device}.");
    }
}
