/*
 * Plays the farm's field, tree and building panels through a scripted game and checks what the
 * screen, the purse and the recorded requests show afterwards. A test starts its own Game with an
 * arranged player, opens a panel on a building, then holds, drags or taps product cells, and
 * disposes of the game as it ends. Game time moves only as the script waits or steps, so the order
 * of gestures and waits is part of what is tested. Tests that change a building's production data
 * do so before opening the panel that must reflect it.
 */
using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;

namespace MeadowHold.Tests.Production;

public sealed class FieldTests
{
    /// <summary>
    /// Beetroot costs 2 coins a field here, so three sowings take 100 down to 94, and a harvest
    /// gives 2 a field, hence the 6 at the end.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void OneDragSowsThreeFieldsAndEachIsHarvestedWithATap(string language)
    {
        using var game = Game.Start(player => player.Level(9).Coins(100), language);
        var fields = game.Objects("Field").Take(3).ToArray();
        game.Open(fields[1]);
        game.Hold(game.Cell("Beetroot"));
        game.Screenshot("field-panel");

        // The held seed passes over the three fields twice. The second pass must neither sow nor
        // charge again, which the count of three requests below proves.
        foreach (var field in fields.Concat(fields))
            game.MoveTo(field);
        game.Screenshot("field-sowing");
        game.Lift();
        Assert.All(fields, field => Assert.Equal("Beetroot", field.Growing()));
        Assert.Equal((3, 94u), (game.Requests.Count("Queue_Production"), game.Coins));
        Assert.False(game.Shows<ProductionWindow>() || game.Shows<ItemCostWindow>());
        Assert.True(CameraController.Instance.DragEnabled);

        game.Wait(70.Seconds());
        game.Open(fields[0]);
        game.Screenshot("field-growing");
        // The panel was opened on a field still growing. Once the crop has had time to ripen, it
        // must be gone without the test closing it.
        game.Wait(2.Minutes());
        Assert.False(game.Shows<ProductionWindow>());

        // The label reads as amount/capacity. A right-to-left mark at either end would make
        // int.Parse throw, so it is trimmed first.
        var before = game.TextOf("StorageAmountText").Trim('\u200F').Split('/').Select(int.Parse).ToArray();
        game.Tap(fields[0]);
        // The middle field is harvested through its bubble and the other two by a tap on the field
        // itself, so both ways are covered.
        game.Tap(Assert.Single(fields[1].BubblesOver()));
        game.Tap(fields[2]);
        game.Wait(2.2.Seconds());
        game.Screenshot("storage-indicator");
        game.WaitUntil(() => game.TextOf("StorageAmountText") == UIText.Count(before[0] + 6, before[1]), "the count");
        Assert.Equal(6u, game.CountOf("Beetroot"));
        Assert.All(fields, field => Assert.Empty(field.BubblesOver()));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// One coin and a doubled cost put corn out of reach, while beetroot is still locked at level
    /// 3. Wheat can be made, so a mere tap on it only explains that it must be dragged.
    /// </summary>
    [Fact]
    public void WhatCannotBeMadeCannotBePickedUp()
    {
        using var game = Game.Start(player => player.Level(3).Coins(1));
        var field = game.Object("Field");
        field.Production().CostMultiplier = 2;
        game.Open(field);

        foreach (var (crop, toast) in new[] { ("Corn", "not_enough"), ("Beetroot", "later_level") })
        {
            game.Tap(game.Cell(crop));
            game.AssertToast("production." + toast);
        }
        game.Tap(game.Cell("Wheat"));
        game.AssertToast("production.drag_onto");
        game.Drag(game.Cell("Corn"), field);
        Assert.Null(field.Growing());
        Assert.False(game.Shows<ItemCostWindow>());

        // The same pooled panel, once nothing is left to unlock.
        game.Find<ProductionWindow>().Close();
        // The locked products must be merged in before the next line clears them. The reopened
        // panel must then not show beetroot with the locked mark left from its first opening.
        field.Production().Products = [.. field.Production().Products!, .. field.Production().NextAvailableProducts!];
        field.Production().NextAvailableProducts = null;
        game.Open(field);
        Assert.False(game.Cell("Beetroot").IsNextAvailableItem);
    }

    [Fact]
    public void ProductsAreShownAPageAtATime()
    {
        using var game = Game.Start(player => player.Level(20));
        game.Open(game.Object("Field"));
        var panel = game.Find<ProductionWindow>();
        Assert.Equal((8, false), (panel.MaterialItems.Count, game.Shows("NextButton")));

        // Eight products at seven a page make pages of 7 and 1. Going back from the first page and
        // forward from the last must change nothing: a wrap would show 1 item in the first check
        // and 7 in the second.
        panel.MaterialsRowCount = 7;
        panel.Show();
        game.Tap("PrevButton");
        Assert.Equal(7, panel.MaterialItems.Count);
        game.Tap("NextButton");
        game.Tap("NextButton");
        Assert.Equal("Strawberry", Assert.Single(panel.MaterialItems).VGOID.Name);
    }

    /// <summary>
    /// The notches zoom the camera either way, four to a turn of the wheel. The x and y are shares
    /// of the screen at which the field is put, near an edge in the last two cases.
    /// </summary>
    [Theory]
    [InlineData(-40, 0.5f, 0.5f)]
    [InlineData(40, 0.5f, 0.5f)]
    [InlineData(0, 0.02f, 0.8f)]
    [InlineData(0, 0.74f, 0.88f)]
    public void ThePanelKeepsItsSizeAndStaysOnTheScreen(int notches, float x, float y)
    {
        using var game = Game.Start(player => player.Level(20).Coins(100));
        var field = game.Object("Field");
        game.Wait(2.Seconds());
        for (var i = 0; i < Math.Abs(notches); i += 4)
            game.Wheel(4 * Math.Sign(notches));
        game.Wait(1.Seconds());
        game.LookAt(field);
        // With the field F in the middle, P is the ground under the wanted point. Looking at F +
        // (F - P), which is 2F - P, shifts the view so that F lands on that point. The field must
        // be centred first, because P is measured from that view.
        game.LookAt(
            2 * field.Node.Position
                - CameraController.GroundPositionFromScreenAndYOffGround(Screen.Size * new Vector2(x, y), 0)
        );
        game.Open(field);
        game.Hold(game.Cell("Corn"));

        Assert.Equal(104, game.Cell("Corn").Node.OnScreen().Width, tolerance: 1);
        // A rectangle lies wholly on the screen when its area equals that of its part within the
        // screen. The tolerance is in square pixels: a panel 200 high with a single column cut off
        // loses 200 and fails.
        foreach (
            var rect in new[] { game.Find("ProductionPanel").OnScreen(), game.Find<ItemCostWindow>().Node.OnScreen() }
        )
            Assert.Equal(
                rect.Width * rect.Height,
                rect.Intersection(Screen.Rect) is var seen ? seen.Width * seen.Height : 0,
                tolerance: 99
            );
        // The crop is already growing while the pointer is still down, since passing over the
        // field is what sows.
        game.MoveTo(field);
        Assert.Equal("Corn", field.Growing());

        // The pointer has not been lifted, so closing the panel alone must give the camera its
        // dragging back.
        game.Find<ProductionWindow>().Close();
        Assert.True(CameraController.Instance.DragEnabled);
    }

    /// <summary>
    /// The x and y are shares of the screen, and the product's cell must cover that point. A change
    /// to the panel's layout or the camera's framing that moves the cell away fails here.
    /// </summary>
    [Theory]
    [InlineData("Field", 1, "Wheat", 0.48f, 0.63f)]
    [InlineData("ChickenCoop", 2, "Egg", 0.54f, 0.57f)]
    [InlineData("FishingSpot", 3, "BlueLotus", 0.47f, 0.73f)]
    public void TheTutorialsHandStartsOnTheFirstProduct(string building, uint level, string product, float x, float y)
    {
        using var game = Game.Start(player => player.Level(level));
        game.Wait(2.Seconds());
        game.LookAt(game.Object(building));
        game.Open(game.Object(building));

        var (cell, hand) = (game.Cell(product).Node.OnScreen(), Screen.Size * new Vector2(x, y));
        Assert.True(cell.Contains(hand), $"{hand} is outside {cell}");
    }

    [Fact]
    public void ExperienceFliesFromAnOpenPanelWhichADragOfTheCameraCloses()
    {
        using var game = Game.Start(player => player.Level(9));
        game.Open(game.Object("Field"));
        // The event is broadcast directly, so experience arrives while the panel is open without
        // any harvest.
        EventManager.BroadcastAll(Okaro.Logic.UserSystem.Events.XP_ADDED, 7u);
        game.WaitUntil(game.Shows<CollectedNotificationItem>, "the flight");
        game.Step(5);
        Assert.NotNull(game.Label("+7"));

        game.Drag(new Vector2(1200, 150), new Vector2(1100, 150));
        Assert.False(game.Shows<ProductionWindow>());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ATreeIsPickedStartedAndHurriedWithGems(string language)
    {
        using var game = Game.Start(player => player.Level(9).Gems(10), language);
        var tree = game.Object("AppleTree");
        // The ripe fruit has to be picked first; only then does opening the tree offer a new run.
        game.Tap(tree);
        Assert.Equal(3u, game.CountOf("Apple"));
        game.Open(tree);
        game.Screenshot("tree-panel");
        game.Drag(game.Cell("Apple"), tree);

        game.Open(tree);
        // The price is read from the panel just before paying, so the test does not depend on a
        // fixed cost.
        var price = uint.Parse(game.TextOf("InstantCostText"));
        game.Tap("InstantProductionPanel");
        game.Wait(1.Seconds());
        Assert.Equal(10 - price, game.Gems);
        // Hurrying finishes the run but does not collect it: the fruit waits under one bubble.
        Assert.Single(tree.BubblesOver());
        game.AssertServerAgrees();
    }

    [Fact]
    public void TheRunningViewFollowsTheBuildingsMultipliers()
    {
        using var game = Game.Start();
        var field = game.Object("Field");
        (field.Production().ProductionTimeMultiplier, field.Production().GenerateCountMultiplier) = (5000, 3);
        game.Open(field);
        game.Drag(game.Cell("Wheat"), field);
        game.Open(field);

        // The running clock drops whole days: 20 s of wheat 5,000 times is 1 day and 03:46:40.
        Assert.Matches("^03:46:[34][0-9]$", game.TextOf("TimerText"));
        // Wheat gives 2 a run, times the multiplier of 3.
        Assert.Equal("x6", game.TextOf("ProductCount"));
        // A bar measured against the plain 20 s would pass 0.01 after a fifth of a second; against
        // 100,000 s it stays almost empty.
        Assert.InRange(game.Find("FillBarImage").Get<Okaro.Engine.UI.Image>()!.FillAmount, 0, 0.01f);
        game.Tap("InstantProductionPanel");
        Assert.True(game.Shows<GetMoreCurrencyWindow>());
        Assert.False(game.Shows<ProductionWindow>());

        game.Find<GetMoreCurrencyWindow>().Close();
        game.Wait(1.Seconds());
        game.Open(field);
        // A purchase that fell through for want of gems must leave the button usable when the
        // panel is opened again.
        Assert.True(game.Find("InstantProductionPanel").Get<UIButton>()!.Interactable);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheFlatPanelTakesAProductOnItsSlot(string language)
    {
        using var game = Game.Start(player => player.Level(9), language);
        var panel = WindowsManager.Instance.Load2DWindow<ParallelProductionWindow>();
        // The window is loaded without a building, so its owner is set before Show. The product is
        // then dropped on a slot, not on the field.
        panel.OwnerVGO = game.Object("Field");
        panel.Show();
        game.Wait(0.5.Seconds());
        game.Drag(game.Cell("Carrot"), panel.SlotItems[0]);
        game.Screenshot("parallel-production");

        Assert.Equal("Carrot", panel.OwnerVGO.Growing());
        game.AssertServerAgrees();
    }
}
