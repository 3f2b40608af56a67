using System.Net;
using System.Net.Sockets;
using Okaro.QuorinClient;
using Frame = Zmq.Message;

namespace Okaro.Server.Transport;

/// <summary>
/// The server's end of one TCP connection. Its messages are read and served in order, and its answers written apart, so
/// that a slow or hostile peer holds up nobody else. Where serving may wait, as for the game, the connection reads on a
/// thread of its own; the hand-over's servers never wait, and read without one, since a thread costs more to start
/// than their whole exchange. A connection that is turned away is served nothing and ends without a thread of its own:
/// what its peer still sends is read only to be let go of, for a moment at most.
/// </summary>
internal sealed class PeerConnection : IPlaceHolder
{
    private const int FragmentSize = 16 * 1024;

    private const int NotLoggedIn = 0;
    private const int LoggedIn = 1;
    private const int Released = 2;

    /// <summary>What a line that was turned away reads at a time, only to let it go: it may still be waited on for a while.</summary>
    private const int LeftoverSize = 256;

    /// <summary>How long a peer that was turned away may take to close its end.</summary>
    private static readonly TimeSpan LetGoPatience = TimeSpan.FromSeconds(1);

    private readonly Socket socket;
    private readonly MessageServer server;
    private readonly ServerOptions options;
    private byte[] fragment = [];
    private readonly Outbox outbox;
    private readonly object drained = new();
    private readonly long openedAt = Environment.TickCount64;
    private long unsentBytes;
    private long lastHeard;
    private long handledFrames;
    private long sentFrames;
    private int closed;
    private int loggedIn;
    private long stepBegan;
    private bool continuesAPlace;
    private int receiveTimeout;
    private Thread? reader;

    /// <summary>Done when the connection has ended; none until it has been started or turned away.</summary>
    private Task? running;

    /// <summary>Where the connection came among those that its server accepted.</summary>
    public long Order { get; init; }

    public PeerConnection(Socket socket, MessageServer server, ServerOptions options)
    {
        this.socket = socket;
        this.server = server;
        this.options = options;
        stepBegan = lastHeard = options.Clock.GetTimestamp();
        socket.NoDelay = true;
        outbox = new Outbox(socket);
        outbox.Written += NoteWritten;
        outbox.Failed += () => Close();
        Remote = (IPEndPoint)socket.RemoteEndPoint!;
        Group = AddressGroup.Of(Remote.Address);
        LocalAddress = Unmapped(((IPEndPoint)socket.LocalEndPoint!).Address);
    }

    public IPEndPoint Remote { get; }

    /// <summary>The address as the bounds count it.</summary>
    public AddressGroup Group { get; }

    /// <summary>The address at which this peer reached us, and so can reach the other servers.</summary>
    public IPAddress LocalAddress { get; }

    /// <summary>Set once the game server has accepted the peer's introduction.</summary>
    public IClientSession? Session { get; set; }

    public bool IsClosed => Volatile.Read(ref closed) != 0;

    public long StepBegan => Interlocked.Read(ref stepBegan);

    /// <summary>Whether the server has answered its introduction.</summary>
    public bool IsIntroduced { get; private set; }

    /// <summary>Whether the server closed it for another's sake, as to make room, rather than for anything that it did.</summary>
    public bool IsDismissed { get; private set; }

    /// <summary>Whether it was turned away, and so never held a place.</summary>
    public bool IsTurnedAway { get; private set; }

    /// <summary>When the peer last sent anything.</summary>
    public long LastHeard => Interlocked.Read(ref lastHeard);

    public bool IsSettled => server.IsSettled(this);

    /// <summary>Serves the connection, now that its server has given it a place.</summary>
    public void Start()
    {
        fragment = new byte[FragmentSize];
        Greet();
        if (!server.ServesOnOwnThread)
        {
            Volatile.Write(ref running, RunAsync());
            return;
        }
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        reader = new Thread(() =>
        {
            try
            {
                RunAsync().GetAwaiter().GetResult();
            }
            finally
            {
                ended.SetResult();
            }
        })
        {
            IsBackground = true,
            Name = $"{server.Role} {Remote}",
        };
        Volatile.Write(ref running, ended.Task);
        server.StartReader(reader);
    }

    /// <summary>Waits for the connection to end, if it has been started.</summary>
    public void Join()
    {
        if (Thread.CurrentThread != reader)
            Volatile.Read(ref running)?.Wait();
    }

    public bool HasCaughtUpWith(Zmq.LinkTraffic client) =>
        !IsClosed
        && Remote.Port == client.LocalPort
        && Interlocked.Read(ref handledFrames) == client.Sent
        && Interlocked.Read(ref sentFrames) == client.Received;

    public void Send(Message message)
    {
        byte[] frame = MessageCodec.EncodeFrame(message);
        Interlocked.Increment(ref sentFrames);
        Enqueue(frame);
    }

    /// <summary>
    /// The server answered its introduction; a line with a step after it has a grace for that step of its own, unless
    /// it goes on in a place that it took over.
    /// </summary>
    public void Introduced(bool anotherStepFollows)
    {
        if (IsIntroduced)
            return;
        IsIntroduced = true;
        if (anotherStepFollows && !continuesAPlace)
            Interlocked.Exchange(ref stepBegan, options.Clock.GetTimestamp());
    }

    /// <summary>
    /// It takes its own address's place that had not settled in, and so that place's time, which no step that it
    /// completes starts again: the grace belongs to the address, and a line that renews itself gains none.
    /// </summary>
    public void ContinueStepOf(IPlaceHolder replaced)
    {
        continuesAPlace = true;
        if (replaced.StepBegan < StepBegan)
            Interlocked.Exchange(ref stepBegan, replaced.StepBegan);
    }

    /// <summary>The game logged in on it; told once, and never once the line has been released.</summary>
    public void NoteLoggedIn()
    {
        if (Interlocked.CompareExchange(ref loggedIn, LoggedIn, NotLoggedIn) == NotLoggedIn)
            server.LoggedIn(this);
    }

    /// <summary>Whether it logged in, told as the line is released: a login that comes after is not told.</summary>
    public bool EndLogin() => Interlocked.Exchange(ref loggedIn, Released) == LoggedIn;

    /// <summary>Ends the connection for another's sake.</summary>
    public void Dismiss()
    {
        IsDismissed = true;
        Close();
    }

    /// <summary>Ends the connection. A fault is the peer's, and is counted if it is the first reason given.</summary>
    public void Close(string? fault = null)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
            return;
        if (fault is not null)
            server.CountFault(fault);

        outbox.Close();
        ShutDown();
    }

    /// <summary>
    /// Tells the peer that it has no place, and ends the connection once that has been written, without a thread of its
    /// own: nothing that the peer sent is served, and what it still sends is read only to be dropped, for a second at
    /// most, so that the answer is not lost to a reset.
    /// </summary>
    /// <param name="farewell">The handshake and the answer, made once by <see cref="Farewell"/> for every such line.</param>
    public void TurnAway(byte[] farewell)
    {
        IsTurnedAway = true;
        Interlocked.Increment(ref sentFrames);
        Enqueue(farewell);
        Interlocked.Exchange(ref closed, 1);
        outbox.Seal();
        Volatile.Write(ref running, LetGoAsync());
    }

    /// <summary>What a line that is turned away is sent: the frame handshake, and then the answer.</summary>
    public static byte[] Farewell(Message answer) => [.. Handshake(), .. MessageCodec.EncodeFrame(answer)];

    private void ShutDown()
    {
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

    /// <summary>The frame handshake goes out first, before anything that the server may send at once.</summary>
    private void Greet() => Enqueue(Handshake());

    private static byte[] Handshake() =>
        [.. Zmq.Handshake.GetGreeting(), .. Zmq.Handshake.GetReady(Zmq.Handshake.SERVER)];

    /// <summary>On a thread of its own, every wait in it is made there, and the task is done when it returns.</summary>
    private async Task RunAsync()
    {
        Close(await ReadUntilClosed().ConfigureAwait(false));
        await EndAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Ends the line once its last frame has been written, and reads what the peer still sends until it closes its end,
    /// for a moment at most: a socket closed with bytes unread is reset, and the reset may reach the peer before it has
    /// read the frame.
    /// </summary>
    private async Task LetGoAsync()
    {
        await outbox.Done.ConfigureAwait(false);
        try
        {
            socket.Shutdown(SocketShutdown.Send);
            var leftover = new byte[LeftoverSize];
            using var patience = new CancellationTokenSource(LetGoPatience);
            while (await socket.ReceiveAsync(leftover, SocketFlags.None, patience.Token).ConfigureAwait(false) > 0) { }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The peer has gone, or took too long to.
        }
        await EndAsync().ConfigureAwait(false);
    }

    private async Task EndAsync()
    {
        socket.Dispose();
        await Await(outbox.Done).ConfigureAwait(false);
        server.Release(this);
    }

    /// <summary>On the reader's own thread, waits there.</summary>
    private Task Await(Task task)
    {
        if (reader is null)
            return task;
        task.Wait();
        return Task.CompletedTask;
    }

    /// <returns>The peer's fault, if that is what ended the connection.</returns>
    private async Task<string?> ReadUntilClosed()
    {
        try
        {
            await Read().ConfigureAwait(false);
            return null;
        }
        catch (InvalidDataException fault)
        {
            return fault.Message;
        }
        catch (SocketException error)
        {
            if (error.SocketErrorCode != SocketError.TimedOut)
                return null;
            return Session is null ? "silent for too long before its introduction" : "silent for too long";
        }
        catch (Exception error)
        {
            options.Log(LogKind.Error, $"{server.Role} failed on {Remote}: {error}");
            return null;
        }
    }

    private async Task Read()
    {
        var buffer = new Zmq.RecvBuffer(options.MaxMessageBytes + FragmentSize);
        bool isReady = false;
        while (!IsClosed && await Receive().ConfigureAwait(false) is > 0 and var count)
        {
            if (!buffer.PutFragment(fragment, count))
                throw new InvalidDataException("oversized frame");

            isReady = isReady || buffer.isRemoteReady();
            while (isReady && !IsClosed && buffer.TryGetMessage() is { } frame)
                Serve(frame);
        }
    }

    private async ValueTask<int> Receive()
    {
        // The introduction's time runs from the connect, so that dripping bytes cannot stretch it.
        var patience = Session is null
            ? options.IntroductionTimeout - TimeSpan.FromMilliseconds(Environment.TickCount64 - openedAt)
            : options.SilenceTimeout;
        if (patience.TotalMilliseconds < 1)
            throw new SocketException((int)SocketError.TimedOut);

        if (reader is not null)
            return ReceiveHere(patience);

        using var timeout = new CancellationTokenSource(patience);
        try
        {
            return await socket.ReceiveAsync(fragment, SocketFlags.None, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            throw new SocketException((int)SocketError.TimedOut);
        }
    }

    /// <summary>
    /// Waits on the reader's own thread, which the system wakes when bytes arrive; an asynchronous receive would first
    /// wake a thread of the pool, which then wakes this one.
    /// </summary>
    /// <exception cref="SocketException">Also when the patience has run out.</exception>
    private int ReceiveHere(TimeSpan patience)
    {
        int milliseconds = (int)Math.Min(patience.TotalMilliseconds, int.MaxValue);
        if (receiveTimeout != milliseconds)
            socket.ReceiveTimeout = receiveTimeout = milliseconds;
        return socket.Receive(fragment);
    }

    private void Serve(Frame frame)
    {
        Interlocked.Exchange(ref lastHeard, options.Clock.GetTimestamp());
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
    /// <exception cref="InvalidDataException">The peer has not read for too long, or at all where nothing may wait.</exception>
    private void AwaitRoomForAnswers()
    {
        if (reader is null && Interlocked.Read(ref unsentBytes) > options.MaxUnsentBytes)
            throw new InvalidDataException("it does not read its answers");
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

    /// <summary>An IPv4 peer of a socket that takes both reaches it at an IPv4 address, and is named that.</summary>
    private static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private void NoteWritten(int bytes)
    {
        Interlocked.Add(ref unsentBytes, -bytes);
        lock (drained)
            Monitor.PulseAll(drained);
    }
}
