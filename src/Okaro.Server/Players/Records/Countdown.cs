namespace Okaro.Server.Players;

/// <summary>A wait that a request started.</summary>
/// <param name="EarliestFinish">When it ends for a client whose request was held up on the way; never after <paramref name="Finish"/>.</param>
internal sealed record Countdown(double Finish, double EarliestFinish)
{
    public static Countdown Start(Moment time, double seconds) => new(time.Now + seconds, time.Earliest + seconds);

    public bool IsOver(Moment time) => time.HasReached(EarliestFinish);
}
