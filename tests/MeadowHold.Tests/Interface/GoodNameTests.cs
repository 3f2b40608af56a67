/*
 * Drives a running game through presses on goods' icons and compares the title of the window that
 * appears with the localized name of the good. The barn test goes through GoodTip components,
 * whose Tip is null while nothing is open; the bait test looks for the ItemCostWindow itself. Hold
 * keeps the press down until Lift, so checks on a held icon come between the two.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>A good's icon, wherever the player can touch it, tells its name and worth as a seed's does.</summary>
public sealed class GoodNameTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void HoldingOrTappingAGoodInTheBarnOrAmongTheUpgradesMaterialsNamesIt(string language)
    {
        using var game = Game.Start(player => player.Level(9).Item("Wheat", 3).Item("Plank", 1), language);
        game.Tap(game.Object("Barn"));
        game.Wait(0.5.Seconds());

        game.Hold(TipOf("Wheat"));
        Assert.Equal((UIText.Of("name.Wheat"), true), Shown(game, "Wheat"));
        game.Screenshot("good-name-barn");
        game.Lift();
        game.Wait(2.Seconds());
        // The tip outlasts neither the release nor this wait, which also keeps it out of the
        // Single search below.
        Assert.Null(TipOf("Wheat").Tip);

        game.Tap(Scene.FindComponents<UpgradeStorageItem>().First(cell => cell.Node.ActiveInHierarchy));
        // The tapped cell is whichever comes first, so its good is read from the one open tip; a
        // second open tip would make Single throw.
        var material = Scene.FindComponents<GoodTip>().Single(tip => tip.Tip is not null);
        Assert.Equal(UIText.Of("name." + material.Good.Name), TitleOf(material.Tip!));
        Assert.True(Canvas.ScreenRectOf(material.Tip!.Node).Min.X >= 0);
        game.Screenshot("good-name-upgrade");

        // A press elsewhere puts it away at once.
        game.Tap(TipOf("Wheat"));
        Assert.Null(material.Tip);
    }

    [Fact]
    public void ABaitIsNamedWhileItIsHeld()
    {
        using var game = Game.Start(player => player.Level(9));
        game.Open(game.Object("FishingSpot"));
        game.Hold(game.Cell("BlueLotus"));
        Assert.Equal(UIText.Of("name.BlueLotus"), TitleOf(game.Find<ItemCostWindow>()));
        game.Screenshot("good-name-bait");
        game.Lift();
    }

    /// <summary>
    /// Skips inactive icons of the same good, and throws when none is active.
    /// </summary>
    private static GoodTip TipOf(string good) =>
        Scene.FindComponents<GoodTip>().First(tip => tip.Good.Name == good && tip.Node.ActiveInHierarchy);

    /// <summary>
    /// Needs an open tip; the worth counts as shown once one CostItem line is active.
    /// </summary>
    private static (string Title, bool HasWorth) Shown(Game game, string good)
    {
        var tip = TipOf(good).Tip!;
        return (TitleOf(tip), tip.Node.GetAllInChildren<CostItem>().Any(line => line.Node.ActiveInHierarchy));
    }

    private static string TitleOf(ItemCostWindow tip) => tip.Node.Child<TextExtension>("TitleText").RequestedText;
}
