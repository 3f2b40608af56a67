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

    /// <summary>Where the bytes of every report together are counted, in the world's table.</summary>
    private const string TotalKey = "report_bytes";

    private const int KeptPerKind = 50;

    public void Add(Player player, string kind, double time, string text)
    {
        var kept = text.ClipBytes(MaxBytes);
        var bytes = Encoding.UTF8.GetByteCount(kept);
        database.Execute(
            "INSERT INTO reports (player, kind, time, text, bytes) VALUES ($1, $2, $3, $4, $5)",
            player.Number,
            kind,
            time,
            kept,
            bytes
        );
        var total = Count(bytes - TrimKind(player, kind) - TrimPlayer(player));
        while (total > maxBytesInAll && TrimOldest() is var removed and > 0)
            total = Count(-removed);
    }

    private long TrimKind(Player player, string kind) =>
        Removed(
            """
            DELETE FROM reports WHERE id IN (
                SELECT id FROM reports WHERE player = $1 AND kind = $2 ORDER BY id DESC LIMIT -1 OFFSET $3)
            RETURNING bytes
            """,
            player.Number,
            kind,
            KeptPerKind
        );

    private long TrimPlayer(Player player) =>
        Removed(
            """
            DELETE FROM reports WHERE id IN (
                SELECT id FROM (SELECT id, sum(bytes) OVER (ORDER BY id DESC) AS newer FROM reports WHERE player = $1)
                WHERE newer > $2)
            RETURNING bytes
            """,
            player.Number,
            MaxBytesPerPlayer
        );

    private long TrimOldest() =>
        Removed("DELETE FROM reports WHERE id = (SELECT min(id) FROM reports) RETURNING bytes");

    private long Removed(string sql, params ReadOnlySpan<object> values) =>
        database.Rows(sql, row => row.GetInt64(0), values).Sum();

    /// <summary>Adds to the count of every report's bytes, and gives the new count.</summary>
    private long Count(long change) =>
        database
            .Integer(
                """
                INSERT INTO world (key, value) VALUES ($1, $2) ON CONFLICT DO UPDATE SET value = value + $2
                RETURNING value
                """,
                TotalKey,
                change
            )!
            .Value;
}
