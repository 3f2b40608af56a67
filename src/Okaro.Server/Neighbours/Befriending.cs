using Okaro.Server.Friends;

namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours accept the requests that players send them, each after a while of its own, and ask one or two real
/// players of level 6 and above, each, for friendship.
/// </summary>
internal sealed class Befriending : INeighbourActivity
{
    public const uint AskedFromLevel = 6;

    /// <summary>How long a request waits at least and at most, in seconds.</summary>
    public const double LeastWait = 10 * 60;

    public const double MostWait = 60 * 60;

    /// <summary>The chance that a neighbour as chatty as can be asks someone in a slot.</summary>
    private const double AskingChance = 0.1;

    private const string AskedKey = "asked by neighbours ";

    public string Purpose => "friends";

    public void Act(NeighbourTurn turn)
    {
        AcceptWaiting(turn);
        if (turn.Chance(Purpose, turn.Neighbour.Traits.Chatty * AskingChance))
            AskSomeone(turn);
    }

    /// <summary>
    /// Each request waits for a while of its own, drawn once for the neighbour and the one who asked; then it is
    /// accepted, or refused when the neighbour has no room left for a friend.
    /// </summary>
    private void AcceptWaiting(NeighbourTurn turn)
    {
        var (neighbourhood, key) = (turn.World.Neighbourhood, turn.Neighbour.Key);
        var friendships = new Friendships(turn.World.Store.Database);
        var number = neighbourhood.NumberOf(turn.Neighbour);
        foreach (var request in friendships.AskedOf(number))
        {
            var share = neighbourhood.Hash!.Of(key, 0, Purpose, request.Asker) % 1001 / 1000.0;
            if (turn.Time - request.Time >= LeastWait + (MostWait - LeastWait) * share)
                turn.Do(
                    "Response_Friend_Request",
                    turn.Neighbour.PlayerId,
                    turn.World.Accounts.FindByNumber(request.Asker)!.Id,
                    friendships.CountOf(number) < Friendships.Limit
                );
        }
    }

    /// <summary>
    /// The oldest player of the level who is linked to no more neighbours than they are to be asked by, one or two by
    /// their account; the guide, everyone's friend, does not count.
    /// </summary>
    private static void AskSomeone(NeighbourTurn turn)
    {
        var database = turn.World.Store.Database;
        var number = turn.World.Neighbourhood.NumberOf(turn.Neighbour);
        var wanted = database.Rows(
            """
            SELECT id, uuid FROM players WHERE id NOT IN (SELECT player FROM neighbours)
                AND (SELECT json_extract(json, '$.Level') FROM records WHERE player = id AND key = 'holdings') >= $1
                AND NOT EXISTS (SELECT 1 FROM friendships WHERE player = players.id AND other = $2)
                AND coalesce((SELECT value FROM world WHERE key = $3 || players.id), 0) < 1 + players.id % 2
            ORDER BY players.id LIMIT 1
            """,
            row => (Number: row.GetInt64(0), Id: row.GetString(1)),
            AskedFromLevel,
            number,
            AskedKey
        );
        if (wanted is [var player] && turn.Do("Add_Friend", turn.Neighbour.PlayerId, player.Id))
            database.Execute(
                "INSERT INTO world VALUES ($1, 1) ON CONFLICT DO UPDATE SET value = value + 1",
                AskedKey + player.Number
            );
    }
}
