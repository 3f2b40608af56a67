namespace Okaro.UI.Windows;

/// <summary>
/// Never shown: it carries the formats of durations. Each of the three two-unit formats takes two numbers and is looked
/// up the first time it is needed, then kept for the rest of the run, so that a timer keeps its words when the language
/// changes halfway.
/// </summary>
public sealed class LocalizationHelperUI : WindowBase
{
    private string? daysAndHours;
    private string? hoursAndMinutes;
    private string? minutesAndSeconds;

    public static LocalizationHelperUI Instance => Kept2D<LocalizationHelperUI>();

    public StringID DaysAndHours { get; set; }
    public StringID HoursAndMinutes { get; set; }
    public StringID MinutesAndSeconds { get; set; }

    /// <summary>A span of a day or more: the days, then a clock of hours and minutes.</summary>
    public StringID DaysAndClock { get; set; }

    public string DaysAndHoursFormat => daysAndHours ??= DaysAndHours.Text;
    public string HoursAndMinutesFormat => hoursAndMinutes ??= HoursAndMinutes.Text;
    public string MinutesAndSecondsFormat => minutesAndSeconds ??= MinutesAndSeconds.Text;
}
