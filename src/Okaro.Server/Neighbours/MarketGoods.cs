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
    public static IReadOnlyList<int> MadeBy(World world, Player neighbour, bool atAnyLevel = false)
    {
        var level = atAnyLevel ? (uint)world.Content.Levels.MaxLevel : neighbour.Level;
        return
        [
            .. neighbour
                .Farm.ViewMap()
                .SelectMany(building =>
                    world.Content.Catalogue.At(building.Definition.Id, level)?.Production?.Products ?? []
                )
                .Distinct()
                .Where(item => neighbour.Patched(item) is { } good && neighbour.Barn.Layers.Contains(good.Layer)),
        ];
    }

    public static Building? StallOf(Player player) =>
        player.Farm.ViewMap().FirstOrDefault(building => building.IsOpen && building.Definition.IsStall);

    /// <summary>
    /// Puts a few of the good up at the neighbour's own place in its band. What the barn lacks the farm is taken to
    /// have made meanwhile.
    /// </summary>
    /// <returns>Whether the offer stands.</returns>
    public static bool List(NeighbourTurn turn, int item, long salt)
    {
        var player = turn.Player;
        var band = new Listing(turn.World.Content, player).BandOf(item);
        if (StallOf(player) is not { Definition.Stall: { } stall } building || band.Highest == 0)
            return false;
        var count = 1 + (uint)turn.Pick(CountPurpose, (int)stall.MostPerOffer, salt);
        var unit = band.Lowest + (uint)Math.Round(turn.Neighbour.Traits.PricePlace * (band.Highest - band.Lowest));
        var missing = count - Math.Min(count, player.Holdings.CountOf(item));
        var barn = player.Farm.ViewMap().First(owned => owned.Definition.Storage is not null).State.Id;
        return (missing == 0 || turn.Do("Add_Item_To_Inventory", player.Id, barn, item, missing))
            && turn.Do(
                "Add_An_Offer",
                player.Id,
                building.State.Id,
                turn.NewId(OfferPurpose, salt),
                item,
                count,
                unit * count
            );
    }
}
