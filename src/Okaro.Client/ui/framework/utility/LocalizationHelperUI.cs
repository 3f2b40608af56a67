namespace Okaro.UI.Windows;

/// <summary>Never shown: it carries the formats of durations, each of which takes two numbers.</summary>
public sealed class LocalizationHelperUI : WindowBase
{
    public static LocalizationHelperUI Instance => Kept2D<LocalizationHelperUI>();

    public StringID DaysAndHours { get; set; }
    public StringID HoursAndMinutes { get; set; }
    public StringID MinutesAndSeconds { get; set; }
}
