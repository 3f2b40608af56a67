using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zmq;

/// <summary>One ZMTP connection. The main thread only queues and takes frames; the I/O happens in completions.</summary>
public sealed partial class ClientSocket
{
    public const int MaxSendQ = 250;
    public const int RecvBufferSize = 5120000;

    private const int FragmentSize = 51200;
    private const int LingerSeconds = 1;

    private readonly ConcurrentQueue<Message> recvQ = new();
    private Socket? netSocket;
    private string host = "";
    private int port;
    private volatile bool isOpening;
    private volatile bool isConnected;
    private volatile int localPort;
    private long framesReceived;
    private int outStandingConnect;
    private int outStandingReceive;

    /// <summary>Raised, on any thread, when a connect has succeeded or failed.</summary>
    public event Action<bool, string>? connected;

    /// <summary>Raised, on any thread, when the peer's READY has arrived.</summary>
    public event Action? handshakedandready;

    public bool Connected => isConnected;

    public LinkTraffic Traffic =>
        new(
            isOpening,
            isConnected ? localPort : 0,
            Interlocked.Read(ref framesSent),
            Interlocked.Read(ref framesReceived)
        );

    public static byte[] GetGreeting() => Handshake.GetGreeting();

    public static byte[] GetHandshake() => Handshake.GetReady(Handshake.CLIENT);

    public void Connect(string host, int port)
    {
        ShutDown();
        this.host = host;
        this.port = port;
        isOpening = true;

        // A new socket every time: on Linux, one whose connect has failed cannot be used again.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            LingerState = new LingerOption(true, LingerSeconds),
            NoDelay = true,
        };
        netSocket = socket;
        _ = RunAsync(socket);
    }

    /// <summary>Connects to the last address again, unless a connect is already under way.</summary>
    public void Reconnect()
    {
        if (!isOpening)
            Connect(host, port);
    }

    /// <summary>The oldest received frame, or null.</summary>
    public Message? Receive() => recvQ.TryDequeue(out var frame) ? frame : null;

    /// <summary>Ends an established connection in good order, so that what was written still arrives.</summary>
    public void Disconnect()
    {
        if (!isConnected)
            return;
        try
        {
            netSocket?.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (IsLineError(error))
        {
            // The peer was quicker.
        }
        ShutDown();
    }

    /// <summary>Closes the socket, also while it is still connecting.</summary>
    public void ShutDown() => Close(netSocket);

    public string OutstandingConnectionSendReceiveStat() =>
        $"{{c: {outStandingConnect} s: {(isWriting ? 1 : 0)} r: {outStandingReceive}}}";

    private static bool IsLineError(Exception error) => error is SocketException or ObjectDisposedException;

    private async Task RunAsync(Socket socket)
    {
        try
        {
            if (!await ConnectAsync(socket).ConfigureAwait(false))
                return;
            await socket.SendAsync(GetGreeting()).ConfigureAwait(false);
            await socket.SendAsync(GetHandshake()).ConfigureAwait(false);
            StartWriting(socket);
            await ReceiveAsync(socket).ConfigureAwait(false);
        }
        catch (Exception error) when (IsLineError(error) || error is InvalidDataException)
        {
            // A lost line and a stream that cannot be followed end alike: the owner sees Connected fall and starts over.
        }
        finally
        {
            Close(socket);
        }
    }

    private async Task<bool> ConnectAsync(Socket socket)
    {
        bool success = false;
        Interlocked.Increment(ref outStandingConnect);
        try
        {
            await socket.ConnectAsync(host, port).ConfigureAwait(false);
            localPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
            lock (sendQ)
                success = isConnected = netSocket == socket;
        }
        catch (Exception error) when (IsLineError(error) || error is ArgumentException or NotSupportedException)
        {
            // Refused, unreachable or no usable address: all are reported below.
        }
        Interlocked.Decrement(ref outStandingConnect);
        connected?.Invoke(success, success ? "Connected." : "Not Connected.");
        return success;
    }

    private async Task ReceiveAsync(Socket socket)
    {
        var fragment = new byte[FragmentSize];
        var buffer = new RecvBuffer(RecvBufferSize);
        bool isReady = false;
        while (
            await ReceiveFragmentAsync(socket, fragment).ConfigureAwait(false) is > 0 and var count
            && buffer.PutFragment(fragment, count)
        )
        {
            if (!isReady && buffer.isRemoteReady())
            {
                isReady = true;
                handshakedandready?.Invoke();
                isOpening = false;
            }

            while (isReady && buffer.TryGetMessage() is { } frame)
            {
                recvQ.Enqueue(frame);
                Interlocked.Increment(ref framesReceived);
            }
        }
    }

    private async ValueTask<int> ReceiveFragmentAsync(Socket socket, Memory<byte> fragment)
    {
        Interlocked.Increment(ref outStandingReceive);
        try
        {
            return await socket.ReceiveAsync(fragment).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref outStandingReceive);
        }
    }

    private void Close(Socket? socket)
    {
        lock (sendQ)
        {
            // The completions of an earlier socket may still arrive, and must not end its successor.
            if (netSocket == socket)
                (netSocket, writable, isConnected, isOpening) = (null, null, false, false);
        }
        socket?.Dispose();
    }
}
