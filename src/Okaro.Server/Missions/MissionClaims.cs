namespace Okaro.Server.Missions;

/// <summary>The stored record of what a player has claimed in one turn of a global mission.</summary>
internal sealed class MissionClaims
{
    public HashSet<int> Steps { get; set; } = [];
    public bool IsRewardClaimed { get; set; }
}
