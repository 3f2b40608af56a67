namespace Okaro.Server.Players;

/// <summary>The last claim of a daily chest: the midnight before it, and which day of the run it took.</summary>
internal sealed record DailyChestState(double ClaimedDay, int DayIndex)
{
    public double NextDay => ClaimedDay + Moment.Day;

    /// <summary>From here on a whole day has been missed, and the run starts again.</summary>
    public double Lapse => NextDay + Moment.Day;
}
