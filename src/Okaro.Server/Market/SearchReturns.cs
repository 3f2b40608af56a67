namespace Okaro.Server.Market;

/// <summary>Brings back the travelling buyers of the players who are online and whose search is over.</summary>
internal sealed class SearchReturns(World world)
{
    /// <summary>Within the store's work.</summary>
    /// <returns>The players to tell, once the work is stored.</returns>
    public List<EventBundle> Run()
    {
        var now = world.Now;
        List<EventBundle> told = [];
        var nextEnd = double.PositiveInfinity;
        foreach (var session in OnePerPlayer())
        {
            var caller = new Caller(world, session);
            if (caller.Login is null)
                continue; // Gone since it was listed: connections leave outside the store.
            new GameProvider(world, caller).EndSearchIfDue();
            told.Add(caller.Events);
            if (world.Accounts.Find(caller.Login.PlayerId)?.Buyer is { IsSearchTold: false, Item: not null } hire)
                nextEnd = Math.Min(nextEnd, hire.SearchEnd);
        }
        world.SearchEnds.Looked(nextEnd > now ? nextEnd : double.PositiveInfinity);
        return told;
    }

    private IEnumerable<IClientSession> OnePerPlayer() =>
        world.Presence.All.GroupBy(entry => entry.Login.PlayerId).Select(player => player.First().Session);
}
