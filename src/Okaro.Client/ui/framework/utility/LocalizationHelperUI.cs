namespace Okaro.UI.Windows;

/// <summary>
/// Never shown: it carries the formats of durations. Each of the three two-unit formats takes two numbers: days and
/// hours, hours and minutes, minutes and seconds.
/// </summary>
public sealed class LocalizationHelperUI : WindowBase
{
    public static LocalizationHelperUI Instance => Kept2D<LocalizationHelperUI>();

    public StringID DaysAndHours { get; set; }
    public StringID HoursAndMinutes { get; set; }
    public StringID MinutesAndSeconds { get; set; }

    /// <summary>A span of a day or more: the days, then a clock of hours and minutes.</summary>
    public StringID DaysAndClock { get; set; }
}
