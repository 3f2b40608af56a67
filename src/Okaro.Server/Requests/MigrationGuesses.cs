using System.Net;

namespace Okaro.Server;

/// <summary>
/// The codes that each address has tried, right or wrong, to move an account: so many in a while, counted in the
/// database, so that a restart of the server gives nobody a fresh share. An address's prefix holds a few addresses'
/// shares, and the bound of all guesses is shared by wide prefixes as the servers share their places: when it is
/// reached, a guess from a prefix that holds less than the one that holds the most is taken, and that one is folded
/// into a single fold that refuses the whole of it for as long as its newest guess would have stood.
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
    /// The time of the guess that holds the address back longest, of those in force: the newest of a fold over its wide
    /// prefix; the oldest of its address's, its prefix's or its wide prefix's guesses, once they have reached their
    /// share; and, at the bound of all, the oldest of all, unless a guess of the address would make room for itself.
    /// </summary>
    private const string HeldBackSql = """
        SELECT max(time) FROM (
            SELECT max(time) AS time FROM migration_guesses WHERE fold = 1 AND wide = $3 AND time > $4
            UNION ALL
            SELECT min(time) FROM migration_guesses WHERE address = $1 AND fold = 0 AND time > $4
                HAVING count(*) >= $5
            UNION ALL
            SELECT min(time) FROM migration_guesses WHERE prefix = $2 AND fold = 0 AND time > $4
                HAVING count(*) >= $6
            UNION ALL
            SELECT min(time) FROM migration_guesses WHERE wide = $3 AND time > $4 HAVING count(*) >= $7
            UNION ALL
            SELECT min(time) FROM migration_guesses WHERE time > $4
                HAVING count(*) >= $8 AND NOT (
                    SELECT max(held) FROM (
                        SELECT count(*) AS held FROM migration_guesses WHERE time > $4 GROUP BY wide)
                    ) > 1 + (SELECT count(*) FROM migration_guesses WHERE wide = $3 AND time > $4)
        )
        """;

    /// <summary>
    /// At the bound of all, the wide prefix that holds the most, when it holds more than this one would with one more.
    /// </summary>
    private const string FoldedForSql = """
        SELECT wide FROM migration_guesses WHERE time > $2 GROUP BY wide
            HAVING (SELECT count(*) FROM migration_guesses WHERE time > $2) >= $3
                AND count(*) > 1 + (SELECT count(*) FROM migration_guesses WHERE wide = $1 AND time > $2)
            ORDER BY count(*) DESC LIMIT 1
        """;

    /// <summary>
    /// How long the address must wait before it may try a code, or null when it may now. It waits until the guess that
    /// holds it back longest is past the while.
    /// </summary>
    public TimeSpan? Wait(IPAddress address, double now)
    {
        var prefixes = GuessPrefixes.Of(address);
        var heldBack = database.Real(
            HeldBackSql,
            prefixes.Address,
            prefixes.Prefix,
            prefixes.Wide,
            now - Window.TotalSeconds,
            count,
            count * SharesPerPrefix,
            count * SharesPerPrefix * PrefixesPerWide,
            maxKept
        );
        if (heldBack is not { } time)
            return null;
        refusals.Add($"{prefixes.Address} may try no more codes to move an account for now.");
        return TimeSpan.FromSeconds(time + Window.TotalSeconds - now);
    }

    /// <summary>Counts a try, forgets those past the while, and at the bound folds the prefix with the most.</summary>
    public void Note(IPAddress address, double now)
    {
        var since = now - Window.TotalSeconds;
        database.Execute("DELETE FROM migration_guesses WHERE time <= $1", since);
        var prefixes = GuessPrefixes.Of(address);
        if (database.Text(FoldedForSql, prefixes.Wide, since, maxKept) is { } most)
            Fold(most);
        Insert(prefixes, now, isFold: false);
    }

    /// <summary>Puts one fold, as new as the newest guess of the prefix, in the place of all of them.</summary>
    private void Fold(string wide)
    {
        var newest = database.Real("SELECT max(time) FROM migration_guesses WHERE wide = $1", wide)!.Value;
        database.Execute("DELETE FROM migration_guesses WHERE wide = $1", wide);
        Insert(new GuessPrefixes(wide, wide, wide), newest, isFold: true);
    }

    private void Insert(GuessPrefixes prefixes, double time, bool isFold) =>
        database.Execute(
            "INSERT INTO migration_guesses (address, prefix, wide, time, fold) VALUES ($1, $2, $3, $4, $5)",
            prefixes.Address,
            prefixes.Prefix,
            prefixes.Wide,
            time,
            isFold ? 1 : 0
        );
}
