using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>
/// The box that holding a product opens names it, its time and what it takes, whole, on any screen, beside the toast that
/// says what it lacks.
/// </summary>
public sealed class RecipeBoxTests
{
    public static TheoryData<int, int, string> Shapes =>
        new()
        {
            { 1024, 768, "en" },
            { 1024, 768, "fa" },
            { 2560, 1080, "fa" },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheRecipeOfAHeldProductLiesWithinTheScreen(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(4).Place("Bakery", 57, 16), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.Open(game.Object("Bakery"));
        game.Hold(game.Cell("Bread"));
        game.Wait(0.5.Seconds());
        game.Screenshot($"recipe-{width}x{height}");

        var box = game.Find<ItemCostWindow>().Node.OnScreen();
        Assert.True(IsWithinScreen(box), $"The recipe stands at {box}.");
        // The toast that says what the bread lacks is read whole beside the recipe.
        var toast = game.Find<CollectedNotificationText>().Node.OnScreen();
        Assert.True(IsWithinScreen(toast) && !toast.Overlaps(box), $"The toast at {toast} meets the recipe at {box}.");
        game.Lift();
    }

    private static bool IsWithinScreen(Rect rect) =>
        rect.X >= 0 && rect.Y >= 0 && rect.XMax <= Screen.Width && rect.YMax <= Screen.Height;
}
