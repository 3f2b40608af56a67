using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Market;

public sealed class BuyerWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnUnhiredBuyerOffersHisPacks(string language)
    {
        using var game = Game.Start(player => player.Level(9).Gems(30), language);
        TapBuyer(game);
        Assert.True(game.Shows("PacksPanel"));
        game.Screenshot("buyer-packs");
    }

    /// <summary>The buyer is no object of the farm, so he is tapped where he stands.</summary>
    private static void TapBuyer(Game game)
    {
        var walker = game.Find("Walker");
        game.LookAt(walker.Position);
        game.Tap(Game.ToScreen(walker.Position + new Vector3(0, 3, 0)));
        game.Wait(1.Seconds());
    }
}
