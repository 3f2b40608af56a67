/*
 * Drives the barn through broadcasts and sync requests, then reads back its counts and the
 * player's gems. Each test calls Start first, because the Barn does not exist before it. Two of
 * the tests finish by comparing device and server, before and after a restart. The figures rest on
 * an opening stock of 6 wheat and 1 shovel and on room for 30.
 */
using Okaro.Logic.GameManager;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using OfferEvents = Okaro.Logic.SpecialOffersManager.Events;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Producers;

public class BarnTests : FarmTest
{
    private const int Bench = 60;

    [Fact]
    public void TakesGoodsUpToItsCapacityAndRewardsBeyondButNothingOfAnotherLayer()
    {
        Start();
        var (added, full) = (
            Hear(VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY),
            Hear(OfferEvents.INVENTORY_SPECIAL_OFFERS_KEY)
        );

        // Both ways in refuse the bench although there is room, and without raising the full-barn
        // offer.
        Assert.False(Add(VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY, Bench, 1));
        Assert.False(Add(VGOEvents.VBEHAVIOR_ADD_REWARD_TO_INVENTORY, Bench, 1));
        Assert.Empty(added);
        // 7 items plus 23 make exactly 30 and still fit; one more is refused and raises the offer,
        // while a reward may go over, to 31.
        Assert.True(Add(VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY, Wheat, 23));
        Assert.Empty(full);
        Assert.False(Add(VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY, Wheat, 1));
        Assert.Single(full);
        Assert.True(Add(VGOEvents.VBEHAVIOR_ADD_REWARD_TO_INVENTORY, Wheat, 1));
        Assert.Equal(31u, Barn.TotalCount);

        // Asking for 99 takes what wheat there is, so lack of room cannot explain the refusal
        // below.
        Barn.RemoveItemByProvider(Wheat, 99);
        Assert.Equal([Shovel], Barn.Items.Keys.Select(item => item.ID));
        Assert.Equal(1u, Barn.TotalCount);

        GameController.Instance.State = GameControllerBase.States.WatchOther;
        Assert.False(Add(VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY, Wheat, 1));
    }

    [Fact]
    public void GoodsThatTheServerAddedAreFetchedWithoutUndoingWhatHappensMeanwhile()
    {
        Start();
        Game.Server.Arrange(Game.PlayerId, player => player.Item("Flour", 3));
        Add(VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY_OPERATION, Flour, 3);
        // Planting before Settle spends one wheat while the fetch is open; the 5 left must survive
        // it.
        Of<VBehaviorProductionBuilding>("Field").OnProductAddToSlot(Wheat, 0, null, null);
        Game.Settle();

        Assert.Equal((3u, 5u), (Barn.ItemCountInInventory(Flour), Barn.ItemCountInInventory(Wheat)));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void ADiscardCostsItsFeeUnlessAnAdvertPaid()
    {
        Start();
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_USER, new VGOIdentifier(Wheat), 2u);
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_AD, new VGOIdentifier(Wheat), 1u);
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_USER, new VGOIdentifier(Flour), 1u);
        Game.Settle();

        Assert.Equal((3u, 19u), (Barn.ItemCountInInventory(Wheat), Game.Gems));
        AssertAgreesAlsoAfterRestart();
    }

    private static bool Add(string query, VGOIdentifier item, uint count)
    {
        // Stays false when no handler answers, so false means refused or unheard.
        var isAdded = false;
        SyncRequestManager.SendSyncAll(query, ref isAdded, (VGO?)null, item, count);
        return isAdded;
    }
}
