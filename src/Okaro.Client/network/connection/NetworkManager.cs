using States = Okaro.QuorinClient.Client.States;

namespace Okaro.Data.Network;

/// <summary>Keeps the game connected, for ever trying again, and is the door through which requests leave.</summary>
public sealed partial class NetworkManager : WorldMonoBehaviorSingleton<NetworkManager>
{
    private static readonly int LoginRequest = RequestTable
        .All.First(request => request.Name == "Authenticate_User")
        .Type;

    /// <summary>A full server is asked again after this pause, doubled at each refusal up to the longest.</summary>
    private const float FirstFullPause = 5f;
    private const float LongestFullPause = 30f;

    /// <summary>The instance that holds a socket; there is never more than one.</summary>
    private static ClientInstance? open;

    private MasterServerConnectorJob? connector;

    /// <summary>Repeated on every new connection, because the server lets one act only for who logged in on it.</summary>
    private Message? lastLogin;

    private float fullPause;

    /// <summary>The game time before which a server that was full is not asked again.</summary>
    private float knockAgainAt;

    // A process that ends without its hooks still loses its sockets.
    static NetworkManager() => ProcessState.OnReset(() => Replace(null));

    /// <summary>How far the connection has come, for a host that steps frames and waits for the wire in between.</summary>
    public static Zmq.LinkTraffic Traffic => open?.Traffic ?? default;

    private ClientInstance? clientInstance;

    public ClientInstance? ClientInstance
    {
        get => clientInstance;
        private set => clientInstance = value;
    }

    /// <summary>Takes the server's pushes, whichever connection they arrive on.</summary>
    public Action<Message>? OnEvent { get; set; }

    public States ConnectionStatus => ClientInstance?.State ?? States.Disconnected;
    public bool IsConnected => ClientInstance is { Connected: true };

    /// <summary>Whether the last attempt found the server full; it stays so until the game is in.</summary>
    public bool IsServerFull => fullPause > 0;

    /// <returns>False before the game server is reached; the caller then keeps the message for later.</returns>
    public bool SendOperation(Action<Message>? callback, Message message)
    {
        if (ClientInstance is not { State: States.ConnectedToGameServer } instance)
            return false;
        if (message.TypeRaw == LoginRequest)
            lastLogin = message;
        return instance.SendOperation(callback, message);
    }

    /// <summary>Marks a burst of requests. The servers take no batches, so each still leaves by itself.</summary>
    public void StartBatching() { }

    public void EndBatching() { }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMasterServerConnectorTimeout();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ClientInstance?.Update();
        if (ClientInstance is { IsTurnedAway: true })
            KnockAgainLater();
        else if (ClientInstance is { Connected: false, State: States.ConnectedToGameServer })
            OnMasterServerConnectorTimeout();
    }

    /// <summary>A full server is not asked again at once, and less often the longer it stays full.</summary>
    private void KnockAgainLater()
    {
        fullPause = Math.Min(Math.Max(fullPause * 2, FirstFullPause), LongestFullPause);
        knockAgainAt = Time.Now + fullPause;
        OnMasterServerConnectorTimeout();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        SendOperation(null, Message.NewEx(BuildSystemHelper.GAME_ID, InnerClientServerMessageType.Disconnect));
        ClientInstance?.Destroy();
        ClientInstance = null;
        connector = null;
    }

    private static void Replace(ClientInstance? instance)
    {
        if (open != instance)
            open?.Destroy();
        open = instance;
    }

    private void OnMasterServerConnectorTimeout()
    {
        ClientInstance = new ClientInstance
        {
            FirstMessage = RenumberLogin,
            OnEvent = message => OnEvent?.Invoke(message),
        };
        Replace(ClientInstance);
        connector = new MasterServerConnectorJob(this, ClientInstance);
        JobManager.Instance.AddJob(connector, JobManager.Priorities.Normal);
    }

    // By the lower numbers that follow a fresh one, the server knows which requests had to wait.
    private Message? RenumberLogin()
    {
        if (lastLogin?.Parameters is { Count: >= ServerRequest.EXTRA_ARGUMENT_COUNT } values)
            values[ServerRequest.NUMBER_POSITION] = ResultCollectorManager.Instance.TakeRequestNumber();
        return lastLogin;
    }

    private void OnMasterServerConnectorComplete(object? result)
    {
        // A job that was superseded, or had no address to try, ends without a result and changes nothing.
        if (result is not ClientInstance instance)
            return;
        ClientInstance = instance;
        fullPause = 0;
    }
}
