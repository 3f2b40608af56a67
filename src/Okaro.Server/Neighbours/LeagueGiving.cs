namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours give goods from their barns to their clans' current tasks, so that a player's clan is never alone on a
/// task and clans of neighbours alone move on the board at their own pace.
/// </summary>
internal sealed class LeagueGiving : INeighbourActivity
{
    /// <summary>The most that one neighbour gives in a slot.</summary>
    private const int MostInASlot = 3;

    private const int NotFound = -1;

    public string Purpose => "league";

    public void Act(NeighbourTurn turn)
    {
        if (!turn.Chance("gives", turn.Neighbour.Traits.Generous))
            return;
        var count = 1 + turn.Pick("how many", MostInASlot);
        for (var given = 0; given < count && turn.Provider.IsLeagueTaskOpenToNeighbours() && Holds(turn); given++)
        {
            if (!turn.Do("Donate_In_Clan_Mission", turn.Neighbour.PlayerId))
                return;
        }
    }

    /// <summary>Whether the barn has one of what the clan's task asks for, without which the rule refuses the gift.</summary>
    private static bool Holds(NeighbourTurn turn)
    {
        var (provider, uuid) = (turn.Provider, turn.Neighbour.PlayerId);
        var task = provider.Get_Active_Sub_Mission_ID(uuid, provider.Get_Active_Mission_ID(uuid));
        return task != NotFound && turn.Player.Holdings.CountOf(provider.Get_Sub_Mission_Item_ID(task)) > 0;
    }
}
