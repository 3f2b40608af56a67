using Okaro.Common;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Production;

/// <summary>A ready field's bubble stands over that field, wherever the camera takes it.</summary>
public sealed class ReadyBubbleTests
{
    /// <summary>Where on the screen, in shares of it, the first ready field is put: just beyond an edge.</summary>
    public static TheoryData<string, float, float> Edges =>
        new()
        {
            { "en", -0.06f, 0.5f },
            { "fa", -0.06f, 0.5f },
            { "en", 1.06f, 0.4f },
            { "fa", 0.5f, -0.25f },
        };

    // Pixels by which the ground may lag behind the pointer: the drag takes hold a little way from where it came down.
    private const float NearlyUnderThePointer = 24;

    [Theory]
    [MemberData(nameof(Edges))]
    public void AFieldsBubbleLeavesTheScreenWithItsFieldAndHarvestsNothingFromTheEdge(string language, float x, float y)
    {
        using var game = Game.Start(player => player.Level(10), language);
        game.Wait(3.Seconds());
        var fields = game.Objects("Field").Where(field => field.BubblesOver().Length > 0).ToArray();
        Assert.NotEmpty(fields);
        var wheat = game.CountOf("Wheat");

        PutAt(game, fields[0], Screen.Size * new Vector2(x, y));
        game.Wait(1.Seconds());
        game.Screenshot($"bubbles-beyond-{x}-{y}-{language}");
        var away = fields.Where(field => !Footprint(field).Overlaps(Screen.Rect)).ToArray();
        Assert.NotEmpty(away);

        foreach (var field in away)
        {
            var edge = Game.Reach(field.BubblesOver()[0].Node) ?? NearestInView(HeaderOf(field));
            game.Tap(edge);
            game.Wait(1.Seconds());
            Assert.True(field.BubblesOver().Length > 0, $"A tap at the edge, {edge}, harvested {field.Node.Name}.");
            for (var i = 0; i < 3 && AWindowIsUp(); i++)
                game.Hit(Key.Escape);
        }
        Assert.Equal(wheat, game.CountOf("Wheat"));
        AssertOverTheirFields(fields);
    }

    // With ripe fields all over the view, a drag is as likely to start on a bubble as on the grass: it moves the view,
    // the bubble going along under the pointer, and harvests nothing; a tap on the bubble still harvests.
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 2560, 1080)]
    public void ADragThatBeginsOnABubbleMovesTheViewAndATapOnItHarvests(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(10), language);
        Screen.TakeShapeOf(width, height);
        game.Wait(3.Seconds());
        var field = game.Objects("Field")
            .First(field => field.BubblesOver() is [var first, ..] && Game.Reach(first.Node) is not null);
        var (wheat, bubble) = (game.CountOf("Wheat"), field.BubblesOver()[0]);
        var from = Game.Reach(bubble.Node)!.Value;
        var (grabbed, camera) = (Farming.GroundUnder(from), CameraController.Camera.Node.Position);

        var to = from + (Screen.Center - from).Normalized * Screen.Height / 4;
        game.Press(bubble);
        game.MoveTo(to);
        game.Screenshot($"dragged-from-a-bubble-{width}x{height}");
        Assert.InRange(Vector3.Distance(camera, CameraController.Camera.Node.Position), 1, float.MaxValue);
        Assert.InRange(Vector2.Distance(Game.ToScreen(grabbed), to), 0, NearlyUnderThePointer);
        game.Lift();
        game.Wait(1.Seconds());

        Assert.Equal(wheat, game.CountOf("Wheat"));
        Assert.Same(bubble, field.BubblesOver()[0]);

        game.Tap(bubble);
        game.WaitUntil(() => game.CountOf("Wheat") > wheat, "the harvest");
    }

    /// <summary>Each bubble's middle is over its field's outline, and the bubble is off the screen while its field is.</summary>
    private static void AssertOverTheirFields(IEnumerable<VGO> fields) =>
        Assert.All(
            fields.SelectMany(field => field.BubblesOver().Select(bubble => (field, bubble))),
            pair =>
            {
                var (rect, outline) = (Canvas.ScreenRectOf(pair.bubble.Node), Footprint(pair.field));
                var name = pair.field.Node.Name;
                Assert.True(
                    outline.Contains(rect.Center),
                    $"The bubble of {name} stands at {rect}, its field at {outline}."
                );
                if (!outline.Overlaps(Screen.Rect))
                    Assert.False(rect.Overlaps(Screen.Rect), $"{name} is off the screen, its bubble at {rect}.");
            }
        );

    /// <summary>Moves the camera until the object stands at that point of the screen, on or off it.</summary>
    private static void PutAt(Game game, VGO vgo, Vector2 point)
    {
        for (var attempt = 0; attempt < 3; attempt++)
            game.LookAt(Farming.GroundUnder(Screen.Center) + vgo.Node.Position - Farming.GroundUnder(point));
    }

    private static bool AWindowIsUp() =>
        WindowsManager.Instance.Windows.Any(window =>
            window.IsAlive && window.IsUp && window.Layer is ScreenLayer.Windows or ScreenLayer.Dialogs
        );

    private static Vector3 HeaderOf(VGO field) =>
        UIHelper.Instance.GetVGOHeaderPosition(field, UIHelper.HeaderPositionType.ProductCollection);

    /// <summary>The point of the screen's free part that is nearest to a place beyond it.</summary>
    private static Vector2 NearestInView(Vector3 place) =>
        Vector2.Min(Vector2.Max(ToScreen(place), HudFrame.Free.Min), HudFrame.Free.Max - Vector2.One);

    /// <summary>The field's box as the screen shows it, up to where its bubble hangs.</summary>
    private static Rect Footprint(VGO field)
    {
        var box = field.WorldBound.Including(HeaderOf(field));
        var corners = (
            from x in (float[])[0, 1]
            from y in (float[])[0, 1]
            from z in (float[])[0, 1]
            select ToScreen(box.Min + box.Size * new Vector3(x, y, z))
        ).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Vector2 ToScreen(Vector3 place) => Game.ToScreen(place);
}
