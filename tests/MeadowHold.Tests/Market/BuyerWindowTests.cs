/*
 * Plays the hired buyer's round in a running game: taps on the walking figure open his window, and
 * the checks read the panel on show, the purse and the requests sent. One test goes from hire
 * through found offers to the rest, two show that a purse too small stops the request on the
 * device, and one makes the server refuse a hire. The window tests come in through TapBuyer, while
 * the refusal test calls the manager directly. BreadPrice reads the running game's controller, so
 * a game must be started before it is used.
 */
using Okaro.Data;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.GamePlay;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

public sealed class BuyerWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AHiredBuyerBringsTheCheapestOffersAndRestsUntilTheRestIsSkipped(string language)
    {
        using var game = Game.Start(player => player.Level(9).Gems(40).Coins(500).Item("Bread", 0), language);
        using var seller = MarketPeer.Join(game, "Brook", player => player.Level(9).Item("Bread", 10));
        var stall = seller.Find(RoadSideShopWindow.STAND_VGO_ID);
        // Listed out of order on purpose: with a band bottom of 20 they stand at 20, 22, 21, 23,
        // so the buyer has to sort them himself and leave 23 behind.
        uint[] prices = [BreadPrice(1), BreadPrice(1) + 2, BreadPrice(1) + 1, BreadPrice(1) + 3];
        foreach (var price in prices)
            seller.List(stall, Bread, 1, price);

        TapBuyer(game);
        Assert.True(game.Shows("PacksPanel"));
        game.Screenshot("buyer-packs");
        game.Tap("PackOne");
        game.Settle();
        Assert.True(game.Shows("RequestedItemPanel"));
        game.Tap(game.Icon("Bread"));
        game.Screenshot("buyer-picker");
        game.Tap("RequestItemButton");
        game.Settle();
        Assert.False(game.Shows<BuyerWindow>());

        game.Wait(11.Minutes());
        // TapBuyer reads the walker's position once and then taps there, so it must not aim while
        // he may still be moving.
        game.WaitUntil(() =>
            game.Find("Walker").Get<BuyerTransition>()!.currentState == BuyerTransition.BuyerState.Idle
        );
        TapBuyer(game);
        Assert.True(game.Shows("OfferPanel"));
        Assert.Equal(3, game.FindAll("RSSSlotSetForSale").Count);
        // The sequences are compared in order, so the three offers must be the cheapest and also
        // come cheapest first.
        Assert.Equal(
            prices.Order().Take(3),
            Okaro.Logic.BuyerSystem.BuyerManager.Instance.BuyerInfo!.FoundItems!.Select(offer => offer.Price.Amount)
        );
        game.Screenshot("buyer-found");

        // The first slot holds the cheapest offer, which is why the purse must fall by the lowest
        // price.
        game.Tap(game.FindAll("RSSSlotSetForSale")[0]);
        game.Settle();
        Assert.Equal(1u, game.CountOf("Bread"));
        Assert.Equal(500 - prices.Min(), game.Coins);

        TapBuyer(game);
        Assert.True(game.Shows("CoolDownPanel"));
        game.Screenshot("buyer-rest");
        // Read before the tap, since the cost of the skip is not fixed here; the test only asks
        // that some gems were taken.
        var gems = game.Gems;
        game.Tap("SkipWaitingTimeButton");
        game.Settle();
        Assert.True(game.Gems < gems);
        Assert.True(game.Shows("RequestedItemPanel"));
        Assert.False(game.Shows<LoadingItem>());

        game.Restart(kill: true);
        game.AssertServerAgrees();
        Assert.Equal(1u, game.CountOf("Bread"));
    }

    [Fact]
    public void TooFewCoinsForAFoundOfferSayItAndLeaveNoSpinner()
    {
        using var game = Game.Start(player => player.Level(9).Coins(5));
        // A ready-made answer puts a found offer on the device without a hire, a seller or a wait.
        // The two dollar signs make doubled braces the inserted value, so the single braces stay
        // plain JSON.
        game.Requests.Answer(
            "Get_Buyer_State",
            GetDataStatus.Avaialable,
            $$"""{"S":2,"IID":{{Bread}},"SR":[{"OID":"offer","C":2,"P":90}],"NRT":0,"AT":4e9}"""
        );
        TapBuyer(game);
        game.Tap("RSSSlotSetForSale");
        Assert.NotNull(game.Label(UIText.Of("buyer.not_enough")));
        Assert.False(TapSellLoadingWindow.Instance.IsOpen);
        // A count of zero shows that the device itself turned the purchase down, and did not learn
        // of it from a refusal.
        Assert.Equal(0, game.Requests.Count("Send_Buy_Request"));
    }

    [Fact]
    public void AHireBeyondTheGemsSaysSoAndSendsNothing()
    {
        using var game = Game.Start(player => player.Level(9).Gems(0));
        TapBuyer(game);
        game.Tap("PackOne");
        Assert.NotNull(game.Label(UIText.Of("buyer.not_enough")));
        Assert.False(TapSellLoadingWindow.Instance.IsOpen);
        Assert.Equal(0, game.Requests.Count("Activate_Buyer"));
    }

    /// <summary>
    /// The device pays for a hire at once. When it held no state of the buyer, as after an edit whose read got no
    /// answer, it may hire one already hired; the server refuses, and the device's purse comes back to the server's.
    /// </summary>
    [Fact]
    public void AHireThatTheServerRefusesGivesTheDeviceItsGemsBack()
    {
        using var game = Game.Start(player => player.Level(9).Gems(40));
        var buyer = Okaro.Logic.BuyerSystem.BuyerManager.Instance;
        buyer.PurchaseBuyer(Okaro.Logic.BuyerSystem.BuyerManager.BuyerPacks.BuyerPackOne);
        game.Settle();
        // The manager is told of the edit directly. Without this it would still hold the first
        // hire, and the second call would not stand for a device that lost the buyer's state.
        buyer.OnGameControllerStateChange(Okaro.Logic.GameManager.GameControllerBase.States.Edit);

        buyer.PurchaseBuyer(Okaro.Logic.BuyerSystem.BuyerManager.BuyerPacks.BuyerPackOne);
        game.Settle();
        game.Wait(3.Seconds());
        // Two requests prove that the second hire reached the server. Had the device stopped it,
        // the purses would agree without any gems having to come back.
        Assert.Equal(2, game.Requests.Count("Activate_Buyer"));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The bottom of the price band for one bread, times the count: a bottom of 7 and a count of 2
    /// give 14.
    /// </summary>
    private static uint BreadPrice(uint count) =>
        Okaro
            .Logic.CostRewardSystem.OfferPriceBand.Around(
                Okaro.Logic.GameManager.GameController.Instance.GetTotalItemCoin(
                    Okaro.Logic.VGOSystem.SystemVGOsList.Instance.GetVGOByName("Bread")
                )
            )
            .Lowest * count;

    /// <summary>The buyer is no object of the farm, so he is tapped where he stands.</summary>
    private static void TapBuyer(Game game)
    {
        var walker = game.Find("Walker");
        // The camera moves first, because the screen point is worked out from the view of the
        // moment. The aim lies 3 units above the walker's position.
        game.LookAt(walker.Position);
        game.Tap(Game.ToScreen(walker.Position + new Vector3(0, 3, 0)));
        game.Wait(1.Seconds());
    }
}
