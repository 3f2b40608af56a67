namespace Okaro.Server.Players;

/// <summary>When a request is handled, in seconds since 1970, and how early the player may have made it.</summary>
/// <param name="Earliest">Before <paramref name="Now"/> only for a request that waited for the line to come back.</param>
internal readonly record struct Moment(double Now, double Earliest)
{
    public const double Day = 86_400;

    /// <summary>How far a client's clock may be from ours.</summary>
    public const double Slack = 5;

    public Moment(double now)
        : this(now, now) { }

    public double Today => Math.Floor(Now / Day) * Day;

    public bool HasReached(double time) => Now + Slack >= time;

    public int SecondsUntil(double time) => (int)(time - Now);

    /// <summary>A time that the client reports, brought between a floor and the present.</summary>
    public double Bound(double reported, double floor) => Math.Min(Math.Max(reported, floor - Slack), Now + Slack);
}
