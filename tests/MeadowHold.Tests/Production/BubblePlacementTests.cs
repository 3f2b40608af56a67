using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Production;

public sealed class BubblePlacementTests
{
    private const int Reach = 30;
    private const int Stride = 10;

    // The sacks of the feed mill and the windmill, and the pond's catch, stand over their own building wherever the
    // view leaves it: in the middle, and at the edges, where the HUD's buttons and bars would cover them. There they
    // keep over the building, under the HUD's edge if need be, rather than beside it over a neighbour.
    [Theory]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    public void EachBubbleStandsOverItsOwnBuildingWhereverTheViewLeavesIt(string language, int width, int height)
    {
        using var game = Game.Start(
            player =>
            {
                player.Level(9);
                player.Produce(player.Place("FeedMill", 47, 17), "ChickenFeed");
                player.Produce(player.Place("ProcessingPlant", 57, 16), "Flour");
            },
            language
        );
        Screen.TakeShapeOf(width, height);
        game.Settle();
        Catch(game, game.Object("FishingSpot"));
        game.Wait(3.Minutes());

        foreach (var name in (string[])["FeedMill", "ProcessingPlant", "FishingSpot"])
        {
            var building = game.Object(name);
            Assert.NotEmpty(building.BubblesOver());
            for (var x = -Reach; x <= Reach; x += Stride)
            for (var z = -Reach; z <= Reach; z += Stride)
            {
                game.LookAt(building.Node.Position + new Vector3(x, 0, z));
                game.Step(3);
                AssertStandOver(building, $"{name} with the view {x}, {z} away");
            }
        }
        game.LookAt(game.Object("FishingSpot"));
        game.Screenshot($"bubbles-{width}x{height}");
    }

    /// <summary>Each bubble in sight has its middle within what the screen shows of its building.</summary>
    private static void AssertStandOver(VGO building, string where)
    {
        var box = HudFrame.Outline(CameraExtensions.WorldCamera!, building.WorldBound)!.Value;
        foreach (var bubble in building.BubblesOver())
        {
            var middle = bubble.Node.OnScreen().Center;
            if (Game.IsOnScreen(middle))
                Assert.True(box.Contains(middle), $"The bubble of the {where} stands at {middle}, off the {box}.");
        }
    }

    /// <summary>Fishes with a lotus until a fish bites, and leaves it waiting at the pond.</summary>
    private static void Catch(Game game, VGO pond)
    {
        var fishing = pond.GetVBehavior<VBehaviorFishing>()!;
        game.Open(pond);
        game.Drag(game.Cell("BlueLotus"), pond);
        for (var pulls = 0; fishing.GameIsRunning && pulls < 100; pulls++)
        {
            game.Wait(1.Seconds());
            game.Tap(pond);
        }
        Assert.NotNull(fishing.ReadyToCollect);
        game.Wait(3.Seconds());
    }
}
