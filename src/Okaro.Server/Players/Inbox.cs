namespace Okaro.Server.Players;

/// <summary>
/// What has happened to players that their clients have not yet read, each kept as the JSON it will be sent, with an id
/// that only grows. An operation stays until a device says that it has read up to it, within the bounds: past them the
/// oldest of strangers' news go first, then the oldest of the rest, and a note of their kinds waits in their place, so
/// that the client reads again what they told of.
/// </summary>
internal sealed class Inbox(Database database)
{
    public const string IdKey = "id";
    public const string KindKey = "dataType";
    public const string MissedKindsKey = "kinds";

    /// <summary>Where an answer gives the last id given, so that a device can tell when the ids started again.</summary>
    public const string LastKey = "last";

    /// <summary>Operations kept for one player, besides the note of those that went.</summary>
    public const int MaxOperations = 100;

    public const double MaxAgeSeconds = 14 * 86_400;

    /// <summary>Kinds that say only that something is to be read again: one of each waits, the newest.</summary>
    private static readonly int[] ReadAgainKinds =
    [
        (int)OperationTypes.Restart,
        (int)OperationTypes.SearchResultReady,
        (int)OperationTypes.KickedFromClan,
        (int)OperationTypes.FriendsChanged,
        (int)OperationTypes.NewsMissed,
    ];

    /// <summary>The id given last; a device needs to name only the highest that it read.</summary>
    public long LastId(long player) => database.Integer("SELECT last_id FROM inboxes WHERE player = $1", player) ?? 0;

    /// <summary>Keeps the operation under a new id, in place of one of its kind if it only says to read again.</summary>
    /// <param name="isClose">
    /// Whether it tells of the player's own affairs or of someone close to them; strangers' news makes room first.
    /// </param>
    public void Add(long player, JsonObject operation, double now, bool isClose)
    {
        var kind = (int)operation[KindKey]!;
        if (ReadAgainKinds.Contains(kind))
            database.Execute("DELETE FROM operations WHERE player = $1 AND kind = $2", player, kind);
        Keep(player, kind, operation, now, isClose);
        Trim(player, now);
    }

    /// <summary>Lets go of what the device has read, and gives the rest in the order in which it came.</summary>
    public List<string> After(long player, long readUpTo, double now)
    {
        database.Execute("DELETE FROM operations WHERE player = $1 AND id <= $2", player, readUpTo);
        Trim(player, now);
        return database.Rows(
            "SELECT json FROM operations WHERE player = $1 ORDER BY id",
            row => row.GetString(0),
            player
        );
    }

    public void Clear(long player) => database.Execute("DELETE FROM operations WHERE player = $1", player);

    private void Keep(long player, int kind, JsonObject operation, double now, bool isClose)
    {
        var id = database
            .Integer(
                """
                INSERT INTO inboxes (player, last_id) VALUES ($1, 1)
                ON CONFLICT (player) DO UPDATE SET last_id = last_id + 1 RETURNING last_id
                """,
                player
            )!
            .Value;
        operation[IdKey] = id;
        database.Execute(
            "INSERT INTO operations (player, id, kind, made, json, close) VALUES ($1, $2, $3, $4, $5, $6)",
            player,
            id,
            kind,
            now,
            operation.ToJsonString(),
            isClose
        );
    }

    /// <summary>
    /// Past the bounds the oldest go, strangers' news before the rest, and the note of what went names their kinds too.
    /// </summary>
    private void Trim(long player, double now)
    {
        var before = now - MaxAgeSeconds;
        var kinds = (HasExpired(player, before) ? Expire(player, before) : []).Concat(TakeExcess(player)).ToList();
        if (kinds is [])
            return;
        var note = new JsonObject
        {
            [KindKey] = (int)OperationTypes.NewsMissed,
            [MissedKindsKey] = WireJson.Array(
                MissedBefore(player).Union(kinds).Order().Select(kind => (JsonNode)JsonValue.Create(kind))
            ),
        };
        Add(player, note, now, isClose: true);
    }

    /// <summary>Operations are kept in the order in which they came, so the first is the oldest.</summary>
    private bool HasExpired(long player, double before) =>
        database.Real(
            $"SELECT made FROM operations WHERE player = $1 AND kind != {(int)OperationTypes.NewsMissed} ORDER BY id LIMIT 1",
            player
        ) < before;

    /// <summary>The kinds of the news that was older than the bound, which goes.</summary>
    private List<int> Expire(long player, double before) =>
        database.Rows(
            $"DELETE FROM operations WHERE player = $1 AND kind != {(int)OperationTypes.NewsMissed} AND made < $2 RETURNING kind",
            row => (int)row.GetInt64(0),
            player,
            before
        );

    /// <summary>The kinds of the news past the count, which goes: strangers' first, and of each the oldest.</summary>
    private List<int> TakeExcess(long player)
    {
        var missed = (int)OperationTypes.NewsMissed;
        var excess =
            database.Integer($"SELECT count(*) FROM operations WHERE player = $1 AND kind != {missed}", player)
            - MaxOperations;
        return excess > 0
            ? database.Rows(
                $"""
                DELETE FROM operations WHERE player = $1 AND id IN (
                    SELECT id FROM operations WHERE player = $1 AND kind != {missed} ORDER BY close, id LIMIT $2)
                RETURNING kind
                """,
                row => (int)row.GetInt64(0),
                player,
                excess
            )
            : [];
    }

    private IEnumerable<int> MissedBefore(long player) =>
        database.Text(
            "SELECT json FROM operations WHERE player = $1 AND kind = $2",
            player,
            (int)OperationTypes.NewsMissed
        )
            is { } json
            ? JsonNode.Parse(json)![MissedKindsKey]!.AsArray().Select(kind => (int)kind!)
            : [];
}
