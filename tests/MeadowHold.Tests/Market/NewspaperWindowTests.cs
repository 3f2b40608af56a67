using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Market;

public sealed class NewspaperWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheNewspaperOpensOnItsFrontPage(string language)
    {
        using var game = Game.Start(player => player.Level(5), language);
        game.Tap(game.Object("NewspaperStand"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("FirstPagePanel"));
        game.Screenshot("newspaper-front");
        game.Wait(4.Seconds());
        game.Screenshot("newspaper-page");
    }
}
