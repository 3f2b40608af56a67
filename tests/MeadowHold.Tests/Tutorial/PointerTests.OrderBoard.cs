using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.InputManager;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using SkiaSharp;

namespace MeadowHold.Tests.Tutorial;

// The order board's lesson: of the cards that can be filled, one is lit, and the arrow points at it from where it
// lies on no other button.
public sealed partial class PointerTests
{
    /// <summary>Enough for most of a new board's orders, so that several cards can be filled at once.</summary>
    private static readonly (string Goods, uint Count)[] FullBarn =
    [
        ("Wheat", 10),
        ("Apple", 4),
        ("Corn", 9),
        ("Egg", 2),
        ("Flour", 4),
        ("ChickenFeed", 2),
        ("Bread", 1),
        ("Cornmeal", 3),
    ];

    /// <summary>
    /// Points of the drawn arrow, in units of its picture of 120 and from its centre: along the way that it points, and
    /// across. Its shaft is behind, and its head widens from the tip.
    /// </summary>
    private static readonly Vector2[] DrawnArrow =
    [
        .. from along in (float[])[-48, -34, -20, -6]
        from across in (float[])[-16, 0, 16]
        select new Vector2(along, across),
        new(0, -40),
        new(0, -20),
        new(0, 20),
        new(0, 40),
        new(20, -24),
        new(20, 0),
        new(20, 24),
        new(38, -10),
        new(38, 10),
        new(48, 0),
    ];

    public static TheoryData<int, int, string, bool> Boards =>
        [
            .. from shape in Shapes
            from full in (bool[])[false, true]
            select (shape.Data.Item1, shape.Data.Item2, shape.Data.Item3, full),
        ];

    [Theory]
    [MemberData(nameof(Boards))]
    public void OnTheOrderBoardTheArrowPointsAtTheLitCardAndLiesOnNoOtherButton(
        int width,
        int height,
        string language,
        bool fullBarn
    )
    {
        using var game = Game.Start(
            player =>
            {
                player.Level(3);
                foreach (var (goods, count) in fullBarn ? FullBarn : [])
                    player.Item(goods, count);
            },
            language,
            tutorial: true
        );
        Screen.TakeShapeOf(width, height);
        game.Settle();
        new Newcomer(game).Follow(stopAt: () => NamedByArrow() == "FillableOrder");
        game.Wait(1.Seconds());
        game.Screenshot($"tutorial-{width}x{height}-orders-{(fullBarn ? "full" : "dealt")}");

        var meant = Assert.Single(game.FindAll("FillableOrder")).Parent!;
        var tip = Cue.Read(game)!.Point;
        Assert.True(
            Game.Lineage(EventSystem.Raycast(tip).Node).Contains(meant),
            $"The arrow's tip at {tip} is on {Game.PathOf(EventSystem.Raycast(tip).Node)}, not on {Game.PathOf(meant)}."
        );
        AssertLiesOnNoOtherButton(game, meant);
        AssertLitAlone(game, meant);
        if (fullBarn)
            AssertAnOtherGreenButtonSaysWhyItWaits(game, meant);
    }

    // The step that lights the quest button alone greys the rest of the screen, but not the hint that says why.
    [Theory]
    [InlineData(1024, 768, "fa")]
    [InlineData(2560, 1080, "en")]
    public void TheGreyOfAStepLeavesItsHintInColour(int width, int height, string language)
    {
        using var game = NewcomerAtTheArrowOn("Quests_Button", width, height, language);
        game.Wait(1.Seconds());
        var hint = NotificationTransparentWindow.Shown ?? throw new InvalidOperationException("No hint is shown.");
        game.Screenshot($"tutorial-{width}x{height}-grey-hint");

        using var picture = Okaro.Engine.Desktop.Screenshot.Capture((int)MathF.Round(720 * Screen.Aspect), 720);
        var (lit, hinted) = (
            ColourOf(picture, Canvas.ScreenRectOf(game.Find("Quests_Button"))),
            ColourOf(picture, hint)
        );
        Assert.True(hinted > lit * 0.5f, $"The hint is grey ({hinted}) beside the lit button ({lit}).");
    }

    /// <summary>Another Deliver button that could fill its order neither fills it nor keeps silent.</summary>
    private static void AssertAnOtherGreenButtonSaysWhyItWaits(Game game, Node meant)
    {
        var other = game.Find<OrderBoardWindow>()
            .Node.GetAllInChildren<Button>()
            .First(button =>
                button.Node != meant
                && button.Node.ActiveInHierarchy
                && button.Interactable
                && (button.Node.Name.StartsWith("TradeSellButton") || button.Node.Name == "RareSellButton")
            );
        var delivered = game.Requests.Count("Complete_Orderboard_Order");
        game.Tap(other.Node);
        game.AssertToast("tutorial.orders.first");
        Assert.Equal(delivered, game.Requests.Count("Complete_Orderboard_Order"));
        game.Screenshot($"tutorial-{Screen.Width}-orders-other");
    }

    // The daily chest's arrow points at its Open button from where it lies on none of the days, on the narrowest
    // screen too, where the window leaves little room beside the button.
    [Theory]
    [InlineData(1024, 768, "fa")]
    [InlineData(1024, 768, "en")]
    [InlineData(2560, 1080, "fa")]
    public void TheDailyChestsArrowLiesOnNoneOfItsDays(int width, int height, string language)
    {
        using var game = NewcomerAtTheArrowOn("OpenChestButton", width, height, language);
        game.WaitUntil(() => game.Shows("OpenChestButton"));
        game.Wait(1.Seconds());
        game.Screenshot($"tutorial-{width}x{height}-daily-chest");
        AssertLiesOnNoOtherButton(game, game.Find("OpenChestButton"));
    }

    // The quest button's arrow lies on no building of the farm: where the view brings the stall under it, it stands
    // on another side of the button, clear of the stall's crates, on the narrow screen where one is free.
    [Theory]
    [InlineData(1024, 768, "fa")]
    [InlineData(1024, 768, "en")]
    public void TheQuestButtonsArrowLiesOffTheStallThatTheViewBringsUnderIt(int width, int height, string language)
    {
        using var game = NewcomerAtTheArrowOn("Quests_Button", width, height, language);
        game.Wait(1.Seconds());
        var stall = game.Object("Stall");
        var arrow = Canvas.ScreenRectOf(Arrow().FindDeep("Arrow")!).Center;
        game.LookAt(Farming.GroundUnder(Screen.Center) + stall.Node.Position - Farming.GroundUnder(arrow));
        game.Wait(1.Seconds());
        game.Screenshot($"tutorial-{width}x{height}-quests-stall");
        AssertLiesOnNoOtherButton(game, game.Find("Quests_Button"), off: stall);
    }

    /// <summary>A newcomer at level 2 who has followed the tutorial until its arrow points at the named control.</summary>
    private static Game NewcomerAtTheArrowOn(string name, int width, int height, string language)
    {
        var game = Game.Start(player => player.Level(2), language, tutorial: true);
        try
        {
            Screen.TakeShapeOf(width, height);
            game.Settle();
            new Newcomer(game).Follow(stopAt: () => NamedByArrow() == name);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Over a swing of the arrow, whatever is under what it draws is the meant button, or no button, and no card of a
    /// list of the window but the meant one's.
    /// </summary>
    private static void AssertLiesOnNoOtherButton(Game game, Node meant, VGO? off = null)
    {
        var marker = Arrow();
        var hits = new List<UIHit>();
        for (var moment = 0; moment < 8; moment++, game.Wait(0.1.Seconds()))
        {
            var picture = Canvas.ScreenRectOf(marker.FindDeep("Arrow")!);
            var along = (marker.LocalRotation * Vector3.Right).XY.Normalized;
            var across = new Vector2(-along.Y, along.X);
            foreach (var drawn in DrawnArrow)
            {
                var point = picture.Center + (along * drawn.X + across * drawn.Y) * picture.Width / 120;
                Assert.True(
                    point.X >= 0 && point.Y >= 0 && point.X <= Screen.Width && point.Y <= Screen.Height,
                    $"The arrow draws at {point}, beyond the screen."
                );
                EventSystem.RaycastAll(point, hits);
                var under = hits.Select(hit => hit.Node)
                    .FirstOrDefault(node => node is not null && !node.IsWithin(marker));
                hits.Clear();
                var button = Game.Lineage(under).FirstOrDefault(node => node.Get<Button>() is not null);
                Assert.True(
                    button is null || button == meant,
                    $"The arrow, pointing at {Game.PathOf(meant)}, lies at {point} on {Game.PathOf(button)}."
                );
                var card = CardOf(under);
                Assert.True(
                    card is null || card == CardOf(meant),
                    $"The arrow, pointing at {Game.PathOf(meant)}, lies at {point} on the card {Game.PathOf(card)}."
                );
                Assert.False(
                    under is null && off is not null && BuildingUnder(point) == off,
                    $"The arrow, pointing at {Game.PathOf(meant)}, lies at {point} on the {off?.Node.Name}."
                );
            }
        }
    }

    private static Node Arrow() => Okaro.UI.WindowsManager.Instance.Canvas2D.Transform.Children.Single(IsArrow);

    private static VGO? BuildingUnder(Vector2 point) =>
        ScreenInputRay.Instance.RaycastShape(point, out var hit, ScreenInputRay.ANY_LAYER)
            ? hit.Node?.GetInParent<VGO>()
            : null;

    /// <summary>The card of a list, below its window, that holds the node.</summary>
    private static Node? CardOf(Node? node) =>
        Game.Lineage(node)
            .TakeWhile(step => step.Get<Okaro.UI.WindowBase>() is null)
            .FirstOrDefault(step => step.Get<Okaro.Utilities.Pool.IPoolObject>() is not null);

    /// <summary>The meant Deliver button keeps its colours, and every other one of the board is greyed or grey.</summary>
    private static void AssertLitAlone(Game game, Node meant)
    {
        const int height = 720;
        using var picture = Okaro.Engine.Desktop.Screenshot.Capture((int)MathF.Round(height * Screen.Aspect), height);
        var delivers = game.Find<OrderBoardWindow>()
            .Node.GetAllInChildren<Button>()
            .Select(button => button.Node)
            .Where(node =>
                node.ActiveInHierarchy && (node.Name.StartsWith("TradeSellButton") || node.Name == "RareSellButton")
            )
            .ToList();
        var lit = ColourOf(picture, Canvas.ScreenRectOf(meant));
        Assert.True(lit > 40, $"The meant button {Game.PathOf(meant)} is not lit: {lit}.");
        foreach (var other in delivers.Where(node => node != meant))
        {
            var colour = ColourOf(picture, Canvas.ScreenRectOf(other));
            Assert.True(colour < lit * 0.7f, $"{Game.PathOf(other)} is as lit ({colour}) as the meant one ({lit}).");
        }
    }

    /// <summary>How far the middle of a rectangle of the screen is from grey, on average.</summary>
    private static float ColourOf(SKBitmap picture, Rect area)
    {
        var scale = (float)picture.Height / Screen.Height;
        var (sum, count) = (0f, 0);
        for (var y = area.Y + area.Height * 0.25f; y < area.YMax - area.Height * 0.25f; y += 2 / scale)
        for (var x = area.X + area.Width * 0.2f; x < area.XMax - area.Width * 0.2f; x += 2 / scale, count++)
        {
            var pixel = picture.GetPixel((int)(x * scale), (int)(picture.Height - y * scale));
            sum +=
                Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue))
                - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));
        }
        return count == 0 ? 0 : sum / count;
    }
}
