using System.Net;
using System.Net.Sockets;
using Okaro.Server.Content;

namespace Okaro.Testing;

// What can befall the line and the server, and what keeps a run the same from one time to the next.
public sealed partial class Game
{
    public bool IsServerRunning => serverHost.IsRunning;

    /// <summary>Drops the connection with all that a delayed link still carries. The client may come back at once.</summary>
    public void CutLink()
    {
        if (Link.Latency is null)
            return;
        serverHost.DropConnections();
        Link.LoseAll();
        serverHost.WaitUntilQuiet();
    }

    /// <summary>The server's database takes no more writes, as when its disk is full; or takes them again.</summary>
    public void FillServerDisk(bool isFull = true) =>
        Server.World.Store.Run(() => Server.World.Store.Database.Execute($"PRAGMA query_only = {(isFull ? 1 : 0)}"));

    /// <summary>Stops the server, and leaves in its place one that knows only the database, for <see cref="StartServer"/>.</summary>
    public void ReplaceServer()
    {
        StopServer();
        Server.Dispose();
        Server = OpenService(Server.Content);
        serverHost = MakeHost(Port);
    }

    /// <summary>
    /// The server comes back on its port with so many places, each held by a line of an address of its own, as a crowd
    /// of many addresses holds a server: a line that is disposed gives its place up.
    /// </summary>
    public List<TcpClient> FillServer(int places)
    {
        serverHost.Stop();
        // A crowd's lines say nothing, and wait for as long as the test needs them, as lines in their step would.
        serverHost = MakeHost(
            Port,
            new ServerOptions
            {
                MaxConnections = places,
                IntroductionTimeout = TimeSpan.FromHours(1),
                StepGrace = TimeSpan.FromHours(1),
            }
        );
        serverHost.Start();
        return
        [
            .. Enumerable
                .Range(0, places)
                .Select(line =>
                {
                    var crowd = new TcpClient(new IPEndPoint(IPAddress.Parse($"127.0.9.{line + 1}"), 0));
                    crowd.Connect(IPAddress.Loopback, serverHost.GameServerPort);
                    return crowd;
                }),
        ];
    }

    private GameService OpenService(GameContent content) => new(content, ServerFolder, serviceOptions);

    private ServerHost MakeHost(int port, ServerOptions? bounds = null) =>
        new(Requests, Server, (bounds ?? new ServerOptions()) with { Port = port, Clock = Clock, Log = OnServerLog });

    private void FixChance()
    {
        var chance = new RandomGenerator.InternalDataProvider();
        clientSeeds.NextBytes(chance.Seeds);
        RandomGenerator.DataProvider = chance;

        // A device's clock is never quite right.
        ServerInfo.DeviceClock = DeviceClock ?? new GameClock();
    }
}
