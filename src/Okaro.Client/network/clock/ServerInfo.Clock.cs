using System.Globalization;

namespace Okaro.Data;

public sealed partial class ServerInfo
{
    public const string DATE_TIME_FORMAT = "yyyy-MM-dd HH-mm";
    public const uint SECONDS_PER_HOUR = 3600;
    public const uint SECONDS_PER_DAY = 86400;

    // The device's clock is read once and then advanced by frames, so that setting it gains a player nothing.
    private DateTime deviceDateTime = DateTime.MinValue;
    private DateTime serverDateTime = DateTime.MaxValue;
    private double timeDiffrence;

    public static DateTime BeginingOfEpoch => DateTime.UnixEpoch;

    /// <summary>The server's time in seconds since 1970, which every timer of the game reads.</summary>
    public double CurrentTime => DateTimeToEpoch(serverDateTime);
    public DateTime CurrentDateTime => serverDateTime;

    /// <summary>False while the server clock still stands at the end of time.</summary>
    public bool IsClockSet => serverDateTime != DateTime.MaxValue;
    public double CurrentDeviceEpochTime => DateTimeToEpoch(deviceDateTime);
    public DateTime CurrentDeviceDateTime => deviceDateTime;

    public double TodayTime => DateTimeToEpoch(serverDateTime.Date);
    public double YesterdayTime => TodayTime - SECONDS_PER_DAY;
    public double TomorrowTime => TodayTime + SECONDS_PER_DAY;

    public string FormattedDateTime => serverDateTime.ToString(DATE_TIME_FORMAT, CultureInfo.InvariantCulture);
    public string FormattedDeviceDateTime => deviceDateTime.ToString(DATE_TIME_FORMAT, CultureInfo.InvariantCulture);

    public static double DateTimeToEpoch(DateTime dateTime) => (dateTime - BeginingOfEpoch).TotalSeconds;

    public static DateTime EpochToDateTime(double seconds) => BeginingOfEpoch.AddSeconds(seconds);

    /// <summary>Does some work with the server's clock standing at an earlier reading.</summary>
    internal T AsOf<T>(DateTime then, Func<T> work)
    {
        var now = serverDateTime;
        serverDateTime = then;
        try
        {
            return work();
        }
        finally
        {
            serverDateTime = now;
        }
    }

    private void AdvanceClocks(double seconds)
    {
        deviceDateTime = deviceDateTime.AddSeconds(seconds);
        serverDateTime = deviceDateTime.AddSeconds(timeDiffrence);
    }
}
