namespace Okaro.Server.Neighbours;

/// <summary>
/// A neighbour who leads a clan admits each applicant once the application has waited a while; even the least diligent
/// answers sooner or later. One whom a player has handed the lead of a players' clan gives it back, in a while, to the
/// players' co-leader: neighbours keep their own clans, and leave the players' to the players.
/// </summary>
internal sealed class ClanLeading : INeighbourActivity
{
    /// <summary>How long an application waits at least, in seconds of the world's time.</summary>
    private const double Consideration = 20 * 60;

    /// <summary>The chance in each slot that a neighbour gives the players' lead back.</summary>
    private const double HandingBack = 0.25;

    public string Purpose => "clan leading";

    public void Act(NeighbourTurn turn)
    {
        var place = new ClanNeighbourhood(turn);
        if (place.Membership is not { IsAccepted: true, Rank: ClanMemberRank.Leader } || place.Clan is not { } clan)
            return;

        Answer(place, clan);
        if (!IsNeighbours(place, clan) && turn.Chance("hands back", HandingBack))
            HandBack(place, clan);
    }

    private static void Answer(ClanNeighbourhood place, Clan clan)
    {
        var (turn, members) = (place.Turn, place.Clans.Members(clan.Id));
        var waiting = members.Where(member => !member.IsAccepted && turn.Time - member.Joined >= Consideration);
        foreach (var applicant in waiting)
        {
            if (!turn.Chance("answers", (1 + turn.Neighbour.Traits.Diligent) / 2, applicant.Player))
                continue;
            var id = turn.World.Accounts.FindByNumber(applicant.Player)!.Id;
            turn.Do("Response_Clan_Join_Request", place.Self.Id, clan.Code, id, true);
        }
    }

    /// <summary>To the players' co-leader who has been in the clan longest, when there is one.</summary>
    private static void HandBack(ClanNeighbourhood place, Clan clan)
    {
        var players = place.RealMembers(clan.Id).Select(player => player.Number).ToHashSet();
        var heir = place
            .Clans.Members(clan.Id)
            .FirstOrDefault(member => member.Rank == ClanMemberRank.CoLeader && players.Contains(member.Player));
        if (heir is not null)
        {
            var id = place.Turn.World.Accounts.FindByNumber(heir.Player)!.Id;
            place.Turn.Do("Set_Clan_Member_Rank", place.Self.Id, clan.Code, id, (uint)ClanMemberRank.Leader);
        }
    }

    private static bool IsNeighbours(ClanNeighbourhood place, Clan clan) =>
        place.Database.Integer("SELECT 1 FROM neighbour_clans WHERE clan = $1", clan.Id) is not null;
}
