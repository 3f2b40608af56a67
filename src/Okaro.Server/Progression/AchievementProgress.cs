namespace Okaro.Server.Progression;

/// <summary>What is stored of one player's progress in one achievement.</summary>
internal sealed record AchievementProgress(int LineId, int Id)
{
    public uint DoneCount { get; set; }
    public bool IsClaimed { get; set; }
}
