namespace Okaro.Server.Neighbours;

/// <summary>What the neighbours' clan activities share: the neighbour's place in a clan, and what it holds.</summary>
internal sealed class ClanNeighbourhood(NeighbourTurn turn)
{
    /// <summary>One neighbour in this many keeps out of the neighbours' own clans and applies to the players'.</summary>
    private const int ApplicantShare = 3;

    public NeighbourTurn Turn => turn;
    public Database Database => turn.World.Store.Database;
    public ClanBook Clans => turn.ClanStanding.Clans;
    public ItemRequestBook Requests => field ??= new ItemRequestBook(Database);
    public Player Self => turn.Player;
    public ClanRules Rules => turn.World.Content.Clans;
    public Membership? Membership => turn.ClanStanding.Membership;

    /// <summary>The clan in which the neighbour is an accepted member.</summary>
    public Clan? Clan => turn.ClanStanding.Clan;

    /// <summary>A lasting part that the neighbour's key gives, not a choice of the slot: the same in every slot.</summary>
    public bool IsApplicant => !turn.Neighbour.IsGuide && StableHash(turn.Neighbour.Key) % ApplicantShare == 0;

    /// <summary>The players of the clan who play on a device, and so are not neighbours, in no particular order.</summary>
    /// <remarks>Read with their ids, so that the accounts already in memory need no statement of their own.</remarks>
    public List<Player> RealMembers(long clan) =>
        Database.Rows(
            """
            SELECT players.uuid FROM clan_members JOIN players ON players.id = clan_members.player
            WHERE clan_members.clan = $1 AND clan_members.accepted = 1
                AND EXISTS (SELECT 1 FROM devices WHERE devices.player = clan_members.player)
            """,
            row => turn.World.Accounts.Find(row.GetString(0))!,
            clan
        );

    // FNV-1a, which a key always gives the same, unlike the framework's string hash.
    private static uint StableHash(string key)
    {
        var hash = 2166136261;
        foreach (var character in key)
            hash = (hash ^ character) * 16777619;
        return hash;
    }
}
