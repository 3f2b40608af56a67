/*
 * Turns a bare number into a TimeSpan, so that 0.6.Seconds() gives 600 milliseconds; seconds alone
 * take a fraction, the longer units whole counts.
 */
namespace Okaro.Testing;

/// <summary>Lets a scenario say <c>2.Minutes()</c>.</summary>
public static class Durations
{
    public static TimeSpan Seconds(this int count) => TimeSpan.FromSeconds(count);

    public static TimeSpan Seconds(this double count) => TimeSpan.FromSeconds(count);

    public static TimeSpan Minutes(this int count) => TimeSpan.FromMinutes(count);

    public static TimeSpan Hours(this int count) => TimeSpan.FromHours(count);

    public static TimeSpan Days(this int count) => TimeSpan.FromDays(count);
}
