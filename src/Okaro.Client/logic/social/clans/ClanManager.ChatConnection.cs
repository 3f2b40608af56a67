using System.Globalization;
using System.Net.Sockets;
using ChatSystem.Client;

namespace Okaro.Logic.ClanSystem;

// The one connection that carries both chats while the player is in a clan.
public sealed partial class ClanManager
{
    private const string KEY_CHAT_ENABLED = "E";
    private const string KEY_CHAT_ADDRESS = "A";
    private const int DatagramSize = 4096;

    // Times a second that the connection is pumped, at most.
    private readonly float refreshRate = 60;

    private Connection? chatConnection;
    private ChatSecret chatSecret = new("");
    private (string Host, ushort Port)? chatServer;
    private float nextConnectionRefreshTime;

    public bool ChatIsAvailable => chatServer is not null;
    public bool IsConnectdToChat => chatConnection is { IsConnected: true };

    public void CheckChatAvailability() =>
        chatServer =
            ApplicationSettingsManager.Instance.Chat is { } settings && settings.GetBoolean(KEY_CHAT_ENABLED, true)
                ? ParseAddress(settings.GetString(KEY_CHAT_ADDRESS, ""))
                : null;

    /// <summary>Starts the handshake afresh unless connected. A connection keeps the channel it was made with.</summary>
    public void ConnectToChat(bool hasClan)
    {
        if (chatServer is not { } server || IsConnectdToChat)
            return;

        chatConnection ??= CreateConnection(server.Host, server.Port, hasClan ? ClanInfo : null);
        chatConnection.Secret = SecretOfLogin(ClanInfo?.ChatToken ?? "");
        chatConnection.Disconnect();
        GuardSocket(static connection => connection.Connect());
    }

    public void DisconnectFromChat()
    {
        if (chatConnection is not { } connection)
            return;

        connection.OnConnected -= OnConnectedToChat;
        connection.OnDisconnected -= OnDisconnectedFromChat;
        connection.OnBroadcastMessageReceived -= OnGlobalChatMessageRecieved;
        connection.OnChannelMessageReceived -= OnChatMessageReceived;
        connection.OnJoinToChannel -= OnSomeOneJoinedToChat;
        connection.OnLeaveChannel -= OnSomeOneLeftChat;
        connection.Disconnect();
        chatConnection = null;
    }

    /// <summary>The secret of the token, which keeps its count from one connection to the next while the login lasts.</summary>
    private ChatSecret SecretOfLogin(string token) =>
        chatSecret = chatSecret.Token == token ? chatSecret : new ChatSecret(token);

    private static (string, ushort)? ParseAddress(string? address) =>
        address?.Split(':') is [{ Length: > 0 } host, var port]
        && ushort.TryParse(port, CultureInfo.InvariantCulture, out var number)
            ? (host, number)
            : null;

    private Connection CreateConnection(string host, ushort port, LogicProxy.GetClanDataResult? clan)
    {
        var connection = new Connection(DatagramSize)
        {
            Address = host,
            Port = port,
            Username = Me.Value,
        };
        connection.OnConnected += OnConnectedToChat;
        connection.OnDisconnected += OnDisconnectedFromChat;
        connection.OnBroadcastMessageReceived += OnGlobalChatMessageRecieved;
        if (clan is not null)
        {
            connection.OnChannelMessageReceived += OnChatMessageReceived;
            connection.OnJoinToChannel += OnSomeOneJoinedToChat;
            connection.OnLeaveChannel += OnSomeOneLeftChat;
            connection.ChannelName = clan.Code.Value;
        }
        return connection;
    }

    private void PumpChat()
    {
        if (chatConnection is null || Time.Now <= nextConnectionRefreshTime)
            return;

        nextConnectionRefreshTime = Time.Now + 1 / refreshRate;
        GuardSocket(static connection => connection.Update());
    }

    /// <summary>An unreachable chat server leaves the connection idle until the clan is next read.</summary>
    private void GuardSocket(Action<Connection> use)
    {
        try
        {
            use(chatConnection!);
        }
        catch (SocketException error)
        {
            Log.Warning($"The chat server cannot be reached: {error.Message}");
            chatConnection?.Disconnect();
        }
    }

    // Who joins or leaves the channel is of no interest to the game.
    private void OnSomeOneJoinedToChat(JoiningEventArgs notice) { }

    private void OnSomeOneLeftChat(JoiningEventArgs notice) { }

    private void OnConnectedToChat() => EventManager.BroadcastAll(Events.CONNECTED_TO_CHAT);

    /// <summary>The clan is read again, since it carries the token of the login, which a lost game connection renews.</summary>
    private void OnDisconnectedFromChat()
    {
        EventManager.BroadcastAll(Events.DISCONNECTED_FROM_CHAT);
        UpdateClanInfo();
    }
}
