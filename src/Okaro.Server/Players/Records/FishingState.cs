namespace Okaro.Server.Players;

/// <summary>The line in the water at a fishing spot, and the catch that waits there.</summary>
internal sealed class FishingState
{
    public int? Bait { get; set; }
    public Countdown? Round { get; set; }
    public int? Catch { get; set; }
}
