using System.Collections.Concurrent;
using System.Net;
using Okaro.Server.Content;
using Okaro.Server.Transport;
using Okaro.Utilities;

namespace Okaro.Server.Tests;

/// <summary>The real servers over the fixture's content or another, in a folder of their own. An error that they log fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    public const double Day = 86_400;

    public static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "Fixture");

    private static readonly Lazy<GameContent> LoadedFixture = new(() => GameContent.Load(FixtureFolder));

    private static readonly Lazy<GameContent> LoadedShipped = new(() => GameContent.Load(ShippedFolder()));
    private readonly List<Farmer> farmers = [];
    private readonly Random random = new(1);
    private bool isRunning;

    /// <param name="neighbours">Whether the roster's neighbours live, as they do in the game.</param>
    protected ServerTest(GameContent? content = null, bool neighbours = false)
    {
        Content = content ?? Fixture;
        HasNeighbours = neighbours;
        Start();
    }

    public static GameContent Fixture => LoadedFixture.Value;

    public static GameContent Shipped => LoadedShipped.Value;
    public GameContent Content { get; }
    public ManualClock Clock { get; } = new();
    public string Folder { get; } = Directory.CreateTempSubdirectory("meadowhold-server").FullName;
    public GameService Service { get; private set; } = null!;
    public ServerHost Host { get; private set; } = null!;
    public bool HasNeighbours { get; }

    protected ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>Tests play many players from one address; those of the bounds play by the server's own.</summary>
    protected virtual int NewAccountsPerAddress => 100_000;

    /// <summary>
    /// The bounds of the transport and the chat; tests of those bounds take smaller ones. Tests open many lines from
    /// one address on a clock that moves only when told, so the door lets them all in.
    /// </summary>
    protected virtual ServerOptions Transport =>
        new() { LinesOpenedAtOnce = 1_000_000, LinesOpenedPerSecond = 1_000_000 };

    /// <summary>How many codes that move an account the test's one address may try.</summary>
    protected virtual int MigrationGuessesPerAddress => 100_000;

    /// <summary>How many codes that move an account are kept, of all addresses together.</summary>
    protected virtual int MigrationGuessesInAll => new GameServiceOptions().MaxMigrationGuesses;

    /// <summary>What the reports of all players may take together.</summary>
    protected virtual long MaxReportBytes => new GameServiceOptions().MaxReportBytes;

    /// <summary>What the players held in memory may take, by the estimate of their records.</summary>
    protected virtual long MaxCachedPlayerBytes => new GameServiceOptions().MaxCachedPlayerBytes;

    /// <summary>How many ids of offers that went stay taken, of one seller and of all.</summary>
    protected virtual (int PerSeller, int InAll) GoneOfferIds =>
        (new GameServiceOptions().MaxGoneOfferIdsPerSeller, new GameServiceOptions().MaxGoneOfferIds);

    /// <summary>Connects and logs in.</summary>
    /// <param name="from">The address that the farmer connects from: any of the loopback network.</param>
    public Farmer Join(string device = "first device", IPAddress? from = null)
    {
        farmers.Add(new Farmer(this, device, from));
        return farmers[^1];
    }

    /// <summary>One whole number that the database gives, read on the store's own thread.</summary>
    public long Count(string sql, params object[] values) =>
        Service.World.Store.Run(() => Service.World.Store.Database.Integer(sql, values) ?? 0);

    /// <summary>Every row of the database but what a refusal writes too, once the neighbours have caught up.</summary>
    public string Dump()
    {
        Service.CatchUpNeighbours();
        var store = Service.World.Store;
        return store.Run(() =>
        {
            var rows = Tables()
                .SelectMany(table =>
                    store.Database.Rows(
                        $"SELECT * FROM {table}",
                        row => string.Join(' ', Enumerable.Range(0, row.FieldCount).Select(row.GetValue))
                    )
                );
            return string.Join('\n', rows);
        });
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Only within the store's work. Without the stored answers and the guesses at codes, which a refused request
    /// writes too.
    /// </summary>
    protected List<string> Tables() =>
        Service.World.Store.Database.Rows(
            "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT IN ('answers', 'migration_guesses')",
            row => row.GetString(0)
        );

    protected void Start(string language = "en")
    {
        Service = new GameService(
            Content,
            Folder,
            new()
            {
                Clock = Clock,
                Random = random,
                Language = language,
                Log = Log,
                MaxNewAccountsPerAddress = NewAccountsPerAddress,
                MaxReportBytes = MaxReportBytes,
                MaxMigrationGuessesPerAddress = MigrationGuessesPerAddress,
                MaxMigrationGuesses = MigrationGuessesInAll,
                MaxCachedPlayerBytes = MaxCachedPlayerBytes,
                MaxGoneOfferIdsPerSeller = GoneOfferIds.PerSeller,
                MaxGoneOfferIds = GoneOfferIds.InAll,
                Neighbours = HasNeighbours,
            }
        );
        Host = new ServerHost(Service, Service, Transport with { Clock = Clock, Log = Log });
        Host.Start();
        isRunning = true;
    }

    protected void Stop()
    {
        farmers.ForEach(farmer => farmer.Peer.Dispose());
        if (!isRunning)
            return;
        isRunning = false;
        Host.Dispose();
        Service.Dispose();
    }

    /// <summary>Stops and starts the servers, and logs the farmers in again.</summary>
    protected void Restart()
    {
        Stop();
        Start();
        farmers.ForEach(farmer => farmer.Reconnect());
    }

    private static string ShippedFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "content", "data")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "content");
    }

    private void Log(LogKind kind, string line)
    {
        if (kind == LogKind.Error)
            Errors.Enqueue(line);
    }
}
