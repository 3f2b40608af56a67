namespace Okaro.Server.Players;

/// <summary>What a stall keeps of itself; its offers are in the table that all players share.</summary>
internal sealed class StallState
{
    /// <summary>The last slot step bought; step 0 comes with the stall.</summary>
    public int Step { get; set; }

    /// <summary>The server's time from which the stall may advertise again.</summary>
    public double NextAdvert { get; set; }
}
