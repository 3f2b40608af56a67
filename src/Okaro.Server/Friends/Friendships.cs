namespace Okaro.Server.Friends;

/// <summary>Who is whose friend, and who has asked whom. Each link is kept once from either side.</summary>
internal sealed class Friendships(Database database)
{
    /// <summary>A link as one of its two players sees it.</summary>
    /// <param name="Other">The other player's account number.</param>
    /// <param name="Asker">The account number of the one who asked.</param>
    /// <param name="Time">When it was asked for, or when it was accepted.</param>
    public sealed record Link(long Other, long Asker, bool IsAccepted, double Time);

    public Link? Between(long player, long other) =>
        database
            .Rows(
                "SELECT other, asker, accepted, time FROM friendships WHERE player = $1 AND other = $2",
                Read,
                player,
                other
            )
            .FirstOrDefault();

    /// <summary>Every link of the player, the oldest first.</summary>
    public List<Link> Of(long player) =>
        database.Rows(
            "SELECT other, asker, accepted, time FROM friendships WHERE player = $1 ORDER BY time, other",
            Read,
            player
        );

    /// <summary>The most friends a player may have, the requests that they have made counted in.</summary>
    public const int Limit = GameLogic.FriendLimit;

    /// <summary>How many requests of others may wait for one player; past it, the oldest go.</summary>
    public const int MaxAskedOf = 30;

    /// <summary>
    /// Friends and the requests that the player has made: all that counts against the limit. Requests that others
    /// made of the player have a bound of their own, so that strangers cannot fill the place of friends.
    /// </summary>
    public int CountOf(long player) =>
        (int)
            database
                .Integer("SELECT count(*) FROM friendships WHERE player = $1 AND (accepted OR asker = $1)", player)!
                .Value;

    /// <summary>Withdraws the oldest requests made of the player beyond the bound, and gives who had made them.</summary>
    public List<long> TrimAskedOf(long player)
    {
        var dropped = AskedOf(player).SkipLast(MaxAskedOf).Select(link => link.Other).ToList();
        dropped.ForEach(asker => End(player, asker));
        return dropped;
    }

    /// <summary>The requests that others have made of the player and that wait for an answer.</summary>
    public List<Link> AskedOf(long player) =>
        database.Rows(
            "SELECT other, asker, accepted, time FROM friendships WHERE player = $1 AND asker != $1 AND NOT accepted ORDER BY time, other",
            Read,
            player
        );

    public void Ask(long asker, long asked, double time) => Write(asker, asked, asker, false, time);

    public void Befriend(long asker, long asked, double time) => Write(asker, asked, asker, true, time);

    public void Accept(long player, long other, double time) =>
        database.Execute(
            "UPDATE friendships SET accepted = 1, time = $3 WHERE (player, other) IN (($1, $2), ($2, $1))",
            player,
            other,
            time
        );

    public void End(long player, long other) =>
        database.Execute("DELETE FROM friendships WHERE (player, other) IN (($1, $2), ($2, $1))", player, other);

    private void Write(long player, long other, long asker, bool isAccepted, double time)
    {
        foreach (var (from, to) in new[] { (player, other), (other, player) })
            database.Execute(
                "INSERT OR IGNORE INTO friendships VALUES ($1, $2, $3, $4, $5)",
                from,
                to,
                asker,
                isAccepted,
                time
            );
    }

    private static Link Read(Row row) => new(row.GetInt64(0), row.GetInt64(1), row.GetBoolean(2), row.GetDouble(3));
}
