using MeadowHold.Tests.Market;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Interface;

// The states that a window's buttons reach, at both ends of the range of shapes: each is looked at as it stands, with
// the HUD or the bar over another farm beside it.
public sealed partial class WholeWindowTests
{
    [Theory]
    [MemberData(nameof(EndsOfTheRange))]
    public void TheStallsSaleFormAndAFriendsStallAreWhole(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(5).Coins(500).Item("Bread", 5), language);
        using var friends = new Crowd(game, "Bahar", "Cyrus", "Dana");
        foreach (var friend in friends)
            Befriend(game, friend);
        var shape = TakeShape(game, width, height);
        var faults = new List<string>();

        StallScenes.Open(game);
        game.Tap("RSSSlotSellNewProduct");
        Look(game, faults, $"whole-{shape}-stall-sale", SaleForm(game));
        game.Tap(game.Icon("Bread"));
        game.Tap("IncreaseItemCountButton");
        Look(game, faults, $"whole-{shape}-stall-sale-chosen", SaleForm(game));
        game.Tap("SubmitSaleButton");
        game.Settle();
        // The advert just placed starts the wait before the next.
        game.Tap("RSSSlotSellNewProduct");
        Assert.True(game.Shows("NextAdvertiseTimeTextPanel"));
        Look(game, faults, $"whole-{shape}-stall-sale-wait", SaleForm(game));
        game.Tap("AddItemForSellPanel/BackButton");

        // The second friend's stall has a friend on either side.
        game.Tap("NextFriendButton");
        game.WaitUntil(() => game.Shows<RoadSideShopWindow>() && game.Shows("RSSSlotSetForSale"));
        game.Tap("NextFriendButton");
        game.WaitUntil(() => game.Shows("PrevFriendButton") && game.Shows("RSSSlotSetForSale"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("NextFriendButton"));
        Look(game, faults, $"whole-{shape}-stall-friend", Window("RoadSideShopWindow"));
        if (Game.Reach(game.Find("ExitFriendMapButton")) is null)
            faults.Add($"the Home button of the other farm cannot be reached at {shape}");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(EndsOfTheRange))]
    public void TheNewspapersPagesAreWhole(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(30), language);
        using var sellers = new Crowd(game, "Brook", "Cleo");
        foreach (var seller in sellers)
            AdvertiseEggs(seller, 3);
        game.Wait(11.Minutes());
        var shape = TakeShape(game, width, height);
        var faults = new List<string>();

        game.Tap(game.Object("NewspaperStand"));
        Assert.True(game.Shows("FirstPagePanel"));
        Look(game, faults, $"whole-{shape}-newspaper-front", Window("AdvertiseWindow"), Window("TapSellBannerWindow"));
        game.Wait(4.Seconds());
        Assert.Equal(4, game.FindAll("AdvertiseItem").Count);
        Look(game, faults, $"whole-{shape}-newspaper-page", Window("AdvertiseWindow"));
        faults.AddRange(game.FindAll("AdvertiseItem").SelectMany(OutOfTheCard));
        game.Tap("NextPage");
        Assert.Equal(2, game.FindAll("AdvertiseItem").Count);
        Look(game, faults, $"whole-{shape}-newspaper-last-page", Window("AdvertiseWindow"));
        game.Tap("RefreshNewsButtonLeft");
        Look(game, faults, $"whole-{shape}-newspaper-paying", game.Find("GemConsumeWindow"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static string TakeShape(Game game, int width, int height)
    {
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.Wait(1.Seconds());
        return $"{width}x{height}";
    }

    /// <summary>Leaves a picture of the screen, and adds what is cut in the parts named.</summary>
    private static void Look(Game game, List<string> faults, string picture, params Node[] parts)
    {
        game.Wait(1.Seconds());
        game.Screenshot(picture);
        foreach (var part in parts)
            faults.AddRange(CutParts.Of(part).Select(fault => $"{picture}: {fault}"));
    }

    /// <summary>The pictures and buttons of an advert that reach past its card's edge.</summary>
    private static IEnumerable<string> OutOfTheCard(Node card)
    {
        var edge = Canvas.ScreenRectOf(card);
        return card.GetAllInChildren<Graphic>()
            .Where(part => part.Node != card && part.Node.ActiveInHierarchy && part.Node.HasRect)
            .Select(part => (part.Node, Rect: Canvas.ScreenRectOf(part.Node)))
            .Where(part =>
                part.Rect.X < edge.X - 1
                || part.Rect.XMax > edge.XMax + 1
                || part.Rect.Y < edge.Y - 1
                || part.Rect.YMax > edge.YMax + 1
            )
            .Select(part => $"{Game.PathOf(part.Node)} reaches past the edge of its advert");
    }

    private static Node Window(string name) => WindowsManager.Instance.FindWindow(name)!.Node;

    // The form stands over the stall's places, which wait behind it.
    private static Node SaleForm(Game game) => game.Find("AddItemForSellPanel");

    /// <summary>Each advert but the first ends the gap between adverts for a gem.</summary>
    private static void AdvertiseEggs(MarketPeer seller, int count)
    {
        var stall = seller.Find(RoadSideShopWindow.STAND_VGO_ID);
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                seller.Do("Skip_Advertise_Limit", stall, false);
            seller.List(stall, Egg, 1, 10, advertise: true);
        }
    }

    /// <summary>Other players of the same server, each with eggs up at the stall.</summary>
    private sealed class Crowd : List<MarketPeer>, IDisposable
    {
        public Crowd(Game game, params string[] names)
        {
            foreach (var name in names)
            {
                var peer = MarketPeer.Join(game, name, player => player.Level(5).Item("Egg", 20).Gems(10));
                peer.List(peer.Find(RoadSideShopWindow.STAND_VGO_ID), Egg, 2, 20);
                Add(peer);
            }
        }

        public void Dispose() => ForEach(peer => peer.Dispose());
    }
}
