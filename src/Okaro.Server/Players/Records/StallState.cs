namespace Okaro.Server.Players;

/// <summary>What a stall keeps of itself; its offers are in the table that all players share.</summary>
internal sealed class StallState
{
    /// <summary>The last slot step bought; step 0 comes with the stall.</summary>
    public int Step { get; set; }

    /// <summary>The server's time from which the stall may advertise again.</summary>
    public double NextAdvert { get; set; }

    /// <summary>How much earlier the gap may have begun on the device, when its request waited for the line.</summary>
    public double AdvertLeeway { get; set; }

    public bool MayAdvert(Moment time) => time.HasReached(NextAdvert - AdvertLeeway);

    /// <summary>
    /// Starts the gap before the next advert; one of no length ends it. A gap whose request waited for the line may
    /// have begun as early as the silence did, but it never looks over as it begins: the device offers to skip it then.
    /// </summary>
    public void HoldAdverts(Moment time, double gap)
    {
        var waited = time.Now - time.Earliest;
        NextAdvert = time.Now + gap;
        AdvertLeeway = gap > 0 ? Math.Min(waited, Math.Max(gap - 2 * Moment.Slack, 0)) : waited;
    }
}
