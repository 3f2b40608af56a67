using System.Collections.Concurrent;

namespace Okaro.Server.Clans;

/// <summary>
/// Which clan each player is an accepted member of, for the chat server, which asks for every line and may not wait for
/// the store. Changes are noted during the store's work and published once it is known what the work kept.
/// </summary>
internal sealed class ClanDirectory
{
    private readonly ConcurrentDictionary<string, string> codes = [];
    private readonly HashSet<long> touched = [];
    private volatile bool isStale = true;

    /// <summary>Safe on any thread.</summary>
    public string? CodeOf(string playerId) => codes.GetValueOrDefault(playerId);

    /// <summary>Within the store's work: the player's membership may have changed.</summary>
    public void Touch(long player) => touched.Add(player);

    /// <summary>What the database holds may differ from what was published, as after a failed commit.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>Within the store's work, after it has been kept or undone: reads the touched players again.</summary>
    public void Publish(Database database)
    {
        if (isStale)
        {
            Reload(database);
            return;
        }
        foreach (var player in touched)
        {
            var (uuid, code) = Read(database, player);
            if (uuid is null)
                continue;
            if (code is null)
                codes.TryRemove(uuid, out _);
            else
                codes[uuid] = code;
        }
        touched.Clear();
    }

    private void Reload(Database database)
    {
        isStale = false;
        touched.Clear();
        codes.Clear();
        var rows = database.Rows(
            """
            SELECT players.uuid, clans.code FROM clan_members
            JOIN players ON players.id = clan_members.player JOIN clans ON clans.id = clan_members.clan
            WHERE clan_members.accepted = 1
            """,
            row => (row.GetString(0), row.GetString(1))
        );
        foreach (var (uuid, code) in rows)
            codes[uuid] = code;
    }

    private static (string? Uuid, string? Code) Read(Database database, long player) =>
        database.Rows(
            """
            SELECT players.uuid, clans.code FROM players
            LEFT JOIN clan_members ON clan_members.player = players.id AND clan_members.accepted = 1
            LEFT JOIN clans ON clans.id = clan_members.clan
            WHERE players.id = $1
            """,
            row => (row.GetString(0), row.IsDBNull(1) ? null : row.GetString(1)),
            player
        )
            is [var found]
            ? found
            : (null, null);
}
