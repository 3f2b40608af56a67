namespace Okaro.Server.Clans;

/// <summary>
/// When a player last joined, applied to or left a clan. Each tells others, so a few an hour are allowed: enough to try
/// some clans, too few to flood their members with news.
/// </summary>
internal sealed class ClanMoves
{
    public const int PerHour = 10;
    private const double Hour = 3600;

    public List<double> Times { get; set; } = [];

    /// <summary>Counts a move, unless the hour's allowance is spent.</summary>
    public bool TryTake(double now)
    {
        Times.RemoveAll(time => time <= now - Hour);
        if (Times.Count >= PerHour)
            return false;
        Times.Add(now);
        return true;
    }
}
