using System.Net;
using Okaro.Server.League;
using Okaro.Server.Market;
using Okaro.Server.Neighbours;

namespace Okaro.Server;

/// <summary>All that the requests of every player work on.</summary>
internal sealed class World
{
    private readonly int newAccountLanguage;

    public World(GameContent content, Store store, GameServiceOptions options)
    {
        Content = content;
        Store = store;
        Options = options;
        newAccountLanguage = options.LanguageId;
        Accounts = new Accounts(store, content, options.Random, options.MaxCachedPlayerBytes);
        Presence = new Presence(options.MaxLoginsPerDeviceOrAccount);
        Answers = new AnswerLog(store.Database);
        Reports = new ReportLog(store.Database, options.MaxReportBytes);
        GrantRefusals = new ThrottledLog(options.Clock, options.Log, LogKind.Warning);
        NewAccounts = new AddressQuota(
            options.Clock,
            options.MaxNewAccountsPerAddress,
            TimeSpan.FromHours(1),
            "may make no more accounts for now.",
            options.Log
        );
        MigrationGuesses = new MigrationGuesses(
            store.Database,
            options.MaxMigrationGuessesPerAddress,
            options.MaxMigrationGuesses,
            new ThrottledLog(options.Clock, options.Log, LogKind.Warning)
        );
        Offers = new OfferBook(store.Database, options.MaxGoneOfferIdsPerSeller, options.MaxGoneOfferIds);
        Chat = new ChatArchive(store, options.Log);
        store.Invalidated += Accounts.ForgetAll;
        store.Invalidated += Clans.Invalidate;
        Neighbourhood = new Neighbourhood(this);
        Neighbours = new NeighbourEngine(this, Neighbourhood);
    }

    public GameContent Content { get; }
    public Store Store { get; }
    public GameServiceOptions Options { get; }
    public Accounts Accounts { get; }
    public AnswerLog Answers { get; }
    public ReportLog Reports { get; }
    public Presence Presence { get; }
    public AddressQuota NewAccounts { get; }

    public MigrationGuesses MigrationGuesses { get; }
    public ThrottledLog GrantRefusals { get; }
    public Neighbourhood Neighbourhood { get; }
    public NeighbourEngine Neighbours { get; }
    public OfferBook Offers { get; }

    /// <summary>When the next travelling buyer comes back with what he found.</summary>
    public SearchSchedule SearchEnds { get; } = new();
    public ClanDirectory Clans { get; } = new();

    /// <summary>The league's season last drawn.</summary>
    public LeagueSeasons Seasons { get; } = new();
    public ChatArchive Chat { get; }

    /// <summary>The chat keys of the logins that are on.</summary>
    public ChatKeys ChatKeys { get; } = new();

    /// <summary>The server's time, in seconds since 1970.</summary>
    public double Now => Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>
    /// The account that a device opens; a new one, on the starting farm, when it has none and its address may still make
    /// one.
    /// </summary>
    public (Player Player, long Device)? Admit(string udid, IPAddress? from = null)
    {
        var found = Accounts.FindDevice(udid);
        if (found is { } knownDevice && Accounts.PlayerOf(knownDevice) is { } known)
            return (known, knownDevice);
        if (from is not null && !NewAccounts.TryTake(from))
            return null;
        var device = found ?? Accounts.AddDevice(udid);
        var player = Accounts.Register(device);
        player.Settle(newAccountLanguage, Options.Random);
        Neighbourhood.Welcome(player, Now);
        return (player, device);
    }
}
