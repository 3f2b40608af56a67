/*
 * Sets a played game and a wire-only peer on one server and lets each visit or buy from the other.
 * The layout test opens a friend's stall at two screen shapes and compares the screen rectangles
 * of what IsSeen lets through. The news test has the peer buy from the player's stall and waits
 * for a toast that names buyer and goods. Trips to the friend's farm need Befriend first, then the
 * own stall opened, then its next-friend button.
 */
using Okaro.Data;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

/// <summary>Two friends trade at each other's stalls, each seeing the own purse whole and hearing of the other's buys.</summary>
public sealed class FriendsTradeTests
{
    /// <summary>
    /// The two shapes are 4:3 and about 2.37:1, so the side panel is measured against the top
    /// widgets on a narrow and on a wide screen.
    /// </summary>
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void OnAFriendsFarmTheOpenStallLeavesOnePurseWholeAndCoversNothingOfTheHud(
        string language,
        int width,
        int height
    )
    {
        using var game = Game.Start(player => player.Level(5).Coins(500).Item("Egg", 0), language);
        Screen.TakeShapeOf(width, height);
        using var friend = MarketPeer.Join(game, "Bahar", player => player.Level(5).Item("Egg", 10));
        friend.List(friend.Find(RoadSideShopWindow.STAND_VGO_ID), Egg, 2, LowestPrice("Egg") * 2);
        Befriend(game, friend);
        Open(game);
        game.Tap("NextFriendButton");
        game.WaitUntil(() => game.Shows<RoadSideShopWindow>() && game.Shows("RSSSlotSetForSale"));
        game.Wait(1.Seconds());
        game.Screenshot($"trade-visit-stall-{width}");

        // Coins can be shown by the visiting window or by the home widget. Just one of them may be
        // seen: two would show the purse twice, and none would hide it.
        var purses = ((string[])["WatchOtherMapWindow/CoinValue_Text", "UserStatInfoWidget/CoinAmountText"])
            .SelectMany(game.FindAll)
            .Where(IsSeen)
            .ToArray();
        Assert.Single(purses);
        var stall = Canvas.ScreenRectOf(game.Find("RoadSideShopWindow/SidePanel"));
        string[] parts = ["Setting_Button", "Conversations_Button", "MapOwnerPanel/LevelPanel", "ExitFriendMapButton"];
        // Parts that are not seen are dropped before comparing, since the stall can take nothing
        // from the player there.
        Assert.All(
            parts.SelectMany(part => game.FindAll($"WatchOtherMapWindow/{part}")).Where(IsSeen),
            part => Assert.False(stall.Overlaps(Canvas.ScreenRectOf(part)), $"the stall covers {part.Name}")
        );
        var purse = Canvas.ScreenRectOf(purses[0]);
        Assert.All(
            ((string[])["RoadSideShopWindow/SidePanel", .. parts]).SelectMany(game.FindAll).Where(IsSeen),
            other => Assert.False(purse.Overlaps(Canvas.ScreenRectOf(other)), $"the coins stand on {other.Name}")
        );
    }

    // At home or on the buyer's own farm, where the stall's mark cannot be seen.
    [Theory]
    [InlineData("en", false)]
    [InlineData("fa", false)]
    [InlineData("en", true)]
    [InlineData("fa", true)]
    public void TheSellerHearsWhoBoughtWhatAtTheStall(string language, bool away)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));
        var shop = PutUpBread(game);
        // Both ids are taken while the own stall is at hand; in the away case the game later
        // stands on the friend's farm.
        var offer = shop.Store!.Slots[0]!;
        var stall = game.Object("Stall").ObjectID.Value;
        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        if (away)
        {
            Befriend(game, buyer);
            Open(game);
            game.Tap("NextFriendButton");
            // The own stall's window is already open before the trip, so its presence alone proves
            // nothing. The change of map marks the arrival.
            game.WaitUntil(() => game.Shows<RoadSideShopWindow>() && !CurrentPlayer.IsOnOwnMap);
            game.Settle();
        }

        // Do asserts the server's approval, so a failed purchase ends the test here and not as
        // missing news.
        buyer.Do("Buy_An_Offer", stall, offer.ID.Value);
        // The wording comes from the game's own helpers in the current language, so one check
        // serves both languages. A single toast must hold both the name and the goods.
        var goods = AmountWords.Goods(offer.Count, SystemVGOsList.Instance.GetVGONameByIdentifier(offer.ItemID).Text);
        game.WaitUntil(
            () => Toasts(game).Any(text => text.Contains("Brook") && text.Contains(goods)),
            "the sale's news"
        );
        game.Screenshot(away ? "trade-sale-news-away" : "trade-sale-news");
    }

    /// <summary>
    /// Gives the price of one piece; the caller multiplies it by the count.
    /// </summary>
    private static uint LowestPrice(string item) =>
        Okaro
            .Logic.CostRewardSystem.OfferPriceBand.Around(
                Okaro.Logic.GameManager.GameController.Instance.GetTotalItemCoin(
                    SystemVGOsList.Instance.GetVGOByName(item)
                )
            )
            .Lowest;

    /// <summary>
    /// Searches afresh at each call, so a polled condition also finds toasts that came up since the
    /// last look.
    /// </summary>
    private static IEnumerable<string> Toasts(Game game) =>
        game.FindAll("CollectedNotificationText/ItemText").Select(node => node.Get<TextExtension>()!.RequestedText);

    /// <summary>
    /// Seen means active, with the centre on the screen, and under no faded group. An element whose
    /// centre lies off the screen counts as unseen even if its edge shows.
    /// </summary>
    private static bool IsSeen(Node node)
    {
        if (!node.ActiveInHierarchy || !Game.IsOnScreen(Canvas.ScreenRectOf(node).Center))
            return false;
        // Starts at the node itself and climbs to the root, because a group's opacity hides all
        // that hangs below it. An alpha of 0.04 hides the node, while 0.05 still counts as seen.
        for (var above = node; above is not null; above = above.Parent)
            if (above.Get<OpacityGroup>() is { Alpha: < 0.05f })
                return false;
        return true;
    }
}
