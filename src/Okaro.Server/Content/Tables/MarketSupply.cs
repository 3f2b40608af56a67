namespace Okaro.Server.Content;

/// <summary>
/// Whether the neighbours' farms make every good that the travelling buyer may be sent for, at any level: a search
/// that no stall can serve has a neighbour whose buildings make the good list it.
/// </summary>
public static class MarketSupply
{
    /// <summary>The goods that may be asked for but that no neighbour's farm makes; none when there are no neighbours.</summary>
    public static IEnumerable<Definition> Unmade(GameContent content)
    {
        var entries = content.Neighbours.Entries;
        if (entries.Count == 0)
            return [];
        var lastLevel = (uint)content.Levels.MaxLevel;
        var made = entries
            .SelectMany(entry => content.Start.Objects.Concat(entry.Farm))
            .SelectMany(placed => content.Catalogue.At(placed.Definition.Id, lastLevel)?.Production?.Products ?? [])
            .ToHashSet();
        return new Market.Requestable(content).All.Where(good => !made.Contains(good.Id));
    }
}
