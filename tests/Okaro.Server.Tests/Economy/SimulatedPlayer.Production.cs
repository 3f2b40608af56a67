/*
 * Runs the producers: Collect empties those that are done, and Produce starts new batches, for
 * orders first and for the reserve after. Stock, barn room and running batches are tracked on this
 * side, so what a batch will yield is counted before it is collected.
 */
using Okaro.Logic.CostRewardSystem;
using Okaro.Server.Content;

namespace Okaro.Server.Tests;

internal sealed partial class SimulatedPlayer
{
    private const int LeastRoom = 5;

    /// <summary>How many of each good are worth making ahead of any order.</summary>
    private const int Reserve = 3;

    private IEnumerable<Thing> Producers => things.Where(thing => thing.Kind.Production is not null && thing.IsBuilt);

    /// <summary>
    /// Room that running batches have not yet claimed: 20 free places and two batches of 3 leave
    /// 14.
    /// </summary>
    private long Spare => Room - Producers.Sum(thing => thing.Batch is { } batch ? Recipe(batch.Product).Yield : 0);

    private ConstructionRules Recipe(int product) => Catalogue.Template(product)!.Construction!;

    private IReadOnlyList<int> ProductsOf(Thing thing) => Catalogue.At(thing.Kind.Id, Level)!.Production!.Products;

    /// <summary>
    /// Follows the recipe down through its inputs. A product without item inputs ends the descent,
    /// as All is true of an empty list.
    /// </summary>
    private bool CanMake(int product) =>
        Producers.Any(thing => ProductsOf(thing).Contains(product))
        && (Recipe(product).Cost.Items ?? []).All(line => CanMake(line.VGOID.ID));

    private long Expected(int product) =>
        Held(product) + Producers.Count(thing => thing.Batch?.Product == product) * Recipe(product).Yield;

    private void Collect()
    {
        foreach (var thing in Producers)
        {
            // A batch that does not fit stays in its producer and keeps it busy until the barn has
            // room.
            if (thing.Batch is not { } batch || batch.Finish > Now || Recipe(batch.Product).Yield > Room)
                continue;
            if (!batch.IsFinished)
                Send("Finish_Production", thing.Id, batch.Id);
            Gesture("Collect_Product", thing.Id, batch.Id);
            stock[batch.Product] = Held(batch.Product) + Recipe(batch.Product).Yield;
            thing.Batch = null;
        }
    }

    /// <summary>Works for the orders first; what is still idle then makes whatever is scarcest, while there is room.</summary>
    private void Produce(List<ItemInfo> wanted)
    {
        foreach (var item in wanted)
            Provide(item.VGOID.ID, item.Count);
        foreach (var thing in Producers.Where(thing => thing.Batch is null && Spare > LeastRoom * 3))
        {
            var product = ProductsOf(thing).MinBy(Expected);
            // At level 1 the reserve is no limit, and idle producers go on working.
            if (Expected(product) < Reserve * Recipe(product).Yield || Level == 1)
                TryStart(thing, product);
        }
    }

    private void Provide(int product, long count)
    {
        foreach (var thing in Producers.Where(thing => thing.Batch is null && ProductsOf(thing).Contains(product)))
        {
            // Wanting 6 with 2 held and a yield of 2 starts two batches, 2 to 4 to 6, and stops at
            // the third producer.
            if (Expected(product) >= count || Spare <= 0 || !TryStart(thing, product))
                break;
        }
        if (Expected(product) >= count)
            return;
        // Still short, so the inputs are provided for too, at twice what one batch takes.
        foreach (var line in Recipe(product).Cost.Items ?? [])
            Provide(line.VGOID.ID, line.Count * 2);
    }

    private bool TryStart(Thing thing, int product)
    {
        if (!TryPay(Recipe(product).Cost))
            return false;
        // The gesture below moves the clock on after it is sent, so its seconds are part of the
        // finish. At 100, a recipe of 60 seconds ends at 162; a queue is told to start at 102.
        thing.Batch = new(Guid.NewGuid().ToString(), product, Now + SecondsPerGesture + Recipe(product).Time);
        Gesture("Queue_Production", thing.Id, thing.Batch.Id, product, Now);
        if (thing.Kind.Production!.IsQueue)
            Send("Start_Production", thing.Id, thing.Batch.Id, Now);
        return true;
    }
}
