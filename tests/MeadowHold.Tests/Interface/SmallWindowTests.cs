/*
 * Runs one game through four small windows in a row: the hold dial over the well, the special
 * resources window, the 3D production panel on a field and the back button. Each is brought up and
 * pictured, then closed or used, and at the end the game's state is compared with the server's.
 * The steps share the one game, so each has to leave the screen free for the next.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>The windows that are gone in a moment, or that nothing on the farm opens.</summary>
public sealed class SmallWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EachShowsAndGivesWay(string language)
    {
        using var game = Game.Start(player => player.Level(9), language);
        game.Wait(3.Seconds());

        game.Press(game.Object("Well"));
        // The wait ends with the dial more than 0.6 full, so the picture catches it in mid-hold;
        // lifting the finger then takes it away.
        game.WaitUntil(() =>
            game.Shows("Dial/FillImage") && game.Find("Dial/FillImage").Get<Image>()!.FillAmount > 0.6f
        );
        game.Screenshot("hold-indicator");
        game.Lift();
        Assert.False(game.Shows<TapAndHoldIndicatorWindow>());

        WindowsManager.Instance.Load2DWindow<SpecialResourcesInfoWindow>().Show();
        game.Wait(1.Seconds());
        game.Screenshot("special-resources");
        game.Tap("SpecialResourcesInfoWindow/CloseButton");
        Assert.False(game.Shows<SpecialResourcesInfoWindow>());

        var field = game.Objects("Field")[0];
        game.LookAt(field);
        var panel = WindowsManager.Instance.Load3DWindow<ParallelProductionThreeD>();
        // The panel is loaded by hand and not through the field, so its owner is named here before
        // it is shown. The drag below proves the link, as this field must then grow the wheat.
        panel.OwnerVGO = field;
        panel.Show();
        game.Wait(1.Seconds());
        game.Screenshot("paged-panel");
        game.Drag(game.Cell("Wheat"), field);
        Assert.Equal("Wheat", field.Growing());

        MainMenuWindow.Instance.Close();
        game.Wait(2.Seconds());
        WindowsManager.Instance.Load2DWindow<BackButtonWindow>().Show();
        game.Wait(1.Seconds());
        game.Screenshot("back-button");
        game.Tap("BackButtonWindow/BackButton");
        Assert.False(game.Shows<BackButtonWindow>());
        game.AssertServerAgrees();
    }
}
