namespace Okaro.Server;

/// <summary>A crowd made whole: every bare row of the players' table gets a new player's records and a friend.</summary>
public static class PlayerCrowd
{
    /// <summary>
    /// Copies the records of the template, a player made by the server, to every player without any; all but the
    /// farm's map, which would make the file some gigabytes that only the player's own login reads.
    /// </summary>
    public static void Settle(GameService service, string templateId) =>
        service.World.Store.Run(() =>
        {
            service.World.Store.Database.Execute(
                """
                UPDATE players SET folded = lower(code) WHERE folded IS NULL;
                INSERT INTO records (player, key, json)
                    SELECT players.id, records.key, records.json FROM players, records
                    WHERE records.player = $1 AND players.id != $1 AND length(records.json) < 4000
                        AND NOT EXISTS (SELECT 1 FROM records AS own WHERE own.player = players.id);
                INSERT OR IGNORE INTO friendships (player, other, asker, accepted, time)
                    SELECT id, id + 1, id, 1, 0 FROM players WHERE id % 2 = 1 AND id + 1 IN (SELECT id FROM players)
                    UNION ALL
                    SELECT id + 1, id, id, 1, 0 FROM players WHERE id % 2 = 1 AND id + 1 IN (SELECT id FROM players);
                """,
                service.World.Accounts.Find(templateId)!.Number
            );
            return 0;
        });
}
