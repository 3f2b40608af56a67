using System.Text;

namespace Okaro.Server.Storage;

/// <summary>
/// What clients report, for whoever runs the server to read. Counted in the bytes that the disk holds: a player keeps
/// only their latest reports, of all kinds together, and the server only the latest of everyone's.
/// </summary>
internal sealed class ReportLog(Database database, long maxBytesInAll)
{
    public const int MaxBytes = 16 * 1024;
    public const int MaxBytesPerPlayer = 256 * 1024;

    /// <summary>
    /// Where the bytes of every report together are counted, in the world's table. The table of reports moves the count
    /// itself with each row that comes or goes, whatever removes it, and each start sets it from the table, so the count
    /// is what the table holds.
    /// </summary>
    private const string TotalKey = "report_bytes";

    private const int KeptPerKind = 50;

    /// <summary>
    /// Sets the count from the table, at the start: a hand may have changed either while the server was stopped, as a
    /// restore of the file does, or taken the count's row away.
    /// </summary>
    public void Recount() =>
        database.Execute(
            """
            INSERT INTO world (key, value) SELECT $1, coalesce(sum(bytes), 0) FROM reports WHERE true
            ON CONFLICT DO UPDATE SET value = excluded.value
            """,
            TotalKey
        );

    public void Add(Player player, string kind, double time, string text)
    {
        var kept = text.ClipBytes(MaxBytes);
        var id = database
            .Integer(
                "INSERT INTO reports (player, kind, time, text, bytes) VALUES ($1, $2, $3, $4, $5) RETURNING id",
                player.Number,
                kind,
                time,
                kept,
                Encoding.UTF8.GetByteCount(kept)
            )!
            .Value;
        TrimKind(player, kind);
        TrimPlayer(player);
        TrimOldest(before: id, Total() - maxBytesInAll);
    }

    private void TrimKind(Player player, string kind) =>
        database.Execute(
            """
            DELETE FROM reports WHERE id IN (
                SELECT id FROM reports WHERE player = $1 AND kind = $2 ORDER BY id DESC LIMIT -1 OFFSET $3)
            """,
            player.Number,
            kind,
            KeptPerKind
        );

    private void TrimPlayer(Player player) =>
        database.Execute(
            """
            DELETE FROM reports WHERE id IN (
                SELECT id FROM (SELECT id, sum(bytes) OVER (ORDER BY id DESC) AS newer FROM reports WHERE player = $1)
                WHERE newer > $2)
            """,
            player.Number,
            MaxBytesPerPlayer
        );

    /// <summary>
    /// Takes the oldest reports before the new one until their own bytes make up the excess, so that the new one is
    /// kept whatever the count says. Reads only as many as go, a few at a time.
    /// </summary>
    private void TrimOldest(long before, long excess)
    {
        var (lastGoing, covered) = (0L, 0L);
        while (covered < excess && OldestAfter(lastGoing, before) is { Count: > 0 } oldest)
            foreach (var (id, bytes) in oldest.TakeWhile(_ => covered < excess))
                (lastGoing, covered) = (id, covered + bytes);
        if (lastGoing > 0)
            database.Execute("DELETE FROM reports WHERE id <= $1", lastGoing);
    }

    private List<(long Id, long Bytes)> OldestAfter(long after, long before) =>
        database.Rows(
            "SELECT id, bytes FROM reports WHERE id > $1 AND id < $2 ORDER BY id LIMIT 64",
            row => (row.GetInt64(0), row.GetInt64(1)),
            after,
            before
        );

    private long Total() => database.Integer("SELECT value FROM world WHERE key = $1", TotalKey) ?? 0;
}
