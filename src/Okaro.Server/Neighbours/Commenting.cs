using Okaro.Server.Comments;

namespace Okaro.Server.Neighbours;

/// <summary>
/// Now and then, by their chattiness, neighbours leave a short word on the wall of a real player who is their friend,
/// in the language that the player reads, and on one wall no more than once a day.
/// </summary>
internal sealed class Commenting : INeighbourActivity
{
    /// <summary>The chance that a neighbour as chatty as can be writes in a slot: a few times a day.</summary>
    public const double WritingChance = 0.02;

    /// <summary>How long a neighbour leaves a wall alone after writing on it.</summary>
    public const double Rest = 24 * 3600;

    public string Purpose => "comments";

    public void Act(NeighbourTurn turn)
    {
        var phrases = turn.World.Content.Neighbours.Comments;
        if (phrases is [] || !turn.Chance(Purpose, turn.Neighbour.Traits.Chatty * WritingChance))
            return;
        var self = turn.World.Neighbourhood.NumberOf(turn.Neighbour);
        var friends = RealFriends(turn.World.Store.Database, self);
        if (friends is [])
            return;
        var friend = friends[turn.Pick("wall", friends.Count)];
        if (
            turn.Time
                - new CommentWall(turn.World.Store.Database, Circle.Of(turn.World, turn.Time)).LastFrom(
                    friend.Number,
                    self
                )
            < Rest
        )
            return;
        var reader = turn.World.Accounts.FindByNumber(friend.Number)!;
        var text = phrases[turn.Pick("phrase", phrases.Count)].In(reader.Profile.Language);
        turn.Do("Send_Comment", turn.Neighbour.PlayerId, friend.Id, text);
    }

    /// <summary>The neighbour's friends who play on a device, in the order of their accounts.</summary>
    private static List<(long Number, string Id)> RealFriends(Database database, long neighbour) =>
        database.Rows(
            """
            SELECT players.id, players.uuid FROM friendships JOIN players ON players.id = friendships.other
            WHERE friendships.player = $1 AND accepted AND EXISTS (SELECT 1 FROM devices WHERE devices.player = players.id)
            ORDER BY players.id
            """,
            row => (row.GetInt64(0), row.GetString(1)),
            neighbour
        );
}
