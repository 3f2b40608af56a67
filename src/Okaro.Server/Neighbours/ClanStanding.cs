namespace Okaro.Server.Neighbours;

/// <summary>
/// The neighbour's place in a clan as its turn goes on, read once and read again only after something in the turn may
/// have changed it: the clan activities of one turn each ask for it, mostly with nothing done in between.
/// </summary>
internal sealed class ClanStanding(NeighbourTurn turn)
{
    private int membershipRead = -1;
    private int clanRead = -1;

    public ClanBook Clans => field ??= new ClanBook(turn.World.Store.Database);

    public Membership? Membership
    {
        get
        {
            if (membershipRead != turn.Changes)
                (field, membershipRead) = (Clans.MembershipOf(turn.Player.Number), turn.Changes);
            return field;
        }
    }

    /// <summary>The clan in which the neighbour is an accepted member.</summary>
    public Clan? Clan
    {
        get
        {
            if (clanRead != turn.Changes)
                (field, clanRead) = (Clans.ClanOf(turn.Player.Number), turn.Changes);
            return field;
        }
    }
}
