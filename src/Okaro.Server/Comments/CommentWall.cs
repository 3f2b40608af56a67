namespace Okaro.Server.Comments;

/// <summary>
/// The comments that players leave on each other's farms, kept by wall. A wall keeps its newest comments, and one sender
/// only a share of them, so that nobody can fill another's wall alone; when it is full, strangers' comments make room
/// before those of the owner's circle, and a stranger's finds none on a wall that holds only theirs.
/// </summary>
internal sealed class CommentWall(Database database, Circle circle)
{
    /// <summary>The most comments that one wall keeps, and so the most that its owner is shown from it.</summary>
    public const int MostKept = 200;

    /// <summary>The most of one sender's comments that one wall keeps.</summary>
    public const int MostKeptOfOne = 50;

    /// <summary>
    /// How many comments one player may leave on all walls in <see cref="While"/> seconds: the chat's pace of five
    /// lines at once and one every two seconds.
    /// </summary>
    public const int MostInAWhile = 5;

    public const double While = 10;

    /// <summary>A comment, with the uuids of the wall's owner and of its sender.</summary>
    /// <param name="Id">Never given again, so that a late deletion cannot take a newer comment.</param>
    public sealed record Comment(long Id, string Wall, string Sender, double Time, string Text);

    /// <summary>
    /// The order in which a full wall gives up its comments: those from outside the owner's circle first, then the rest,
    /// each the oldest first. Its owner is $1, the time since which a clanmate must have shared the clan is $2, and a
    /// comment is read as "comments".
    /// </summary>
    private static readonly string GoingFirst =
        $"ORDER BY {Circle.CloseSql("$1", "comments.sender", "$2")}, comments.id";

    /// <summary>
    /// Whether a comment from the sender would stay on the wall: it has room, or the sender's own oldest makes it, or
    /// the wall, in its order of going, gives up another comment first.
    /// </summary>
    public bool HasRoomFor(long wall, long sender) =>
        database.Integer("SELECT count(*) FROM comments WHERE wall = $1", wall) < MostKept
        || database.Integer("SELECT count(*) FROM comments WHERE wall = $1 AND sender = $2", wall, sender)
            >= MostKeptOfOne
        || database.Integer(
            $"""
            SELECT comments.id FROM (
                SELECT id, sender FROM comments WHERE wall = $1 UNION ALL SELECT $4, $3) AS comments
            {GoingFirst} LIMIT 1
            """,
            wall,
            circle.Since,
            sender,
            long.MaxValue
        ) != long.MaxValue;

    public void Add(long wall, long sender, double time, string text)
    {
        database.Execute(
            "INSERT INTO comments (wall, sender, time, text) VALUES ($1, $2, $3, $4)",
            wall,
            sender,
            time,
            text
        );
        database.Execute(
            """
            DELETE FROM comments WHERE wall = $1 AND sender = $2 AND id <= (
                SELECT id FROM comments WHERE wall = $1 AND sender = $2 ORDER BY id DESC LIMIT 1 OFFSET $3)
            """,
            wall,
            sender,
            MostKeptOfOne
        );
        MakeRoom(wall);
    }

    /// <summary>
    /// Takes a comment off its wall for the one who wrote it or the wall's owner, and gives the other of the two; null
    /// when neither is the player or there is no such comment.
    /// </summary>
    public long? Delete(long player, long id)
    {
        var other = database.Integer(
            "SELECT CASE WHEN wall = $1 THEN sender ELSE wall END FROM comments WHERE id = $2 AND $1 IN (wall, sender)",
            player,
            id
        );
        if (other is not null)
            database.Execute("DELETE FROM comments WHERE id = $1", id);
        return other;
    }

    /// <summary>Who has written on the wall, the one who wrote last first.</summary>
    public List<long> SendersOf(long wall) =>
        database.Rows(
            "SELECT sender FROM comments WHERE wall = $1 GROUP BY sender ORDER BY max(id) DESC",
            row => row.GetInt64(0),
            wall
        );

    /// <summary>The owner's wall with what the owner wrote back on its senders' walls, oldest first.</summary>
    public List<Comment> OwnView(long owner) =>
        Read(
            """
            WHERE wall = $1 OR (sender = $1 AND wall IN (SELECT sender FROM comments WHERE wall = $1))
            """,
            owner
        );

    /// <summary>What the two players have written on each other's walls, oldest first.</summary>
    public List<Comment> Between(long player, long other) =>
        Read("WHERE (wall = $1 AND sender = $2) OR (wall = $2 AND sender = $1)", player, other);

    /// <summary>The last time the sender wrote on the wall, or 0.</summary>
    public double LastFrom(long wall, long sender) =>
        database.Real("SELECT max(time) FROM comments WHERE wall = $1 AND sender = $2", wall, sender) ?? 0;

    /// <summary>Past <see cref="MostKept"/>, comments go in the wall's order of going.</summary>
    private void MakeRoom(long wall)
    {
        var excess = database.Integer("SELECT count(*) FROM comments WHERE wall = $1", wall) - MostKept;
        if (excess > 0)
            database.Execute(
                $"DELETE FROM comments WHERE id IN (SELECT id FROM comments WHERE wall = $1 {GoingFirst} LIMIT $3)",
                wall,
                circle.Since,
                excess
            );
    }

    /// <summary>The newest comments that meet the condition, no more than two walls hold.</summary>
    private List<Comment> Read(string condition, params object[] values)
    {
        var comments = database.Rows(
            $"""
            SELECT comments.id, walls.uuid, senders.uuid, time, text FROM comments
                JOIN players AS walls ON walls.id = wall JOIN players AS senders ON senders.id = sender
            {condition} ORDER BY comments.id DESC LIMIT {2 * MostKept}
            """,
            row => new Comment(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetDouble(3), row.GetString(4)),
            values
        );
        comments.Reverse();
        return comments;
    }
}
