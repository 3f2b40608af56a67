using System.Net;

namespace Okaro.Server;

/// <summary>
/// The codes that each address has tried, right or wrong, to move an account: so many in a while, counted in the
/// database, so that a restart of the server gives nobody a fresh share. An address's prefix holds a few addresses'
/// shares, and the bound of all guesses is shared by wide prefixes as the servers share their places: when it is
/// reached, a guess from a prefix that holds less than the one that holds the most is taken, and that one is folded
/// into one guess that refuses the whole of it for as long as its newest would have stood.
/// </summary>
/// <remarks>Used within the store's work only.</remarks>
internal sealed class MigrationGuesses(Database database, int count, int maxKept, ThrottledLog refusals)
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    /// <summary>How many addresses' shares an IPv4 /24 or an IPv6 /56 holds as a whole.</summary>
    public const int SharesPerPrefix = 4;

    /// <summary>How many /56s' shares an IPv6 /48 holds as a whole.</summary>
    public const int PrefixesPerWide = 4;

    /// <summary>
    /// How long the address must wait before it may try a code, or null when it may now. It waits until the oldest
    /// guess that holds it back is past the while.
    /// </summary>
    public TimeSpan? Wait(IPAddress address, double now)
    {
        var prefixes = GuessPrefixes.Of(address);
        var since = now - Window.TotalSeconds;
        var heldBack = new[]
        {
            Folded(prefixes.Wide, since),
            Spent("address", prefixes.Address, count, since),
            Spent("prefix", prefixes.Prefix, count * SharesPerPrefix, since),
            Spent("wide", prefixes.Wide, count * SharesPerPrefix * PrefixesPerWide, since),
            IsFull(since) && !MayMakeRoomFor(prefixes.Wide, since) ? Oldest("true", since) : null,
        }.Max();
        if (heldBack is not { } time)
            return null;
        refusals.Add($"{prefixes.Address} may try no more codes to move an account for now.");
        return TimeSpan.FromSeconds(time + Window.TotalSeconds - now);
    }

    /// <summary>Counts a try, and forgets those past the while; at the bound, folds the prefix that holds the most.</summary>
    public void Note(IPAddress address, double now)
    {
        var since = now - Window.TotalSeconds;
        database.Execute("DELETE FROM migration_guesses WHERE time <= $1", since);
        var prefixes = GuessPrefixes.Of(address);
        if (IsFull(since) && MayMakeRoomFor(prefixes.Wide, since))
            Fold(Most(since)!.Value.Wide);
        Insert(prefixes, now);
    }

    private bool IsFull(double since) =>
        database.Integer("SELECT count(*) FROM migration_guesses WHERE time > $1", since) >= maxKept;

    /// <summary>Whether the prefix that holds the most holds more than this one would with one more.</summary>
    private bool MayMakeRoomFor(string wide, double since) =>
        Most(since) is { } most
        && most.Count
            > 1 + database.Integer("SELECT count(*) FROM migration_guesses WHERE wide = $1 AND time > $2", wide, since);

    private (string Wide, long Count)? Most(double since) =>
        database
            .Rows(
                "SELECT wide, count(*) AS held FROM migration_guesses WHERE time > $1 GROUP BY wide ORDER BY held DESC LIMIT 1",
                row => (row.GetString(0), row.GetInt64(1)),
                since
            )
            .Cast<(string, long)?>()
            .FirstOrDefault();

    /// <summary>Puts one guess, as new as the newest of the prefix, in the place of all of them.</summary>
    private void Fold(string wide)
    {
        var newest = database.Real("SELECT max(time) FROM migration_guesses WHERE wide = $1", wide)!.Value;
        database.Execute("DELETE FROM migration_guesses WHERE wide = $1", wide);
        Insert(new GuessPrefixes(wide, wide, wide), newest);
    }

    private void Insert(GuessPrefixes prefixes, double time) =>
        database.Execute(
            "INSERT INTO migration_guesses (address, prefix, wide, time) VALUES ($1, $2, $3, $4)",
            prefixes.Address,
            prefixes.Prefix,
            prefixes.Wide,
            time
        );

    /// <summary>The newest guess of the wide prefix's fold, which holds back every address in it.</summary>
    private double? Folded(string wide, double since) =>
        database.Real("SELECT max(time) FROM migration_guesses WHERE address = $1 AND time > $2", wide, since);

    /// <summary>The oldest guess of the address or prefix, when its guesses have reached their share.</summary>
    private double? Spent(string column, string key, int share, double since) =>
        database.Integer($"SELECT count(*) FROM migration_guesses WHERE {column} = $1 AND time > $2", key, since)
        >= share
            ? Oldest($"{column} = $2", since, key)
            : null;

    private double? Oldest(string where, double since, params object[] values) =>
        database.Real($"SELECT min(time) FROM migration_guesses WHERE time > $1 AND {where}", [since, .. values]);
}
