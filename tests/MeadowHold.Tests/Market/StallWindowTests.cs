/*
 * Checks how the stall window looks and reacts: its offers, the sale form, the preview, the claim
 * button and the advert banner beside it. Where a test needs certain offers, it builds them with
 * Offer and Stall and hands them to Serve before Open, because the window shows what the answer to
 * its request for the stall holds. The layout tests compare screen rectangles, and others count
 * the requests sent or script a refusal. None compares its state with the server's at the end,
 * since served offers exist only in the test.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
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
        // Offer writes an advert only for an advertUntil above zero. The bread has one and the
        // sold egg does not, so the icon looked for below can come only from the bread.
        Serve(game, Stall(Offer("a", Bread, 3, 60, advertUntil: 4e9), Offer("b", Egg, 2, 20, sold: true)));
        Open(game);
        game.Screenshot("stall-own");
        Assert.True(game.Shows("RSSSlotItemIsLocked"));
        Assert.True(game.Shows("RSSSlotSetForSale/AdvertisedIconImage"));

        game.Tap("RSSSlotSellNewProduct");
        // Until a good is picked there is nothing to sell, so the form must not let itself be
        // submitted.
        Assert.False(game.Find("SubmitSaleButton").Get<Okaro.Engine.UI.Button>()!.Interactable);
        game.Screenshot("stall-sell-empty");
        game.Tap(game.Icon("Bread"));
        game.Screenshot("stall-sell");
        // Back leads from the form to the places, where the offer can be tapped for its preview.
        game.Tap("AddItemForSellPanel/BackButton");
        game.Tap("RSSSlotSetForSale");
        game.Screenshot("stall-preview");
    }

    /// <summary>
    /// The advert banner stands against the stall, says that it is an advert and keeps the stall open when clicked; the
    /// sale form's own close stands inside it, clear of the window's close, of Back and of its caption, and leaves it.
    /// </summary>
    [Theory]
    [MemberData(nameof(StallSaleTests.ShapesAndLanguages), MemberType = typeof(StallSaleTests))]
    public void TheBannerStandsLabelledBesideTheStallAndTheSaleFormsCloseStandsClearOfBack(
        string language,
        int width,
        int height
    )
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        // The shape is set before the window opens, so the window is laid out for it from the
        // start.
        Screen.TakeShapeOf(width, height);
        Serve(game, Stall());
        Open(game);
        game.Wait(1.Seconds());

        var (banner, stall) = (Canvas.ScreenRectOf(Banner(game)), Canvas.ScreenRectOf(game.Find("SidePanel/Board")));
        Assert.True(Game.IsOnScreen(banner.Min) && Game.IsOnScreen(banner.Max), $"the banner stands at {banner}");
        // The gap runs from the banner's right edge to the board's left edge. With the board at
        // 600, a banner ending at 580 gives 20 and passes, while one ending at 610 gives -10, an
        // overlap, and fails.
        Assert.InRange(stall.X - banner.XMax, 0, 40);
        Assert.Equal(UIText.Of("stall.banner"), game.TextOf("TapSellRoadSideShopBannerWindow/Caption"));
        game.Tap(banner.Center);
        game.Wait(1.Seconds());
        Assert.True(game.Shows<RoadSideShopWindow>(), "a click on the banner closed the stall");

        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Screenshot($"stall-sell-{width}x{height}");
        // The order counts: the form's own close must stay second, because it is taken as parts[1]
        // further down.
        var parts = new[]
        {
            "SidePanel/CloseButton",
            "CloseSellButton",
            "AddItemForSellPanel/BackButton",
            "Details/Hint",
        }
            .Select(name => (name, Canvas.ScreenRectOf(game.Find(name))))
            .ToArray();
        foreach (var (name, rect) in parts)
            Assert.True(Game.IsOnScreen(rect.Min) && Game.IsOnScreen(rect.Max), $"{name} stands at {rect}");
        // Each part is compared only with those after it, so none meets itself and no pair comes
        // twice: four parts give 3 + 2 + 1 = 6 checks.
        foreach (var (i, (name, rect)) in parts.Index())
        foreach (var (other, otherRect) in parts.Skip(i + 1))
            Assert.False(rect.Overlaps(otherRect), $"{name} at {rect} overlaps {other} at {otherRect}");
        var (form, close) = (Canvas.ScreenRectOf(game.Find("AddItemForSellPanel")), parts[1].Item2);
        // Edges may touch, but no side of the button may pass the same side of the form.
        Assert.True(
            form.X <= close.X && close.XMax <= form.XMax && form.Y <= close.Y && close.YMax <= form.YMax,
            $"the form's close at {close} stands outside the form at {form}"
        );

        // The form has two ways out, its own close and Back, and both must lead to the places with
        // the stall still open.
        game.Tap("CloseSellButton");
        Assert.True(game.Shows("RSSSlotSellNewProduct"));
        Assert.False(game.Shows("AddItemForSellPanel"));
        game.Tap("RSSSlotSellNewProduct");
        game.Tap("AddItemForSellPanel/BackButton");
        Assert.True(game.Shows("RSSSlotSellNewProduct"));
    }

    /// <summary>
    /// The banner is measured by its background, for its gap to the stall as well as for the point
    /// to click.
    /// </summary>
    private static Node Banner(Game game) => game.Find("TapSellRoadSideShopBannerWindow/BackGround");

    [Fact]
    public void PreviewingAnAdvertisedOfferAfterAnotherAdvertisesNothing()
    {
        using var game = Game.Start(player => player.Level(5));
        // The plain offer comes first and the advertised one second, and the indexes 0 and 1 below
        // rely on that order.
        Serve(game, Stall(Offer("plain", Bread, 1, 20), Offer("shown", Egg, 1, 10, advertUntil: 4e9)));
        Open(game);
        game.Tap(game.FindAll("RSSSlotSetForSale")[0]);
        // A tap at this point closes the first preview, which the next line confirms before the
        // second is opened.
        game.Tap(new Vector2(1200, 80));
        Assert.False(game.Shows("ItemPreviewPanel"));
        game.Tap(game.FindAll("RSSSlotSetForSale")[1]);
        game.Settle();
        // Going from a plain offer to an advertised one changes what the preview shows without any
        // press on an advert control, so that change must send no request.
        Assert.Equal(0, game.Requests.Count("Advertise_Product"));
    }

    [Fact]
    public void ASoldOfferWithoutItsBuyerIsClaimedAndARefusedClaimLeavesNoSpinner()
    {
        using var game = Game.Start(player => player.Level(5));
        // Offer writes no buyer into its text, so this sale is marked as sold with nobody to name.
        Serve(game, Stall(Offer("pushed", Egg, 2, 20, sold: true)));
        // The refusal is set up before the window opens, so that it is ready when the claim is
        // tapped.
        game.Requests.Answer("Claim_Offer_Money", (int)Okaro.Logic.CoreLogic.UserOperationStatus.Rejected, 0);
        Open(game);
        game.Tap("ItemIsSoldClaimButton");
        game.Wait(1.Seconds());
        Assert.False(game.Shows("BuyerPanel"));
        Assert.False(game.Shows<Okaro.UI.LoadingItem>());
        // After a refusal the button must work again, or the player could not repeat the claim.
        Assert.True(game.Find("ItemIsSoldClaimButton").Get<Okaro.Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void TheBannerStandsBesideTheStallAtEveryOpeningAndAwayWhenItCloses()
    {
        using var game = Game.Start(player => player.Level(5));
        // The second round starts from where the first close left the banner, so a banner that
        // comes only once, or returns to a wrong place, is caught.
        for (var opening = 0; opening < 2; opening++)
        {
            Open(game);
            game.Wait(1.Seconds());
            Assert.NotNull(TapSellRoadSideShopBannerWindow.Instance.Picture);
            Assert.InRange(
                Canvas.ScreenRectOf(game.Find("SidePanel/Board")).X - Canvas.ScreenRectOf(Banner(game)).XMax,
                0,
                40
            );
            game.Tap("RoadSideShopWindow/CloseButton");
            game.Wait(1.Seconds());
            // This is a single fixed anchor and not a range, so the banner must have come to rest
            // within the second waited above.
            Assert.Equal(new Vector2(-0.9f, 0.1f), game.Find("BackGround").AnchorMin);
        }
        Open(game);
        game.Screenshot("stall-banner");
    }
}
