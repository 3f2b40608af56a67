using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>The tap beside a window that closes it does nothing else.</summary>
public sealed class ClosingTapTests
{
    [Fact]
    public void TheTapThatClosesAWindowReachesNothingBehindIt()
    {
        using var game = Game.Start(player => player.Level(5));
        game.OpenShop("Farming");
        game.Tap(game.Object("Barn"));
        Assert.False(game.Shows<ShopWindow>());
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());

        game.Tap(game.Object("Barn"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<InventoryWindow>());
        game.Screenshot("barn-beside-field");
        game.Tap(game.Object("Field"));
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());
        Assert.False(game.Shows<WorldProductionPanel>());

        game.Tap(game.Object("Field"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<WorldProductionPanel>());
    }
}
