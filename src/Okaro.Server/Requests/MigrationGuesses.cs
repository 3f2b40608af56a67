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
    /// The guesses kept, of all addresses together; past them the oldest are forgotten early. That many fit in a few
    /// hundred kilobytes, and are the whole share of a thousand addresses.
    /// </summary>
    public const int MaxKept = 10_000;

    /// <summary>Whether the address may try one more code now.</summary>
    public bool MayTry(IPAddress address, double now)
    {
        var group = AddressGroup.Of(address);
        var tried = database.Integer(
            "SELECT count(*) FROM migration_guesses WHERE address = $1 AND time > $2",
            group.ToString(),
            now - Window.TotalSeconds
        );
        if (tried < count)
            return true;
        refusals.Add($"{group} may try no more codes to move an account for now.");
        return false;
    }

    /// <summary>Counts a try, and forgets those past the while and beyond the bound.</summary>
    public void Note(IPAddress address, double now)
    {
        database.Execute("DELETE FROM migration_guesses WHERE time <= $1", now - Window.TotalSeconds);
        var id = database.Integer(
            "INSERT INTO migration_guesses (address, time) VALUES ($1, $2) RETURNING id",
            AddressGroup.Of(address).ToString(),
            now
        );
        database.Execute("DELETE FROM migration_guesses WHERE id <= $1", id!.Value - MaxKept);
    }
}
