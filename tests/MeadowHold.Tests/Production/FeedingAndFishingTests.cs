/*
 * Covers feeding animals and fishing, where an item is dragged from a building's panel and dropped
 * onto its target. The tests open a panel with Farming's Open, find the item with Cell, drop it,
 * and then read the behaviour's own state, such as PetStates or GameIsRunning, beside the counts
 * in the barn. Fishing runs on after the drop: the player taps the pond until the game stops, and
 * the catch then waits in ReadyToCollect and as a bubble. One test listens to the fishing event
 * instead, to set the float's movement against the moment of the bite.
 */
using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.ParticleSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;
using TokState = Okaro.Logic.VGOSystem.VBehavior.VBehaviorFishing.TokInfo.TokState;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace MeadowHold.Tests.Production;

public sealed class FeedingAndFishingTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void HensAndADogAreFedByDraggingTheFoodOntoThem(string language)
    {
        using var game = Game.Start(player => player.Level(9).Item("Bread", 1).Place("DogHouse", 57, 17), language);
        var coop = game.Object("ChickenCoop");
        game.Open(coop);
        // The drag is taken apart into hold, move and lift so that the picture shows the feed in
        // the hand over the open panel.
        game.Hold(game.Icon("ChickenFeed"));
        game.Screenshot("pen-panel");
        game.MoveTo(coop);
        game.Lift();
        Assert.Equal(("Egg", 1u), (coop.Growing(), game.CountOf("ChickenFeed")));

        game.WaitUntil(game.Shows<VBehaviorPet>, "the dog");
        var dog = game.Find<VBehaviorPet>();
        // The dog gets hungry in its own time, and the bread is offered only after that.
        game.WaitUntil(() => dog.State == VBehaviorPet.PetStates.Hungry, "its hunger");
        game.Open(dog.VGO);
        game.Screenshot("pet-panel");
        game.Drag(game.Cell("Bread"), dog.VGO);
        Assert.Equal((1, 0u), (game.Requests.Count("Feed_Pet"), game.CountOf("Bread")));

        // An hour and a minute of game time lets the eggs finish and the dog fall asleep after its
        // meal.
        game.Wait(61.Minutes());
        game.WaitUntil(() => dog.State == VBehaviorPet.PetStates.Sleeping, "its sleep");
        game.Open(dog.VGO);
        game.Open(coop);
        Assert.Equal((1u, 3u), (game.CountOf("Shovel"), game.CountOf("Egg")));
        // A tap on something with goods ready collects them and opens no panel, so after both taps
        // no production window may stand.
        Assert.False(game.Shows<ProductionWindow>());
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ALotusDroppedOnThePondIsFishedWithUntilABiteIsCaught(string language)
    {
        using var game = Game.Start(player => player.Level(9), language);
        var pond = game.Object("FishingSpot");
        var fishing = pond.GetVBehavior<VBehaviorFishing>()!;
        game.Open(pond);
        game.Screenshot("fishing-panel");
        // A drop in the middle of the screen misses the pond and must start nothing. The panel is
        // then opened again for the drop that counts.
        game.Drag(game.Cell("BlueLotus"), Screen.Center);
        Assert.False(fishing.GameIsRunning);
        game.Open(pond);
        game.Drag(game.Cell("BlueLotus"), pond);
        Assert.True(fishing.GameIsRunning);

        // A pull right after the drop comes before any bite. It only brings the toast, and the
        // fishing goes on into the loop below.
        game.Tap(pond);
        game.AssertToast("production.too_soon");
        // One pull a second until the game stops. The limit of 100 ends the loop even if no bite
        // is ever caught, and the test then fails for want of a catch.
        for (var pulls = 0; fishing.GameIsRunning && pulls < 100; pulls++)
        {
            // While the fishing runs, a tap on the pond has to count as a pull and not open the
            // panel.
            Assert.False(game.Shows<ProductionWindow>());
            game.Wait(1.Seconds());
            game.Tap(pond);
        }
        var caught = fishing.ReadyToCollect!.Identifier.Name;
        game.Wait(3.Seconds());
        game.Screenshot("fishing-catch");
        // Assert.Single hands back the only bubble, so the line checks the number and finds the
        // target at once.
        game.Tap(Assert.Single(pond.BubblesOver()));
        Assert.Equal((1u, 0u), (game.CountOf(caught), game.CountOf("BlueLotus")));
        // BubblesOver leaves out bubbles that are already leaving, so this holds even while the
        // collected one is still on its way.
        Assert.Empty(pond.BubblesOver());
        game.AssertServerAgrees();
    }

    [Fact]
    public void ABiteSplashesAndPullsTheFloatUnderWhereTheWaitOnlyBobsIt()
    {
        const int BLEND_FRAMES = 4;
        using var game = Game.Start(player => player.Level(9));
        var pond = game.Object("FishingSpot");
        // Holds the state last announced by the event: None while the float only waits, and
        // something else during a bite.
        var bite = TokState.None;
        Callback<TokState, float> hear = (state, _) => bite = state;
        EventManager.AddListener(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, hear);
        game.Open(pond);
        game.Drag(game.Cell("BlueLotus"), pond);
        game.Wait(2.5.Seconds());

        var bob = pond.Node.FindDeep("Float")!;
        List<float> quiet = [];
        // The condition also takes the samples: each time it is evaluated it first records the
        // float's height if there is no bite yet, and then asks whether one has come. The wait
        // thus ends with only quiet heights in the list.
        game.WaitUntil(() => Heights(quiet, bite == TokState.None) && bite != TokState.None, within: 20.Seconds());
        // The lowest and highest quiet heights serve as the measure below, so they must rest on
        // more than a few samples.
        Assert.True(quiet.Count > 30);
        Assert.Contains(
            Scene.FindComponents<ParticleManager.ParticlePlayer>(),
            splash => splash.Node.ActiveInHierarchy && Vector3.Distance(splash.Node.Position, bob.Position) < 1
        );

        List<float> bitten = [];
        // Stops after 60 frames, or sooner if the bite passes.
        for (var frame = 0; frame < 60 && bite != TokState.None; frame++)
        {
            game.Step();
            Heights(bitten, true);
        }

        // Past the blend into the bite, the float stays below the lowest point of its bobbing, and plunges far below.
        var pulled = bitten.Skip(BLEND_FRAMES).ToArray();
        // If the quiet heights ran from 1.0 to 1.2, each height kept would have to be below 1.0,
        // and the lowest below 1.0 - 2 * 0.2 = 0.6. A bite of four frames or fewer leaves nothing
        // after the skip, and Max then throws.
        Assert.True(pulled.Max() < quiet.Min() && pulled.Min() < quiet.Min() - 2 * (quiet.Max() - quiet.Min()));
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, hear);

        // Adds the float's present height when it is wanted, and returns true either way so that
        // it can stand inside a condition without deciding it.
        bool Heights(List<float> heights, bool isWanted)
        {
            if (isWanted)
                heights.Add(bob.Position.Y);
            return true;
        }
    }

    [Fact]
    public void ALotusThatIsNotHeldIsBoughtOnTheDrop()
    {
        using var game = Game.Start(player => player.Level(9).Gems(100));
        var pond = game.Object("FishingSpot");
        game.Open(pond);
        game.Drag(game.Cell("RedLotus"), pond);
        // The price is read from the window before the purchase, so the test holds for whatever
        // the lotus costs.
        var price = uint.Parse(game.TextOf("LotusExchangeWindow/GemCountText"));
        game.Tap("LotusExchangeWindow/ConsumeButton");

        // Paying is enough to start the fishing, with no second drag, since the drop has already
        // named the pond.
        Assert.True(pond.GetVBehavior<VBehaviorFishing>()!.GameIsRunning);
        Assert.Equal(100 - price, game.Gems);
        game.AssertServerAgrees();
    }
}
