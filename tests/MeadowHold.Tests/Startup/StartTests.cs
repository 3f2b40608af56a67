using Okaro.Testing;

namespace MeadowHold.Tests.Startup;

public sealed class StartTests
{
    [Fact]
    public void ReachesTheFarm()
    {
        using var game = Game.Start();
        game.Screenshot("farm");
        game.Wait(2.Hours());
        game.AssertServerAgrees();
        game.Restart();
        game.AssertServerAgrees();
    }
}
