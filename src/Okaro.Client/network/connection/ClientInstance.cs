using System.Globalization;
using States = Okaro.QuorinClient.Client.States;

namespace Okaro.Data.Network;

/// <summary>One attempt at a connection: services its client, pings, numbers the requests and routes the answers.</summary>
public sealed class ClientInstance
{
    public const float UPDATE_DELTA_TIME = 0.1f;
    public const float PING_DELTA_TIME = 5f;
    public const int BUFFER_LENGTH = 5242880;

    /// <summary>The answer callbacks by transport number. They stay after use: an answer may come twice.</summary>
    private readonly RequestsMap requests = [];
    private QuorinClient.Client? quorinClient;
    private float nextServiceTime;
    private float nextPingTime;

    /// <summary>The balancer, as "host:port".</summary>
    public string MasterServerAddress { get; set; } = "";

    /// <summary>Takes the server's pushes.</summary>
    public Action<Message>? OnEvent { get; set; }

    /// <summary>Gives what is sent ahead of everything else once the game server is reached; its answer is dropped.</summary>
    public Func<Message?>? FirstMessage { get; init; }

    public States State => quorinClient?.State ?? States.Disconnected;
    public bool Connected => quorinClient is { IsConnected: true, State: States.ConnectedToGameServer };
    public Zmq.LinkTraffic Traffic => quorinClient?.Traffic ?? default;

    /// <summary>The server said that it is full: this attempt has ended.</summary>
    public bool IsTurnedAway => quorinClient?.IsTurnedAway ?? false;

    public string GetServerName() => quorinClient?.GetGameServerName() ?? "";

    public void Connect()
    {
        Destroy();
        int colon = MasterServerAddress.LastIndexOf(':');
        ushort port = ushort.Parse(MasterServerAddress.AsSpan(colon + 1), CultureInfo.InvariantCulture);

        quorinClient = new QuorinClient.Client(
            BuildSystemHelper.GAME_ID,
            MasterServerAddress[..colon],
            port,
            BUFFER_LENGTH
        );
        quorinClient.OnMessageReceived += OnMessageReceiveCallback;
        quorinClient.OnStateChanged += OnStatusChanged;
        quorinClient.Connect();
    }

    public void Update()
    {
        if (quorinClient is null || Time.Now < nextServiceTime)
            return;

        nextServiceTime = Time.Now + UPDATE_DELTA_TIME;
        quorinClient.Update();
        if (State == States.ConnectedToGameServer && Time.Now > nextPingTime)
        {
            nextPingTime = Time.Now + PING_DELTA_TIME;
            ServerPing();
        }
    }

    public bool SendOperation(Action<Message>? callback, Message message)
    {
        message.Number = requests.Count + 1;
        requests[message.Number] = callback;
        quorinClient?.SendMessage(message);
        return true;
    }

    /// <summary>Nothing waits for the answer: a lost line shows in the socket.</summary>
    public void ServerPing() =>
        SendOperation(null, Message.NewEx(BuildSystemHelper.GAME_ID, InnerClientServerMessageType.PlainPing));

    public void Destroy() => quorinClient?.Destroy();

    private void OnStatusChanged(QuorinClient.Client client)
    {
        if (client.State == States.ConnectedToGameServer && FirstMessage?.Invoke() is { } first)
            SendOperation(null, first);
        EventManager.BroadcastAll(Events.NETWORK_STATUS_CHANGE, client.State);
    }

    private void OnMessageReceiveCallback(QuorinClient.Client client, Message message)
    {
        if (message.PacketType == Message.Types.Message)
            requests.GetValueOrDefault(message.Number)?.Invoke(message);
        else
            OnEvent?.Invoke(message);
    }

    /// <summary>The answer callbacks by transport number.</summary>
    public sealed class RequestsMap : Dictionary<long, Action<Message>?>;
}
