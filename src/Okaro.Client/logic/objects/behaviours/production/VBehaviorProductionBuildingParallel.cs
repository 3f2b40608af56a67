/*
 * Adding a product sends a queue request, and its answer announces the start if the entry has
 * reached a slot. From then on Work updates each entry on the building's frames and sends a finish
 * for one that is due. FinishProduction moves the product to the collect slot of the same index,
 * and the answer to the finish announces it there. Two flags keep one add and one finish under way
 * at a time.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>A field, tree or pen: its slots all run at once, and each has a collect slot of its own.</summary>
public partial class VBehaviorProductionBuildingParallel : VBehaviorProductionBuilding
{
    /// <summary>
    /// Set from sending an add until its answer. A further add in that time is dropped, and neither
    /// of its callbacks is called.
    /// </summary>
    private bool isProcessing;
    private bool finishingInProcess;

    protected override bool StartsAtOnce => true;
    protected override int CollectSlotsNeeded => ProductionItems.Length;

    protected override double NextWorkTime
    {
        get
        {
            var time = Never;
            foreach (var entry in ProductionItems)
                time = Math.Min(time, entry?.NextChangeTime ?? Never);
            // No alarm is needed while a finish is unanswered, as the answer wakes the building.
            // If two slots are due at 100, the first is sent and the second waits for that frame.
            return finishingInProcess ? Never : time;
        }
    }

    public override void OnProductAddToSlot(
        VGOIdentifier productIdentifier,
        int index,
        Action? onApprove,
        Action? onReject
    )
    {
        if (isProcessing)
            return;

        // An index outside the array reads as null here and goes on to AcceptProduct.
        if (ReadyToCollectItems.ElementAtOrDefault(index) is not null)
        {
            onReject?.Invoke();
            return;
        }

        var price = AcceptProduct(productIdentifier, index, onReject)?.Cost.Times((int)CostMultiplier);
        if (price is not null && OperationCallbacks.AffordOrReject(price, onReject))
            SendProduct(productIdentifier, price, onApprove, onReject);
    }

    /// <summary>Changes nothing: a product starts when it is added.</summary>
    public override bool StartProduction(OUID itemOUID, double startTime) => ProductionItems is [null, ..];

    public override bool FinishProduction(OUID itemOUID)
    {
        // An id that is in no slot changes nothing, so a finish that is repeated returns false.
        var slot = IndexOfEntry(itemOUID);
        if (slot < 0)
            return false;

        // The collect slot must take the product before the production slot is cleared. It is
        // empty by then, because FindFreeSlot offers an index only when both of its slots are
        // free.
        ReadyToCollectItems[slot] = new ReadyToCollectItem(itemOUID, ProductionItems[slot]!.ProductVGO);
        ProductionItems[slot] = null;
        return true;
    }

    /// <summary>A slot is taken until its product has been collected.</summary>
    internal override int FindFreeSlot() =>
        Enumerable
            .Range(0, ProductionItems.Length)
            .FirstOrDefault(slot => ProductionItems[slot] is null && ReadyToCollectItems[slot] is null, -1);

    protected override void Work()
    {
        for (var slot = 0; slot < ProductionItems.Length; slot++)
        {
            ProductionItems[slot]?.UpdateState();
            // The flag is tested again for each slot because OnReadyToCollect sets it during this
            // loop. The other entries still get their UpdateState.
            if (!finishingInProcess && ProductionItems[slot] is { IsDue: true })
                OnReadyToCollect(slot);
        }
    }

    /// <summary>Sends the finish of a slot.</summary>
    protected override void OnReadyToCollect(int index)
    {
        var entry = ProductionItems[index]!;
        finishingInProcess = true;
        LogicProxy
            .Finish_Production(CurrentPlayer.UUID, VGO.ObjectID, entry.OUID)
            .OnClientRespond(_ =>
            {
                finishingInProcess = false;
                Wake();
                // When the finish did not take effect, the product is not in its collect slot and
                // nothing is announced. An entry still due is then sent again in the frame that
                // Wake gave.
                if (IndexOfReady(entry.OUID) != index)
                    return;

                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, VGO, index, entry.ProductVGO);
                base.OnReadyToCollect(index);
            });
    }

    private void SendProduct(VGOIdentifier product, CostInfo price, Action? onApprove, Action? onReject)
    {
        var itemOUID = OUID.CreateNew();
        // Filled before the request leaves, so that a mismatch report shows the coins and goods as
        // they were when the player asked.
        var snapshot = DescribeEntry(itemOUID, product);
        snapshot.AddInt32("SC", (int)price.SoftCurrency.Amount);
        snapshot.AddInt32("USC", (int)ResourcesManager.Instance.SoftCurrencyAmount.Amount);
        DescribeIngredients(snapshot, price);

        isProcessing = true;
        LogicProxy
            .Queue_Production(CurrentPlayer.UUID, VGO.ObjectID, itemOUID, product, ServerTime)
            .OnClientRespond(result =>
            {
                // Cleared before the callbacks run, so that onApprove can add the next product
                // straight away.
                isProcessing = false;
                AnnounceStart(IndexOfEntry(itemOUID));
                result.Status.CallEither(onApprove, onReject);
            })
            .OnFinalized(result =>
                MismatchReport.SendIfRestricted(result.Status, RequestCodes.QueueProductionParallel, snapshot)
            );
    }

    private void AnnounceStart(int slot)
    {
        // A refused product is in no slot; its index of -1 gives null here, and no start is
        // announced.
        if (ProductionItems.ElementAtOrDefault(slot) is not { } entry)
            return;

        OnProdcutAddedToSlot(slot, entry);
        EventManager.BroadcastOnObject(VGOEvents.VBEHAVIOR_PRODUCTION_INITIALIZED, Node, VGO, slot, entry.ProductVGO);
        EventManager.BroadcastOnObject(VGOEvents.VBEHAVIOR_PRODUCTION_STARTED, Node, VGO, slot, entry.ProductVGO);
    }
}
