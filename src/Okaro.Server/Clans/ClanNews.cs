namespace Okaro.Server.Clans;

/// <summary>
/// The newest pieces of a clan's news, which every member reads in the chat's news whenever they come: who joined, and
/// who let them in. Used within the store's work only.
/// </summary>
internal sealed class ClanNews(Database database)
{
    /// <summary>As many as the chat's news shows.</summary>
    public const int Kept = 10;

    /// <summary>Stands for nobody: a newcomer who joined an open clan let themselves in.</summary>
    private const long Nobody = 0;

    public void Joined(long clan, long newcomer, long? host, double now)
    {
        database.Execute(
            "INSERT INTO clan_news (clan, time, newcomer, host) VALUES ($1, $2, $3, $4)",
            clan,
            now,
            newcomer,
            host ?? Nobody
        );
        database.Execute(
            """
            DELETE FROM clan_news WHERE clan = $1
                AND id NOT IN (SELECT id FROM clan_news WHERE clan = $1 ORDER BY id DESC LIMIT $2)
            """,
            clan,
            Kept
        );
    }

    /// <summary>The clan's news, oldest first.</summary>
    public List<ClanNewsPiece> Of(long clan) =>
        database.Rows(
            "SELECT id, time, newcomer, host FROM clan_news WHERE clan = $1 ORDER BY id",
            row => new ClanNewsPiece(
                row.GetInt64(0),
                row.GetDouble(1),
                row.GetInt64(2),
                row.GetInt64(3) is var host and not Nobody ? host : null
            ),
            clan
        );
}

/// <summary>A player joined the clan at that time, let in by the host, or by nobody into an open clan.</summary>
internal sealed record ClanNewsPiece(long Id, double Time, long Newcomer, long? Host);
