using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

/// <summary>The stall's own behaviour, over offers that the test serves in the server's place.</summary>
public sealed class StallWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheOwnStallShowsItsOffersTheSellPanelAndThePreview(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(20).Item("Bread", 5).Item("Egg", 4), language);
        Serve(game, Stall(Offer("a", Bread, 3, 60, advertUntil: 4e9), Offer("b", Egg, 2, 20, sold: true)));
        Open(game);
        game.Screenshot("stall-own");
        Assert.True(game.Shows("RSSSlotItemIsLocked"));
        Assert.True(game.Shows("RSSSlotSetForSale/AdvertisedIconImage"));

        game.Tap("RSSSlotSellNewProduct");
        Assert.False(game.Find("SubmitSaleButton").Get<Okaro.Engine.UI.Button>()!.Interactable);
        game.Screenshot("stall-sell-empty");
        game.Tap(game.Icon("Bread"));
        game.Screenshot("stall-sell");
        game.Tap("CloseSellButton");
        game.Tap("RSSSlotSetForSale");
        game.Screenshot("stall-preview");
    }

    [Fact]
    public void PreviewingAnAdvertisedOfferAfterAnotherAdvertisesNothing()
    {
        using var game = Game.Start(player => player.Level(5));
        Serve(game, Stall(Offer("plain", Bread, 1, 20), Offer("shown", Egg, 1, 10, advertUntil: 4e9)));
        Open(game);
        game.Tap(game.FindAll("RSSSlotSetForSale")[0]);
        game.Tap(new Vector2(1200, 80));
        Assert.False(game.Shows("ItemPreviewPanel"));
        game.Tap(game.FindAll("RSSSlotSetForSale")[1]);
        game.Settle();
        Assert.Equal(0, game.Requests.Count("Advertise_Product"));
    }

    [Fact]
    public void ASoldOfferWithoutItsBuyerIsClaimedAndARefusedClaimLeavesNoSpinner()
    {
        using var game = Game.Start(player => player.Level(5));
        Serve(game, Stall(Offer("pushed", Egg, 2, 20, sold: true)));
        game.Requests.Answer("Claim_Offer_Money", (int)Okaro.Logic.CoreLogic.UserOperationStatus.Rejected, 0);
        Open(game);
        game.Tap("ItemIsSoldClaimButton");
        game.Wait(1.Seconds());
        Assert.False(game.Shows("BuyerPanel"));
        Assert.False(game.Shows<Okaro.UI.LoadingItem>());
        Assert.True(game.Find("ItemIsSoldClaimButton").Get<Okaro.Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void TheBannerStandsBesideTheStallAtEveryOpeningAndAwayWhenItCloses()
    {
        using var game = Game.Start(player => player.Level(5));
        for (var opening = 0; opening < 2; opening++)
        {
            Open(game);
            game.Wait(1.Seconds());
            Assert.NotNull(TapSellRoadSideShopBannerWindow.Instance.Picture);
            Assert.Equal(new Vector2(0.11f, 0.02f), game.Find("BackGround").AnchorMin);
            game.Tap("RoadSideShopWindow/CloseButton");
            game.Wait(1.Seconds());
            Assert.Equal(new Vector2(-0.9f, 0.1f), game.Find("BackGround").AnchorMin);
        }
        Open(game);
        game.Screenshot("stall-banner");
    }
}
