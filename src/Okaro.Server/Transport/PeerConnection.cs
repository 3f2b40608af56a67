using System.Net;
using System.Net.Sockets;
using Okaro.QuorinClient;
using Frame = Zmq.Message;

namespace Okaro.Server.Transport;

/// <summary>
/// The server's end of one TCP connection. One thread reads and serves its messages in order and another writes, so
/// that a slow or hostile peer holds up nobody else.
/// </summary>
internal sealed class PeerConnection
{
    private const int FragmentSize = 16 * 1024;

    private readonly Socket socket;
    private readonly MessageServer server;
    private readonly ServerOptions options;
    private readonly Thread reader;
    private readonly Outbox outbox = new();
    private readonly object drained = new();
    private readonly long openedAt = Environment.TickCount64;
    private long unsentBytes;
    private long lastHeard = Environment.TickCount64;
    private long handledFrames;
    private long sentFrames;
    private int closed;

    public PeerConnection(Socket socket, MessageServer server, ServerOptions options)
    {
        this.socket = socket;
        this.server = server;
        this.options = options;
        socket.NoDelay = true;
        Remote = (IPEndPoint)socket.RemoteEndPoint!;
        LocalAddress = ((IPEndPoint)socket.LocalEndPoint!).Address;
        reader = new Thread(Run) { IsBackground = true, Name = $"{server.Role} {Remote}" };
    }

    public IPEndPoint Remote { get; }

    /// <summary>The address at which this peer reached us, and so can reach the other servers.</summary>
    public IPAddress LocalAddress { get; }

    /// <summary>Set once the game server has accepted the peer's introduction.</summary>
    public IClientSession? Session { get; set; }

    public bool IsClosed => Volatile.Read(ref closed) != 0;

    /// <summary>When the peer last sent anything, on the system's monotonic clock in milliseconds.</summary>
    public long LastHeard => Interlocked.Read(ref lastHeard);

    public void Start() => reader.Start();

    public void Join()
    {
        if (Thread.CurrentThread != reader)
            reader.Join();
    }

    public bool HasCaughtUpWith(Zmq.LinkTraffic client) =>
        !IsClosed
        && Remote.Port == client.LocalPort
        && Interlocked.Read(ref handledFrames) == client.Sent
        && Interlocked.Read(ref sentFrames) == client.Received;

    public void Send(Message message)
    {
        byte[] frame = new Frame(MessageCodec.Encode(message)).GetFrame();
        Interlocked.Increment(ref sentFrames);
        Enqueue(frame);
    }

    /// <summary>Ends the connection. A fault is the peer's, and is logged if it is the first reason given.</summary>
    public void Close(string? fault = null)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
            return;
        if (fault is not null)
            options.Log(LogKind.Warning, $"{server.Role} closed {Remote}: {fault}");

        outbox.Add([]);
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The peer was quicker.
        }
    }

    private void Enqueue(byte[] bytes)
    {
        Interlocked.Add(ref unsentBytes, bytes.Length);
        if (!IsClosed)
            outbox.Add(bytes);
    }

    private void Run()
    {
        var writer = new Thread(Write) { IsBackground = true, Name = $"{reader.Name} writer" };
        writer.Start();
        Enqueue([.. Zmq.Handshake.GetGreeting(), .. Zmq.Handshake.GetReady(Zmq.Handshake.SERVER)]);

        Close(ReadUntilClosed());
        socket.Dispose();
        writer.Join();
        server.Release(this);
    }

    /// <returns>The peer's fault, if that is what ended the connection.</returns>
    private string? ReadUntilClosed()
    {
        try
        {
            Read();
            return null;
        }
        catch (InvalidDataException fault)
        {
            return fault.Message;
        }
        catch (SocketException error)
        {
            return error.SocketErrorCode == SocketError.TimedOut ? "silent for too long" : null;
        }
        catch (Exception error)
        {
            options.Log(LogKind.Error, $"{server.Role} failed on {Remote}: {error}");
            return null;
        }
    }

    private void Read()
    {
        var fragment = new byte[FragmentSize];
        var buffer = new Zmq.RecvBuffer(options.MaxMessageBytes + FragmentSize);
        bool isReady = false;
        while (!IsClosed && Receive(fragment) is > 0 and var count)
        {
            if (!buffer.PutFragment(fragment, count))
                throw new InvalidDataException("oversized frame");

            isReady = isReady || buffer.isRemoteReady();
            while (isReady && !IsClosed && buffer.TryGetMessage() is { } frame)
                Serve(frame);
        }
    }

    private int Receive(byte[] fragment)
    {
        // The introduction's time runs from the connect, so that dripping bytes cannot stretch it.
        var patience = Session is null
            ? options.IntroductionTimeout - TimeSpan.FromMilliseconds(Environment.TickCount64 - openedAt)
            : options.SilenceTimeout;
        if (patience.TotalMilliseconds < 1)
            throw new SocketException((int)SocketError.TimedOut);

        socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
        return socket.Receive(fragment);
    }

    private void Serve(Frame frame)
    {
        Interlocked.Exchange(ref lastHeard, Environment.TickCount64);
        if (frame.IsCommand)
            return;
        AwaitRoomForAnswers();
        server.Serve(this, MessageCodec.Decode(frame.GetFrame(), options.MaxMessageBytes));
        Interlocked.Increment(ref handledFrames);
    }

    /// <summary>
    /// Serves nothing more while the answers that wait exceed their bound, so that a peer which asks without reading holds
    /// up only itself. One that reads nothing for a while is dropped, and its answers let go.
    /// </summary>
    /// <exception cref="InvalidDataException">The peer has not read for too long.</exception>
    private void AwaitRoomForAnswers()
    {
        var givenUpAt = Environment.TickCount64 + (long)options.UnreadTimeout.TotalMilliseconds;
        lock (drained)
        {
            while (Interlocked.Read(ref unsentBytes) > options.MaxUnsentBytes && !IsClosed)
            {
                var patience = givenUpAt - Environment.TickCount64;
                if (patience <= 0 || !Monitor.Wait(drained, (int)patience))
                {
                    outbox.Clear();
                    throw new InvalidDataException("it does not read its answers");
                }
            }
        }
    }

    private void Write()
    {
        try
        {
            // An empty entry marks the end.
            while (outbox.Take() is { Length: > 0 } bytes)
            {
                Interlocked.Add(ref unsentBytes, -socket.Send(bytes));
                lock (drained)
                    Monitor.PulseAll(drained);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Close();
        }
    }
}
