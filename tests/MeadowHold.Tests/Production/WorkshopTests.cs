using Okaro.Engine;
using Okaro.Logic.CameraSystem;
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
        game.Tap(plant.BubblesOver()[2]);
        Assert.Equal((3u, 2u), (game.CountOf("Flour"), game.CountOf("Wheat")));
        Assert.Empty(plant.BubblesOver());
        game.AssertServerAgrees();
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

    [Fact]
    public void AFullBarnKeepsTheGoodsWaitingAndOpensInstead()
    {
        using var game = Start(wheat: 2);
        game.Open(game.Object("ProcessingPlant"));
        DragFlour(game);
        game.Wait(40.Seconds());
        game.Arrange(player => player.Item("Corn", 500));

        var plant = game.Object("ProcessingPlant");
        game.Open(plant);
        Assert.False(game.Shows<QueueProductionWindow>());
        Assert.True(game.Shows("Inventory"));
        Assert.Single(plant.BubblesOver());
        game.AssertServerAgrees();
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
