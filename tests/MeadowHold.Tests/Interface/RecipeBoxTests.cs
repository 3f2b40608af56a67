using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>The box that holding a product opens names it, its time and what it takes, whole, on any screen.</summary>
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
        Assert.True(
            box.X >= 0 && box.Y >= 0 && box.XMax <= Screen.Width && box.YMax <= Screen.Height,
            $"The recipe stands at {box}."
        );
        game.Lift();
    }
}
