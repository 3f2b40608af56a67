/*
 * Trades at roadside stalls from both sides, with the server's own neighbours or with wire-only
 * peers as the other party. In the selling tests the player's offer is bought while the stall is
 * open, and ClaimAndVisitTheBuyer collects the coins and goes to the buyer's farm and back. In the
 * buying tests the player reaches a stall by an advert or the next-friend button, and
 * GoHomeWithTwoEggs checks the barn. Both helpers end with a kill and a comparison with the
 * server, so what was traded must have been stored and not only shown.
 */
using Okaro.Data;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

/// <summary>Trade between the player and other real players of the same server.</summary>
public sealed class MarketTradeTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ANeighbourBuysWhileTheStallIsOpenAndTheirFarmIsOneTapAway(string language)
    {
        using var game = new Game(language, neighbours: true);
        // The player is arranged between creating the game and launching it, so the first load
        // already brings the level and the bread.
        game.Server.Arrange(game.PlayerId, player => player.Level(5).Item("Bread", 5));
        game.Launch();
        game.ReachFarm();
        var shop = Open(game);

        // A neighbour passes an offer at the bottom of its band by one time in ten, as the offer's id falls; of four,
        // one is all but sure to sell.
        for (var offer = 0; offer < 4; offer++)
        {
            game.Tap("RSSSlotSellNewProduct");
            game.Tap(game.Icon("Bread"));
            game.Tap("MinBoundButton");
            game.Tap("SubmitSaleButton");
            game.Settle();
        }
        // The four offers are put up in the same way, so the first one's price holds for whichever
        // of them sells.
        var price = shop.Store!.Slots[0]!.Price.Amount;

        // A neighbour's purchase is due within minutes at the band's bottom, and reaches an open stall within a ping.
        for (var half = 0; half < 8 && !game.Shows("RSSSlotItemIsSold"); half++)
            game.Wait(30.Minutes());
        // The loop gives up after eight half hours, four hours in all, so the sale is demanded
        // here and not taken for granted.
        game.WaitUntil(() => game.Shows("RSSSlotItemIsSold"));
        // Which neighbour buys is not known beforehand, so any name will do.
        Assert.NotEmpty(ClaimAndVisitTheBuyer(game, price, "stall-neighbour-bought"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnOfferSoldWhileTheStallIsOpenTurnsSoldAndItsClaimLeadsToTheBuyer(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        var shop = PutUpBread(game);
        // Read before the purchase, while the slot still holds the offer as it was put up; the id
        // is needed to buy it and the price to check the claim.
        var (offer, price) = (shop.Store!.Slots[0]!.ID.Value, shop.Store.Slots[0]!.Price.Amount);

        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));
        buyer.Do("Buy_An_Offer", game.Object("Stall").ObjectID.Value, offer);
        // Nothing is tapped in these seconds: the sale has to reach the open window by itself.
        game.Wait(2.Seconds());
        Assert.True(game.Shows("RSSSlotItemIsSold"));

        Assert.Equal("Brook", ClaimAndVisitTheBuyer(game, price, "stall-claimed"));
    }

    /// <summary>Claims the sold offer, visits its buyer's farm and comes home; gives the buyer's name.</summary>
    private static string ClaimAndVisitTheBuyer(Game game, uint price, string screenshot)
    {
        var coins = game.Coins;
        game.Tap("ItemIsSoldClaimButton");
        game.Wait(1.Seconds());
        Assert.Equal(coins + price, game.Coins);
        // The name is read before leaving, since the visit takes the player away from the claimed
        // slot that shows it.
        var buyer = game.TextOf("BuyerUserName");
        game.Screenshot(screenshot);

        game.Tap("WatchBuyerMapButton");
        game.WaitUntil(() => game.Shows<WatchOtherMapWindow>() && WatchOtherMapWindow.Instance.isOpen);
        // Fields show that the buyer's farm was really loaded, and not only the window around it.
        Assert.NotEmpty(game.Objects("Field"));
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        Assert.True(CurrentPlayer.IsOnOwnMap);
        game.Restart(kill: true);
        game.AssertServerAgrees();
        return buyer;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnAdvertLeadsToTheSellersStallWhereAQuickerBuyerWinsAndTheCoinsComeBack(string language)
    {
        // The barn starts without eggs, so the two counted at the end can only come from the
        // purchase.
        using var game = Game.Start(player => player.Level(5).Coins(500).Item("Egg", 0), language);
        using var seller = MarketPeer.Join(game, "Brook", player => player.Level(5).Item("Egg", 10));
        using var rival = MarketPeer.Join(game, "Cleo", player => player.Level(5).Coins(500));
        var stall = seller.Find(RoadSideShopWindow.STAND_VGO_ID);
        // Only the first offer is advertised. The second stands at the same stall for the rival to
        // take once the player is there.
        seller.List(stall, Egg, 2, EggPrice(game, 2), advertise: true);
        var second = seller.List(stall, Egg, 2, EggPrice(game, 2));

        // An edition lasts ten minutes, so after eleven the newspaper can carry the new advert.
        // The four seconds after the tap outlast the front page, which stands for three and a
        // half.
        game.Wait(11.Minutes());
        game.Tap(game.Object("NewspaperStand"));
        game.Wait(4.Seconds());
        Assert.True(game.Shows("AdvertiseItem"));
        game.Screenshot("newspaper-advert");
        game.Tap("AdvertiseItem/WatchButton");
        game.WaitUntil(() => game.Shows<RoadSideShopWindow>() && game.Shows("RSSSlotSetForSale"));
        game.Wait(1.Seconds());
        Assert.Equal("Brook", game.TextOf("NeighbourNameText"));
        game.Screenshot("stall-visit");

        var coins = game.Coins;
        game.Tap(game.FindAll("RSSSlotSetForSale")[0]);
        // Checked with no wait after the tap: the device takes the coins at once, before the
        // server's answer is awaited.
        Assert.Equal(coins - EggPrice(game, 2), game.Coins);
        game.Wait(1.Seconds());

        // The rival buys straight at the server, and the player taps with no wait between. A pause
        // here could let the device learn of the sale, and the late purchase would never be tried.
        rival.Do("Buy_An_Offer", stall, second);
        // Read again because the first purchase has lowered the purse; the refused one must leave
        // it at this figure.
        coins = game.Coins;
        game.Tap("RSSSlotSetForSale");
        game.Wait(1.Seconds());
        Assert.True(game.Shows("PurchaseRejectPanel"));
        Assert.Equal(coins, game.Coins);
        game.Screenshot("stall-too-late");
        game.Tap("RejectButton");

        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        // Opening the stall anew shows that the purchased mark outlives the window it first
        // appeared in.
        game.LookAt(game.Object("Stall"));
        game.Tap(game.Object("Stall"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("RSSSlotItemPurchased"));
        GoHomeWithTwoEggs(game);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheNextFriendsStallIsOneTapAwayAndWhatIsBoughtThereReachesTheBarnAtHome(string language)
    {
        using var game = Game.Start(player => player.Level(5).Coins(500).Item("Egg", 0), language);
        using var friend = MarketPeer.Join(game, "Bahar", player => player.Level(5).Item("Egg", 10));
        friend.List(friend.Find(RoadSideShopWindow.STAND_VGO_ID), Egg, 2, EggPrice(game, 2));
        Befriend(game, friend);

        Open(game);
        Assert.Equal("Bahar", game.TextOf("NextFriendNameText"));
        game.Screenshot("stall-next-friend");
        game.Tap("NextFriendButton");
        // The own stall's window is open already, but it has no offers in this test. A slot for
        // sale can therefore only be the friend's.
        game.WaitUntil(() => game.Shows<RoadSideShopWindow>() && game.Shows("RSSSlotSetForSale"));
        game.Wait(1.Seconds());
        var coins = game.Coins;
        game.Tap("RSSSlotSetForSale");
        Assert.Equal(coins - EggPrice(game, 2), game.Coins);
        game.Wait(1.Seconds());
        Assert.True(game.Shows("RSSSlotItemPurchased"));

        GoHomeWithTwoEggs(game);
    }

    /// <summary>Leaves the other farm's stall and farm; the eggs bought there are in the barn, also after a kill.</summary>
    private static void GoHomeWithTwoEggs(Game game)
    {
        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        game.Tap("ExitFriendMapButton");
        // The menu and the map are both awaited, as the barn counted next must be the player's
        // own.
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen && CurrentPlayer.IsOnOwnMap);
        game.Settle();
        Assert.Equal(2u, game.CountOf("Egg"));
        game.Restart(kill: true);
        game.AssertServerAgrees();
        Assert.Equal(2u, game.CountOf("Egg"));
    }

    /// <summary>
    /// The band's bottom for one egg, times the count. Sellers list at this figure and the purse is
    /// checked against it, so both sides must use the same count.
    /// </summary>
    private static uint EggPrice(Game game, uint count) =>
        Okaro
            .Logic.CostRewardSystem.OfferPriceBand.Around(
                Okaro.Logic.GameManager.GameController.Instance.GetTotalItemCoin(
                    Okaro.Logic.VGOSystem.SystemVGOsList.Instance.GetVGOByName("Egg")
                )
            )
            .Lowest * count;
}
