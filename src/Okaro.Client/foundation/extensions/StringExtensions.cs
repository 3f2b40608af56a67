using System.Globalization;
using System.Text;

namespace Okaro.Utilities.Extensions;

/// <summary>Turns durations and server times, in seconds, into the texts of timers and time stamps.</summary>
public static class StringExtensions
{
    private const string NO_TIME = "00:00:00";

    // The words of the two-unit spans, in the language of their first use.
    private static string? daysString;
    private static string? hoursString;
    private static string? minutesString;

    static StringExtensions() => ProcessState.OnReset(() => daysString = hoursString = minutesString = null);

    public static Calendar UserSpecificCalendar => PlayerCalendar.Current;

    /// <summary>
    /// The one way a span of time is written, in every language and on every timer: hours, minutes and seconds, two
    /// digits each, below a day ("00:04:48"); from a day on, the days and then the hours and minutes ("1d 23:32",
    /// «۱ روز ۲۳:۳۲»). What is due reads "00:00:00".
    /// </summary>
    public static string FormatCountdown(this double time)
    {
        if (time is not > 0)
            return NO_TIME;
        var span = Split(time);
        return span.Days > 0
            ? Format(
                LocalizationHelperUI.Instance.DaysAndClock.Text,
                span.Days,
                Format("{0:D2}:{1:D2}", span.Hours, span.Minutes)
            )
            : Format("{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>Hours, minutes and seconds, two digits each; whole days are dropped. What is due reads "00:00:00".</summary>
    public static string FormatTime(this double time) =>
        time > 0 && Split(time) is var span
            ? Format("{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds)
            : NO_TIME;

    /// <summary>Days, hours and minutes ("1d 23:32"); the days take as few digits as they need.</summary>
    public static string FormatDateTime(this double time) =>
        time > 0 && Split(time) is var span
            ? Format("{0:D1}d {1:D2}:{2:D2}", span.Days, span.Hours, span.Minutes)
            : "00d 00:00";

    /// <summary>
    /// A timer that may run for days: from a day on the days and a clock of hours and minutes, so that no day is
    /// dropped; below a day the clock of hours, minutes and seconds.
    /// </summary>
    public static string FormatTimeOrDateTime(this double time) =>
        time >= TimeSpan.SecondsPerDay ? time.FormatDateTime() : time.FormatTime();

    /// <summary>Days, hours and minutes with a dash between the days and the clock ("1d - 23:32").</summary>
    public static string FormatDateTimeWithSpace(this double time) =>
        time > 0 && Split(time) is var span
            ? Format("{0:D1}d - {1:D2}:{2:D2}", span.Days, span.Hours, span.Minutes)
            : "00d 00h 00m";

    /// <summary>
    /// The two largest units of a span in the player's language ("1d 23h", «۱ روز و ۲۳ ساعت»). Each of the three
    /// formats is looked up the first time that a span of its size is written and kept for the rest of the run, so a
    /// timer keeps its words when the language changes halfway. A whole day or hour is written in the larger unit
    /// ("1d 0h", not "0h 0m").
    /// </summary>
    public static string FormatSmartDateTime(this double time)
    {
        if (time is not > 0)
            return NO_TIME;
        var span = Split(time);
        var formats = LocalizationHelperUI.Instance;
        if (span.Days > 0)
            return Format(daysString ??= formats.DaysAndHours.Text, span.Days, span.Hours);
        if (span.Hours > 0)
            return Format(hoursString ??= formats.HoursAndMinutes.Text, span.Hours, span.Minutes);
        return Format(minutesString ??= formats.MinutesAndSeconds.Text, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// A time since 1970, in the device's time zone and the player's calendar: the day year first, then the hour. The
    /// hour and the minute have two digits each, from 00:00 to 23:59, so that the stamps of a list stand even.
    /// </summary>
    public static string GetLocalDateTime(this double time)
    {
        var (calendar, local) = InPlayersCalendar(time);
        return Format(" {0} - {1:D2}:{2:D2} ", DateOf(calendar, local), local.Hour, local.Minute);
    }

    /// <summary>The day of a time since 1970, written as <see cref="GetLocalDateTime"/> writes it.</summary>
    public static string GetLocalDate(this double time)
    {
        var (calendar, local) = InPlayersCalendar(time);
        return DateOf(calendar, local);
    }

    private static (Calendar, DateTime) InPlayersCalendar(double time)
    {
        var local = DateTime.UnixEpoch.AddSeconds(time).ToLocalTime();
        var calendar = UserSpecificCalendar;
        if (local < calendar.MinSupportedDateTime || local > calendar.MaxSupportedDateTime)
            calendar = new GregorianCalendar();
        return (calendar, local);
    }

    private static string DateOf(Calendar calendar, DateTime local) =>
        Format("{0}/{1}/{2}", calendar.GetYear(local), calendar.GetMonth(local), calendar.GetDayOfMonth(local));

    /// <summary>A time since 1970, in UTC.</summary>
    public static string GetGregorianDateTime(this double time)
    {
        var date = DateTime.UnixEpoch.AddSeconds(time);
        return Format("{0}/{1}/{2} {3:D2}:{4:D2}", date.Year, date.Month, date.Day, date.Hour, date.Minute);
    }

    /// <summary>Turns "gameStarted" into "Game Started".</summary>
    public static string SeparateWords(this string a)
    {
        if (string.IsNullOrEmpty(a))
            return a;
        var words = new StringBuilder().Append(char.ToUpperInvariant(a[0]));
        for (var i = 1; i < a.Length; i++)
        {
            if (char.IsUpper(a[i]) && char.IsLower(a[i - 1]))
                words.Append(' ');
            words.Append(a[i]);
        }
        return words.ToString();
    }

    public static bool Contains(this string[]? a, string? value) => a is not null && Array.IndexOf(a, value) >= 0;

    private static TimeSpan Split(double seconds)
    {
        // Timers show long before any date does, so the answer is usually in by the time it is needed.
        PlayerCalendar.BeginLookup();
        var milliseconds = Math.Round(seconds * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero);
        return TimeSpan.FromMilliseconds((long)Math.Min(milliseconds, TimeSpan.MaxValue.TotalMilliseconds));
    }

    private static string Format(string format, params ReadOnlySpan<object?> numbers) =>
        string.Format(CultureInfo.InvariantCulture, format, numbers);
}
