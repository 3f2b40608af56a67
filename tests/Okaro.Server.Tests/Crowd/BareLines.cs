using System.Net;
using System.Net.Sockets;

namespace Okaro.Server.Tests;

/// <summary>
/// A crowd that only holds a door: a bare TCP line from each of its addresses, which never sends a byte, reads what the
/// server sends until it closes, and is opened again at once.
/// </summary>
public sealed class BareLines : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Task[] holders;
    private int opened;

    public BareLines(int port, IEnumerable<IPAddress> addresses) =>
        holders = [.. addresses.Select(address => Task.Run(() => HoldAsync(port, address)))];

    /// <summary>How many lines have been opened, the first of each address among them.</summary>
    public int Opened => Volatile.Read(ref opened);

    public void Dispose()
    {
        stop.Cancel();
        Task.WaitAll(holders);
        stop.Dispose();
    }

    private async Task HoldAsync(int port, IPAddress from)
    {
        var sink = new byte[1024];
        while (!stop.IsCancellationRequested)
        {
            using var line = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                line.Bind(new IPEndPoint(from, 0));
                await line.ConnectAsync(IPAddress.Loopback, port, stop.Token);
                Interlocked.Increment(ref opened);
                while (await line.ReceiveAsync(sink, SocketFlags.None, stop.Token) > 0) { }
            }
            catch (Exception ended) when (ended is SocketException or OperationCanceledException)
            {
                // Closed, reset or stopped: open it again, unless stopped.
            }
        }
    }
}
