namespace Okaro.Server.Players;

/// <summary>
/// The one way in which the server tells a player of what happened to them: the operation waits in their inbox, and
/// their clients are woken to fetch it. A neighbour has no device and fetches nothing, so nothing is kept for one.
/// </summary>
internal sealed class Messenger(Database database, EventBundle events, Moment time)
{
    public Inbox Inbox => field ??= new Inbox(database);

    public void Tell(Player player, JsonObject operation)
    {
        if (IsNeighbour(player))
            return;
        Inbox.Add(player.Number, operation, time.Now);
        events.Create(player.Id);
    }

    public bool IsNeighbour(Player player) =>
        database.Integer("SELECT 1 FROM devices WHERE player = $1", player.Number) is null;
}
