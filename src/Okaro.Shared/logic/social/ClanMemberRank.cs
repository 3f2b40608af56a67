namespace Okaro.Logic.CoreLogic;

/// <summary>A member's standing in a clan, lowest first.</summary>
public enum ClanMemberRank
{
    Member = 0,
    Elder = 1,
    CoLeader = 2,
    Leader = 3,
}
