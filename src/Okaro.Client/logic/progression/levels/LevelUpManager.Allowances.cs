namespace Okaro.Logic.LevelUpSystem;

// How many objects of each type the levels allow.
public sealed partial class LevelUpManager
{
    private LayerVGOsCount[]? levelsVGOs;

    /// <summary>The types that the level allows, with their totals, in the order in which they were unlocked.</summary>
    public VGOsCount[] GetVGOsUntilLevel(uint level) => Allowances(Table.LevelBasedSortedVGOs, level);

    public VGOsCount[] GetVGOsUntilLevel(VLayer layer, uint level) =>
        Allowances(SystemVGOsList.Instance.GetVGOIDsByLayer([.. Table.LevelBasedSortedVGOs], layer), level);

    /// <summary>The layer's types of which the level allows more than the one before, with the increase; null for none.</summary>
    public VGOsCount[]? GetVGOsAtLevel(VLayer layer, uint level)
    {
        levelsVGOs ??= UpdateLevelsVGO();
        return RowOf(level) is null ? null : levelsVGOs[level - 1].GetValueOrDefault(layer.Value)?.ToArray();
    }

    /// <summary>The first level after the given one that lists the type; 0 when none does.</summary>
    public int GetVGORequirementLevel(VGOIdentifier id, int level = 0) => Table.GetVGORequirementLevel(id, level);

    /// <summary>The first level that allows more than the count; 0 when none does.</summary>
    public int GetNextRequirementLevel(VGOIdentifier id, uint currentCount) =>
        Table.GetNextRequirementLevel(id, currentCount);

    private VGOsCount[] Allowances(IEnumerable<VGOIdentifier> types, uint level) =>
        RowOf(level) is { } row
            ?
            [
                .. types
                    .Where(type => row.Find(type) is not null)
                    .Select(type => new VGOsCount(type, (uint)row.Find(type)!.Count)),
            ]
            : [];

    private LayerVGOsCount[] UpdateLevelsVGO() =>
        [.. Enumerable.Range(1, MaxLevel).Select(level => IncreasesAt((uint)level))];

    private LayerVGOsCount IncreasesAt(uint level)
    {
        var layers = new LayerVGOsCount();
        foreach (var type in Table[level]!.Items)
        {
            var increase = Table.GetAllowedCount(type, level) - Table.GetAllowedCount(type, level - 1);
            if (increase <= 0)
                continue;

            var layer = SystemVGOsList.Instance.GetVGOLayerByIdentifier(type).Value;
            layers.TryAdd(layer, []);
            layers[layer].Add(new VGOsCount(type, (uint)increase));
        }
        return layers;
    }

    /// <summary>A number of objects of one type.</summary>
    public sealed record VGOsCount(VGOIdentifier VGOID, uint Count);

    /// <summary>What one level adds, by the value of the layer.</summary>
    private sealed class LayerVGOsCount : Dictionary<int, List<VGOsCount>>;
}
