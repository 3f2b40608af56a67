namespace Okaro.Server.Storage;

/// <summary>What clients report, for whoever runs the server to read. Only a player's latest of each kind are kept.</summary>
internal sealed class ReportLog(Database database)
{
    private const int KeptPerKind = 50;
    private const int MaxLength = 64 * 1024;

    public void Add(Player player, string kind, double time, string text)
    {
        database.Execute(
            "INSERT INTO reports (player, kind, time, text) VALUES ($1, $2, $3, $4)",
            player.Number,
            kind,
            time,
            text.Clip(MaxLength)
        );
        database.Execute(
            """
            DELETE FROM reports WHERE id IN (
                SELECT id FROM reports WHERE player = $1 AND kind = $2 ORDER BY id DESC LIMIT -1 OFFSET $3)
            """,
            player.Number,
            kind,
            KeptPerKind
        );
    }
}
