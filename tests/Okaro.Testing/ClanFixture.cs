using Okaro.Server.Storage;

namespace Okaro.Server;

/// <summary>Puts clans and their members straight into the clans' tables, for tests and measurements of the league.</summary>
public static class ClanFixture
{
    /// <summary>Gives the new clan's id.</summary>
    internal static long AddClan(Database database, string code, string name, long score = 0, string flag = "")
    {
        database.Execute(
            """
            INSERT INTO clans (code, name, folded, description, private, join_level, flag, score, created)
            VALUES ($1, $2, lower($2), '', 0, 0, $3, $4, 0)
            """,
            code,
            name,
            flag,
            score
        );
        return database.Integer("SELECT id FROM clans WHERE code = $1", code)!.Value;
    }

    /// <summary>Rank as the clans count it: 0 a member, 3 the leader.</summary>
    internal static void AddMember(Database database, long clan, long player, int rank = 0, bool accepted = true) =>
        database.Execute(
            "INSERT OR REPLACE INTO clan_members (player, clan, rank, accepted, joined) VALUES ($1, $2, $3, $4, $1)",
            player,
            clan,
            rank,
            accepted ? 1 : 0
        );

    /// <summary>The same, by the player's uuid, inside the service's store.</summary>
    public static void Join(GameService service, long clan, string playerId, int rank = 0, bool accepted = true) =>
        service.World.Store.Run(() =>
        {
            AddMember(
                service.World.Store.Database,
                clan,
                service.World.Accounts.Find(playerId)!.Number,
                rank,
                accepted
            );
            return 0;
        });

    public static long Found(GameService service, string code, string name, long score = 0, string flag = "") =>
        service.World.Store.Run(() => AddClan(service.World.Store.Database, code, name, score, flag));

    public static long Find(GameService service, string code) =>
        service.World.Store.Run(() =>
            service.World.Store.Database.Integer("SELECT id FROM clans WHERE code = $1", code)!.Value
        );

    /// <summary>The clan's lasting score and achievements.</summary>
    public static (long Score, string Achievements) Standing(GameService service, string code) =>
        service.World.Store.Run(() =>
            service
                .World.Store.Database.Rows(
                    "SELECT score, achievements FROM clans WHERE code = $1",
                    row => (row.GetInt64(0), row.GetString(1)),
                    code
                )
                .Single()
        );
}
