/*
 * Takes the player from his farm to a neighbour's map and back, and checks that goods, ids and
 * running work are still right on the rebuilt farm. Three tests share two helpers:
 * StartBesideANeighbour makes the game and a second player, and Visit makes the whole round trip.
 * The fourth starts its own game and reloads the farm while one server answer is held back.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;

namespace MeadowHold.Tests.World;

/// <summary>Every map is built of the pooled objects of the last one, and nothing of that one may show through.</summary>
public sealed class MapChangeTests
{
    private const int AchievementHall = 108;

    [Fact]
    public void AfterAVisitRipeGoodsCanStillBeCollected()
    {
        using var game = StartBesideANeighbour(out var neighbour);
        Visit(game, neighbour);

        var tree = game.Object("AppleTree");
        // Assert.Single checks that exactly one bubble hangs over the tree and hands it on to be
        // tapped.
        game.Tap(Assert.Single(tree.BubblesOver()));
        Assert.NotEqual(0u, game.CountOf("Apple"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void ABuildingThatIsBoughtAfterAVisitHasAnIdOfItsOwn()
    {
        using var game = StartBesideANeighbour(out var neighbour);
        game.DragFromShop("Farming", "Field", 41, 15);
        game.Tap("CancelButton");
        Visit(game, neighbour);
        // ToList takes the ids before the purchase. A lazy query would run only inside the
        // assertion, after Build, and would find the new field's own id.
        var taken = MapLoader.Instance.OnMap.Select(vgo => vgo.ObjectID).ToList();

        Assert.DoesNotContain(game.Build("Farming", "Field", 41, 15).ObjectID, taken);
        game.AssertServerAgrees();
        game.Restart();
        game.AssertServerAgrees();
    }

    [Fact]
    public void WorkGoesOnDuringAVisit()
    {
        using var game = StartBesideANeighbour(out var neighbour);
        game.Build("Animals", "DogHouse", 56, 28);
        var wheat = SystemVGOsList.Instance.GetVGOByName("Wheat");
        game.Objects("Field")[0].Production().OnProductAddToSlot(wheat, 0, null, null);
        game.Settle();

        Visit(game, neighbour);
        game.Wait(5.Hours());
        game.Tap(game.Object("DogHouse"));

        game.WaitUntil(() => Scene.FindComponent<VBehaviorPet>() is { State: VBehaviorPet.PetStates.Hungry });
        // The sum over the fields does not depend on the order in which the rebuilt farm lists
        // them.
        Assert.Equal(4, game.Objects("Field").Sum(field => field.BubblesOver().Length));
        game.AssertServerAgrees();
    }

    // What the game looks up on the farm once it has settled in must not take a farm still being built, as on the way
    // home from a visit, for one that lacks its buildings.
    [Fact]
    public void AFarmStillBeingBuiltWhenTheGameSettlesInIsWaitedFor()
    {
        const string Record = "Get_VGO_Data";
        using var game = new Game();
        game.Launch();
        game.WaitUntil(() => game.HasLoaded, "the farm");
        var hall = MapLoader.Instance.FindVGO(new VGOIdentifier(AchievementHall))!;
        // The dirty mark and the ignored request must both be in place before LoadUserMap, so that
        // the hall's record is missing during the reload.
        VGOCacheSystem.Instance.MarkVGOAsDirty(hall.ObjectID);
        game.Requests.Ignore(Record);
        MapLoader.Instance.LoadUserMap();
        game.Wait(9.Seconds());
        // Proves that the farm really is incomplete by now; without this the last assertions could
        // pass on a farm that had loaded at once.
        Assert.Null(MapLoader.Instance.FindVGO(new VGOIdentifier(AchievementHall)));

        game.Requests.Restore(Record);
        game.WaitUntil(() => GameController.CurrentState == GameControllerBase.States.WatchSelf, within: 5.Minutes());
        Assert.NotNull(MapLoader.Instance.FindVGO(new VGOIdentifier(AchievementHall)));
        game.AssertServerAgrees();
    }

    /// <summary>The neighbour has no field, so that the player's own wait in the pool.</summary>
    private static Game StartBesideANeighbour(out string neighbour)
    {
        var game = Game.Start(player => player.Level(12).Coins(9000));
        neighbour = game.Server.Register("neighbour");
        // ToList fixes the list before Arrange starts to remove the same objects from the
        // neighbour's map.
        var fields = game.Server.Inspect(neighbour).Objects.Where(entry => entry.Definition.Name == "Field").ToList();
        game.Server.Arrange(neighbour, player => fields.ForEach(field => player.Remove(field.Id)));
        return game;
    }

    /// <summary>
    /// Returns once the player's own farm is in WatchSelf again and one more second has passed, so
    /// callers can use the rebuilt objects at once. Objects fetched before the call belong to the
    /// earlier map and should be looked up anew.
    /// </summary>
    private static void Visit(Game game, string neighbour)
    {
        // The callback sets WatchOther itself, so the wait below ends only when the neighbour's
        // map has completed.
        MapLoader.Instance.LoadMap(
            neighbour,
            onComplete: () => GameController.Instance.State = GameControllerBase.States.WatchOther
        );
        game.WaitUntil(() => GameController.CurrentState == GameControllerBase.States.WatchOther);
        game.Settle();
        MapLoader.Instance.LoadUserMap();
        game.WaitUntil(() => GameController.CurrentState == GameControllerBase.States.WatchSelf);
        game.Wait(1.Seconds());
    }
}
