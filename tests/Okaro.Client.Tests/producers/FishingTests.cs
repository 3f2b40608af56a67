/*
 * Plays a fishing round at the pond: start with a lure, wait for a bite, catch, then claim the
 * fish into the barn. Bites are followed through the broadcasts that Hear collects, whose first
 * value is the bite's state. The catch and the claim are separate steps, so a caught fish can
 * outlast a full barn and a restart.
 */
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Producers;

public class FishingTests : FarmTest
{
    private const int BlueLotus = 424;
    private const int Carp = 430;

    private VBehaviorFishing Pond => Of<VBehaviorFishing>("Pond");

    [Fact]
    public void ABiteIsCaughtAndTheFishWaitsUntilTheBarnHasRoom()
    {
        // 29 wheat and the shovel fill the 30 places, so the fish finds no room later.
        Start(player => player.Item("Wheat", 29));
        Assert.Equal("approved", Ask((approve, reject) => Pond.StartFishing(BlueLotus, approve, reject)));
        Assert.Equal(18u, Game.Gems);
        Assert.Equal("rejected", Ask(Pond.Catch));
        AssertAgreesAlsoAfterRestart();

        var phases = Hear(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED);
        // Matches when the latest broadcast carries two values, the first being Normal.
        Game.WaitUntil(() => phases is [.., [VBehaviorFishing.TokInfo.TokState.Normal, _]], within: 1.Minutes());
        Assert.Equal("approved", Ask(Pond.Catch));
        Assert.False(Pond.GameIsRunning);
        AssertAgreesAlsoAfterRestart();

        // With the barn full the claim runs neither callback and the fish stays on show.
        Assert.Equal("", Ask(Pond.Claim));
        Assert.True(Pond.ReadyToCollect!.Node.ActiveInHierarchy);
        Ask(Barn.IncreaseCapacity);
        Assert.Equal("approved", Ask(Pond.Claim));
        Assert.Equal("", Ask(Pond.Claim));
        Assert.Equal(1u, Barn.ItemCountInInventory(Carp));
        AssertAgreesAlsoAfterRestart();
    }

    [Theory]
    [InlineData(VBehaviorFishing.TokInfo.TokState.Riz, false)]
    [InlineData(VBehaviorFishing.TokInfo.TokState.AbarMashti, true)]
    public void OnlyTheStrongestBiteOutlastsItsTime(VBehaviorFishing.TokInfo.TokState bite, bool lasts)
    {
        Start();
        (Pond.MinNoneTokTime, Pond.MaxNoneTokTime, Pond.TokTypes![0].State) = (1, 1, bite);
        var phases = Hear(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED);
        Pond.StartFishing(BlueLotus, null, null);
        Game.Wait(5.Seconds());

        // Four announcements ending in the bite mean it lapsed and came again; two mean it came
        // once and held.
        Assert.Equal(lasts ? 2 : 4, phases.Count);
        Assert.Equal(bite, phases[^1][0]);
    }
}
