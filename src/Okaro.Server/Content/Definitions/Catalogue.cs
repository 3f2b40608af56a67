using System.Globalization;

namespace Okaro.Server.Content;

/// <summary>Every definition, both as it is served and as the level table has patched it at each level.</summary>
public sealed class Catalogue
{
    private readonly OrderedDictionary<int, Definition[]> versionsById = [];
    private readonly Dictionary<string, Definition> byName = [];

    internal Catalogue(ContentMap definitions, LevelTable levels, FaultList faults)
    {
        foreach (var (key, node) in definitions.Members)
            faults.Guard(() => Add(int.Parse(key, CultureInfo.InvariantCulture), node, levels));
    }

    public IEnumerable<Definition> All => versionsById.Values.Select(versions => versions[0]);

    public Definition this[string name] =>
        byName.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no definition '{name}'.");

    /// <summary>The definition without any patch, from which costs and yields are read.</summary>
    public Definition? Template(int id) => At(id, 0);

    public Definition? At(int id, uint level) =>
        versionsById.GetValueOrDefault(id) is { } versions ? versions[Math.Min(level, versions.Length - 1)] : null;

    public VGOIdentifier Identify(int id) => Template(id)?.Identifier ?? new VGOIdentifier(id);

    public ItemValues ValuesFor(FormulaEvaluator evaluate) =>
        new(evaluate, id => Template(id)?.Construction is { } made ? new(made.Time, made.Yield, made.Cost) : null);

    private void Add(int id, ContentNode node, LevelTable levels)
    {
        var versions = node.Read(record => ReadVersions(id, record, levels));
        versionsById.Add(id, versions);
        byName.Add(versions[0].Name, versions[0]);
    }

    private static Definition[] ReadVersions(int id, ISerializeObject record, LevelTable levels)
    {
        var versions = new Definition[levels.MaxLevel + 1];
        versions[0] = new Definition(id, record);
        for (var level = 1u; level < versions.Length; level++)
        {
            var slot = levels[level]!.Find(id);
            slot?.Patch(record);
            versions[level] = slot?.PatchData is null ? versions[level - 1] : new Definition(id, record);
        }
        return versions;
    }
}
