/*
 * Adds products to the waiting slots of the queue and keeps those slots packed towards the front.
 * A free place is found first, then the request leaves with an id made here. The answer looks the
 * entry up by that id, since it may have moved forward or begun to run meanwhile.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorProductionBuildingQueue
{
    /// <summary>Adds a product to the end of the queue, whatever the index. The panel has tested the price.</summary>
    public override void OnProductAddToSlot(
        VGOIdentifier productIdentifier,
        int index,
        Action? onApprove,
        Action? onReject
    )
    {
        var slot = FindFreeSlot();
        // A full queue ends the call without either callback.
        if (slot < 0 || AcceptProduct(productIdentifier, slot, onReject) is not { } recipe)
            return;

        var itemOUID = OUID.CreateNew();
        var snapshot = DescribeEntry(itemOUID, productIdentifier);
        DescribeIngredients(snapshot, recipe.Cost.Times((int)CostMultiplier));
        LogicProxy
            .Queue_Production(CurrentPlayer.UUID, VGO.ObjectID, itemOUID, productIdentifier, ServerTime)
            .OnClientRespond(result =>
            {
                // Entries includes the running product, so one that has already left its slot is
                // still found.
                if (Entries.FirstOrDefault(entry => entry.OUID == itemOUID) is { } added)
                    EventManager.BroadcastOnObject(
                        VGOEvents.VBEHAVIOR_PRODUCTION_INITIALIZED,
                        Node,
                        VGO,
                        slot,
                        added.ProductVGO
                    );
                result.Status.CallEither(onApprove, onReject);
            })
            .OnFinalized(result =>
                MismatchReport.SendIfRestricted(result.Status, RequestCodes.QueueProductionInQueue, snapshot)
            );
        OnProdcutAddedToSlot(slot, ProductionItems[slot]);
    }

    /// <summary>Closes the gaps that starts have left, so that a new product never jumps the queue.</summary>
    internal override int FindFreeSlot()
    {
        // Packs in place and keeps the order: [null, A, null, B] becomes [A, B, null, null] and
        // gives 2. The write position never passes the read position, so no entry is overwritten
        // before it is read.
        var waiting = 0;
        foreach (var entry in ProductionItems)
        {
            if (entry is not null)
                ProductionItems[waiting++] = entry;
        }
        ProductionItems.AsSpan(waiting).Clear();
        return waiting < ProductionItems.Length ? waiting : -1;
    }
}
