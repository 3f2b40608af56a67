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
    /// itself with each row that comes or goes, whatever removes it, so the count is always what the table holds.
    /// </summary>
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
        TrimKind(player, kind);
        TrimPlayer(player);
        // A count left wrong by a hand cannot make the trimming go on once nothing is left to take.
        while (Total() > maxBytesInAll && TrimOldest()) { }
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

    /// <summary>False when there was nothing to take.</summary>
    private bool TrimOldest() => database.Execute("DELETE FROM reports WHERE id = (SELECT min(id) FROM reports)") > 0;

    private long Total() => database.Integer("SELECT value FROM world WHERE key = $1", TotalKey) ?? 0;
}
