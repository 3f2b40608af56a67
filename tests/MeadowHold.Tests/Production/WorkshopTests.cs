using Okaro.Data;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.InputManager;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.SpecialOffersManager;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Production;

public sealed class WorkshopTests
{
    private static readonly Vector2 BelowTheStrip = new(500, 150);

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AQueueStartsByItselfGrowsAndIsCollectedWithOneTap(string language)
    {
        using var game = Start(wheat: 8, language);
        var plant = game.Object("ProcessingPlant");
        game.Open(plant);
        for (var i = 0; i < 3; i++)
            DragFlour(game);
        Assert.True(game.Shows("InProgressSlotItem"));
        Assert.Equal((2, 1), (game.Requests.Count("Queue_Production"), game.Requests.Count("Start_Production")));

        game.Tap("AddNewSlot");
        game.Tap("ConsumeButton");
        Assert.Equal((2, 16u), (game.Find<QueueProductionWindow>().SlotItems.Count, game.Gems));
        game.Wait(0.5.Seconds());
        game.Screenshot("queue");
        game.Hold(game.Cell("Flour"));
        game.MoveTo(new Vector2(560, 260));
        game.Screenshot("queue-dragging");
        game.Lift();

        game.Tap("InstantProduction_Button");
        game.Wait(1.Seconds());
        Assert.Equal(15u, game.Gems);
        game.Tap("QueueProductionWindow/CloseButton");
        game.Wait(70.Seconds());
        Assert.True(CameraController.Instance.DragEnabled);

        game.LookAt(plant);
        var arc = Array.ConvertAll(plant.BubblesOver(), bubble => bubble.Node.OnScreen().Center);
        game.Screenshot("finished-goods");
        Assert.Equal(3, arc.Length);
        Assert.True(arc[0].X < arc[1].X && arc[1].X < arc[2].X && arc[1].Y > arc[0].Y && arc[1].Y > arc[2].Y);
        TapOneSackThenWhereAnotherWas(game, plant, "Flour", "windmill");
        Assert.Equal(2u, game.CountOf("Wheat"));
        game.AssertServerAgrees();
    }

    // One tap takes every sack. The player who taps the next sack at once, as it goes, lands on that sack as it
    // leaves, and opens nothing that stands behind it; once it has gone, its place is the building's again.
    private static void TapOneSackThenWhereAnotherWas(Game game, VGO building, string product, string shot)
    {
        var sacks = building.BubblesOver();
        var (before, other) = (game.CountOf(product), sacks[0].Node.OnScreen().Center);
        game.Tap(sacks[^1]);
        game.Screenshot($"{shot}-leaving");
        game.Tap(other);
        Assert.Equal(before + (uint)sacks.Length, game.CountOf(product));
        Assert.Empty(building.BubblesOver());
        Assert.False(game.Shows<ProductionWindow>(), $"The tap at {other}, where a sack was, opened a panel.");
        game.Wait(1.Seconds());
        Assert.Empty(building.AllBubblesOver());
    }

    [Fact]
    public void OnlyAProductThatIsCarriedOutOfTheStripAndCanBePaidIsQueued()
    {
        using var game = Start(wheat: 4);
        game.Open(game.Object("ProcessingPlant"));
        var panel = game.Find<QueueProductionWindow>();
        var home = game.Cell("Flour").Node.OnScreen().Center;
        Assert.True(game.Cell("Flour").Node.OnScreen().Contains(Screen.Size * new Vector2(0.22f, 0.63f)));
        Assert.True(panel.SlotItems[0].Node.OnScreen().Contains(Screen.Size * new Vector2(0.18f, 0.15f)));

        game.Drag(home, BelowTheStrip, home + new Vector2(200, 0));
        Assert.Equal(home, game.Cell("Flour").Node.OnScreen().Center);

        // Wide cells, so that the strip scrolls: a drag that starts sideways then carries nothing.
        panel.materialCount = 1.5f;
        panel.Show();
        game.Wait(0.5.Seconds());
        game.Drag(home + new Vector2(380, 0), home - new Vector2(60, 0), BelowTheStrip);
        Assert.Equal(0, game.Requests.Count("Queue_Production"));

        panel.materialCount = 4.5f;
        panel.Show();
        game.Wait(0.5.Seconds());
        game.Drag(home, new Vector2(900, 300));
        DragFlour(game);
        Assert.Equal(2, game.Requests.Count("Queue_Production"));
        Assert.False(game.Cell("Flour").MaterialIsAvailable);
        game.AssertServerAgrees();
    }

    /// <summary>Both languages, at both ends of the range of shapes.</summary>
    public static TheoryData<string, int, int> Shapes =>
        new()
        {
            { "en", 1024, 768 },
            { "fa", 1024, 768 },
            { "en", 2560, 1080 },
            { "fa", 2560, 1080 },
        };

    // The windmill's close stands on no button of the HUD that shows: the special offer's badge, which its corner
    // reaches on the narrowest screen, and on the widest in Persian, waits hidden while the window is open, and comes
    // back as it closes.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheWindmillsCloseStandsOnNoButtonOfTheHud(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(4).Place("ProcessingPlant", 57, 16), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        SpecialOffersManager.Instance.HeldOffers.Insert(
            0,
            new HeldOffer("Gem", ServerInfo.Instance.CurrentTime + 90_000)
        );
        MainMenuWindow.Instance.SpecialOffer();
        game.WaitUntil(() => game.Shows("EventRemainTimePanel"), "the special offer");
        game.Open(game.Object("ProcessingPlant"));
        game.Wait(1.Seconds());
        var close = game.Find("QueueProductionWindow/CloseButton").OnScreen();
        var under = MainMenuWindow
            .Instance.Node.GetAllInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && button.Node.OnScreen().Overlaps(close))
            .Select(button => button.Node.Name);
        Assert.Empty(under);
        game.Screenshot($"windmill-close-{width}x{height}");
        game.Tap("QueueProductionWindow/CloseButton");
        game.WaitUntil(() => game.Shows("EventRemainTimePanel"), "the offer's badge");
    }

    // A finished sack that a full barn cannot take waits in the windmill, whose panel still opens: the beetroot that
    // it can make into sugar frees room. The barn's own window says so, and names the order that the barn can fill. The
    // windmill's toast is written over none of the windmill's lines.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void AFullBarnKeepsTheSackWaitingAndTheWindmillOpenAndSaysWhatFreesRoom(
        string language,
        int width,
        int height
    )
    {
        using var game = Game.Start(
            player => player.Level(4).Gems(0).Item("Wheat", 2).Place("ProcessingPlant", 57, 16),
            language
        );
        var order = OrderBoardItem.WantedBy(OrdersBoardManager.Instance.Orders!.First());
        var (wanted, count) = (order.VGOID.Name, order.Count);
        game.Open(game.Object("ProcessingPlant"));
        DragFlour(game);
        game.Wait(40.Seconds());
        game.Arrange(player =>
        {
            player.Item("Beetroot", 2).Item("Corn", 500);
            if (wanted != "Corn")
                player.Item(wanted, count);
        });
        Screen.TakeShapeOf(width, height);
        game.Settle();

        var plant = game.Object("ProcessingPlant");
        game.Tap(Assert.Single(plant.BubblesOver()));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("IncreaseStorageCapacityArrow"));
        var advice = game.TextOf("FreeRoomText");
        Assert.Contains(NameOf(plant.Identifier), advice);
        Assert.Contains(NameOf(SystemVGOsList.Instance.GetVGOByName("Sugar")), advice);
        Assert.Contains(AmountWords.Goods(count, NameOf(order.VGOID)), advice);
        game.AssertTextsFit();
        game.Screenshot($"barn-full-{width}x{height}");
        game.Hit(Key.Escape);
        game.Wait(1.Seconds());

        game.Open(plant);
        Assert.True(game.Shows<QueueProductionWindow>(), "The windmill stayed shut.");
        game.AssertToast("barn.fullWaits");
        game.Screenshot($"barn-full-windmill-{width}x{height}");
        ToastClearance.AssertCoversNoLineOf(game, game.Find<QueueProductionWindow>().Node);
        game.Drag(game.Cell("Sugar"), game.Find<QueueProductionWindow>().SlotItems[0]);
        game.Wait(0.5.Seconds());
        Assert.Equal((2, 0u), (game.Requests.Count("Queue_Production"), game.CountOf("Beetroot")));
        Assert.Single(plant.BubblesOver());
        game.AssertServerAgrees();
    }

    // One short of full, the barn takes the first of the feed mill's sacks and has no room for the next, which waits in
    // the mill: the barn says that it has no room for it, and does not call itself full.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ABarnOneShortOfFullSaysThatItHasNoRoomForTheSackThatWaits(string language)
    {
        using var game = Game.Start(
            player => player.Produce(player.Level(3).Place("FeedMill", 47, 17), "ChickenFeed"),
            language
        );
        var barn = game.Object("Barn").GetVBehavior<VBehaviorInventory>()!;
        var corn = game.CountOf("Corn") + barn.Capacity.GetValue() - barn.TotalCount - 1;
        game.Arrange(player => player.Item("Corn", corn));
        game.Wait(2.Minutes());

        game.Open(game.Object("FeedMill"));
        game.AssertToast("barn.noRoomWaits");
        game.Screenshot("barn-no-room");
    }

    // The feed mill between the coop and a field: its sacks hang over it, not over its neighbours, and a tap takes
    // them all; a second tap meant for another sack opens neither the mill, nor the coop, nor the seeds of the field.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void AWorkshopsSacksHangOverItAndOneTapTakesThemAllWithNothingBehindOpened(
        string language,
        int width,
        int height
    )
    {
        using var game = Game.Start(
            player =>
            {
                var mill = player.Level(3).Place("FeedMill", 47, 17);
                player.Produce(mill, "ChickenFeed");
            },
            language
        );
        Screen.TakeShapeOf(width, height);
        game.Settle();
        var mill = game.Object("FeedMill");
        game.Wait(2.Minutes());
        game.LookAt(mill);
        game.Wait(1.Seconds());
        var sacks = mill.BubblesOver();
        Assert.True(sacks.Length >= 2, $"{sacks.Length} sacks are ready.");
        game.Screenshot($"feed-mill-sacks-{width}x{height}");
        Assert.All(sacks, sack => Assert.Null(NeighbourBehind(sack.Node.OnScreen().Center, mill)));

        TapOneSackThenWhereAnotherWas(game, mill, "ChickenFeed", $"feed-mill-{width}x{height}");
        game.AssertServerAgrees();
    }

    /// <summary>Another object of the farm that is drawn at that point, behind whatever the screen shows over it.</summary>
    private static string? NeighbourBehind(Vector2 point, VGO owner) =>
        ScreenInputRay.Instance.RaycastShape(point, out var hit, ScreenInputRay.ANY_LAYER)
        && hit.Node?.GetInParent<VGO>() is { } behind
        && behind != owner
        && behind.GetVBehavior<VBehaviorProductionBuilding>() is not null
            ? behind.Node.Name
            : null;

    private static string NameOf(VGOIdentifier id) => SystemVGOsList.Instance.GetVGONameByIdentifier(id).Text;

    // A run of a day or more is written as days and a clock, in both languages, so that the day is not dropped.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheTooltipWritesARunOfDaysAsDaysAndAClock(string language)
    {
        using var game = Game.Start(player => player.Level(2).Place("FeedMill", 57, 16), language);
        var mill = game.Object("FeedMill");
        mill.Production().ProductionTimeMultiplier = 5000;
        game.Open(mill);
        game.Hold(game.Cell("ChickenFeed"));

        Assert.Equal("1d 03:46", game.Find<ItemCostWindow>().Node.Child<TextExtension>("TimeText").Text);
    }

    [Fact]
    public void TheTooltipAndTheStripPriceAProductAtTheBuildingsRates()
    {
        using var game = Game.Start(player =>
            player.Level(2).Item("Wheat", 3).Item("Corn", 2).Place("FeedMill", 57, 16)
        );
        var mill = game.Object("FeedMill");
        (mill.Production().CostMultiplier, mill.Production().ProductionTimeMultiplier) = (2, 0.5f);
        game.Open(mill);

        // Two runs' worth of wheat would be 4: the feed cannot be picked up, but its tooltip says why.
        Assert.False(game.Cell("ChickenFeed").MaterialIsAvailable);
        game.Hold(game.Cell("ChickenFeed"));
        game.AssertToast("production.not_enough");
        var tooltip = game.Find<ItemCostWindow>().Node;
        Assert.Equal("00:00:10", tooltip.Child<TextExtension>("TimeText").Text);
        var lines = tooltip
            .GetAllInChildren<CostItem>()
            .Select(line => line.Node.Child<TextExtension>("CostValue_Text"));
        Assert.Equal(
            [("3/4", false), ("2/2", true)],
            lines.Select(text => (text.Text, text.Color.G > text.Color.R)).ToArray()
        );
        game.MoveTo(BelowTheStrip);
        game.Lift();
        Assert.Equal(0, game.Requests.Count("Queue_Production"));
    }

    private static Game Start(uint wheat, string language = "en") =>
        Game.Start(player => player.Level(3).Gems(20).Item("Wheat", wheat).Place("ProcessingPlant", 57, 16), language);

    private static void DragFlour(Game game)
    {
        game.Drag(game.Cell("Flour"), BelowTheStrip);
        game.Wait(0.5.Seconds());
    }
}
