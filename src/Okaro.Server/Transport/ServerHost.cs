using System.Net;
using System.Net.Sockets;
using Zmq;

namespace Okaro.Server.Transport;

/// <summary>The balancer, authenticator, game server and chat server, on threads of their own.</summary>
/// <remarks>It can be stopped and started again, and then comes back on the same ports.</remarks>
public sealed class ServerHost : IDisposable
{
    private readonly ServerOptions options;
    private readonly ChatServer chat;
    private readonly MasterBalancer balancer;

    /// <summary>In the order of starting: none may send a client to one that is not there yet.</summary>
    private readonly MessageServer[] servers;

    public ServerHost(IGameService gameService, IChatService chatService, ServerOptions options)
    {
        this.options = options;
        chat = new ChatServer(chatService, options);
        var penalties = new Penalties(options.Clock, options.StepGrace, options.SharesPerPrefix);
        var gameServer = new GameServer(gameService, chat, options, penalties);
        var authenticator = new Authenticator(gameServer, options, penalties);
        balancer = new MasterBalancer(authenticator, options, penalties);
        servers = [gameServer, authenticator, balancer];
    }

    public bool IsRunning { get; private set; }

    /// <summary>The balancer's port; where the options ask for any, it is known from the first start.</summary>
    public int Port => balancer.Port != 0 ? balancer.Port : options.Port;
    public int ChatPort => chat.Port;

    /// <summary>The game server's port, which clients learn in the hand-over.</summary>
    public int GameServerPort => servers[0].Port;

    /// <summary>How many threads the connections of the balancer, the authenticator and the game server have started to read on.</summary>
    public long ReaderThreads => servers.Sum(server => server.ReaderThreads);

    /// <summary>How many lines the game server holds places for, open or on their way out.</summary>
    internal int GameServerLines => servers[0].Connections.Length;

    /// <summary>The addresses of the lines that the door on the port holds places for, one for each line.</summary>
    internal IPAddress[] HoldersAt(int port) =>
        [.. servers.Single(server => server.Port == port).Connections.Select(peer => peer.Remote.Address)];

    /// <summary>The TCP ports of the balancer, the authenticator and the game server that have been bound so far.</summary>
    public int[] Ports =>
        [.. servers.Select(server => server == balancer ? Port : server.Port).Where(port => port != 0)];

    /// <summary>The balancer as "host:port".</summary>
    public string Address => $"{options.Address}:{Port}";

    /// <exception cref="SocketException">The address is not this machine's, or the balancer's port is in use.</exception>
    public void Start()
    {
        if (IsRunning)
            return;
        try
        {
            chat.Start(chat.Port != 0 ? chat.Port : options.Port);
            foreach (var server in servers)
                server.Start(server == balancer ? Port : server.Port, anyIfTaken: server != balancer);
            IsRunning = true;
        }
        catch (SocketException)
        {
            Stop();
            throw;
        }
    }

    /// <summary>Closes everything. When it returns, the services are not being called and will not be.</summary>
    public void Stop()
    {
        for (int i = servers.Length - 1; i >= 0; i--)
            servers[i].Stop();
        chat.Stop();
        IsRunning = false;
    }

    /// <summary>Drops every line, but goes on listening.</summary>
    public void DropConnections() => Array.ForEach(servers, server => server.DropConnections());

    /// <summary>
    /// True when nothing is in flight between these servers and a client in this process that is connected to them
    /// directly, so that only another frame of the client can make anything happen.
    /// </summary>
    public bool IsQuiet(LinkTraffic client) => !client.IsOpening && HasCaughtUpWith(client) && chat.IsIdle;

    public void Dispose() => Stop();

    private bool HasCaughtUpWith(LinkTraffic client) =>
        client.LocalPort == 0 || servers.Any(server => server.Connections.Any(peer => peer.HasCaughtUpWith(client)));
}
