using System.Net;
using System.Net.Sockets;
using Okaro.QuorinClient;

namespace Okaro.Server.Tests;

/// <summary>
/// A crowd that only holds a door: a bare TCP line from each of its addresses, which sends nothing, or only what it is
/// given to say as it opens, reads what the server sends until it closes, and is opened again at once.
/// </summary>
public sealed class BareLines : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Task[] holders;
    private int opened;

    /// <param name="says">The bytes that each line sends once it is open, if any.</param>
    public BareLines(int port, IEnumerable<IPAddress> addresses, byte[]? says = null) =>
        holders = [.. addresses.Select(address => Task.Run(() => HoldAsync(port, address, says)))];

    /// <summary>How many lines have been opened, the first of each address among them.</summary>
    public int Opened => Volatile.Read(ref opened);

    public void Dispose()
    {
        stop.Cancel();
        Task.WaitAll(holders);
        stop.Dispose();
    }

    /// <summary>What a game's line says first at the balancer: the frame handshake and its introduction.</summary>
    public static byte[] BalancerIntroduction =>
        [
            .. Zmq.Handshake.GetGreeting(),
            .. Zmq.Handshake.GetReady(Zmq.Handshake.CLIENT),
            .. new Zmq.Message(
                MessageCodec.Encode(
                    Message.NewIntroduction(
                        InnerClientServerMessageType.ClientToMBIntroductionReq,
                        ApplicationType.MBApp,
                        null
                    )
                )
            ).GetFrame(),
        ];

    private async Task HoldAsync(int port, IPAddress from, byte[]? says)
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
                if (says is { Length: > 0 })
                    await line.SendAsync(says, stop.Token);
                while (await line.ReceiveAsync(sink, SocketFlags.None, stop.Token) > 0) { }
            }
            catch (Exception ended) when (ended is SocketException or OperationCanceledException)
            {
                // Closed, reset or stopped: open it again, unless stopped.
            }
        }
    }
}
