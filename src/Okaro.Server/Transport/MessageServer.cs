using System.Net;
using System.Net.Sockets;
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>What the three TCP servers share: a listener, a bounded set of connections, and the connection's own messages.</summary>
internal abstract class MessageServer(ApplicationType application, string role, ServerOptions options)
{
    private static readonly TimeSpan PauseAfterAcceptError = TimeSpan.FromMilliseconds(50);

    /// <summary>A game pings every five seconds; a line that has missed two pings has been left by its game.</summary>
    private static readonly TimeSpan LeftAfter = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Threads that accept at once. Starting a connection's thread waits until the system runs it, which on a busy
    /// machine takes milliseconds, and a single acceptor would let clients queue behind that.
    /// </summary>
    private const int Acceptors = 4;

    private readonly List<PeerConnection> connections = [];
    private long admitted;
    private Socket? listener;
    private Thread[] acceptors = [];

    public string Role => role;
    public int Port { get; private set; }
    protected ServerOptions Options => options;

    public PeerConnection[] Connections
    {
        get
        {
            lock (connections)
                return [.. connections];
        }
    }

    /// <param name="anyIfTaken">Whether another port will do, because clients are told it.</param>
    public void Start(int port, bool anyIfTaken)
    {
        var socket = SocketBinder.Bind(ProtocolType.Tcp, new IPEndPoint(options.Address, port), anyIfTaken);
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        listener = socket;
        acceptors =
        [
            .. Enumerable
                .Range(0, Acceptors)
                .Select(_ => new Thread(() => Accept(socket)) { IsBackground = true, Name = role }),
        ];
        Array.ForEach(acceptors, acceptor => acceptor.Start());
    }

    public void Stop()
    {
        Interlocked.Exchange(ref listener, null)?.Dispose();
        Array.ForEach(acceptors, acceptor => acceptor.Join());
        DropConnections();
    }

    /// <summary>Closes every connection, and waits for the requests that are being served.</summary>
    public void DropConnections()
    {
        var open = Connections;
        Array.ForEach(open, connection => connection.Close());
        Array.ForEach(open, connection => connection.Join());
    }

    /// <exception cref="InvalidDataException">The message has no place here; the connection is to be closed.</exception>
    public void Serve(PeerConnection peer, Message message)
    {
        Heard(peer);
        if (message.Catagory != MessageCatagory.QuorinInnerClientServerMessage)
            ServeRequest(peer, message);
        else if (message.Type4ClientServer == InnerClientServerMessageType.Disconnect)
            peer.Close();
        else if (message.Type4ClientServer == InnerClientServerMessageType.PlainPing)
            Answer(peer, message);
        else if (message.Type4ClientServer == Introduction && peer.Session is null)
            Welcome(peer, message);
        else
            throw new InvalidDataException("unexpected message");
    }

    public virtual void Release(PeerConnection peer)
    {
        lock (connections)
            connections.Remove(peer);
    }

    /// <summary>Whether serving a message may wait, so that each connection needs a thread of its own to read on.</summary>
    public virtual bool ServesOnOwnThread => false;

    /// <summary>The introduction that this server expects.</summary>
    protected abstract InnerClientServerMessageType Introduction { get; }

    protected abstract void Welcome(PeerConnection peer, Message introduction);

    /// <summary>Something has arrived on the connection, and is about to be served.</summary>
    protected virtual void Heard(PeerConnection peer) { }

    protected virtual void ServeRequest(PeerConnection peer, Message message) =>
        throw new InvalidDataException("unexpected request");

    /// <summary>Answers one of the connection's own messages, with keys and values in turn.</summary>
    protected void Answer(PeerConnection peer, Message message, params object[] parameters) =>
        peer.Send(
            Message.NewEx(message.GameID, message.Type4ClientServer, parameters).SentBy(application, message.Number)
        );

    private void Accept(Socket socket)
    {
        while (Volatile.Read(ref listener) == socket)
        {
            Socket? accepted = null;
            try
            {
                accepted = socket.Accept();
                Admit(new PeerConnection(accepted, this, options) { Order = Interlocked.Increment(ref admitted) });
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                accepted?.Dispose();
                if (Volatile.Read(ref listener) == socket)
                    Thread.Sleep(PauseAfterAcceptError);
            }
        }
    }

    /// <summary>Started first, outside the lock, so that acceptors wait for no other's thread.</summary>
    private void Admit(PeerConnection peer)
    {
        peer.Start();
        lock (connections)
        {
            // One that has ended already has been released too, and must not be held.
            if (peer.IsClosed)
                return;
            connections.Add(peer);
            MakeRoomFor(peer);
        }
    }

    /// <summary>
    /// One address (an IPv4 address, or an IPv6 /64) may hold only its share, and gives up one of its own for a new
    /// connection. A full server takes the place from the address that holds the most, the new connection counted, so
    /// that a crowd of busy connections from a few addresses never pushes out a player who comes from another.
    /// </summary>
    private void MakeRoomFor(PeerConnection peer)
    {
        var open = connections.FindAll(other => !other.IsClosed);
        var ofGroup = open.FindAll(other => other != peer && other.Group == peer.Group);
        if (ofGroup.Count >= options.MaxConnectionsPerAddress)
            Displaced(ofGroup)?.Close("too many connections from one address");
        else if (open.Count > options.MaxConnections)
            DisplacedInFull(peer, open, ofGroup)?.Close("too many connections");
    }

    /// <summary>
    /// When the address that holds the most is the new connection's own, the new one goes, unless one of its own has
    /// never logged in or has been left by its game: a crowd that comes back at once then takes nothing, not even from
    /// itself, while a player whose game starts again is not kept out by its old line for long.
    /// </summary>
    private static PeerConnection? DisplacedInFull(
        PeerConnection peer,
        List<PeerConnection> open,
        List<PeerConnection> ofGroup
    )
    {
        var counts = open.CountBy(other => other.Group).ToDictionary();
        int most = counts.Values.Max();
        if (ofGroup.Count + 1 < most || ofGroup.Count == 0)
            return Displaced(open.FindAll(other => other != peer && counts[other.Group] == most));
        var own = Displaced(ofGroup)!;
        return own.Session?.State is null || Environment.TickCount64 - own.LastHeard > LeftAfter.TotalMilliseconds
            ? own
            : peer;
    }

    /// <summary>
    /// The oldest that never logged in, by the order in which they were accepted (acceptors run side by side, so the
    /// list may hold them otherwise), or else the one silent longest.
    /// </summary>
    private static PeerConnection? Displaced(List<PeerConnection> candidates) =>
        candidates.Where(other => other.Session?.State is null).MinBy(other => other.Order)
        ?? candidates.MinBy(other => other.LastHeard);
}
