using System.Collections.Concurrent;
using MeadowHold;
using Okaro.Server.Content;

namespace Okaro.Testing;

/// <summary>
/// The real client on the headless host, and the real server on a test clock, for a scenario to play. An error that
/// either end logs fails the scenario.
/// </summary>
public sealed partial class Game : IDisposable
{
    private const int DefaultSeed = 2026;

    private static readonly Lazy<GameContent> SharedContent = new(() => GameContent.Load(ContentFolder.Root));

    private readonly string folder = Directory.CreateTempSubdirectory("meadowhold").FullName;
    private readonly ConcurrentQueue<string> serverErrors = [];
    private readonly List<string> expectedErrors = [];
    private readonly GameServiceOptions serviceOptions;
    private readonly Random clientSeeds;
    private ServerHost serverHost;
    private string? requestedLanguage;
    private HeadlessHost? host;
    private PortHold? heldPorts;

    /// <summary>Starts the server and opens the player's account. The client waits for <see cref="Launch"/>.</summary>
    /// <param name="neighbours">Whether the simulated neighbours live, as in the game; their slots run on <see cref="Clock"/>.</param>
    public Game(
        string language = "en",
        GameContent? content = null,
        bool tutorial = false,
        int seed = DefaultSeed,
        bool neighbours = false
    )
    {
        requestedLanguage = Language = language;
        clientSeeds = new Random(seed);
        serviceOptions = new GameServiceOptions
        {
            Clock = Clock,
            Random = new Random(seed),
            Language = language,
            Log = OnServerLog,
            Neighbours = neighbours,
        };
        Server = OpenService(content ?? SharedContent.Value);
        Link = new Link(Clock);
        Requests = new Switchboard(() => Server, Link);
        serverHost = MakeHost(port: 0);
        serverHost.Start();
        OpenAccount(new Guid(seed, 0, 0, new byte[8]).ToString());
        if (!tutorial)
            Server.Arrange(PlayerId, SkipTutorial);
    }

    public GameClock Clock { get; } = new();
    public GameService Server { get; private set; }
    public Link Link { get; }
    public Switchboard Requests { get; }

    /// <summary>The device's own clock for the next launch; by default one that runs with the frames.</summary>
    public TimeProvider? DeviceClock { get; set; }
    public string PlayerId { get; private set; } = "";
    public string Language { get; }
    public string Profile => Path.Combine(folder, DeviceFolder("profile"));

    /// <summary>The folder outside the profile that keeps a spare copy of the device's identity.</summary>
    public string SpareFolder => Path.Combine(folder, DeviceFolder("spare"));

    public string ServerFolder => Path.Combine(folder, "server");

    /// <summary>The balancer's port, for other players to connect to.</summary>
    public int Port => serverHost.Port;

    /// <summary>The balancer's, the authenticator's and the game server's ports.</summary>
    public int[] ServerPorts => serverHost.Ports;

    public HeadlessHost Host => host ?? throw new ScenarioException("The client is not running.");

    /// <summary>What the server holds of the player now.</summary>
    public PlayerSnapshot Saved => Server.Inspect(PlayerId);

    /// <summary>Whether the loading chain has run to its end.</summary>
    public bool HasLoaded => IsOnFarm;

    internal static bool IsOnFarm =>
        Scene.FindComponent<ApplicationHFSMBrain>()?.HFSM?.CurrentFSM is ApplicationHFSM.LoadingFSM chain
        && chain.CurrentState == chain.ExitState;

    /// <summary>A new player, arranged on the server, standing on the farm.</summary>
    public static Game Start(
        Action<PlayerArranger>? arrange = null,
        string language = "en",
        bool tutorial = false,
        GameContent? content = null
    )
    {
        var game = new Game(language, content, tutorial);
        try
        {
            if (arrange is not null)
                game.Server.Arrange(game.PlayerId, arrange);
            game.Launch();
            game.ReachFarm();
            return game;
        }
        catch
        {
            game.Release();
            throw;
        }
    }

    /// <summary>Starts the client, and returns on its first frame.</summary>
    public void Launch(string? language = null)
    {
        host = new HeadlessHost(Profile);
        Application.SparePath = SpareFolder;
        FixChance();
        LocalSettings.MasterServers = [serverHost.Address];
        GameStart.Open(language ?? requestedLanguage);
        requestedLanguage = null;
        Step();
    }

    public void ReachFarm()
    {
        WaitUntil(() => HasLoaded, "the farm");
        Settle();
    }

    /// <summary>Ends the client as closing its window does.</summary>
    public void Quit() => End(client => client.Dispose());

    /// <summary>Ends the client as a power cut does.</summary>
    public void Kill() => End(client => client.Kill());

    /// <summary>Ends the client, lets time pass on the server alone, and returns to the farm in a new process.</summary>
    public void Restart(bool kill = false, TimeSpan away = default)
    {
        End(kill ? client => client.Kill() : client => client.Dispose());
        Clock.Advance(away.TotalSeconds);
        Launch();
        ReachFarm();
    }

    /// <summary>Changes the player on the server, between two runs of the client.</summary>
    public void Arrange(Action<PlayerArranger> arrange)
    {
        Settle();
        Quit();
        Server.Arrange(PlayerId, arrange);
        Launch();
        ReachFarm();
    }

    /// <summary>Stops the server, whose ports nobody else may have until it comes back.</summary>
    public void StopServer()
    {
        serverHost.Stop();
        heldPorts ??= PortHold.Take(serverHost.Ports);
        CutLink();
    }

    /// <summary>Brings the server back, and waits until a running client has found it.</summary>
    public void StartServer()
    {
        serverHost.Start();
        ReleasePorts();
        if (host is not null)
            WaitUntil(() => Data.Network.NetworkManager.Instance.IsConnected, "the connection");
    }

    /// <summary>Lets errors with this in their text pass from now on.</summary>
    public void AllowErrors(string fragment) => expectedErrors.Add(fragment);

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            Release();
        }
    }

    public static void SkipTutorial(PlayerArranger player) => player.SkipScenes();

    private void End(Action<HeadlessHost> stop)
    {
        if (host is not { } client)
            return;
        host = null;
        stop(client);
        CutLink();
        FailOnErrors(client);
    }

    private void Release()
    {
        host?.Kill();
        host = null;
        serverHost.Dispose();
        ReleasePorts();
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void ReleasePorts()
    {
        heldPorts?.Dispose();
        heldPorts = null;
    }

    private void OnServerLog(LogKind kind, string line)
    {
        if (kind == LogKind.Error)
            serverErrors.Enqueue($"Server: {line}");
    }

    private void FailOnErrors(HeadlessHost client)
    {
        if (client.Errors.Count == 0 && serverErrors.IsEmpty)
            return;
        string[] errors =
        [
            .. client
                .TakeErrors()
                .Concat(serverErrors)
                .Where(error => !expectedErrors.Exists(error.Contains))
                .Distinct(),
        ];
        serverErrors.Clear();
        if (errors.Length > 0)
            throw new ScenarioException(string.Join('\n', errors));
    }
}
