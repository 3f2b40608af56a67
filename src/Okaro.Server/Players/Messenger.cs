namespace Okaro.Server.Players;

/// <summary>
/// The one way in which the server tells a player of what happened to them: the operation waits in their inbox, and
/// their clients are woken to fetch it. A neighbour has no device and fetches nothing, so nothing is kept for one.
/// </summary>
/// <param name="sender">The player whose request it is, whose doing the news tells of; none for the server's own.</param>
internal sealed class Messenger(Database database, EventBundle events, Moment time, Circle circle, long? sender)
{
    public Inbox Inbox => field ??= new Inbox(database);

    /// <summary>News of what the sender did, kept as a stranger's unless the sender is close to the player.</summary>
    public void Tell(Player player, JsonObject operation)
    {
        if (!IsNeighbour(player))
            Keep(player, operation, IsSenderClose(player));
    }

    /// <summary>News of the player's own affairs, whoever brought them about: a sale, a search, goods come home.</summary>
    public void TellOfOwnAffairs(Player player, JsonObject operation)
    {
        if (!IsNeighbour(player))
            Keep(player, operation, isClose: true);
    }

    public bool IsNeighbour(Player player) =>
        database.Integer("SELECT 1 FROM devices WHERE player = $1", player.Number) is null;

    private bool IsSenderClose(Player player) =>
        sender is not { } from || from == player.Number || circle.IsClose(player.Number, from);

    private void Keep(Player player, JsonObject operation, bool isClose)
    {
        Inbox.Add(player.Number, operation, time.Now, isClose);
        events.Create(player.Id);
    }
}
