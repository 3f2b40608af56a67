using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Okaro.Data.LogicRequestSystem;
using Okaro.QuorinClient;
using static Okaro.QuorinClient.InnerClientServerMessageType;

namespace Okaro.Server.Tests;

/// <summary>A blocking client that knows the wire and nothing of the game.</summary>
public sealed class WirePeer : IDisposable
{
    private const int PatienceMilliseconds = 60_000;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
        ReceiveTimeout = PatienceMilliseconds,
    };
    private readonly Zmq.RecvBuffer buffer = new(16 << 20);
    private readonly byte[] fragment = new byte[16 * 1024];
    private long transportNumber;

    /// <summary>Opens one connection, as far as the end of the frame handshake.</summary>
    /// <param name="from">Another of the machine's own addresses, such as 127.0.0.2, to come from.</param>
    public WirePeer(int port, IPAddress? from = null)
    {
        if (from is not null)
            socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, port);
        SendBytes([.. Zmq.Handshake.GetGreeting(), .. Zmq.Handshake.GetReady(Zmq.Handshake.CLIENT)]);
        while (!buffer.isRemoteReady())
            Fill();
    }

    /// <summary>The running number of the last call; the next takes the one after it.</summary>
    public int RunningNumber { get; set; }

    /// <summary>The pushes seen while waiting for answers. <see cref="Ping"/> first to take in those on their way.</summary>
    public int Pushes { get; private set; }

    /// <summary>Walks the hand-over from the balancer to the game server.</summary>
    public static WirePeer Connect(int balancerPort, IPAddress? from = null)
    {
        var (port, peerId) = AskAuthenticator(AskBalancer(balancerPort, from), from);
        var peer = new WirePeer(port, from);
        try
        {
            peer.Introduce(ClientToGSIntroductionReq, ApplicationType.GSApp, peerId);
            return peer;
        }
        catch
        {
            // A line that the server closed or turned away is closed here too, rather than when it is collected.
            peer.Dispose();
            throw;
        }
    }

    public static (int Port, string PeerId) AskBalancer(int port, IPAddress? from = null)
    {
        using var peer = new WirePeer(port, from);
        var answer = peer.Introduce(ClientToMBIntroductionReq, ApplicationType.MBApp, null);
        return NextStop(answer, DataParameters.AuthenticationServerPort);
    }

    public static (int Port, string PeerId) AskAuthenticator((int Port, string PeerId) stop, IPAddress? from = null)
    {
        using var peer = new WirePeer(stop.Port, from);
        var answer = peer.Introduce(ClientToAuthIntroductionReq, ApplicationType.AuthApp, stop.PeerId);
        return NextStop(answer, DataParameters.GameServerPort);
    }

    /// <summary>Makes a request, with arguments of the table's travel types. Numbers come back as doubles.</summary>
    public object?[] Call(string name, params object[] arguments) => CallNumbered(++RunningNumber, name, arguments);

    /// <summary>Makes a request under a chosen running number, as a client does that sends one again.</summary>
    public object?[] CallNumbered(int runningNumber, string name, params object[] arguments)
    {
        var request =
            RequestTable.Find(name, arguments)
            ?? throw new ArgumentException(
                $"No overload of {name} takes ({string.Join(", ", arguments.Select(value => value.GetType().Name))})."
            );
        return CallRaw(request.Type, [request.SignatureCode, runningNumber, .. arguments]);
    }

    /// <summary>Sends a request and reads nothing back, as a client does that has stopped reading.</summary>
    public void Post(string name, params object[] arguments)
    {
        var request = RequestTable.Find(name, arguments)!;
        Send(
            new Message(request.Type, [request.SignatureCode, ++RunningNumber, .. arguments])
            {
                Number = ++transportNumber,
            }
        );
    }

    public object?[] CallRaw(int requestType, params object?[] values) =>
        [.. Exchange(new Message(requestType, values) { Number = ++transportNumber }).Parameters ?? new([])];

    public Message Ping()
    {
        var ping = Message.NewEx(0, PlainPing);
        ping.Number = ++transportNumber;
        return Exchange(ping);
    }

    public Message Introduce(InnerClientServerMessageType type, ApplicationType server, string? peerId) =>
        Exchange(Message.NewIntroduction(type, server, peerId));

    public void Send(Message message) => SendBytes(new Zmq.Message(MessageCodec.Encode(message)).GetFrame());

    public void SendBytes(byte[] bytes) => socket.Send(bytes);

    /// <summary>Whether the bytes could be sent: not once the server has let go of the line, and said so with a reset.</summary>
    public bool TrySend(byte[] bytes)
    {
        try
        {
            socket.Send(bytes);
            Thread.Sleep(20);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <exception cref="EndOfStreamException">The server has closed the connection.</exception>
    public Message Receive()
    {
        Zmq.Message? frame;
        while ((frame = buffer.TryGetMessage()) is null)
            Fill();
        return MessageCodec.Decode(frame.GetFrame());
    }

    /// <summary>
    /// Whether the server closes the connection within the time, told without sending it anything, which would count
    /// as being heard from. Pushes that arrive meanwhile are taken in.
    /// </summary>
    public bool ClosesWithin(TimeSpan time)
    {
        for (long end = Environment.TickCount64 + (long)time.TotalMilliseconds; Environment.TickCount64 < end; )
        {
            if (!socket.Poll(TimeSpan.FromMilliseconds(20), SelectMode.SelectRead))
                continue;
            if (socket.Available == 0)
                return true;
            try
            {
                Receive();
                Pushes++;
            }
            catch (Exception closed) when (closed is EndOfStreamException or SocketException)
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose() => socket.Dispose();

    private static (int, string) NextStop(Message answer, DataParameters portKey) =>
        (
            int.Parse(answer.ParametersMap!.Find(portKey)!, CultureInfo.InvariantCulture),
            answer.ParametersMap.Find(DataParameters.PeerID)!
        );

    /// <exception cref="ServerFullException">The server has turned the connection away.</exception>
    private Message Exchange(Message message)
    {
        Send(message);
        Message answer;
        while ((answer = Receive()).PacketType == Message.Types.Event)
            Pushes++;
        if (IsFull(answer))
            throw new ServerFullException();
        return answer.Number == message.Number
            ? answer
            : throw new InvalidDataException($"Message {message.Number} got the answer to {answer.Number}.");
    }

    public static bool IsFull(Message message) =>
        message is { Catagory: MessageCatagory.QuorinInnerClientServerMessage, Type4ClientServer: ServerFull };

    private void Fill()
    {
        int count = socket.Receive(fragment, SocketFlags.None, out var error);
        if (error == SocketError.TimedOut)
            throw new TimeoutException("The server says nothing.");
        if (count == 0)
            throw new EndOfStreamException("The server has closed the connection.");
        buffer.PutFragment(fragment, count);
    }
}

/// <summary>The server said that it is full, and closes the line.</summary>
public sealed class ServerFullException() : IOException("The server is full.");
