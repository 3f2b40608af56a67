/*
 * Reads the map's size, roads and objects, and refuses objects whose cells meet a road or an
 * earlier object. The constructor's order matters: cells are checked against Width and Depth, and
 * overlaps against Roads, so these must be set first. Farms laid over this one come in through
 * ReadAdditions, which uses the same reading but tests only the new objects against what already
 * stands.
 */
namespace Okaro.Server.Content;

/// <summary>The size of the map, and what a new player finds on it and in the purse and barn.</summary>
public sealed class StartingFarm
{
    internal StartingFarm(ContentNode start, Catalogue catalogue)
    {
        start.Map.Allowing("width", "depth", "roads", "gift", "objects");
        Width = start["width"].Positive;
        Depth = start["depth"].Positive;
        Roads = [.. start.Optional("roads")?.Items.Select(ReadRoad) ?? []];
        Gift = start.Optional("gift")?.Read(RewardInfo.Read) ?? new RewardInfo();
        Objects = ReadObjects(start["objects"], catalogue);
        // Counts placements, not entries, so one barn entry with two positions is refused like two
        // entries. The id alone is not enough: the definition must have storage too.
        if (Objects.Count(placement => placement.Definition is { Id: Definition.BarnId, Storage: not null }) != 1)
            throw start["objects"]
                .Fault($"the farm needs exactly one barn (id {Definition.BarnId}, with {Behaviors.Inventory})");
        CheckOverlaps(Objects, 0);
    }

    public sealed record Placement(Definition Definition, GridPosition Position, int Yaw, SourceLocation Source)
    {
        /// <summary>The product that waits there to be collected.</summary>
        public int? Ready { get; init; }
    }

    public int Width { get; }
    public int Depth { get; }

    /// <summary>The cells on which nothing may stand.</summary>
    public IReadOnlyList<Footprint> Roads { get; }
    public RewardInfo Gift { get; }
    public IReadOnlyList<Placement> Objects { get; }

    /// <summary>
    /// Taking long lets a caller pass a uint or a negative int without wrapping. On a map 20 wide,
    /// x runs from 0 to 19.
    /// </summary>
    public bool Contains(long x, long y) => x >= 0 && y >= 0 && x < Width && y < Depth;

    public Footprint CellsOf(Definition definition, GridPosition position, int yaw) =>
        definition.Walks
            ? default
            : Footprint.Blocked(position, Footprint.Rotate(definition.Bounds, yaw), Width, Depth);

    /// <summary>Objects that are laid over the starting farm, where they must fit beside its own.</summary>
    internal IReadOnlyList<Placement> ReadAdditions(ContentNode objects, Catalogue catalogue)
    {
        var added = ReadObjects(objects, catalogue);
        // The starting objects go first and the check begins at their count: with 40 of them,
        // index 40 is the first addition and is compared with 0 to 39, and the next one also with
        // index 40.
        CheckOverlaps([.. Objects, .. added], Objects.Count);
        return added;
    }

    private List<Placement> ReadObjects(ContentNode objects, Catalogue catalogue) =>
        [.. objects.Items.SelectMany(entry => ReadPlacements(entry, catalogue))];

    private IEnumerable<Placement> ReadPlacements(ContentNode entry, Catalogue catalogue)
    {
        entry.Map.Allowing("ID", "P", "R", "ready");
        var definition =
            catalogue.Template(entry["ID"].Int) ?? throw entry.Fault("there is no definition with this id");
        // "P" may be one cell or a list of cells. A single cell is wrapped in a list, so both
        // forms give one placement per cell with the same definition, turn and ready product; an
        // empty list places nothing.
        var cells = (entry["P"] as ContentList)?.Elements ?? [entry["P"]];
        return cells.Select(cell => new Placement(
            definition,
            ReadCell(cell),
            entry.Optional("R")?.Int ?? 0,
            cell.Source
        )
        {
            Ready = ReadReady(entry.Optional("ready"), definition),
        });
    }

    /// <summary>
    /// No product gives null. The comparison with true makes a maker without production fail like
    /// one that does not list the product.
    /// </summary>
    private static int? ReadReady(ContentNode? product, Definition maker) =>
        product is null || maker.Production?.Products.Contains(product.Int) == true
            ? product?.Int
            : throw product.Fault($"'{maker.Name}' does not make this");

    private Footprint ReadRoad(ContentNode road)
    {
        road.Map.Allowing("from", "to");
        var (first, last) = (ReadCell(road["from"]), ReadCell(road["to"]));
        // Both ends belong to the road, so the far corner is passed as one past the last cell:
        // "2,3" to "2,5" gives 2, 3, 3, 6, which is one cell wide and three deep.
        return new((int)first.X, (int)first.Y, (int)last.X + 1, (int)last.Y + 1);
    }

    /// <summary>
    /// The text must split into exactly two numbers. TryParse allows spaces around them, so "3, 4"
    /// is read like "3,4".
    /// </summary>
    private GridPosition ReadCell(ContentNode cell) =>
        cell.Text.Split(',') is [var first, var second]
        && uint.TryParse(first, out var x)
        && uint.TryParse(second, out var y)
        && Contains(x, y)
            ? new GridPosition(x, y)
            : throw cell.Fault($"'{cell.Text}' is not a cell \"x,y\" of the {Width} by {Depth} map");

    /// <summary>Checks the objects from <paramref name="from"/> on against the roads and all objects before them.</summary>
    private void CheckOverlaps(IReadOnlyList<Placement> objects, int from)
    {
        var faults = new FaultList();
        var cells = objects.Select(placed => CellsOf(placed.Definition, placed.Position, placed.Yaw)).ToArray();
        foreach (var (index, placed) in objects.Index().Skip(from))
        {
            if (Roads.Any(cells[index].Overlaps))
                faults.Add(placed.Source, $"'{placed.Definition.Name}' at {placed.Position} stands on a road");
            // Searches only the cells before this index, so no object is compared with itself and
            // the later of two that overlap gets the fault.
            var first = Array.FindIndex(cells, 0, index, cells[index].Overlaps);
            if (first >= 0)
                faults.Add(
                    placed.Source,
                    $"'{placed.Definition.Name}' at {placed.Position} overlaps '{objects[first].Definition.Name}' at {objects[first].Position}"
                );
        }
        faults.ThrowIfAny();
    }
}
