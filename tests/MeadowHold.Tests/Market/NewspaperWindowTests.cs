using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CostRewardSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

public sealed class NewspaperWindowTests
{
    private static readonly Vector2 PageMiddle = new(900, 450);

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheNewspaperTurnsItsPagesByButtonAndLongSwipeAndItsPaidEditionCostsTheSameOnBothEnds(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(30), language);
        using var first = Seller(game, "Brook");
        using var second = Seller(game, "Cleo");
        var offers = Advertise(first, 3).Concat(Advertise(second, 3)).ToArray();
        game.Wait(11.Minutes());

        game.Tap(game.Object("NewspaperStand"));
        Assert.True(game.Shows("FirstPagePanel"));
        game.Screenshot("newspaper-front");
        // Year first, in the reader's digits, as the chat writes a line's day.
        var date = game.Find("FirstPageDate").Get<TextView>()!;
        Assert.True(date.LocalNumerals);
        Assert.Matches(@"^\d{4}/\d{1,2}/\d{1,2}$", date.Text);
        game.Wait(4.Seconds());
        Assert.Equal(4, game.FindAll("AdvertiseItem").Count);
        game.Screenshot("newspaper-page");

        game.Tap("NextPage");
        Assert.Equal(2, game.FindAll("AdvertiseItem").Count);
        Assert.False(game.Find("NextPage").Get<Button>()!.Interactable);
        Swipe(game, 300);
        Assert.Equal(2, game.FindAll("AdvertiseItem").Count);
        Swipe(game, 500);
        Assert.Equal(4, game.FindAll("AdvertiseItem").Count);
        game.Tap("NextPage");

        // Bought meanwhile: the paid edition is shorter than the page that is shown.
        using var rival = MarketPeer.Join(game, "Dara", player => player.Level(5).Coins(5000));
        foreach (var (seller, offer) in offers.Take(4))
            rival.Do("Buy_An_Offer", seller.Find(RoadSideShopWindow.STAND_VGO_ID), offer);
        var gems = game.Gems;
        game.Tap("RefreshNewsButtonLeft");
        var price = uint.Parse(game.TextOf("GemCountText"), null);
        game.Tap("ConsumeButton");
        game.Settle();
        Assert.Equal(gems - price, game.Gems);
        game.Wait(4.Seconds());
        Assert.True(game.Shows("OtherPagesPanel"));
        Assert.Equal(2, game.FindAll("AdvertiseItem").Count);
        game.AssertServerAgrees();

        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFreshEditionOpensAtItsFirstPageOfAdvertsWhereTheFriendsAdvertStands(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(30), language);
        using var first = Seller(game, "Brook");
        using var second = Seller(game, "Cleo");
        using var friend = Seller(game, "Bahar");
        _ = Advertise(first, 3).Concat(Advertise(second, 3)).Concat(Advertise(friend, 1)).ToArray();
        Befriend(game, friend);
        game.Wait(11.Minutes());

        game.Tap(game.Object("NewspaperStand"));
        game.Wait(4.Seconds());
        Assert.Equal("Bahar", FirstSeller(game));

        // The paid edition is read where it begins, and not one page on from the page that was read.
        game.Tap("RefreshNewsButtonLeft");
        game.Tap("ConsumeButton");
        game.Settle();
        game.Wait(4.Seconds());
        Assert.Equal("Bahar", FirstSeller(game));
        game.Screenshot("newspaper-fresh-edition");
        game.Tap("NextPage");
        Assert.DoesNotContain("Bahar", game.FindAll("AdvertiseItem/SellerNameText").Select(Text));
    }

    /// <summary>
    /// Each opening, also of the edition already read, stands at the front page for three and a half seconds and then at
    /// its first page of adverts, its spinner gone, and so does an edition bought early; the next edition is counted down
    /// in hours, minutes and seconds in either language.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EveryEditionTurnsFromItsFrontPageToItsAdvertsOnItsOwn(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(30), language);
        using var seller = Seller(game, "Brook");
        _ = Advertise(seller, 3).ToArray();
        game.Wait(11.Minutes());

        foreach (var opening in (string[])["read", "again", "bought"])
        {
            if (opening == "bought")
            {
                game.Tap("RefreshNewsButtonLeft");
                game.Tap("ConsumeButton");
            }
            else
                game.Tap(game.Object("NewspaperStand"));

            // The tap itself lasts a moment.
            game.Wait(2.5.Seconds());
            Assert.True(
                opening == "bought" || game.Shows("FirstPagePanel"),
                $"the front page of the {opening} edition"
            );
            game.Wait(0.8.Seconds());
            Assert.True(game.Shows("OtherPagesPanel"), $"the adverts of the {opening} edition");
            Assert.Equal(3, game.FindAll("AdvertiseItem").Count);
            Assert.False(game.Shows("AdvertiseWindow/LoadingItem"), $"the spinner over the {opening} edition");
            Assert.Matches(@"^0\d:\d\d:\d\d$", Text(game.Find("NewsRefreshLeftText")));
            game.Screenshot($"newspaper-{opening}");
            if (opening == "read")
            {
                game.Tap("NewsPaperClose");
                game.Wait(1.Seconds());
            }
        }
    }

    // The kiosk stands beside the Achievements building, whose box reaches in front of it: every part of the kiosk's
    // own body opens the newspaper, and the building beside it still opens its own window.
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(2560, 1080, "fa")]
    public void EveryPartOfTheKiosksBodyOpensTheNewspaper(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(5), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        var kiosk = game.Object("NewspaperStand");
        game.LookAt(kiosk);
        var body = kiosk.Node.FindDeep("Body")!;
        foreach (var across in (float[])[-1.6f, 0, 1.6f])
        foreach (var up in (float[])[1, 3, 5])
        {
            game.Tap(Game.ToScreen(body.ToWorld(new Vector3(across, up, 0.6f))));
            game.Wait(1.Seconds());
            Assert.True(game.Shows<AdvertiseWindow>(), $"the kiosk's body {across} across and {up} up");
            game.Tap("NewsPaperClose");
            game.Wait(1.Seconds());
        }

        var hall = game.Object("AchievementHall");
        game.Tap(Game.ToScreen(hall.Node.FindDeep("Body")!.ToWorld(new Vector3(0, 4, 1.8f))));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<AchievementsWindow>());
    }

    /// <summary>
    /// The early edition's price follows the time that the server has left, also after a restart, and is what is taken.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnEarlyEditionCostsWhatItsButtonSaysAsTheTimeRunsDown(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(30), language);
        using var seller = OpenAtOneAdvert(game);
        game.Tap("NewsPaperClose");
        game.Wait(3.Minutes());

        // The game that starts again counts down what the server has left of the edition, not a fresh ten minutes.
        game.Restart(kill: true);
        game.Tap(game.Object("NewspaperStand"));
        game.Wait(4.Seconds());
        var left = Left(game);
        Assert.InRange(left, 4 * 60, 8 * 60);
        var shown = ShownPrice(game);
        Assert.Equal(CostRewardManager.CalculateHardCurrencyByTime((float)left), shown);
        game.Screenshot("newspaper-early-price");

        // The price falls with the time left while the window stays open.
        game.Wait(4.Minutes());
        Assert.InRange(Left(game), left - 4 * 60 - 5, left - 4 * 60 + 1);
        Assert.Equal(CostRewardManager.CalculateHardCurrencyByTime((float)Left(game)), ShownPrice(game));
        Assert.True(ShownPrice(game) < shown, "the price fell with the time");

        var (gems, price) = (game.Gems, ShownPrice(game));
        game.Tap("RefreshNewsButtonLeft");
        Assert.Equal(UIText.Number(price), game.TextOf("GemCountText"));
        game.Tap("ConsumeButton");
        game.Settle();
        Assert.Equal(gems - price, game.Gems);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The question over an early edition follows the time left as the button behind it does, and Spend takes what it
    /// says when pressed, on both ends; a wait that runs out under the question takes the question with it.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, "en")]
    [InlineData(1024, 768, "fa")]
    public void TheQuestionOverAnEarlyEditionFollowsItsButtonAsTheWaitRunsDown(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(30), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        using var seller = OpenAtOneAdvert(game);

        var (gems, opened) = (game.Gems, ShownPrice(game));
        game.Tap("RefreshNewsButtonLeft");
        Assert.Equal(UIText.Number(opened), game.TextOf("GemCountText"));
        game.Screenshot("newspaper-question");
        for (var waited = 0; ShownPrice(game) == opened && waited < 10 * 60; waited += 15)
            game.Wait(15.Seconds());
        var fallen = ShownPrice(game);
        Assert.True(fallen < opened, $"the price stayed at {opened}");
        Assert.Equal(UIText.Number(fallen), game.TextOf("GemCountText"));
        game.Screenshot("newspaper-question-later");
        game.Tap("ConsumeButton");
        game.Settle();
        Assert.Equal(gems - fallen, game.Gems);
        game.AssertServerAgrees();

        game.Wait(4.Seconds());
        game.Tap("RefreshNewsButtonLeft");
        game.Wait(TimeSpan.FromSeconds(Left(game) + 2));
        Assert.False(GemConsumeWindow.Instance.isOpen, "the question outlived its wait");
        Assert.Equal(gems - fallen, game.Gems);
        game.AssertServerAgrees();
    }

    /// <summary>Opens the newspaper at its one advert, the next edition ten minutes away.</summary>
    private static MarketPeer OpenAtOneAdvert(Game game)
    {
        var seller = Seller(game, "Brook");
        _ = Advertise(seller, 1).ToArray();
        game.Wait(11.Minutes());
        game.Tap(game.Object("NewspaperStand"));
        game.Wait(4.Seconds());
        return seller;
    }

    private static double Left(Game game) => TimeSpan.Parse(Text(game.Find("NewsRefreshLeftText"))).TotalSeconds;

    private static uint ShownPrice(Game game) => uint.Parse(Text(game.Find("RefreshPriceLeft")), null);

    private static string FirstSeller(Game game)
    {
        Assert.True(game.Shows("OtherPagesPanel"));
        return Text(game.FindAll("AdvertiseItem/SellerNameText")[0]);
    }

    private static string Text(Node label) => label.Get<TextView>()!.Text;

    private static MarketPeer Seller(Game game, string name) =>
        MarketPeer.Join(game, name, player => player.Level(5).Item("Egg", 20).Gems(10));

    /// <summary>Each advert but the first ends the gap between adverts for a gem.</summary>
    private static IEnumerable<(MarketPeer Seller, string Offer)> Advertise(MarketPeer seller, int count)
    {
        var stall = seller.Find(RoadSideShopWindow.STAND_VGO_ID);
        var listed = new List<(MarketPeer, string)>();
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                seller.Do("Skip_Advertise_Limit", stall, false);
            listed.Add((seller, seller.List(stall, Egg, 1, 10, advertise: true)));
        }
        return listed;
    }

    private static void Swipe(Game game, float distance)
    {
        game.Press(PageMiddle - new Vector2(distance / 2, 0));
        game.MoveTo(PageMiddle + new Vector2(distance / 2, 0));
        game.Lift();
    }
}
