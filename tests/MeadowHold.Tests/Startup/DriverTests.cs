using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.Startup;

/// <summary>Every scenario leans on the driver's checks, so they must be able to fail.</summary>
public sealed class DriverTests
{
    [Fact]
    public void AgreementNamesEveryDifference()
    {
        using var game = Game.Start();
        game.Server.Arrange(
            game.PlayerId,
            player =>
            {
                player.Coins(1).Level(2).Item("Wheat", 17).Place("Field", 60, 40);
                player.Remove(game.Object("Field").ObjectID.ToString());
            }
        );
        string report = Assert.Throws<ScenarioException>(game.AssertServerAgrees).Message;
        Assert.All(["Coins", "Level", "Wheat", "exists: False", "exists: True"], part => Assert.Contains(part, report));
    }

    [Fact]
    public void ACoveredTargetAMissingTextAndALoggedErrorEachFail()
    {
        using var game = Game.Start();
        var barn = game.Object("Barn");
        game.LookAt(barn.Node.Position + new Vector3(-90, 0, 60));
        game.PointOn(barn);

        WindowsManager.Instance.Load2DWindow<MisMatchWindow>().Show();
        game.Settle();
        Assert.Contains("MisMatchWindow", Assert.Throws<ScenarioException>(() => game.Tap(barn)).Message);

        game.Find("ReasonText").Get<TextExtension>()!.Show("[Empty]");
        Assert.Throws<ScenarioException>(game.AssertTextsFit);

        Log.Error("Something broke");
        Assert.Throws<ScenarioException>(() => game.Step());
    }
}
