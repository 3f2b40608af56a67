namespace Okaro.Server.Content;

/// <summary>A definition as it is written: its served record, and the lower-case keys that feed other data sets.</summary>
internal sealed class DefinitionSource
{
    public DefinitionSource(string name, ContentNode written)
    {
        var map = written.Map;
        Name = name;
        Id = map["id"].Int > 0 ? map.Take("id")!.Int : throw map["id"].Fault("an id must be above 0");
        ReadCounts(map.Take("level"), map.Take("counts"));
        Prices = map.Take("prices")?.Items ?? [];
        MadeAt = map.Take("madeAt") switch
        {
            null => [],
            ContentList makers => makers.Elements,
            var maker => [maker],
        };
        Experience = map.Take("xp");
        Actions = [.. map.Take("actions")?.Items ?? []];
        MakerActions = map.Take("makerActions")?.Items ?? [];
        foreach (var (level, diffs) in map.Take("patches")?.Map.Members ?? [])
            PatchesAt(LevelKey(level, diffs)).AddRange(diffs.Items);

        map.Allowing("BN", "PT", "B", "N", "D", "L", "Bhvrs", "Children");
        Record = new ContentMap(map.Source).With("IDN", name).With("PT", 0).With("B", null).With("L", map["L"]);
        foreach (var (key, member) in map.Members)
            Record.With(key, member);
    }

    public string Name { get; }
    public int Id { get; }
    public ContentMap Record { get; }

    /// <summary>How many may be owned, from each level on.</summary>
    public SortedDictionary<int, ContentNode> Counts { get; } = [];

    public SortedDictionary<int, List<ContentNode>> Patches { get; } = [];
    public IReadOnlyList<ContentNode> Prices { get; }
    public IReadOnlyList<ContentNode> MadeAt { get; }
    public ContentNode? Experience { get; }
    public List<ContentNode> Actions { get; }
    public IReadOnlyList<ContentNode> MakerActions { get; }

    /// <summary>The first level that lists the definition; 0 when none does.</summary>
    public int FirstLevel => Counts.Keys.FirstOrDefault();

    public ContentMap Identifier => new ContentMap(Record.Source).With("ID", Id).With("N", Name);

    public List<ContentNode> PatchesAt(int level) =>
        Patches.TryGetValue(level, out var diffs) ? diffs : Patches[level] = [];

    private void ReadCounts(ContentNode? level, ContentNode? counts)
    {
        if (level is not null)
            Counts[LevelKey(level.Text, level)] = new ContentValue(level.Source, 1L);
        foreach (var (from, count) in counts?.Map.Members ?? [])
            Counts[LevelKey(from, count)] = count;
    }

    private static int LevelKey(string text, ContentNode site) =>
        int.TryParse(text, out var level) && level > 0 ? level : throw site.Fault($"'{text}' is not a level");
}
