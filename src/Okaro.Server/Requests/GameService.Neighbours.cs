using Okaro.Server.Friends;

namespace Okaro.Server;

public sealed partial class GameService
{
    private void OpenWorld() =>
        Transact(() =>
        {
            Names.FoldMissing(World.Store.Database);
            World.Neighbourhood.Open(makesMissing: World.Options.Neighbours);
            if (World.Options.Neighbours)
                World.Neighbours.Open();
            return true;
        });

    /// <summary>
    /// Plays the neighbours' slots that have begun, as a piece of work of its own, so that the request which follows
    /// cannot take it back; then notes that a real player has been heard.
    /// </summary>
    internal void CatchUpNeighbours()
    {
        var now = World.Now;
        if (World.Neighbours.IsDue(now))
        {
            try
            {
                Transact(() => World.Neighbours.CatchUp(now)).ForEach(told => told.Send());
            }
            catch (StoreException exception)
            {
                storeFailures.Add($"The neighbours' time could not be stored. {exception.Message}");
            }
        }
        World.Neighbours.Hear(now);
    }
}
