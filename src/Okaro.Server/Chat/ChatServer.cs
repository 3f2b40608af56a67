using System.Net;
using System.Net.Sockets;
using ChatSystem.Client;

namespace Okaro.Server.Chat;

/// <summary>The UDP socket of the chat, and the thread that feeds its datagrams to the <see cref="ChatRoom"/>.</summary>
internal sealed class ChatServer(IChatService service, ServerOptions options)
{
    /// <summary>The size of a client's send buffer; nothing longer comes from the game.</summary>
    private const int MaxDatagram = 4096;

    /// <summary>
    /// Room for what a flood sends while the chat's thread waits for a core, so that a busy machine drops no member's
    /// datagram. The system may grant less.
    /// </summary>
    private const int ReceiveBufferBytes = 4 << 20;

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>How many datagrams are served between two sweeps, at most, under a flood.</summary>
    private const int Batch = 256;

    private readonly Lock serving = new();
    private Socket? socket;
    private Thread? thread;

    public int Port { get; private set; }

    public bool IsIdle
    {
        get
        {
            lock (serving)
                return socket is null || !socket.Poll(0, SelectMode.SelectRead);
        }
    }

    public void Start(int preferredPort)
    {
        var bound = SocketBinder.Bind(
            ProtocolType.Udp,
            new IPEndPoint(options.Address, preferredPort),
            anyIfTaken: true
        );
        bound.Blocking = false;
        bound.ReceiveBufferSize = ReceiveBufferBytes;
        Port = ((IPEndPoint)bound.LocalEndPoint!).Port;
        socket = bound;
        thread = new Thread(() => Run(bound)) { IsBackground = true, Name = "chat server" };
        thread.Start();
    }

    public void Stop()
    {
        Socket? closing;
        lock (serving)
            (closing, socket) = (socket, null);
        closing?.Dispose();
        thread?.Join();
    }

    private static void Send(Socket bound, byte[] packet, IPEndPoint to)
    {
        try
        {
            bound.SendTo(packet, to);
        }
        catch (SocketException)
        {
            // A datagram may always be lost, and the other listeners still want theirs.
        }
    }

    private void Run(Socket bound)
    {
        var room = new ChatRoom(service, options, (packet, to) => Send(bound, packet, to));
        var buffer = new byte[MaxDatagram];
        long lastSweep = 0;
        while (Volatile.Read(ref socket) == bound)
        {
            try
            {
                if (bound.Poll(PollInterval, SelectMode.SelectRead))
                    ServeWaiting(bound, buffer, room);
                room.RelayAnnouncements();
                if (Environment.TickCount64 - lastSweep >= PollInterval.TotalMilliseconds)
                {
                    room.Sweep();
                    lastSweep = Environment.TickCount64;
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // Either we are stopping, or the system reports an earlier datagram as undeliverable.
            }
            catch (Exception error)
            {
                options.Log(LogKind.Error, $"chat server failed: {error}");
            }
        }
    }

    /// <summary>The datagram that the poll found, and those that wait behind it.</summary>
    private void ServeWaiting(Socket bound, byte[] buffer, ChatRoom room)
    {
        int served = 0;
        do ServeOne(bound, buffer, room);
        while (++served < Batch && bound.Available > 0);
    }

    private void ServeOne(Socket bound, byte[] buffer, ChatRoom room)
    {
        lock (serving)
        {
            EndPoint from = new IPEndPoint(options.Address, 0);
            int count = bound.ReceiveFrom(buffer, ref from);
            try
            {
                room.Receive(buffer, count, (IPEndPoint)from);
            }
            catch (InvalidDataException)
            {
                // Not logged: anybody can send datagrams, and there is no connection to close on them.
            }
        }
    }
}
