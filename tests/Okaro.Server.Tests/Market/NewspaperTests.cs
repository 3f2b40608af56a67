using System.Text.Json.Nodes;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class NewspaperTests : MarketTest
{
    private const double AdvertGap = 300;
    private const double AdvertSeconds = 21600;

    [Fact]
    public void OthersAdvertsRunNewestFirstUntilTheyEndOrSell()
    {
        var (seller, reader) = (Trader("seller").Arrange(player => player.Name("Anna <b>")), Trader("reader"));
        var stall = seller.Find("Stall");
        var (first, second) = (List(seller, 1, FlourLow), List(seller, 2, 2 * FlourHigh));
        seller.Do("Advertise_Product", stall, first);
        seller.Fail(CannotAdvertise, "Advertise_Product", stall, second);
        Clock.Advance(AdvertGap);
        seller.Do("Advertise_Product", stall, second);

        Restart();
        Assert.Equal(Clock.Now + AdvertGap, (double)seller.Behavior(stall, "VBehaviorStore")["NATTA"]!);
        Assert.Empty(Newspaper(seller));
        JsonAssert.Equal(
            $"{{'VGOID':{Flour},'C':2,'P':60,'L':3,'UN':'Anna <b>','UUID':'{seller.Id}','AI':0}}",
            Newspaper(reader)[0]
        );
        Assert.Equal([2, 1], Newspaper(reader).Select(advert => (int)advert["C"]!));

        reader.Do("Buy_An_Offer", stall, second);
        Assert.Equal([1], Newspaper(reader).Select(advert => (int)advert["C"]!));
        Clock.Advance(AdvertSeconds - AdvertGap);
        Assert.Empty(Newspaper(reader));
    }

    [Fact]
    public void AWaitIsSkippedOnlyWhileItRunsAndVideosEndAFewEachDay()
    {
        var seller = Trader("seller");
        var stall = seller.Find("Stall");
        var offer = List(seller, 1, FlourLow);
        seller.Fail(SkipAdvertiseLimitFailed, "Skip_Advertise_Limit", stall, false);

        seller.Do("Advertise_Product", stall, offer);
        seller.Do("Skip_Advertise_Limit", stall, false);
        Assert.Equal(48u, seller.State.Gems);
        for (var video = 0; video < 4; video++)
        {
            seller.Do("Advertise_Product", stall, offer);
            seller.Do("Skip_Advertise_Limit", stall, true);
        }
        Refresh(seller, byVideo: true, price: 0, Edition(seller));
        seller.Do("Advertise_Product", stall, offer);
        seller.Fail(SkipAdvertiseLimitFailed, "Skip_Advertise_Limit", stall, true);
        seller.Fail(SkipAdvertiseLimitFailed, "Get_Advertisement", false, true, 0u, Edition(seller));

        Clock.Advance(Day);
        seller.Do("Advertise_Product", stall, offer);
        seller.Do("Skip_Advertise_Limit", stall, true);
        Assert.Equal(48u, seller.State.Gems);
    }

    /// <summary>
    /// Nine minutes cost ten gems: a confirmed price below that is refused and nothing taken, and one above it, as a
    /// player may confirm before the price falls a step, pays the ten that the server asks.
    /// </summary>
    [Theory]
    [InlineData(9u, 50u)]
    [InlineData(10u, 40u)]
    [InlineData(104u, 40u)]
    public void AnEarlyEditionCostsTheServersOwnPriceAndNeverMoreThanWasConfirmed(uint confirmed, uint left)
    {
        var reader = Trader("reader");
        var held = Edition(reader);
        Clock.Advance(60);

        if (confirmed < 10)
            reader.Fail(PriceRose, "Get_Advertisement", false, false, confirmed, held);
        else
            Refresh(reader, byVideo: false, confirmed, held);

        Assert.Equal(left, reader.State.Gems);
    }

    /// <summary>
    /// One wait buys one edition: a second request to end it, sent a moment after the first on the same line, is given
    /// the edition that the first bought and pays nothing, and the next wait is bought by naming the next edition.
    /// </summary>
    [Fact]
    public void ASecondRequestForAWaitThatIsBoughtGetsTheEditionItBoughtForNothing()
    {
        var reader = Trader("reader");
        var held = Edition(reader);
        Clock.Advance(60);

        var bought = Farmer.Data(reader.Send("Get_Advertisement", reader.Id, false, false, 10u, held));
        Assert.Equal(40u, reader.State.Gems);
        var again = Farmer.Data(reader.Send("Get_Advertisement", reader.Id, false, false, 10u, held));
        Assert.Equal(40u, reader.State.Gems);
        Assert.Equal(bought.ToJsonString(), again.ToJsonString());
        Assert.Equal(held + 1, (uint)bought["N"]!);

        reader.Arrange(player => player.Gems(0));
        reader.Fail(SpendCostFailed, "Get_Advertisement", false, false, 11u, held + 1);
        Clock.Advance(600);
        Assert.Equal(
            held + 2,
            (uint)Farmer.Data(reader.Send("Get_Advertisement", reader.Id, false, false, 11u, held + 1))["N"]!
        );
    }

    /// <summary>
    /// A client that calls every fetch its first gets the edition that it already has, also after a restart, until the
    /// next one is due; only what has sold since drops out of it.
    /// </summary>
    [Fact]
    public void AFirstReadingBeforeItsTimeGivesTheSameEditionAgainForNothing()
    {
        var (seller, reader) = (Trader("seller"), Trader("reader"));
        var stall = seller.Find("Stall");
        var (sold, kept) = (List(seller, 1, FlourLow), List(seller, 2, 2 * FlourLow));
        seller.Do("Advertise_Product", stall, sold);
        Assert.Equal([1], Newspaper(reader).Select(advert => (int)advert["C"]!));

        Clock.Advance(AdvertGap);
        seller.Do("Advertise_Product", stall, kept);
        Restart();
        Assert.Equal([1], Newspaper(reader).Select(advert => (int)advert["C"]!));
        Trader("buyer").Do("Buy_An_Offer", stall, sold);
        Assert.Empty(Newspaper(reader));
        Assert.Equal(50u, reader.State.Gems);

        Clock.Advance(600 - AdvertGap);
        Assert.Equal([2], Newspaper(reader).Select(advert => (int)advert["C"]!));
    }

    /// <summary>
    /// An edition is read again only until the next free one, so an id that stays taken for a day keeps it from naming a
    /// newer offer; the ids that went longer ago are let go, so that their list never grows without end.
    /// </summary>
    [Fact]
    public void AnOfferIdStaysTakenForADaySoAnEditionReadAgainNamesNoNewOfferAndThenGoes()
    {
        var (seller, reader) = (Trader("seller"), Trader("reader"));
        var stall = seller.Find("Stall");
        var (taken, claimed) = (List(seller, 1, FlourLow), List(seller, 2, 2 * FlourLow));
        seller.Do("Advertise_Product", stall, taken);
        Assert.Single(Newspaper(reader));
        seller.Do("Remove_An_Offer", stall, taken);
        Trader("buyer").Do("Buy_An_Offer", stall, claimed);
        seller.Do("Claim_Offer_Money", stall, claimed);

        foreach (var gone in new[] { taken, claimed })
            seller.Fail(AddOfferFailed, "Add_An_Offer", stall, gone, Flour, 3u, 3 * FlourLow);
        Restart();
        Assert.Empty(Newspaper(reader));

        Clock.Advance(Market.OfferBook.GoneIdSeconds + 1);
        seller.Do("Remove_An_Offer", stall, List(seller, 1, FlourLow));
        Assert.Equal(1, GoneIds());
        seller.Do("Add_An_Offer", stall, taken, Flour, 3u, 3 * FlourLow);
    }

    private long GoneIds() =>
        Service.World.Store.Run(() => Service.World.Store.Database.Integer("SELECT count(*) FROM offers_gone")!.Value);

    /// <summary>Sent twice, as every change is, to show that a repeat is not paid again.</summary>
    private static void Refresh(Farmer reader, bool byVideo, uint price, uint held) =>
        Assert.Equal(0d, reader.Send("Get_Advertisement", reader.Id, false, byVideo, price, held)[0]);

    /// <summary>The number of the edition that the reader holds, which is given again before its time for nothing.</summary>
    private static uint Edition(Farmer reader) => (uint)reader.Get("Get_Advertisement", true, false, 0u, 0u)["N"]!;

    private static JsonNode[] Newspaper(Farmer reader) =>
        [.. reader.Get("Get_Advertisement", true, false, 0u, 0u)["A"]!.AsArray().OfType<JsonNode>()];
}
