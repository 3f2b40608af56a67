using Okaro.Server.Market;

namespace Okaro.Server.Neighbours;

/// <summary>What a neighbour's farm makes, and how the neighbour puts it up at its stall.</summary>
internal static class MarketGoods
{
    private const string CountPurpose = "market.count";
    private const string OfferPurpose = "market.offer";

    /// <summary>
    /// The goods that the neighbour's own buildings make and its barn keeps, in the order of the farm: at the
    /// neighbour's level, or at any, as a search that nobody else can serve asks.
    /// </summary>
    public static IReadOnlyList<int> MadeBy(World world, Player neighbour, bool atAnyLevel = false) =>
        MadeBy(world, neighbour, neighbour.Farm.ViewMap(), atAnyLevel);

    private static IReadOnlyList<int> MadeBy(
        World world,
        Player neighbour,
        IEnumerable<Building> buildings,
        bool atAnyLevel = false
    )
    {
        var level = atAnyLevel ? (uint)world.Content.Levels.MaxLevel : neighbour.Level;
        return
        [
            .. buildings
                .SelectMany(building =>
                    world.Content.Catalogue.At(building.Definition.Id, level)?.Production?.Products ?? []
                )
                .Distinct()
                .Where(item => neighbour.Patched(item) is { } good && neighbour.Barn.Layers.Contains(good.Layer)),
        ];
    }

    /// <summary>Whether the neighbour would buy the good: its farm does not make it, its buildings use it, or its barn has none.</summary>
    public static bool Wants(World world, Player neighbour, int item)
    {
        var buildings = neighbour.Farm.ViewMap().ToArray();
        return neighbour.Holdings.CountOf(item) == 0
            || Kept(world, buildings).ContainsKey(item)
            || !MadeBy(world, neighbour, buildings).Contains(item);
    }

    public static Building? StallOf(Player player) =>
        player.Farm.ViewStalls().FirstOrDefault(building => building.IsOpen);

    /// <summary>The goods that the neighbour could put up now: made by its farm, spare in its barn, and worth something.</summary>
    public static IReadOnlyList<int> ForSale(World world, Player neighbour, Listing listing)
    {
        var buildings = neighbour.Farm.ViewMap().ToArray();
        var kept = Kept(world, buildings);
        return
        [
            .. MadeBy(world, neighbour, buildings)
                .Where(item => Spare(neighbour, kept, item) > 0)
                .Where(item => listing.BandOf(item).Highest > 0),
        ];
    }

    /// <summary>What the barn holds beyond what it keeps back.</summary>
    private static uint Spare(Player neighbour, Dictionary<int, long> kept, int item)
    {
        var held = neighbour.Holdings.CountOf(item);
        return held - Math.Min(held, (uint)kept.GetValueOrDefault(item));
    }

    /// <summary>What the barn keeps of each good for one run of each of the farm's buildings that use it, such as seed.</summary>
    private static Dictionary<int, long> Kept(World world, IEnumerable<Building> buildings)
    {
        Dictionary<int, long> kept = [];
        foreach (var building in buildings)
        {
            foreach (var (item, count) in MostOneRunNeeds(world, building.Definition.Production?.Products ?? []))
                kept[item] = kept.GetValueOrDefault(item) + count;
        }
        return kept;
    }

    /// <summary>Of each good, the most that any one of the products takes.</summary>
    private static Dictionary<int, long> MostOneRunNeeds(World world, IEnumerable<int> products)
    {
        Dictionary<int, long> most = [];
        foreach (var product in products)
        {
            var lines = world.Content.Catalogue.Template(product)?.Construction?.Cost.Items ?? [];
            foreach (var item in lines.Select(line => line.VGOID.ID).Distinct())
            {
                var needed = lines.Where(line => line.VGOID.ID == item).Sum(line => (long)line.Count);
                most[item] = Math.Max(most.GetValueOrDefault(item), needed);
            }
        }
        return most;
    }

    /// <summary>Puts up to a few of the good, of those spare in the barn, up at the neighbour's own place in its band.</summary>
    /// <returns>Whether the offer stands.</returns>
    public static bool List(NeighbourTurn turn, Listing listing, int item, long salt)
    {
        var player = turn.Player;
        var band = listing.BandOf(item);
        var held = Spare(player, Kept(turn.World, player.Farm.ViewMap()), item);
        if (StallOf(player) is not { Definition.Stall: { } stall } building || band.Highest == 0 || held == 0)
            return false;
        var count = Math.Min(held, 1 + (uint)turn.Pick(CountPurpose, (int)stall.MostPerOffer, salt));
        var unit = band.Lowest + (uint)Math.Round(turn.Neighbour.Traits.PricePlace * (band.Highest - band.Lowest));
        var offer = turn.NewId(OfferPurpose, salt);
        return turn.Do("Add_An_Offer", player.Id, building.State.Id, offer, item, count, unit * count);
    }
}
