namespace Okaro.UI.Windows;

/// <summary>Never shown: it carries the format of a span of a day or more, which takes the days and a clock.</summary>
public sealed class LocalizationHelperUI : WindowBase
{
    public static LocalizationHelperUI Instance => Kept2D<LocalizationHelperUI>();

    public StringID DaysAndClock { get; set; }
}
