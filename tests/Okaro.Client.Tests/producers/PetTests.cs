/*
 * Follows a pet through hunger, feeding, wandering, sleep and reward, and checks when it is out on
 * the farm at all. StartWithDog supplies a model for the dog, places the dog house and waits until
 * the pet appears. House takes the orders, while Dog finds the pet in the scene and is null until
 * it has come out. AssertShows compares the pet's state with the animation that plays.
 */
using Okaro.Logic.GameManager;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using PetStates = Okaro.Logic.VGOSystem.VBehavior.VBehaviorPet.PetStates;

namespace Okaro.Client.Tests.Producers;

public class PetTests : FarmTest
{
    private const int Duck = 504;

    private static readonly RecipeSource Models = new();

    /// <summary>
    /// Registers the model once for the whole class. It carries an Animator because AssertShows
    /// reads its flags.
    /// </summary>
    static PetTests() =>
        Models.Add("Prefabs/VGOs/TestDog", () => Prefab.FromBuilder("TestDog", node => node.Add<Animator>()));

    private VbehaviorPetHouse House => Of<VbehaviorPetHouse>("DogHouse");
    private static VBehaviorPet? Dog => Scene.FindComponent<VBehaviorPet>();

    [Fact]
    public void AFedPetWandersWalksHomeSleepsAndGivesItsReward()
    {
        StartWithDog();
        var place = Dog!.Node.Position;
        Assert.Equal(House.Node.Position + new Vector3(-6, 0, 0), place);
        AssertShows(PetStates.Hungry, "Hungry");

        Assert.Equal("approved", Ask((approve, reject) => House.Feed(Wheat, 1, approve, reject)));
        AssertShows(PetStates.Feeding, "Feeding");
        // Feeding a pet that is already eating runs neither callback and takes no more wheat.
        Assert.Equal("", Ask((approve, reject) => House.Feed(Wheat, 1, approve, reject)));
        TakeReward();
        AssertAgreesAlsoAfterRestart();

        // After the restart the dog may not be out yet, hence the null check inside the wait.
        Game.WaitUntil(() => Dog is { } dog && Vector3.Distance(dog.Node.Position, place) > 3, within: 2.Minutes());
        Game.Wait(1.Hours());
        Game.WaitUntil(() => Dog.State == PetStates.Sleeping);
        AssertShows(PetStates.Sleeping, "Sleep");
        Assert.InRange(Vector3.Distance(Dog.Node.Position, place), 0, 3);

        TakeReward();
        AssertShows(PetStates.Hungry, "Hungry");
        // Two calls to TakeReward bring one shovel in all, 1 + 1 = 2, and one feed leaves 6 - 1 =
        // 5 wheat.
        Assert.Equal((2u, 5u), (Barn.ItemCountInInventory(Shovel), Barn.ItemCountInInventory(Wheat)));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void ThePetIsOutOnlyWhileTheOwnFarmIsWatched()
    {
        StartWithDog();
        var controller = GameController.Instance;
        // The states change with no game time between them, so a pet called out by the middle one
        // must not turn up late.
        controller.State = GameControllerBase.States.Edit;
        controller.State = GameControllerBase.States.WatchSelf;
        controller.State = GameControllerBase.States.WatchOther;
        Game.Wait(2.Seconds());
        Assert.Equal(0, DogCount());

        controller.State = GameControllerBase.States.WatchSelf;
        Game.Wait(2.Seconds());
        Assert.Equal(1, DogCount());
        AssertShows(PetStates.Hungry, "Hungry");
    }

    [Fact]
    public void AWandererSetsOffFromWhereItWasPut()
    {
        Start();
        var duck = VGOManager.Instance.Instantiate(Duck)!.Node;
        // Moved before its first step. A duck that set off from where it was created would end up
        // outside the range below.
        var place = duck.Position = new Vector3(80, 0, 80);
        Game.Wait(5.Seconds());

        Assert.InRange(Vector3.Distance(duck.Position, place), 0.0001f, 12.1f);
    }

    /// <summary>
    /// Counts the objects, since Dog finds one pet and would hide a duplicate.
    /// </summary>
    private static int DogCount() => VGOManager.Instance.VGOs.Count(vgo => vgo.Identifier.Name == "Dog");

    private static void AssertShows(PetStates state, string parameter)
    {
        // The list must hold exactly one name, so a flag left on from an earlier state fails too.
        Assert.Equal(state, Dog!.State);
        Assert.Equal(
            [parameter],
            new[] { "Walk", "Feeding", "Sleep", "Hungry" }.Where(Dog.Node.GetInChildren<Animator>()!.GetBool)
        );
    }

    private void StartWithDog()
    {
        // The source must be there before the farm loads and asks for the dog's model.
        Resources.AddSource(Models);
        Start(player => player.Place("DogHouse", 20, 20));
        Game.WaitUntil(() => Dog is not null);
    }

    private void TakeReward()
    {
        var hasRoom = false;
        House.TakeReward(ref hasRoom);
        Game.Settle();
        Assert.True(hasRoom);
    }
}
