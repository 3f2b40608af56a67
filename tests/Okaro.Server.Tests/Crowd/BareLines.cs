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
    private readonly IPAddress[] addresses;

    /// <summary>How many lines each address has opened, its first among them.</summary>
    private readonly int[] opened;

    /// <param name="says">The bytes that each line sends once it is open, if any.</param>
    public BareLines(int port, IEnumerable<IPAddress> addresses, byte[]? says = null)
    {
        this.addresses = [.. addresses];
        opened = new int[this.addresses.Length];
        holders = [.. Enumerable.Range(0, this.addresses.Length).Select(i => Task.Run(() => HoldAsync(port, i, says)))];
    }

    /// <summary>How many lines each address has opened so far, its first among them.</summary>
    public Dictionary<IPAddress, int> Opened() =>
        Enumerable.Range(0, addresses.Length).ToDictionary(i => addresses[i], i => Volatile.Read(ref opened[i]));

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

    private async Task HoldAsync(int port, int number, byte[]? says)
    {
        var from = addresses[number];
        var sink = new byte[1024];
        while (!stop.IsCancellationRequested)
        {
            using var line = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                line.Bind(new IPEndPoint(from, 0));
                await line.ConnectAsync(IPAddress.Loopback, port, stop.Token);
                Interlocked.Increment(ref opened[number]);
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
