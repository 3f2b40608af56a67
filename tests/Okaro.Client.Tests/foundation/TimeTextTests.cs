/*
 * Checks how the client writes time as text: clocks and spans of seconds, local and Gregorian time
 * stamps, and the calendar chosen for a country. The span tests first call Speak, which loads the
 * localized texts if none are there yet and then sets the shared current language, on which the
 * written words depend. The country test answers the client's lookup itself through a loopback
 * listener and steps frames until the calendar has changed. A last test covers the splitting of
 * names into words.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Okaro.Client.Tests;

public class TimeTextTests : ClientTest
{
    // The clocks are written alike in both languages; rounding to the millisecond may reach the next unit.
    [Theory]
    [InlineData(-5, "00:00:00", "00d 00:00", "00d 00h 00m", "00:00:00")]
    [InlineData(0, "00:00:00", "00d 00:00", "00d 00h 00m", "00:00:00")]
    [InlineData(30, "00:00:30", "0d 00:00", "0d - 00:00", "00:00:30")]
    [InlineData(59.9996, "00:01:00", "0d 00:01", "0d - 00:01", "00:01:00")]
    [InlineData(3599.4, "00:59:59", "0d 00:59", "0d - 00:59", "00:59:59")]
    [InlineData(86_399, "23:59:59", "0d 23:59", "0d - 23:59", "23:59:59")]
    [InlineData(86_400, "00:00:00", "1d 00:00", "1d - 00:00", "1d 00:00")]
    [InlineData(90_000, "01:00:00", "1d 01:00", "1d - 01:00", "1d 01:00")]
    [InlineData(900_000, "10:00:00", "10d 10:00", "10d - 10:00", "10d 10:00")]
    public void ClocksDropOrShowTheDaysAsEachFormatSays(
        double seconds,
        string time,
        string dated,
        string dashed,
        string dayOrTime
    )
    {
        // Rounding comes before the days are split off: 59.9996 becomes 60.000 and shows as
        // 00:01:00, while 3599.4 stays at 00:59:59. FormatTime drops whole days, so 900,000
        // seconds, which are 10 days and 10 hours, show as 10:00:00. In the two dated forms, zero
        // and negative input give two-digit days.
        foreach (var language in new[] { "en", "fa" })
        {
            Speak(language);
            Assert.Equal(
                (time, dated, dashed, dayOrTime),
                (
                    seconds.FormatTime(),
                    seconds.FormatDateTime(),
                    seconds.FormatDateTimeWithSpace(),
                    seconds.FormatTimeOrDateTime()
                )
            );
        }
    }

    // A whole day or hour is written in the larger unit.
    [Theory]
    [InlineData("en", 0, "00:00:00")]
    [InlineData("en", 59.9996, "1m 0s")]
    [InlineData("en", 754, "12m 34s")]
    [InlineData("en", 3600, "1h 0m")]
    [InlineData("en", 3754, "1h 2m")]
    [InlineData("en", 86_400, "1d 0h")]
    [InlineData("en", 90_000, "1d 1h")]
    [InlineData("fa", -1, "00:00:00")]
    [InlineData("fa", 754, "12 دقیقه و 34 ثانیه")]
    [InlineData("fa", 3754, "1 ساعت و 2 دقیقه")]
    [InlineData("fa", 90_000, "1 روز و 1 ساعت")]
    public void ASpanIsWrittenInItsTwoLargestUnitsInThePlayersWords(string language, double seconds, string shown)
    {
        Speak(language);

        // 3754 seconds are 1 hour, 2 minutes and 34 seconds, and the third unit is left out: 1h
        // 2m. The smaller of the two units is written even when it is zero, as in 1h 0m.
        Assert.Equal(shown, seconds.FormatSmartDateTime());
    }

    /// <summary>
    /// Words are kept for each pair of units separately: days with hours are first written in
    /// English here, hours with minutes in Persian, and neither follows a later change of language.
    /// The cases above expect both languages for the same pair, so they hold only if nothing kept
    /// by an earlier case is left.
    /// </summary>
    [Fact]
    public void TheTwoUnitsKeepTheWordsOfTheLanguageThatTheyWereFirstWrittenIn()
    {
        Speak("en");
        Assert.Equal("1d 1h", 90_000.0.FormatSmartDateTime());

        Speak("fa");
        Assert.Equal(("1d 1h", "1 ساعت و 2 دقیقه"), (90_000.0.FormatSmartDateTime(), 3754.0.FormatSmartDateTime()));

        Speak("en");
        Assert.Equal("1 ساعت و 2 دقیقه", 3754.0.FormatSmartDateTime());
    }

    // Where no other form is asked for: a clock below a day, the days and a clock from one.
    [Theory]
    [InlineData("en", -5, "00:00:00")]
    [InlineData("en", 0, "00:00:00")]
    [InlineData("en", 59.9996, "00:01:00")]
    [InlineData("en", 288, "00:04:48")]
    [InlineData("en", 3599.4, "00:59:59")]
    [InlineData("en", 28_200, "07:50:00")]
    [InlineData("en", 86_399, "23:59:59")]
    [InlineData("en", 86_400, "1d 00:00")]
    [InlineData("en", 171_120, "1d 23:32")]
    [InlineData("en", 900_000, "10d 10:00")]
    [InlineData("fa", 0, "00:00:00")]
    [InlineData("fa", 30, "00:00:30")]
    [InlineData("fa", 288, "00:04:48")]
    [InlineData("fa", 28_200, "07:50:00")]
    [InlineData("fa", 86_400, "1 روز 00:00")]
    [InlineData("fa", 171_120, "1 روز 23:32")]
    public void ASpanOfTimeIsWrittenOneWayInEachLanguage(string language, double seconds, string shown)
    {
        Speak(language);

        // From one day on the seconds are dropped: 171,120 seconds are one day and 84,720 more,
        // written as 1d 23:32.
        Assert.Equal(shown, seconds.FormatCountdown());
    }

    private static void Speak(string language)
    {
        // Loading happens only while the manager has no languages, so a second call in the same
        // test just switches.
        if (LocalizationManager.Instance.Languages.Length == 0)
        {
            var texts = Server.Content.TextTable.Load(ContentFolder.Of("text")).ToDataSet().ToJson();
            LocalizationManager.Instance.LoadData(Serialization.DeserializeData(texts)!);
        }
        LocalizationManager.CurrentLanguage =
            language == "fa" ? new Language(0, "فارسی", true) : new Language(1, "English", false);
    }

    [Fact]
    public void TheCountryLookupNeverBlocksAndThenSetsTheCalendar()
    {
        const double noonInMarch2024 = 1_711_281_600;
        using var service = new TcpListener(IPAddress.Loopback, 0);
        service.Start();
        LocalSettings.Set(LocalSettings.GEOLOCATION_URL, $"http://{service.LocalEndpoint}/");

        // The lookup is answered further down on this same thread, so a call that waited for it
        // here would never return.
        Assert.NotEmpty(noonInMarch2024.GetLocalDateTime());

        StepUntil(service.Pending);
        using var caller = service.AcceptSocket();
        caller.Receive(new byte[4096]);
        caller.Send("HTTP/1.1 200 OK\r\nContent-Length: 16\r\n\r\n{\"country\":\"ir\"}"u8);
        StepUntil(() => StringExtensions.UserSpecificCalendar is PersianCalendar);
        // The day is left open because it depends on the machine's time zone: noon UTC falls on
        // 1403/1/5, but far enough east it is already the 6th.
        Assert.StartsWith(" 1403/1/", noonInMarch2024.GetLocalDateTime());
        Assert.Equal("2024/3/24 12:00", noonInMarch2024.GetGregorianDateTime());
    }

    [Theory]
    [InlineData(0, 0, "00:00")]
    [InlineData(0, 5, "00:05")]
    [InlineData(9, 30, "09:30")]
    [InlineData(23, 59, "23:59")]
    public void EveryTimeStampHasTwoDigitsOfHourAndTwoOfMinute(int hour, int minute, string shown)
    {
        // Starting from local wall clock time and converting to UTC seconds makes the expected
        // text the same in whatever time zone the test runs.
        var local = new DateTime(2024, 3, 24, hour, minute, 0, DateTimeKind.Local);
        var seconds = (local.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

        Assert.EndsWith($" - {shown} ", seconds.GetLocalDateTime());
    }

    [Fact]
    public void ACountryWithoutACultureGetsTheGregorianCalendar() =>
        Assert.IsType<GregorianCalendar>(PlayerCalendar.Of("QQ"));

    /// <summary>
    /// A space goes in where an upper case letter follows a lower case one, and the first letter is
    /// raised: aB becomes A B, while ABC has no such place.
    /// </summary>
    [Theory]
    [InlineData("gameStarted", "Game Started")]
    [InlineData("ABC", "ABC")]
    [InlineData("aB", "A B")]
    public void WordsAreSeparatedAfterLowerCaseLetters(string name, string words) =>
        Assert.Equal(words, name.SeparateWords());
}
