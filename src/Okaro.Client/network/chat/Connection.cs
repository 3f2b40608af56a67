using System.Net.Sockets;

namespace ChatSystem.Client;

/// <summary>The UDP connection that carries the clan chat and the global chat. Its owner pumps it on the main thread.</summary>
public sealed partial class Connection(int bufferSize)
{
    /// <summary>Seconds between pings, and also how long a handshake may take.</summary>
    public const double PING_TIME = 5.0;
    public const double PING_TIMEOUT = 10.0;

    private const int SocketTimeoutMilliseconds = 500;

    /// <summary>Far more than a paced server sends a member between two updates.</summary>
    private const int MaxDatagramsPerUpdate = 1024;

    private readonly Queue<(string Text, int? Mark)> channelTexts = new();
    private readonly Queue<string> broadcastTexts = new();
    private Socket? socket;
    private double lastPingTime;
    private double lastPingResponseTime;

    public event Action? OnConnected;

    /// <summary>Raised when the connection fails, but not by <see cref="Disconnect"/>.</summary>
    public event Action? OnDisconnected;
    public event Action<ChannelMessageReceivedEventArgs>? OnChannelMessageReceived;
    public event Action<BroadcastMessageReceivedEventArgs>? OnBroadcastMessageReceived;
    public event Action<JoiningEventArgs>? OnJoinToChannel;
    public event Action<JoiningEventArgs>? OnLeaveChannel;

    public enum States
    {
        None,
        Handshaking,
        Ready,
    }

    public string Address { get; set; } = "";
    public ushort Port { get; set; }
    public string ChannelName { get; set; } = "";
    public string Username { get; set; } = "";

    /// <summary>What the game server handed to this login, which seals every datagram.</summary>
    public ChatSecret Secret { get; set; } = new("");
    public bool AutoReconnect { get; set; } = true;
    public States State { get; private set; }
    public bool IsConnected => State == States.Ready;

    /// <summary>The device's clock, not the server's: it only measures silences.</summary>
    public TimeProvider Clock { get; init; } = ServerInfo.DeviceClock;
    public double EpochTime => (Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <returns>False when a connection is already under way, or a setting is missing.</returns>
    /// <exception cref="SocketException">The address cannot be resolved or reached.</exception>
    public bool Connect()
    {
        if (State != States.None)
            return false;

        Disconnect();
        if (string.IsNullOrEmpty(Address) || Port == 0 || string.IsNullOrEmpty(Username))
            return false;

        socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            SendTimeout = SocketTimeoutMilliseconds,
            ReceiveTimeout = SocketTimeoutMilliseconds,
        };
        socket.Connect(Address, Port);
        socket.Blocking = false;

        SendHandshake();
        State = States.Handshaking;
        lastPingResponseTime = EpochTime;
        return true;
    }

    public void Disconnect()
    {
        State = States.None;
        socket?.Dispose();
        socket = null;
    }

    /// <summary>Queues a text for the clan; it leaves with the next update that finds the connection ready.</summary>
    /// <param name="mark">What the server gives back with the line as it kept it, to know it again by.</param>
    public void BroadcastInChannel(string text, int? mark = null) => channelTexts.Enqueue((text, mark));

    /// <summary>Queues a text for everybody.</summary>
    public void Broadcast(string text) => broadcastTexts.Enqueue(text);

    /// <summary>Takes in the datagrams waiting, sends the queued texts and keeps the connection alive.</summary>
    public void Update()
    {
        if (State == States.None)
            return;

        ReceiveWaiting();
        if (State == States.Ready)
            ServeReady();
        else if (State == States.Handshaking && EpochTime - lastPingResponseTime >= PING_TIME)
            State = States.None;
    }

    private void ServeReady()
    {
        if (lastPingTime - lastPingResponseTime >= PING_TIMEOUT)
            HandleFailure();

        while (channelTexts.TryDequeue(out var line))
            SendText(PacketTypes.ChannelMessage, ChannelName, line.Text, line.Mark);
        while (broadcastTexts.TryDequeue(out string? text))
            SendText(PacketTypes.BroadcastMessage, "", text, mark: null);

        if (State != States.None && EpochTime - lastPingTime >= PING_TIME)
            SendPing();
    }

    private void HandleFailure()
    {
        Disconnect();
        OnDisconnected?.Invoke();
        if (AutoReconnect)
            Connect();
    }
}
