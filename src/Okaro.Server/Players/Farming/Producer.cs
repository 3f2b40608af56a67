/*
 * Takes the products of one building through their stages, held as entries in the building's own
 * production state. In a queue, Add leaves an entry Waiting and Start sets it Running; elsewhere
 * Add makes it Running at once. Finish turns it Ready when its time has come, and Collect removes
 * it. Each of these steps looks the entry up by id in the stage it needs, and returns false
 * without a change if it is not there.
 */
namespace Okaro.Server.Players;

/// <summary>A production building at work, with the checks of products and clocks that the rules leave out.</summary>
internal sealed class Producer(Player owner, Building building, ProductionRules rules, Moment time)
{
    /// <summary>
    /// A missing state is created on the farm object itself, so entries added here stay with the
    /// building.
    /// </summary>
    private readonly ProductionState state = building.State.Production ??= new ProductionState();

    public int Step => state.Step;
    public int SlotCount => rules.Slots.TotalAt(state.Step);

    /// <summary>A queue's slots hold only what waits, always packed to the front. Elsewhere a slot is taken until collected.</summary>
    public int? FreeSlot
    {
        get
        {
            var count = SlotCount;
            // With three slots and two products waiting, slot 2 is free; a running or ready
            // product takes none.
            if (rules.IsQueue)
                return state.At(ProductionStage.Waiting).Length is var waiting && waiting < count ? waiting : null;
            for (var slot = 0; slot < count; slot++)
            {
                if (!state.Entries.Exists(entry => entry.Slot == slot))
                    return slot;
            }
            return null;
        }
    }

    public bool Contains(string id) => state.Entries.Exists(entry => entry.Id == id);

    public int? ReadyProduct(string id) => state.Find(id, ProductionStage.Ready)?.Product;

    public int? SecondsLeft(string id) => Running(id) is { } entry ? time.SecondsUntil(entry.Finish) : null;

    public bool Expand() => ++state.Step < rules.Slots.Count;

    public bool Add(string id, int product, double reportedTime, int slot)
    {
        if (
            !id.IsUsableId()
            || !rules.Products.Contains(product)
            || owner.Patched(product)?.Construction is not { } recipe
        )
            return false;
        state.Entries.Add(
            new ProductionEntry
            {
                Id = id,
                Product = product,
                Stage = rules.IsQueue ? ProductionStage.Waiting : ProductionStage.Running,
                Slot = slot,
                Duration = recipe.Time * rules.TimeMultiplier,
                Start = time.Bound(reportedTime, Math.Max(time.Earliest, state.LastFinish)),
            }
        );
        return true;
    }

    /// <summary>A queue that ran while the game was closed is rightly back-dated, but never into the product before.</summary>
    public bool Start(string id, double reportedTime)
    {
        var isBusy =
            state.At(ProductionStage.Running).Length > 0
            || state.At(ProductionStage.Ready).Length >= rules.CollectSlots;
        if (isBusy || state.Find(id, ProductionStage.Waiting) is not { } entry)
            return false;
        entry.Stage = ProductionStage.Running;
        // If the entry was added at 100 and the last product finished at 160, the lower limit is
        // 160.
        entry.Start = time.Bound(reportedTime, Math.Max(entry.Start, state.LastFinish));
        return true;
    }

    public bool Skip(string id)
    {
        if (Running(id) is not { } entry)
            return false;
        // Only the skip is recorded: the entry stays Running until Finish is called.
        entry.SkippedAt = time.Earliest;
        return true;
    }

    public bool Finish(string id)
    {
        if (Running(id) is not { } entry || !time.HasReached(entry.Finish))
            return false;
        entry.Stage = ProductionStage.Ready;
        // Parallel entries can be finished out of order, so an earlier finish must not move this
        // back: 200 stays 200 after an entry that ended at 180.
        state.LastFinish = Math.Max(state.LastFinish, entry.Finish);
        return true;
    }

    public bool Collect(string id)
    {
        if (state.Find(id, ProductionStage.Ready) is not { } entry)
            return false;
        // This frees the place, and ReadyProduct no longer knows the id afterwards.
        state.Entries.Remove(entry);
        owner.AddCollectingExperience(building.Definition, entry.Product, rules.YieldMultiplier);
        return true;
    }

    private ProductionEntry? Running(string id) => state.Find(id, ProductionStage.Running);
}
