using MeadowHold.Tests.Interface;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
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
        var pond = game.Object("FishingSpot");
        game.LookAt(pond);
        game.Step(3);
        game.Screenshot($"bubbles-{width}x{height}");

        // The catch stands over the top of the spot, and leaves the water below it to a tap that opens the spot's panel.
        var (spot, bubble) = (Outline(pond), Assert.Single(pond.BubblesOver()).Node.OnScreen());
        Assert.True(bubble.Y > spot.Center.Y, $"The catch at {bubble} stands low over the spot at {spot}.");
        var caught = pond.GetVBehavior<VBehaviorFishing>()!.ReadyToCollect!.Identifier.Name;
        var count = game.CountOf(caught);
        game.Tap(new Vector2(bubble.Center.X, spot.Center.Y));
        game.Wait(0.5.Seconds());
        Assert.True(
            game.Shows<FishingProductionThreeDColectible>(),
            "A tap on the water under the catch opened no panel."
        );
        Assert.Equal(count + 1, game.CountOf(caught));
        game.Screenshot($"bubbles-{width}x{height}-spot-panel");
    }

    private static readonly string[] SideButtons = ["Shop_Button", "Quests_Button", "Friends_Button", "Events_Button"];

    // A ripe field brought under each button down the sides, at its inner edge and at its middle: every bubble in
    // sight stands over its own field, clear of each button with its caption and badges, and of the dock's button
    // along the bottom; one whose field shows nowhere clear of them hides rather than lying under a button. The field
    // at a button's inner edge, with no other button over it, reaches out far enough to keep its bubble in sight.
    [Theory]
    [MemberData(nameof(LayerTests.Shapes), MemberType = typeof(LayerTests))]
    public void TheBubblesOfRipeFieldsKeepClearOfTheButtonsDownTheSidesAndTheirCaptions(
        string language,
        int width,
        int height
    )
    {
        using var game = Game.Start(player => player.Level(10), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        var fields = game.Objects("Field").Where(field => field.BubblesOver().Length > 0).ToArray();
        Assert.NotEmpty(fields);
        var hud = SideButtons.Append("ShipIconPanel").Select(button => DrawnOn(game.Find(button))).ToArray();
        foreach (var (name, button) in SideButtons.Zip(hud))
        {
            var (inner, low, high) = (
                button.Center.X < Screen.Width / 2f ? button.XMax : button.X,
                button.Y,
                button.Y + button.Height / 4
            );
            // At the inner edge, where the bubble would stand by the caption and by the disc, and at the middle.
            foreach (var (x, y) in ((float, float)[])[(inner, low), (inner, high), (button.Center.X, high)])
            {
                PutAt(game, fields[0], new Vector2(x, y));
                game.Step(3);
                foreach (var field in fields)
                {
                    AssertStandOver(field, $"field by the {name}");
                    foreach (var bubble in field.BubblesOver().Where(bubble => !bubble.IsCovered))
                    {
                        var rect = bubble.Node.OnScreen();
                        var under = hud.Where(rect.Overlaps).Select(part => $"{part}").FirstOrDefault();
                        Assert.True(under is null, $"By the {name}, a bubble at {rect} lies under the HUD at {under}.");
                    }
                }
                if (x != inner)
                    continue;
                if (y == high)
                    game.Screenshot($"bubbles-by-the-{name}-{width}x{height}");
                var placed = Outline(fields[0]);
                if (!hud.Any(part => part != button && part.Overlaps(placed)))
                    Assert.True(
                        fields[0].BubblesOver().Any(bubble => !bubble.IsCovered),
                        $"The field at {placed}, reaching out from under the {name}, hid its bubble."
                    );
            }
        }
    }

    /// <summary>
    /// What a button of the HUD draws on itself, its caption as far as its lines reach and its badges: all but its own
    /// faint glow and the pointer that comes and bounces beside it now and then.
    /// </summary>
    private static Rect DrawnOn(Node button) =>
        button
            .Children.Where(child => child.Name != "QuestHelperArrow")
            .SelectMany(child => Interface.CutParts.Drawn(child, Screen.Rect))
            .Select(drawn => Interface.CutParts.DrawnRect(drawn.Node))
            .Aggregate((sum, rect) => Rect.Between(Vector2.Min(sum.Min, rect.Min), Vector2.Max(sum.Max, rect.Max)));

    private static Rect Outline(VGO building) =>
        HudFrame.Outline(CameraExtensions.WorldCamera!, building.WorldBound)!.Value;

    /// <summary>Moves the camera until the object stands at that point of the screen.</summary>
    private static void PutAt(Game game, VGO vgo, Vector2 point)
    {
        for (var attempt = 0; attempt < 3; attempt++)
            game.LookAt(Farming.GroundUnder(Screen.Center) + vgo.Node.Position - Farming.GroundUnder(point));
    }

    /// <summary>Each bubble in sight has its middle within what the screen shows of its building.</summary>
    private static void AssertStandOver(VGO building, string where)
    {
        var box = Outline(building);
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
