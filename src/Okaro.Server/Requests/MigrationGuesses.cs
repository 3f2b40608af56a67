using System.Net;

namespace Okaro.Server;

/// <summary>
/// The codes that each address (an IPv6 /64 counted as one) has tried, right or wrong, to move an account: so many in
/// a while, counted in the database, so that a restart of the server gives nobody a fresh share.
/// </summary>
/// <remarks>Used within the store's work only.</remarks>
internal sealed class MigrationGuesses(Database database, int count, ThrottledLog refusals)
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The guesses kept, of all addresses together. That many fit in a few hundred kilobytes, and are the whole share of
    /// a thousand addresses; past them every address is refused until the oldest are past the while, since forgetting
    /// one early would give its address a share again.
    /// </summary>
    public const int MaxKept = 10_000;

    /// <summary>Whether the address may try one more code now.</summary>
    public bool MayTry(IPAddress address, double now)
    {
        var group = AddressGroup.Of(address);
        var since = now - Window.TotalSeconds;
        if (InForce(since) >= MaxKept)
        {
            refusals.Add("So many codes to move an account were tried lately that none is taken for now.");
            return false;
        }
        var tried = database.Integer(
            "SELECT count(*) FROM migration_guesses WHERE address = $1 AND time > $2",
            group.ToString(),
            since
        );
        if (tried < count)
            return true;
        refusals.Add($"{group} may try no more codes to move an account for now.");
        return false;
    }

    /// <summary>Counts a try, and forgets those past the while.</summary>
    public void Note(IPAddress address, double now)
    {
        database.Execute("DELETE FROM migration_guesses WHERE time <= $1", now - Window.TotalSeconds);
        database.Execute(
            "INSERT INTO migration_guesses (address, time) VALUES ($1, $2)",
            AddressGroup.Of(address).ToString(),
            now
        );
    }

    private long InForce(double since) =>
        database.Integer("SELECT count(*) FROM migration_guesses WHERE time > $1", since)!.Value;
}
