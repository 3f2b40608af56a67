namespace Okaro.Server.Neighbours;

/// <summary>
/// A neighbour who leads a clan admits each applicant once the application has waited a while; even the least diligent
/// answers sooner or later.
/// </summary>
internal sealed class ClanLeading : INeighbourActivity
{
    /// <summary>How long an application waits at least, in seconds of the world's time.</summary>
    private const double Consideration = 20 * 60;

    public string Purpose => "clan leading";

    public void Act(NeighbourTurn turn)
    {
        var place = new ClanNeighbourhood(turn);
        if (place.Membership is not { IsAccepted: true, Rank: ClanMemberRank.Leader } || place.Clan is not { } clan)
            return;

        var waiting = place
            .Clans.Members(clan.Id)
            .Where(member => !member.IsAccepted && turn.Time - member.Joined >= Consideration);
        foreach (var applicant in waiting)
        {
            if (!turn.Chance("answers", (1 + turn.Neighbour.Traits.Diligent) / 2, applicant.Player))
                continue;
            var id = turn.World.Accounts.FindByNumber(applicant.Player)!.Id;
            turn.Do("Response_Clan_Join_Request", place.Self.Id, clan.Code, id, true);
        }
    }
}
