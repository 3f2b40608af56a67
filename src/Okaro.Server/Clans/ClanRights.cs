namespace Okaro.Server.Clans;

/// <summary>What each rank may do to the others. Leaders and co-leaders manage; only a leader removes or hands over.</summary>
internal static class ClanRights
{
    public static bool MayAnswerApplicants(ClanMemberRank actor) => actor >= ClanMemberRank.CoLeader;

    public static bool MayKick(ClanMemberRank actor, ClanMemberRank target) =>
        actor == ClanMemberRank.Leader && target != ClanMemberRank.Leader;

    public static bool MayEdit(ClanMemberRank actor) => actor == ClanMemberRank.Leader;

    /// <summary>A co-leader moves members and elders between member, elder and co-leader; a leader moves anyone below
    /// them anywhere below them, and hands the lead to a co-leader.</summary>
    public static bool MaySetRank(ClanMemberRank actor, ClanMemberRank target, ClanMemberRank rank) =>
        target != rank
        && target != ClanMemberRank.Leader
        && actor switch
        {
            ClanMemberRank.Leader => rank != ClanMemberRank.Leader || target == ClanMemberRank.CoLeader,
            ClanMemberRank.CoLeader => target < ClanMemberRank.CoLeader && rank <= ClanMemberRank.CoLeader,
            _ => false,
        };
}
