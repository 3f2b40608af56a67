using Okaro.Server.Clans;
using Okaro.Server.Friends;

namespace Okaro.Server;

public sealed partial class GameService
{
    private void OpenWorld() =>
        Transact(() =>
        {
            Names.FoldMissing(World.Store.Database);
            World.Reports.Recount();
            new ClanBook(World.Store.Database).DatePrivacy(World.Now);
            World.Neighbourhood.Open(makesMissing: World.Options.Neighbours);
            if (World.Options.Neighbours)
                World.Neighbours.Open();
            return true;
        });

    /// <summary>
    /// Plays the neighbours' slots that have begun, as a piece of work of its own, so that the request which follows
    /// cannot take it back; then notes that a real player has been heard.
    /// </summary>
    internal void CatchUpNeighbours() => CatchUpNeighbours(World.Now);

    /// <summary>
    /// Plays the slots that had begun by then, and no later ones, so that what a player did before a neighbour's
    /// action, and sends only now, still comes first.
    /// </summary>
    internal void CatchUpNeighbours(double until)
    {
        if (!double.IsFinite(until))
            return;
        if (World.Neighbours.IsDue(until))
        {
            try
            {
                Transact(() => World.Neighbours.CatchUp(until)).ForEach(told => told.Send());
            }
            catch (StoreException exception)
            {
                storeFailures.Add($"The neighbours' time could not be stored. {exception.Message}");
            }
        }
        World.Neighbours.Hear(until);
    }

    /// <summary>A line that has just logged in may still bring what it made before: the present waits for that.</summary>
    private double PresentFor(Login? login) =>
        login is not null && !login.IsCatchingUp(World.Now) ? World.Now : double.NegativeInfinity;

    /// <summary>A line on which nobody has logged in yet may still bring what was made long ago: it waits for the login.</summary>
    private double EarliestOf(IClientSession session, GameRequest? request = null)
    {
        var now = World.Now;
        return World.Presence.LoginOf(session) is not { } login ? double.NegativeInfinity
            : request is null ? login.EarliestNext(now)
            : login.EarliestOf(request, now);
    }
}
