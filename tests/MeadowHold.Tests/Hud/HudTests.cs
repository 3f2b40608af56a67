using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Hud;

public sealed class HudTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void Look(string language)
    {
        using var game = Game.Start(p => p.Level(5).Coins(12450), language: language);
        game.Wait(3.Seconds());
        game.Screenshot("hud");
    }
}
