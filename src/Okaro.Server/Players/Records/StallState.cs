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

    /// <summary>Starts the gap before the next advert; one of no length ends it.</summary>
    public void HoldAdverts(Moment time, double gap) =>
        (NextAdvert, AdvertLeeway) = (time.Now + gap, time.Now - time.Earliest);
}
