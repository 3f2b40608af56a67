using System.Net;
using System.Net.Sockets;
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>What the three TCP servers share: a listener, a bounded set of connections, and the connection's own messages.</summary>
internal abstract class MessageServer(ApplicationType application, string role, ServerOptions options)
{
    private static readonly TimeSpan PauseAfterAcceptError = TimeSpan.FromMilliseconds(50);

    /// <summary>How the counts of places taken and refused are told.</summary>
    private static readonly Dictionary<SeatKind, string> Tallied = new()
    {
        [SeatKind.AddressShare] = "lines closed for a newer one of an address at its share",
        [SeatKind.PrefixShare] = "lines closed for a newer one of an IPv6 /56 at its shares",
        [SeatKind.Stalled] = "lines that had not settled in their grace closed for a newcomer",
        [SeatKind.OwnForsaken] = "lines left by their games closed for a newer one of their address",
        [SeatKind.FromTheMost] = "lines of the addresses that held the most closed for a newcomer",
        [SeatKind.Refused] = "newcomers turned away because no address held more than theirs would",
    };

    /// <summary>
    /// Threads that accept at once. Starting a connection's thread waits until the system runs it, which on a busy
    /// machine takes milliseconds, and a single acceptor would let clients queue behind that.
    /// </summary>
    private const int Acceptors = 4;

    private readonly List<PeerConnection> connections = [];
    private readonly Seating seating = new(options);

    /// <summary>What the server closes and turns away, counted by reason: a crowd or a hostile peer does so thousands of times a minute.</summary>
    private readonly TallyLog tally = new(options.Clock, options.Log, $"The {role} since its last count");

    /// <summary>What a full server answers a newcomer that it turns away, before it closes the line.</summary>
    private readonly Message full = Message
        .NewEx(0, InnerClientServerMessageType.ServerFull)
        .SentBy(application, Message.UNNUMBERED);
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
        tally.Flush();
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

    /// <summary>A line has been closed for its peer's fault, or for its silence.</summary>
    public void CountFault(string fault) => tally.Count($"lines closed ({fault})");

    public virtual void Release(PeerConnection peer)
    {
        lock (connections)
            connections.Remove(peer);
    }

    /// <summary>
    /// Whether the line has settled in. Here it never does: a game's line is answered its introduction and closed, so
    /// one that is still open after its grace holds the door, introduced or not.
    /// </summary>
    public virtual bool IsSettled(PeerConnection peer) => false;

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

    /// <summary>
    /// Started first, outside the lock, so that acceptors wait for no other's thread; served only once it has its place,
    /// so that a newcomer that is turned away has changed nothing.
    /// </summary>
    private void Admit(PeerConnection peer)
    {
        peer.Start();
        Seat<PeerConnection> seat;
        lock (connections)
        {
            // One that has ended already will be released, and must not be held.
            if (peer.IsClosed)
            {
                peer.Seat();
                return;
            }
            seat = seating.Find(connections.FindAll(other => !other.IsClosed), peer.Group);
            connections.Add(peer);
            seat.Displaced?.Close();
        }
        if (seat.Kind != SeatKind.Free)
            tally.Count(Tallied[seat.Kind]);
        if (seat.IsRefused)
            peer.TurnAway(full);
        else
            peer.Seat();
    }
}
