using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.SpecialOffersManager;
using Okaro.Testing;
using Okaro.UI.Windows;
using ShopType = Okaro.UI.Windows.GetMoreCurrencyWindow.ShopType;

namespace MeadowHold.Tests.Commerce;

/// <summary>The special offers that the game shows are the ones that the server has made and will give.</summary>
public sealed class OfferRestartTests
{
    private const string GiftButton = "EventRemainTimePanel";

    /// <summary>
    /// The offer of a start keeps its own end through a kill of the game and a restart of the server; once taken, no
    /// start of either end brings it back that day, in the gift button or in the store.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheOfferOfAStartIsTheServersThroughRestartsOfEitherEnd(string language)
    {
        using var game = Game.Start(player => player.Level(7).Gems(0), language);
        game.WaitUntil(() => game.Shows(GiftButton), "the gift button of the offer of a start");
        var end = EndOfHeldOffer();

        game.Restart(kill: true, away: 1.Hours());
        game.WaitUntil(() => game.Shows(GiftButton), "the gift button after a kill of the game");
        Assert.Equal(end, EndOfHeldOffer());
        game.StopServer();
        game.StartServer();
        game.Settle();
        Assert.Equal(end, EndOfHeldOffer());
        game.Screenshot("offer-gift-button");

        game.Tap(GiftButton);
        game.Wait(2.Seconds());
        game.Tap("BuySpecialOfferButton");
        Assert.Equal(120u, game.Gems);
        game.AssertServerAgrees();
        game.Tap("GetMoreCurrencyWindow/CloseButton");

        game.Restart(kill: true);
        game.StopServer();
        game.StartServer();
        game.Restart();
        game.Wait(6.Seconds());
        Assert.False(game.Shows(GiftButton), "the offer taken today came back after restarts");
        Assert.Empty(SpecialOffersManager.Instance.HeldOffers);
        GetMoreCurrencyWindow.Instance.Show(ShopType.ContentPanel);
        game.Wait(2.Seconds());
        Assert.False(game.Shows("BuySpecialOfferButton"), "the store offers what the server gave today");
        Assert.Equal(120u, game.Gems);
    }

    /// <summary>An offer whose time ran out while its row was looked at is refused by the server, and the game says so.</summary>
    [Fact]
    public void AnOfferThatTheServerNoLongerGivesSaysWhyAndGoes()
    {
        using var game = Game.Start(player => player.Level(3).Gems(0));
        SpecialOffersManager.Instance.SendRequest(SpecialOfferEvents.Lake);
        game.Settle();
        GetMoreCurrencyWindow.Instance.Show(ShopType.ContentPanel);
        game.Wait(2.Seconds());
        Assert.True(game.Shows("BuySpecialOfferButton"));

        game.Wait(13.Hours());
        game.Tap("BuySpecialOfferButton");
        game.AssertToast("store.not_offered");
        Assert.Equal((0u, 0u), (game.Gems, game.CountOf("RedLotus")));
        Assert.False(game.Shows("BuySpecialOfferButton"));
        game.AssertServerAgrees();
    }

    private static double EndOfHeldOffer() =>
        Assert.Single(SpecialOffersManager.Instance.HeldOffers, offer => offer.Name == "SessionCount").ExpireTime;
}
