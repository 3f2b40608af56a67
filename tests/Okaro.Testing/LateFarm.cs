/*
 * Turns an existing player into a densely built test farm. Arrange inspects the player's objects
 * first, then edits the player in one server.Arrange callback: ClearPlots records which cells and
 * how many objects remain, StockBarn adds goods, and Fill places objects until a total is reached.
 * Fill relies on the taken cells and the count that ClearPlots leaves behind, so that order
 * matters. Each object kept or placed passes through KeepBusy, which starts production where the
 * object has any.
 */
using Okaro.Logic.MapSystem;
using Okaro.Server.Content;

namespace Okaro.Testing;

/// <summary>A farm at the last level: every plot cleared and built over, and every producer busy.</summary>
public sealed class LateFarm
{
    public const int Objects = 1500;

    /// <summary>What does not fit on the map goes beyond it, on a grid this many times as wide and deep.</summary>
    public const int LargeGridScale = 2;

    // Shorter products would be ready before the measuring is over.
    private const int ShortestSeconds = 300;

    /// <summary>How many of each kind there are in about 1,400: three to five times what the shop sells.</summary>
    private static readonly (int Count, string[] Names)[] Mix =
    [
        (4, ["ChickenCoop", "CowPasture", "SheepPen", "GoatYard"]),
        (2, ["ProcessingPlant", "FeedMill", "Bakery", "Dairy", "JuicePress", "Loom", "PieOven", "JamKitchen"]),
        (2, ["DogHouse", "DuckPond", "Fountain", "Well"]),
        (130, ["Field"]),
        (14, ["AppleTree", "CherryTree", "PomegranateTree"]),
        (25, ["OakTree", "PineTree", "BlossomTree", "MapleTree"]),
        (300, ["WhiteFence", "StonePath"]),
        (85, ["Bush", "FlowerBed", "TulipPatch"]),
        (35, ["HayBale", "Scarecrow", "Wheelbarrow", "Bench", "Birdhouse", "LampPost"]),
    ];

    private readonly GameContent content;
    private readonly PlayerArranger player;
    /// <summary>
    /// The fixed seed repeats the same layout and products for the same content and starting farm.
    /// Positions and products share this one sequence, so an added or removed draw shifts all that
    /// follow.
    /// </summary>
    private readonly Random random = new(1);
    private readonly HashSet<(int, int)> taken = [];
    /// <summary>
    /// Objects standing on the farm, kept ones included; Fill subtracts it from the total it is
    /// asked for.
    /// </summary>
    private int count;

    private LateFarm(GameContent content, PlayerArranger player) => (this.content, this.player) = (content, player);

    public static void Arrange(GameService server, string playerId, int objects = Objects)
    {
        var found = server.Inspect(playerId).Objects;
        server.Arrange(
            playerId,
            player =>
            {
                player.Level((uint)server.Content.Levels.MaxLevel).Coins(500_000).Gems(500);
                var farm = new LateFarm(server.Content, player);
                farm.ClearPlots(found);
                farm.StockBarn();
                int side = server.Content.Start.Width;
                farm.Fill(Objects, side, beyond: 0);
                // Places only what exceeds the first fill, so the default total adds nothing here.
                farm.Fill(objects, side * LargeGridScale, beyond: side);
            }
        );
    }

    private static IEnumerable<(int, int)> CellsOf(Footprint area) =>
        from x in Enumerable.Range(area.FirstX, area.EndX - area.FirstX)
        from y in Enumerable.Range(area.FirstY, area.EndY - area.FirstY)
        select (x, y);

    private void ClearPlots(IEnumerable<PlayerSnapshot.FarmEntry> found)
    {
        taken.UnionWith(content.Start.Roads.SelectMany(CellsOf));
        foreach (var placed in found)
        {
            var definition = content.Catalogue[placed.Definition.Name];
            if (definition.Name.StartsWith("Plot", StringComparison.Ordinal))
            {
                // A removed plot is neither counted nor marked as taken, which frees its cells for
                // Fill.
                player.Remove(placed.Id);
                continue;
            }
            taken.UnionWith(CellsOf(content.Start.CellsOf(definition, placed.Position, placed.Yaw)));
            KeepBusy(placed.Id, definition);
            count++;
        }
    }

    private void StockBarn()
    {
        var products = content.Catalogue.All.SelectMany(maker => maker.Production?.Products ?? []);
        // Several makers may share a product; Distinct keeps it from being stocked once for each.
        foreach (int product in products.Distinct())
            player.Item(content.Catalogue.Template(product)!.Name, 2);
    }

    /// <summary>Scatters the mix over free cells, the largest things first so that they find room.</summary>
    private void Fill(int total, int side, int beyond)
    {
        string[] lots = [.. Mix.SelectMany(kind => kind.Names.SelectMany(name => Enumerable.Repeat(name, kind.Count)))];
        for (int i = 0, wanted = total - count; i < wanted; i++, count++)
        {
            // Spreads the picks evenly over the 1,377 lots in their listed order, whatever number
            // is wanted: with 1,000 wanted, i = 500 picks lot 688. Above 1,377, lots repeat.
            var definition = content.Catalogue[lots[i * lots.Length / wanted]];
            var cell = TakeRoom(definition, side, beyond);
            KeepBusy(player.Place(definition.Name, cell.X, cell.Y), definition);
        }
    }

    private GridPosition TakeRoom(Definition definition, int side, int beyond)
    {
        const int margin = 3;
        for (int attempt = 0; attempt < side * side; attempt++)
        {
            var cell = new GridPosition(
                (uint)random.Next(margin, side - margin),
                (uint)random.Next(margin, side - margin)
            );
            var cells = CellsOf(Footprint.Blocked(cell, definition.Bounds, side, side));
            // Rejects a cell only when both coordinates are below beyond, leaving an L-shaped
            // area: with beyond 50, (60, 10) passes and (49, 49) does not.
            if (Math.Max(cell.X, cell.Y) < beyond || cells.Any(taken.Contains))
                continue;
            taken.UnionWith(cells);
            return cell;
        }
        throw new InvalidOperationException($"The late farm has no room for another {definition.Name}.");
    }

    private void KeepBusy(string id, Definition maker)
    {
        if (content.Catalogue.At(maker.Id, (uint)content.Levels.MaxLevel)!.Production is not { } production)
            return;
        var products = production.Products.Select(product => content.Catalogue.Template(product)!).ToList();
        // Lowering the limit to the longest time keeps at least one product: times of 60 and 120
        // leave 120, while 60, 600 and 900 leave the last two.
        float least = Math.Min(ShortestSeconds, products.Max(product => product.Construction!.Time));
        products.RemoveAll(product => product.Construction!.Time < least);
        player.Produce(id, products[random.Next(products.Count)].Name);
    }
}
