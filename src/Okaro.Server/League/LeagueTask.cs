namespace Okaro.Server.League;

/// <summary>One task of a season: the good that it asks for, what it is worth, and the chest of those who gave enough.</summary>
/// <param name="Minimum">The member's share of its score, as the task shows it.</param>
/// <param name="Threshold">The shares of this task and of those before it, which a member's score must reach.</param>
internal sealed record LeagueTask(
    int Index,
    int Id,
    int Item,
    int Count,
    int Score,
    int Minimum,
    int Threshold,
    IReadOnlyList<RewardInfo> Chest
)
{
    /// <summary>What each good given adds to the giver's own score.</summary>
    public double ScorePerGood => (double)Score / Count;
}
