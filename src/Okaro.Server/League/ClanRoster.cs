namespace Okaro.Server.League;

/// <summary>The clans and their members, as the league reads them from the clans' own tables.</summary>
internal sealed class ClanRoster(Database database)
{
    /// <summary>A clan's lasting score, its achievements, and whom it lists.</summary>
    public sealed record Clan(long Id, string Code, string Name, string Flag, long Score, string Achievements);

    /// <summary>The clan in which the player is an accepted member.</summary>
    public long? ClanOf(long player) =>
        database.Integer("SELECT clan FROM clan_members WHERE player = $1 AND accepted = 1", player);

    public Clan? Find(long clan) =>
        database
            .Rows(
                "SELECT id, code, name, flag, score, achievements FROM clans WHERE id = $1",
                row => new Clan(
                    row.GetInt64(0),
                    row.GetString(1),
                    row.GetString(2),
                    row.GetString(3),
                    row.GetInt64(4),
                    row.GetString(5)
                ),
                clan
            )
            .SingleOrDefault();

    /// <summary>The accepted members' ids and uuids, the longest-standing first.</summary>
    public List<(long Player, string Uuid)> Members(long clan) =>
        database.Rows(
            """
            SELECT m.player, p.uuid FROM clan_members m JOIN players p ON p.id = m.player
            WHERE m.clan = $1 AND m.accepted = 1 ORDER BY m.joined, m.player
            """,
            row => (row.GetInt64(0), row.GetString(1)),
            clan
        );

    /// <summary>Whether someone who plays on a device is an accepted member; neighbours have none.</summary>
    public bool HasPlayers(long clan) =>
        database.Integer(
            """
            SELECT EXISTS (SELECT 1 FROM clan_members m JOIN devices d ON d.player = m.player
            WHERE m.clan = $1 AND m.accepted = 1)
            """,
            clan
        ) == 1;

    public void Settle(long clan, long score, string achievements) =>
        database.Execute(
            "UPDATE clans SET score = score + $2, achievements = $3 WHERE id = $1",
            clan,
            score,
            achievements
        );
}
