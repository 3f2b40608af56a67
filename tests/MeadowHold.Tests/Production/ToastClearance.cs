using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.Production;

/// <summary>A toast that hid the buttons the player must press next, or what the window says, would leave them guessing.</summary>
internal static class ToastClearance
{
    /// <summary>
    /// Follows the toast on its way and fails as soon as it covers an active button of the window, other than a
    /// backdrop that closes the window on a tap beside it.
    /// </summary>
    public static void AssertCoversNoButtonOf(Game game, Node window) =>
        AlongItsWay(
            game,
            pill =>
            {
                var covered = window
                    .GetAllInChildren<Button>()
                    .Where(button => button.Node.ActiveInHierarchy)
                    .Select(button => (button.Node.Name, Rect: Canvas.ScreenRectOf(button.Node)))
                    .Where(button => button.Rect.Width < Screen.Width && button.Rect.Overlaps(pill))
                    .Select(button => button.Name);
                Assert.Empty(covered);
                Assert.True(pill.X >= 0 && pill.XMax <= Screen.Width && pill.Y >= 0 && pill.YMax <= Screen.Height);
            }
        );

    /// <summary>Over the toast's way, none of the window's own lines lies under it, as its description or its hint.</summary>
    public static void AssertCoversNoLineOf(Game game, Node window) =>
        AlongItsWay(
            game,
            pill =>
            {
                var covered = window
                    .GetAllInChildren<TextView>()
                    .Where(line => line.Node.ActiveInHierarchy && line.Text.Length > 0)
                    .Select(line => (line.Text, Rect: Canvas.ScreenRectOf(line.Node, line.TextBounds)))
                    .Where(line => line.Rect.Overlaps(pill))
                    .Select(line => $"\"{line.Text}\" at {line.Rect}")
                    .ToArray();
                Assert.True(covered.Length == 0, $"The toast at {pill} covers {string.Join(", ", covered)}.");
            }
        );

    private static void AlongItsWay(Game game, Action<Rect> check)
    {
        var toast = Scene.FindComponents<CollectedNotificationText>().Single(line => line.Node.ActiveInHierarchy);
        for (var moment = 0; moment < 4; moment++)
        {
            check(Canvas.ScreenRectOf(toast.Node));
            game.Wait(0.3.Seconds());
        }
    }
}
