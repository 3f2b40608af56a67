using System.Net;
using System.Net.Sockets;
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>What the three TCP servers share: a listener, a bounded set of connections, and the connection's own messages.</summary>
/// <param name="penalties">The sources held back at the doors of the three, which they share.</param>
internal abstract class MessageServer(
    ApplicationType application,
    string role,
    ServerOptions options,
    Penalties penalties
)
{
    private static readonly TimeSpan PauseAfterAcceptError = TimeSpan.FromMilliseconds(50);

    /// <summary>How the counts of places taken and refused are told.</summary>
    private static readonly Dictionary<SeatKind, string> Tallied = new()
    {
        [SeatKind.AddressShare] = "lines that had given up closed for a newer one of an address at its share",
        [SeatKind.PrefixShare] = "lines that had given up closed for a newer one of an IPv6 /56 at its shares",
        [SeatKind.OwnForsaken] = "lines that had given up closed for a newer one of their address",
        [SeatKind.Stalled] = "lines that had not settled in their grace closed for a newcomer",
        [SeatKind.Left] = "lines left by their games closed for a newcomer",
        [SeatKind.FromTheMost] = "lines of the addresses that held the most closed for a newcomer",
        [SeatKind.Refused] =
            "newcomers turned away because no place had given up and no address held more than theirs would",
    };

    private const string PastPace = "lines closed at the door, their address opening them faster than its pace";

    private const string HeldBack =
        "lines closed at the door of a full server, their source held back for lines that held it";

    /// <summary>
    /// Threads that accept at once. Starting a connection's thread waits until the system runs it, which on a busy
    /// machine takes milliseconds, and a single acceptor would let clients queue behind that.
    /// </summary>
    private const int Acceptors = 4;

    private readonly List<PeerConnection> connections = [];

    /// <summary>Those of the connections that are open, gathered under the lock for a newcomer's verdict and let go after.</summary>
    private readonly List<PeerConnection> holders = [];
    private readonly Seating seating = new(options);
    private readonly DoorPace pace = new(
        options.Clock,
        options.LinesOpenedAtOnce,
        options.LinesOpenedPerSecond,
        options.SharesPerPrefix
    );

    /// <summary>What the server closes and turns away, counted by reason: a crowd or a hostile peer does so thousands of times a minute.</summary>
    private readonly TallyLog tally = new(options.Clock, options.Log, $"The {role} since its last count");

    /// <summary>What a full server sends a newcomer that it turns away, before it closes the line: the same bytes for each.</summary>
    private readonly byte[] full = PeerConnection.Farewell(
        Message.NewEx(0, InnerClientServerMessageType.ServerFull).SentBy(application, Message.UNNUMBERED)
    );
    private long admitted;
    private long readerThreads;
    private Socket? listener;
    private Thread[] acceptors = [];

    public string Role => role;
    public int Port { get; private set; }
    protected ServerOptions Options => options;

    /// <summary>How many connections have started a thread of their own to read on, since the server was made.</summary>
    public long ReaderThreads => Interlocked.Read(ref readerThreads);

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
        Array.ForEach(open, connection => connection.Dismiss());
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
        {
            Welcome(peer, message);
            peer.Introduced(anotherStepFollows: !IsThroughByItsIntroduction);
        }
        else
            throw new InvalidDataException("unexpected message");
    }

    /// <summary>A line has been closed for its peer's fault, or for its silence.</summary>
    public void CountFault(string fault) => tally.Count($"lines closed ({fault})");

    /// <summary>
    /// The connection has ended. One that ended before it was through its step, as a bare line that its peer closed,
    /// is a strike against its source. Only a login settles a source: a door of the hand-over is passed as easily by a
    /// crowd that holds another door. The strike comes before the place is given up, so that the source's next line
    /// meets it.
    /// </summary>
    public virtual void Release(PeerConnection peer)
    {
        if (peer.IsTurnedAway)
            return;
        if (peer.EndLogin())
            penalties.HoldsLoggedIn(peer.Group, more: false);
        else if (!peer.IsDismissed && (!peer.IsIntroduced || !IsThroughByItsIntroduction))
            penalties.Strike(peer.Group);
        lock (connections)
            connections.Remove(peer);
    }

    /// <summary>The game logged in on the connection: its address holds a line that has settled in.</summary>
    public void LoggedIn(PeerConnection peer)
    {
        penalties.Settle(peer.Group);
        penalties.HoldsLoggedIn(peer.Group, more: true);
    }

    /// <summary>
    /// Whether a line is through this door by its introduction, as at the balancer and the authenticator. At the game
    /// server it is through only once it has logged in, and its introduction gives that login a grace of its own.
    /// </summary>
    protected virtual bool IsThroughByItsIntroduction => true;

    /// <summary>
    /// Whether the line has settled in. Here it never does: a game's line is answered its introduction and closed, so
    /// one that is still open after its grace holds the door, introduced or not.
    /// </summary>
    public virtual bool IsSettled(PeerConnection peer) => false;

    /// <summary>Whether serving a message may wait, so that each connection needs a thread of its own to read on.</summary>
    public virtual bool ServesOnOwnThread => false;

    /// <summary>Starts a connection's own reader, which only a connection that has its place has.</summary>
    public void StartReader(Thread reader)
    {
        Interlocked.Increment(ref readerThreads);
        reader.Start();
    }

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
            if (AcceptOrPause(socket) is { } accepted)
                Take(accepted);
        }
    }

    /// <returns>None when the listener has failed, as when the process is out of handles, or has been closed.</returns>
    private Socket? AcceptOrPause(Socket socket)
    {
        try
        {
            return socket.Accept();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            if (Volatile.Read(ref listener) == socket)
                Thread.Sleep(PauseAfterAcceptError);
            return null;
        }
    }

    /// <summary>
    /// A line of an address past its pace, or of a source held back at a full server, is closed at once, with a reset
    /// that leaves nothing to wait for on either side. A line that its peer reset before it was taken fails here, and is
    /// let go without holding up the acceptor.
    /// </summary>
    private void Take(Socket accepted)
    {
        try
        {
            var group = AddressGroup.Of(((IPEndPoint)accepted.RemoteEndPoint!).Address);
            if (!pace.TryOpen(group))
                tally.Count(PastPace);
            else if (IsCrowded && penalties.HoldsBack(group))
                tally.Count(HeldBack);
            else
            {
                Admit(new PeerConnection(accepted, this, options) { Order = Interlocked.Increment(ref admitted) });
                return;
            }
            accepted.LingerState = new LingerOption(true, 0);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The peer has gone already.
        }
        accepted.Dispose();
    }

    /// <summary>
    /// Whether a newcomer would take the last place, or finds none: a source held back takes no place that falls due
    /// either, or a crowd that opens its line again as soon as it closes would take each before anyone else could.
    /// </summary>
    private bool IsCrowded
    {
        get
        {
            lock (connections)
                return connections.Count + 1 >= options.MaxConnections;
        }
    }

    /// <summary>
    /// Given its verdict before it starts, so that a line that is turned away costs no thread; started outside the lock,
    /// so that acceptors wait for no other's thread. One that is turned away takes no place, not even for a moment.
    /// </summary>
    private void Admit(PeerConnection peer)
    {
        Seat<PeerConnection> seat;
        lock (connections)
        {
            GatherOpen();
            seat = seating.Find(holders, peer.Group);
            holders.Clear();
            if (!seat.IsRefused)
                connections.Add(peer);
            if (seat.Displaced is { } displaced)
                MakeRoom(peer, displaced, seat.Kind);
        }
        if (seat.Kind != SeatKind.Free)
            tally.Count(Tallied[seat.Kind]);
        if (seat.IsRefused)
            peer.TurnAway(full);
        else
            peer.Start();
    }

    /// <summary>
    /// Closes the line whose place the newcomer takes. One that had not settled in, or that its game had left for
    /// another's newcomer, is a strike against its source; a newcomer in its own address's place that had not settled
    /// in goes on in that place's time.
    /// </summary>
    private void MakeRoom(PeerConnection newcomer, PeerConnection displaced, SeatKind kind)
    {
        if (!displaced.IsSettled)
        {
            if (displaced.Group == newcomer.Group)
                newcomer.ContinueStepOf(displaced);
            penalties.Strike(displaced.Group);
        }
        else if (kind == SeatKind.Left)
            penalties.Strike(displaced.Group);
        displaced.Dismiss();
    }

    /// <summary>Gathers the open connections into <see cref="holders"/>, under the lock, with nothing for the collector.</summary>
    private void GatherOpen()
    {
        foreach (var connection in connections)
        {
            if (!connection.IsClosed)
                holders.Add(connection);
        }
    }
}
