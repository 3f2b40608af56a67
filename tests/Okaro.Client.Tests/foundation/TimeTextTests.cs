using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Okaro.Client.Tests;

public class TimeTextTests : ClientTest
{
    [Theory]
    [InlineData(0, "00:00:00", "0d 00:00", "00:00:00")]
    [InlineData(59.9996, "00:01:00", "0d 00:01", "1m 0s")]
    [InlineData(3599.4, "00:59:59", "0d 00:59", "59m 59s")]
    [InlineData(3599.9996, "01:00:00", "0d 01:00", "1h 0m")]
    [InlineData(3600, "01:00:00", "0d 01:00", "1h 0m")]
    [InlineData(86400, "00:00:00", "1d 00:00", "1d 0h")]
    [InlineData(90000, "01:00:00", "1d 01:00", "1d 1h")]
    public void DurationsAreRoundedToTheMillisecondAndUseTheLargerUnits(
        double seconds,
        string time,
        string dated,
        string smart
    )
    {
        var texts = Server.Content.TextTable.Load(ContentFolder.Of("text")).ToDataSet().ToJson();
        LocalizationManager.Instance.LoadData(Serialization.DeserializeData(texts)!);
        LocalizationManager.CurrentLanguage = new Language(1, "English", false);

        Assert.Equal(
            (time, dated, smart),
            (seconds.FormatTime(), seconds.FormatDateTime(), seconds.FormatSmartDateTime())
        );
    }

    [Theory]
    [InlineData(0, "00:00:00", "0 روز و 0 ساعت")]
    [InlineData(30, "00:30", "0 روز و 0 ساعت")]
    [InlineData(754, "12:34", "0 روز و 0 ساعت")]
    [InlineData(3754, "01:02:34", "0 روز و 1 ساعت")]
    [InlineData(90000, "01:00:00", "1 روز و 1 ساعت")]
    public void APersianTimerSaysWhatItMeans(double seconds, string time, string dated)
    {
        var texts = Server.Content.TextTable.Load(ContentFolder.Of("text")).ToDataSet().ToJson();
        LocalizationManager.Instance.LoadData(Serialization.DeserializeData(texts)!);
        LocalizationManager.CurrentLanguage = new Language(0, "فارسی", true);

        Assert.Equal((time, dated), (seconds.FormatTime(), seconds.FormatDateTime()));
    }

    [Fact]
    public void TheCountryLookupNeverBlocksAndThenSetsTheCalendar()
    {
        const double noonInMarch2024 = 1_711_281_600;
        using var service = new TcpListener(IPAddress.Loopback, 0);
        service.Start();
        LocalSettings.Set(LocalSettings.GEOLOCATION_URL, $"http://{service.LocalEndpoint}/");

        Assert.NotEmpty(noonInMarch2024.GetLocalDateTime());

        StepUntil(service.Pending);
        using var caller = service.AcceptSocket();
        caller.Receive(new byte[4096]);
        caller.Send("HTTP/1.1 200 OK\r\nContent-Length: 16\r\n\r\n{\"country\":\"ir\"}"u8);
        StepUntil(() => StringExtensions.UserSpecificCalendar is PersianCalendar);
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
        var local = new DateTime(2024, 3, 24, hour, minute, 0, DateTimeKind.Local);
        var seconds = (local.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

        Assert.EndsWith($" - {shown} ", seconds.GetLocalDateTime());
    }

    [Fact]
    public void ACountryWithoutACultureGetsTheGregorianCalendar() =>
        Assert.IsType<GregorianCalendar>(PlayerCalendar.Of("QQ"));

    [Theory]
    [InlineData("gameStarted", "Game Started")]
    [InlineData("ABC", "ABC")]
    [InlineData("aB", "A B")]
    public void WordsAreSeparatedAfterLowerCaseLetters(string name, string words) =>
        Assert.Equal(words, name.SeparateWords());
}
