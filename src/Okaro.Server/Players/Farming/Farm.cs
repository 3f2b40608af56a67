namespace Okaro.Server.Players;

/// <summary>The objects that a player owns, on the map or parked, and the cells that they take.</summary>
internal sealed class Farm(Player owner, GameContent content)
{
    private const string Prefix = "object/";
    private const int FullTurn = 360;

    private Ordered? ordered;

    /// <summary>The object last opened: the rules of one action mostly ask for the same one several times running.</summary>
    private (string Id, int Version, int Round, uint Level, Building? Building)? lastFound;

    /// <summary>All objects in their order, only to be looked at. One whose definition is gone is kept, but not shown.</summary>
    public IReadOnlyList<Building> View() => Current().Buildings;

    public IEnumerable<Building> ViewMap() => OnMap(View());

    /// <summary>The stalls on the map, in their order, only to be looked at.</summary>
    public IEnumerable<Building> ViewStalls() => OnMap(Current().Stalls);

    /// <summary>The objects on the map that produce, in their order, only to be looked at.</summary>
    public IEnumerable<Building> ViewProducers() => OnMap(Current().Producers);

    /// <summary>An object on the map, only to be looked at: changes to it would not be saved.</summary>
    public Building? Look(string id)
    {
        return Current().ById.GetValueOrDefault(id) is { State.IsParked: false } building ? building : null;
    }

    /// <summary>An object on the map or parked, opened for changes.</summary>
    public Building? FindOwned(string id)
    {
        var (records, level) = (owner.Records, owner.Level);
        if (
            lastFound is { } last
            && last.Version == records.Version
            && last.Round == records.Round
            && last.Level == level
            && last.Id == id
        )
            return last.Building;
        var found = Open(id, level);
        lastFound = (id, records.Version, records.Round, level, found);
        return found;
    }

    private Building? Open(string id, uint level)
    {
        if (!id.IsUsableId() || owner.Records.OpenExisting<FarmObject>(Prefix + id) is not { } state)
            return null;
        // A view that is still current holds the same object, and so its definition too; none is worked out for this.
        return KnownAt(level)?.ById.GetValueOrDefault(id) is { } seen && seen.State == state
            ? seen
            : Describe(state, level);
    }

    /// <summary>An object on the map, opened for changes.</summary>
    public Building? Find(string id) => FindOwned(id) is { State.IsParked: false } building ? building : null;

    public Building? FindOpen(string id) => Find(id) is { IsOpen: true } building ? building : null;

    public bool Contains(string id) => id.IsUsableId() && owner.Records.Contains(Prefix + id);

    public int CountOwned(int definition) => Objects.Count(state => state.Definition == definition);

    public int CountOnMap(int definition) => Objects.Count(state => state.Definition == definition && !state.IsParked);

    public FarmObject Add(string id, Definition definition, GridPosition position, int yaw)
    {
        var sequence = Objects.Select(state => state.Sequence).DefaultIfEmpty().Max() + 1;
        var added = owner.Records.Open<FarmObject>(Prefix + id);
        (added.Id, added.Definition, added.Sequence) = (id, definition.Id, sequence);
        ordered = null;
        Move(added, position, yaw);
        return added;
    }

    /// <summary>Adds an object of the starting farm, finished.</summary>
    public void Found(StartingFarm.Placement placement, Random random)
    {
        var added = Add(random.NextId(), placement.Definition, placement.Position, placement.Yaw);
        added.IsBuilt = true;
        if (placement.Ready is { } product)
            added.Production = new()
            {
                Entries =
                [
                    new()
                    {
                        Id = random.NextId(),
                        Product = product,
                        Stage = ProductionStage.Ready,
                    },
                ],
            };
    }

    public void Remove(string id) => owner.Records.Remove(Prefix + id);

    public static void Move(FarmObject state, GridPosition position, int yaw) =>
        (state.X, state.Y, state.Yaw) = (position.X, position.Y, yaw % FullTurn);

    /// <summary>Whether the object with that id could stand there, its own present cells counting as free.</summary>
    public bool HasRoom(string id, Definition definition, int x, int y, int yaw)
    {
        var map = content.Start;
        if (!map.Contains(x, y))
            return false;
        var level = owner.Level;

        // The client tests a turned building with its unturned footprint; what it has allowed must not be refused.
        return definition.Walks || IsFree(definition.Bounds) || IsFree(Footprint.Rotate(definition.Bounds, yaw));

        bool IsFree(GridBound bound)
        {
            var wanted = Footprint.Tested(new GridPosition((uint)x, (uint)y), bound, map.Width, map.Depth);
            return !map.Roads.Any(wanted.Overlaps)
                && !Objects.Any(other =>
                    !other.IsParked
                    && content.Catalogue.At(other.Definition, level) is { } kind
                    && wanted.Overlaps(map.CellsOf(kind, other.Position, other.Yaw))
                    && other.Id != id
                );
        }
    }

    private IEnumerable<FarmObject> Objects => owner.Records.View<FarmObject>(Prefix);

    /// <summary>The objects in their order, worked out again only once the records or the owner's level have changed.</summary>
    private Ordered Current()
    {
        var level = owner.Level;
        if (KnownAt(level) is { } known)
            return known;
        var buildings = InOrder(level); // The first look reads the records, which counts as a change.
        return ordered = new Ordered(owner.Records.Version, level, buildings);
    }

    private Ordered? KnownAt(uint level) =>
        ordered is { } known && known.Version == owner.Records.Version && known.Level == level ? known : null;

    private Building[] InOrder(uint level)
    {
        // On the sequence, and where two share one on their place among the records, as a stable sort keeps them.
        var states = Objects.ToArray();
        var order = new (int Sequence, int Place)[states.Length];
        for (var place = 0; place < states.Length; place++)
            order[place] = (states[place].Sequence, place);
        Array.Sort(order);
        var buildings = new List<Building>(states.Length);
        foreach (var (_, place) in order)
        {
            if (Describe(states[place], level) is { } building)
                buildings.Add(building);
        }
        return [.. buildings];
    }

    // Parking changes an object in place, and so is looked at each time.
    private static IEnumerable<Building> OnMap(IEnumerable<Building> buildings) =>
        buildings.Where(building => !building.State.IsParked);

    private Building? Describe(FarmObject state, uint level) =>
        content.Catalogue.At(state.Definition, level) is { } definition ? new Building(state, definition) : null;

    private sealed record Ordered(int Version, uint Level, Building[] Buildings)
    {
        // What an object is follows from its definition at the level, and so holds as long as the view does.
        public Building[] Stalls => field ??= [.. Buildings.Where(building => building.Definition.IsStall)];

        public Building[] Producers =>
            field ??= [.. Buildings.Where(building => building.Definition.Production is not null)];

        public Dictionary<string, Building> ById
        {
            get
            {
                if (field is null)
                {
                    field = new Dictionary<string, Building>(Buildings.Length);
                    foreach (var building in Buildings)
                        field.TryAdd(building.State.Id, building);
                }
                return field;
            }
        }
    }
}
