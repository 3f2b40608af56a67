/*
 * Keeps the simulated player's picture of what stands on the map, and spends its coins on the
 * barn, new producers and cleared land. Improve runs once a round: it first closes work whose time
 * is up, then buys. The list of things is filled from the map at the start and from then on
 * changed only here, so each request that builds or clears must be matched by a change to it.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.MapSystem;
using Okaro.Server.Content;

namespace Okaro.Server.Tests;

internal sealed partial class SimulatedPlayer
{
    private readonly List<Thing> things = [];

    /// <summary>The producers that the level allows more of, those that the farm lacks altogether first.</summary>
    private IEnumerable<Definition> Missing =>
        Catalogue
            .All.Where(kind => kind.Production is not null)
            .Where(kind => CountOf(kind) < test.Content.Levels.GetAllowedCount(kind.Identifier, Level))
            .OrderBy(kind => CountOf(kind) > 0);

    private int CountOf(Definition kind) => things.Count(thing => thing.Kind.Id == kind.Id);

    private void Improve()
    {
        // A thing without work has a null WorkEnds, which compares as false and is passed over.
        // The copy is needed because cleared plots are removed from the list inside the loop.
        foreach (var thing in things.Where(thing => thing.WorkEnds <= Now).ToArray())
        {
            Gesture(thing.Kind.Plot is null ? "Premier_Construction" : "Remove_Expansion", thing.Id);
            thing.WorkEnds = null;
            if (thing.Kind.Plot is not null)
                things.Remove(thing);
        }
        // The step itself is not raised here but read back by the next Look, so the barn grows by
        // at most one step a round.
        if (barnStep + 1 < BarnSteps.Count && TryPay(BarnSteps.CostOf(barnStep + 1)))
            Gesture("Expand_Inventory", barn);
        // A kind that may be built twice more still gets one try a round.
        foreach (var kind in Missing.ToArray())
            TryBuild(kind);
        if (!Missing.Any())
            ClearLand();
    }

    private void TryBuild(Definition kind)
    {
        // The price depends on how many of the kind already stand. Coins are checked before land,
        // so that land is cleared only for a building whose coins are there.
        var price = test.Content.Prices.GetCostOfBuilding(kind.Identifier, (uint)CountOf(kind))!;
        if (price.SoftCurrency.Amount > coins)
            return;
        if (FreeCell(kind) is not { } cell)
        {
            ClearLand();
            return;
        }
        TryPay(price);
        // The id is made on this side and has to be the same in both requests and in the list,
        // since later requests name the building by it.
        var (id, seconds) = (Guid.NewGuid().ToString(), kind.Construction!.Time);
        Gesture("Add_VGO", kind.Id, id, (int)cell.X, (int)cell.Y, 0);
        Send("Start_Construction", id, seconds);
        things.Add(new(id, kind, test.Content.Start.CellsOf(kind, cell, 0)) { WorkEnds = Now + seconds });
    }

    private void ClearLand()
    {
        // A thing that is no plot gives null here, which fails the comparison. One with WorkEnds
        // set is being cleared already.
        var plot = things.Find(thing => thing.Kind.Plot?.RequiredLevel <= Level && thing.WorkEnds is null);
        if (plot is null || !TryPay(plot.Kind.Plot!.Cost))
            return;
        Gesture("Start_Removing_Expansion", plot.Id);
        // The plot stays in the list, and its cells stay taken, until Improve sends the removal.
        plot.WorkEnds = Now + plot.Kind.Plot.Time;
    }

    /// <summary>Keeps to the land around the farmhouse, as a player would.</summary>
    private GridPosition? FreeCell(Definition kind) =>
        (
            from y in Enumerable.Range(2, 68)
            from x in Enumerable.Range(14, 56)
            let cell = new GridPosition((uint)x, (uint)y)
            let cells = test.Content.Start.CellsOf(kind, cell, 0)
            where !test.Content.Start.Roads.Any(cells.Overlaps) && !things.Exists(thing => thing.Cells.Overlaps(cells))
            select (GridPosition?)cell
        ).FirstOrDefault();

    /// <summary>
    /// Finish is a clock time in seconds. IsFinished marks a batch that the server already counts
    /// as done.
    /// </summary>
    private sealed record Batch(string Id, int Product, double Finish, bool IsFinished = false);

    private sealed record Thing(string Id, Definition Kind, Footprint Cells)
    {
        public Batch? Batch { get; set; }

        /// <summary>When its construction or clearing ends.</summary>
        public double? WorkEnds { get; set; }

        public bool IsBuilt => WorkEnds is null;

        public static Thing Read(JsonNode record, GameContent content)
        {
            var kind = content.Catalogue.Template((int)record["ID"]!)!;
            var cells = content.Start.CellsOf(kind, GridPosition.Parse((string)record["P"]!), (int)record["R"]!);
            var ready = record["Bhvrs"]?["VBehaviorProductionBuildingParallel"]?["RTCI"]?["0"];
            // A batch found on the map gets a finish of 0, so the first Collect can take it
            // without asking to finish it. WorkEnds stays null, so what is read counts as built.
            return new((string)record["OID"]!, kind, cells)
            {
                Batch = ready?["OUID"] is { } id ? new((string)id!, (int)ready["ID"]!, 0, IsFinished: true) : null,
            };
        }
    }
}
