using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.SpecialOffersManager;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.Commerce;

/// <summary>
/// The special offer as the farm shows it: its bar under the purse, what it says and what it leaves free, and the barn
/// that names it.
/// </summary>
public sealed class FarmOfferTests
{
    private const string Bar = "EventRemainTimePanel";

    /// <summary>
    /// The bar says that it is a special offer above the time that it has left, each whole and apart, and the feed
    /// mill's ready sacks, brought under it, keep below it, where they can be clicked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes.BothEnds), MemberType = typeof(Shapes))]
    public void TheBarSaysWhatItIsAndTheBubblesOverTheFarmKeepBelowIt(string language, int width, int height)
    {
        using var game = Game.Start(
            player => player.Produce(player.Level(4).Place("FeedMill", 47, 17), "ChickenFeed"),
            language
        );
        Screen.TakeShapeOf(width, height);
        SpecialOffersManager.Instance.SendRequest(SpecialOfferEvents.Inventory);
        game.WaitUntil(() => game.Shows(Bar), "the special offer's bar");
        game.Wait(2.Minutes());

        var bar = Canvas.ScreenRectOf(game.Find(Bar));
        var (caption, time) = (game.Find($"{Bar}/OfferCaption"), game.Find($"{Bar}/EventRemainTimeText"));
        Assert.Equal(UIText.Of("store.offer"), game.TextOf($"{Bar}/OfferCaption"));
        Assert.InRange(Seconds(game.TextOf($"{Bar}/EventRemainTimeText")), 23 * 3600 + 55 * 60, 24 * 3600);
        Assert.False(
            Canvas.ScreenRectOf(caption).Overlaps(Canvas.ScreenRectOf(time)),
            "the caption runs into the time"
        );
        game.AssertTextsFit();

        var mill = game.Object("FeedMill");
        var under = new Vector2(bar.Center.X, bar.Y);
        for (var attempt = 0; attempt < 3; attempt++)
            game.LookAt(Farming.GroundUnder(Screen.Center) + mill.Node.Position - Farming.GroundUnder(under));
        game.Wait(1.Seconds());
        game.Screenshot($"offer-bar-{width}x{height}");

        var sacks = mill.BubblesOver();
        Assert.NotEmpty(sacks);
        foreach (var sack in sacks.Select(sack => Canvas.ScreenRectOf(sack.Node)))
        {
            Assert.False(sack.Overlaps(bar), $"the sack at {sack} stands under the offer's bar at {bar}");
            Assert.True(Screen.Rect.Contains(sack.Center), $"the sack at {sack} left the screen");
        }
        var count = game.CountOf("ChickenFeed");
        game.Tap(sacks[0].Node);
        Assert.True(game.CountOf("ChickenFeed") > count, "a tap on the sack took nothing");
    }

    /// <summary>
    /// A full barn, whose upgrade takes planks and nails, names the special offer that its fullness brought, with what it
    /// gives of them, from the moment the offer comes; once the offer is taken, the barn no longer names it.
    /// </summary>
    [Theory]
    [InlineData("en", "3\u00A0×\u00A0Plank and 3\u00A0×\u00A0Nail")]
    [InlineData("fa", "3\u00A0الوار و 3\u00A0میخ")]
    public void AFullBarnNamesTheOfferThatGivesWhatItsUpgradeTakesUntilItIsTaken(string language, string given)
    {
        using var game = Game.Start(player => player.Level(4).Gems(0).Item("Corn", 500), language);
        var field = game.Objects("Field").First(field => field.BubblesOver().Length > 0);
        game.Tap(field);
        Assert.True(game.Shows("IncreaseStorageCapacityArrow"));
        var line = UIText.Of("barn.free.offer").Replace("%%", given, StringComparison.Ordinal);
        game.WaitUntil(() => game.TextOf("FreeRoomText").Split('\n')[^1] == line, "the barn's word of the offer");
        game.AssertTextsFit();
        game.Screenshot("barn-names-the-offer");
        game.Hit(Key.Escape);
        game.WaitUntil(() => game.Shows(Bar), "the special offer's bar");

        game.Tap(Bar);
        game.Tap("BuySpecialOfferButton");
        Assert.Equal(3u, game.CountOf("Nail"));
        game.Tap("GetMoreCurrencyWindow/CloseButton");
        Assert.False(game.Shows(Bar));
        game.Tap(field);
        game.Wait(1.Seconds());
        Assert.True(game.Shows("IncreaseStorageCapacityArrow"));
        Assert.DoesNotContain(line, game.TextOf("FreeRoomText"));
    }

    private static string NameOf(string name) =>
        SystemVGOsList.Instance.GetVGONameByIdentifier(SystemVGOsList.Instance.GetVGOByName(name)).Text;

    /// <summary>The seconds of a clock below a day, in either language's digits.</summary>
    private static int Seconds(string clock)
    {
        var digits = new string([.. clock.Select(c => char.IsDigit(c) ? (char)('0' + char.GetNumericValue(c)) : c)]);
        var parts = digits.Split(':').Select(int.Parse).ToArray();
        return parts[0] * 3600 + parts[1] * 60 + parts[2];
    }
}
