using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>
/// While the windmill waits for its wheat, what the player tries instead is told why it does nothing; and the lesson
/// that says to collect the sack waits until it is collected.
/// </summary>
public sealed class WindmillLessonTests
{
    public static TheoryData<int, int, string> Newcomers => new() { { 1024, 768, "fa" }, { 2560, 1080, "en" } };

    [Theory]
    [MemberData(nameof(Newcomers))]
    public void TheWindmillSaysWhyItHoldsThePlayerAndWaitsForTheSackToBeCollected(
        int width,
        int height,
        string language
    )
    {
        using var game = Game.Start(player => player.Level(2), language, tutorial: true);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        var newcomer = new Newcomer(game);
        newcomer.Follow(stopAt: () => game.Shows<QueueProductionWindow>() && game.Shows<DragAnimationWindow>());
        var step = Newcomer.Step;
        var flour = game.Cell("Flour");
        var shown = flour.Node.Child<TextExtension>("MaterialName").Text;
        Assert.Contains(shown, HintText(), StringComparison.CurrentCultureIgnoreCase);
        AssertQueueInSight(game);

        Action[] refused =
        [
            () => game.Tap("QueueProductionWindow/CloseButton"),
            () => game.Hit(Key.Escape),
            () => game.Tap(BesideTheWindow()),
        ];
        foreach (var attempt in refused)
        {
            game.WaitUntil(() => !Says("tutorial.flour.first"), "the last word to go");
            attempt();
            game.AssertToast("tutorial.flour.first");
            AssertToastKeepsOff(game, flour.Node.OnScreen());
            Assert.True(game.Shows<QueueProductionWindow>(), "The windmill's window closed.");
            Assert.Equal(step, Newcomer.Step);
        }
        game.Screenshot($"windmill-{width}x{height}-why");

        newcomer.Follow(stopAt: () => Says("tutorial.flour.collect"));
        game.Screenshot($"windmill-{width}x{height}-sack");
        Assert.Equal(0u, game.CountOf("Flour"));
        newcomer.Follow(stopAt: () => Says("tutorial.turn"));
        Assert.Equal(1u, game.CountOf("Flour"));
        game.AssertServerAgrees();
    }

    /// <summary>The hint along the bottom covers no place of the queue, and the window stays whole on the screen.</summary>
    private static void AssertQueueInSight(Game game)
    {
        var hint = game.Find("NotificationTransparentWindow/LightBorder").OnScreen();
        var places = game.Find<QueueProductionWindow>()
            .SlotItems.Select(slot => slot.Node)
            .Append(game.Find("QueueProductionWindow/AddNewSlot"));
        Assert.All(places, place => Assert.False(place.OnScreen().Overlaps(hint), $"The hint covers {place.Name}."));
        var title = game.Find("QueueProductionWindow/Frame/Ribbon").OnScreen();
        Assert.Equal(title, title.Intersection(Screen.Rect));
    }

    private static string HintText() =>
        Scene
            .FindComponents<NotificationTransparentWindow>()
            .Single(window => window.IsUp)
            .Node.Child<TextExtension>("BallonText")
            .Text;

    /// <summary>The reason is read beside the card that it asks for, over the whole of its rise.</summary>
    private static void AssertToastKeepsOff(Game game, Rect card)
    {
        var toast = Scene.FindComponents<CollectedNotificationText>().Single(line => line.Node.ActiveInHierarchy);
        for (var moment = 0; moment < 4 && toast.Node.ActiveInHierarchy; moment++)
        {
            Assert.False(toast.Node.OnScreen().Overlaps(card), $"The reason at {toast.Node.OnScreen()} covers {card}.");
            game.Wait(0.3.Seconds());
        }
    }

    /// <summary>A point of the farm beside the window, where a click closes it when nothing holds the player.</summary>
    private static Vector2 BesideTheWindow() =>
        ((float[])[0.08f, 0.92f, 0.5f])
            .SelectMany(x =>
                ((float[])[0.5f, 0.3f, 0.7f]).Select(y => new Vector2(x * Screen.Width, y * Screen.Height))
            )
            .First(point => EventSystem.Raycast(point).Node is null or { Name: "ClosePanel" });

    private static bool Says(string key) =>
        Scene.FindComponents<TextView>().Any(text => text.Node.ActiveInHierarchy && text.Text == UIText.Of(key));
}
