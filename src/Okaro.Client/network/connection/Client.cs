using System.Collections.Concurrent;

namespace Okaro.QuorinClient;

/// <summary>Reaches the game server by way of the balancer and the authenticator, and then carries envelopes.</summary>
/// <remarks>Both events are raised on the main thread only: what the sockets report waits for the next update.</remarks>
public sealed partial class Client
{
    private readonly ConcurrentQueue<Action> socketReports = new();
    private readonly Queue<Arrival> arrivals = new();
    private readonly Stop masterBalancer;
    private Zmq.ClientSocket socket = new();
    private string gameServerName = "";
    private States clientState;
    private int socketFrame = -1;
    private bool isDestroyed;

    /// <remarks>The game id is always this build's, and the socket sizes its own buffer.</remarks>
    public Client(int gameID, string mbserveraddress, uint port, int bufferlen) =>
        masterBalancer = new Stop(ApplicationType.MBApp, mbserveraddress, (int)port, PeerId: null);

    public delegate void OnMessageReceiveCallbackDelegate(Client client, Message message);
    public delegate void OnStatusChangedDelegate(Client client);

    /// <summary>Raised for every envelope but the connection's own.</summary>
    public event OnMessageReceiveCallbackDelegate? OnMessageReceived;

    /// <summary>Raised after every assignment of the state, also of the same one.</summary>
    public event OnStatusChangedDelegate? OnStateChanged;

    /// <summary>The start-up screen shows these names, split into words.</summary>
    public enum States
    {
        Uninitialized,
        ConnectingToMasterServer,
        ConnectedToMasterServer,
        ConnectingToAuthenticatorServer,
        ConnectedToAuthenticatorServer,
        Authenticating,
        Authenticated,
        ConnectingToGameServer,
        ConnectedToGameServer,
        Disconnected,
    }

    /// <summary>A lost connection does not change it; see <see cref="IsConnected"/>.</summary>
    public States State => clientState;
    public bool IsConnected => socket.Connected;

    /// <summary>Whether a server of the hand-over has said that it is full, which ends this client's attempt.</summary>
    public bool IsTurnedAway { get; private set; }
    public Zmq.LinkTraffic Traffic => socket.Traffic;

    // A new socket is first heard in the next frame, so that how quickly it connects changes nothing in this one.
    private bool IsListening => !isDestroyed && Time.FrameCount != socketFrame;

    public string GetGameServerName() => gameServerName;

    public void Connect() => ConnectToMasterBalancer();

    public void Disconnect() => socket.Disconnect();

    /// <summary>Closes the connection for good: nothing is tried again and no further event is raised.</summary>
    public void Destroy()
    {
        isDestroyed = true;
        CloseSocket();
    }

    public void SendMessage(Message message) => Send(socket, message);

    public void Update()
    {
        while (IsListening && socketReports.TryDequeue(out var report))
            report();
        RetryWhenDue();

        while (IsListening && socket.Receive() is { } frame)
            DecodeInBackground(frame.GetFrame());
    }

    private static void Send(Zmq.ClientSocket line, Message message) =>
        line.Send(new Zmq.Message(MessageCodec.Encode(message)));

    private static Message? TryDecode(byte[] body)
    {
        try
        {
            return MessageCodec.Decode(body);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private void DecodeInBackground(byte[] body)
    {
        var arrival = new Arrival();
        arrivals.Enqueue(arrival);
        ThreadSystem.Instance.RunAsync(
            () => TryDecode(body),
            decoded =>
            {
                arrival.Message = (Message?)decoded;
                arrival.IsDecoded = true;
                DispatchDecoded();
            }
        );
    }

    /// <summary>A long answer decodes more slowly than the short one behind it, but must not be overtaken by it.</summary>
    private void DispatchDecoded()
    {
        while (!isDestroyed && arrivals.TryPeek(out var next) && next.IsDecoded)
        {
            if (arrivals.Dequeue().Message is { } message)
                OnMessageReceive(message);
        }
    }

    private void OnMessageReceive(Message message)
    {
        if (message.Catagory == MessageCatagory.QuorinInnerClientServerMessage)
            OnQuorinMessageReceiveCallback(message);
        else
            OnMessageReceived?.Invoke(this, message);
    }

    private void Raise(States state)
    {
        clientState = state;
        OnStateChanged?.Invoke(this);
    }

    private void CloseSocket()
    {
        socket.Disconnect();
        socket.ShutDown();
    }

    private sealed class Arrival
    {
        public Message? Message { get; set; }
        public bool IsDecoded { get; set; }
    }
}
