using System.Globalization;

namespace Okaro.Server;

/// <summary>What the game's server is given besides its content and its data folder.</summary>
public sealed record GameServiceOptions
{
#pragma warning disable RS0030 // The server's clock and generator are injected here, and taken from here alone.
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Draws ids and orders; a seeded one replays them.</summary>
    public Random Random { get; init; } = Random.Shared;
#pragma warning restore RS0030

    /// <summary>"en" or "fa" for new accounts; when null the system's language, and failing that English.</summary>
    public string? Language { get; init; }

    /// <summary>How many new accounts one address may make in an hour. Friends behind one router share an address.</summary>
    public int MaxNewAccountsPerAddress { get; init; } = 20;

    /// <summary>How many codes that move an account one address may try in ten minutes, right or wrong.</summary>
    public int MaxMigrationGuessesPerAddress { get; init; } = 10;

    /// <summary>
    /// How many codes that move an account are kept, of all addresses together: a few hundred kilobytes, the whole share
    /// of a thousand addresses. Past it a guess is taken only from a prefix that holds less than the one that holds the
    /// most, which is folded into one guess that refuses the whole of it.
    /// </summary>
    public int MaxMigrationGuesses { get; init; } = 10_000;

    /// <summary>
    /// How many connections one device, or one account, holds logged in at once. The game holds one, and a second for
    /// a while when it connects again before its old line has gone; a login past them takes the place of the most
    /// silent.
    /// </summary>
    public int MaxLoginsPerDeviceOrAccount { get; init; } = 3;

    /// <summary>How many bytes the reports of all players may take together; the oldest go first.</summary>
    public long MaxReportBytes { get; init; } = 64L << 20;

    /// <summary>
    /// How many ids of one seller's offers that went stay taken, so that no edition of the newspaper read again names a
    /// newer offer under one: a seller whose open offers and those gone within the hour reach it lists no more for now.
    /// Far more than a stall sells in an hour.
    /// </summary>
    public int MaxGoneOfferIdsPerSeller { get; init; } = 200;

    /// <summary>How many ids of offers that went stay taken, of all sellers together, the newest; about 150 bytes each.</summary>
    public int MaxGoneOfferIds { get; init; } = 100_000;

    /// <summary>
    /// How many bytes the players held in memory may take, by an estimate of what their records hold; past it, those
    /// used least lately are read again from the database when next asked for.
    /// </summary>
    public long MaxCachedPlayerBytes { get; init; } = 64L << 20;

    /// <summary>
    /// How long two players must have shared a clan that lets in only whom it accepts before each counts as close to
    /// the other: their comments and news then keep their room as a friend's do.
    /// </summary>
    public TimeSpan ClanmateStanding { get; init; } = TimeSpan.FromDays(7);

    /// <summary>
    /// Whether the roster's neighbours live: their accounts are made and their time runs. Where they are off, those
    /// made before stay as they are.
    /// </summary>
    public bool Neighbours { get; init; }

    /// <summary>Takes the errors of the database. Called on any thread.</summary>
    public Action<LogKind, string> Log { get; init; } = (kind, line) => Console.Error.WriteLine($"{kind}: {line}");

    internal int LanguageId =>
        (Language ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) == "fa"
            ? TextTable.Persian
            : TextTable.English;
}
