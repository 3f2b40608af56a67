using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;

namespace MeadowHold.Tests.Progression;

/// <summary>Work that is not what these scenarios are about, done through the objects' own behaviours.</summary>
internal static class FarmChores
{
    public static void CollectApples(this Game game)
    {
        game.Object("AppleTree").Node.Get<VBehaviorProductionBuilding>()!.OnProductCollected(null, null);
        game.Settle();
    }
}
