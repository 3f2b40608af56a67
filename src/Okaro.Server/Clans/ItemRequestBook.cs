namespace Okaro.Server.Clans;

/// <summary>A member's open request for goods.</summary>
/// <param name="ByNeighbours">How many of the donated goods neighbours gave.</param>
internal sealed record ItemRequest(long Player, long Clan, int Item, uint Total, uint Donated, uint ByNeighbours)
{
    public bool NeedsMore(uint count) => Donated + count <= Total;

    public bool IsFilled => Donated >= Total;
}

/// <summary>The members' requests for goods, and how long each player waits before the next. Within the store's work.</summary>
internal sealed class ItemRequestBook(Database database)
{
    private const string Fields = "player, clan, item, total, donated, by_neighbours";
    private const string Columns = Fields + " FROM clan_requests";

    public ItemRequest? Of(long player) =>
        database.Rows($"SELECT {Columns} WHERE player = $1", Read, player) is [var request] ? request : null;

    public List<ItemRequest> In(long clan) => database.Rows($"SELECT {Columns} WHERE clan = $1", Read, clan);

    /// <summary>Opens a request in place of the player's last one.</summary>
    public void Open(long player, long clan, int item, uint count, double now) =>
        database.Execute(
            "INSERT OR REPLACE INTO clan_requests (player, clan, item, total, made) VALUES ($1, $2, $3, $4, $5)",
            player,
            clan,
            item,
            count,
            now
        );

    /// <returns>False when the request is gone or that many more would be too many.</returns>
    public bool Donate(long player, uint count, bool byNeighbour) =>
        database.Execute(
            """
            UPDATE clan_requests SET donated = donated + $2, by_neighbours = by_neighbours + $3
            WHERE player = $1 AND donated + $2 <= total
            """,
            player,
            count,
            byNeighbour ? count : 0
        ) == 1;

    /// <summary>Takes the player's request down, and gives it as it stood; null when there was none.</summary>
    public ItemRequest? Close(long player) =>
        database.Rows($"DELETE FROM clan_requests WHERE player = $1 RETURNING {Fields}", Read, player) is [var request]
            ? request
            : null;

    /// <summary>The server time from which the player may ask again; 0 when they never asked.</summary>
    public double NextRequestTime(long player) =>
        database.Real("SELECT next_request FROM clan_waits WHERE player = $1", player) ?? 0;

    public void SetNextRequestTime(long player, double time) =>
        database.Execute(
            """
            INSERT INTO clan_waits (player, next_request) VALUES ($1, $2)
            ON CONFLICT (player) DO UPDATE SET next_request = $2
            """,
            player,
            time
        );

    /// <summary>How many waits an advert has ended on that day.</summary>
    public uint AdvertSkipsOn(long player, double day) =>
        (uint)(
            database.Integer("SELECT advert_skips FROM clan_waits WHERE player = $1 AND advert_day = $2", player, day)
            ?? 0
        );

    public void CountAdvertSkip(long player, double day) =>
        database.Execute(
            """
            UPDATE clan_waits SET advert_skips = CASE WHEN advert_day = $2 THEN advert_skips + 1 ELSE 1 END,
                advert_day = $2
            WHERE player = $1
            """,
            player,
            day
        );

    private static ItemRequest Read(Row row) =>
        new(
            row.GetInt64(0),
            row.GetInt64(1),
            row.GetInt32(2),
            (uint)row.GetInt64(3),
            (uint)row.GetInt64(4),
            (uint)row.GetInt64(5)
        );
}
