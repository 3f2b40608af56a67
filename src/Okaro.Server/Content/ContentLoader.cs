namespace Okaro.Server.Content;

/// <summary>Loads a content folder: texts, then templates, then references, and last the shapes of the wire.</summary>
internal static class ContentLoader
{
    private static readonly string[] Topics =
    [
        "definitions",
        "layers",
        "levels",
        "quests",
        "achievements",
        "directors",
        "formulas",
        "settings",
        "assets",
        "start",
        "orders",
        "ships",
        "missions",
        "adverts",
        "neighbours",
        "league",
        "market",
        "clans",
    ];

    public static GameContent Load(string folder)
    {
        var texts = TextTable.Load(Path.Combine(folder, "text"));
        var faults = new FaultList();
        var written = new ContentFiles(Path.Combine(folder, "data"), faults).ReadTopics(Topics);
        faults.ThrowIfAny();

        var references = new References(texts, written["definitions"], written["layers"], faults);
        var topics = written.ToDictionary(topic => topic.Key, topic => references.Resolve(topic.Value));
        faults.ThrowIfAny();

        var sets = BuildSets(topics, texts, faults).ToDictionary(set => set.Key, set => new DataSet(set.Value));
        faults.ThrowIfAny();
        return new GameContent(texts, sets, topics);
    }

    private static Dictionary<DataSetKind, ContentMap> BuildSets(
        Dictionary<string, ContentNode> topics,
        TextTable texts,
        FaultList faults
    )
    {
        var source = topics["definitions"].Source;
        var definitions = DataSetBuilder.ReadDefinitions(topics["definitions"].Map, faults).Values;
        faults.ThrowIfAny();
        return new()
        {
            [DataSetKind.Localization] = texts.ToDataSet(),
            [DataSetKind.Definitions] = DataSetBuilder.Catalogue(source, definitions),
            [DataSetKind.BuildingPrices] = DataSetBuilder.Prices(source, definitions),
            [DataSetKind.Levels] = DataSetBuilder.Levels(topics["levels"].Map, definitions),
            [DataSetKind.Layers] = DataSetBuilder.Layers(topics["layers"].Map),
            [DataSetKind.Quests] = DataSetBuilder.Quests(topics["quests"].Map),
            [DataSetKind.Achievements] = WithTimelines(topics["achievements"].Map),
            [DataSetKind.Directors] = WithTimelines(topics["directors"].Map),
            [DataSetKind.Formulas] = DataSetBuilder.Formulas(topics["formulas"].Map),
            [DataSetKind.ApplicationSettings] = topics["settings"].Map,
            [DataSetKind.Assets] = topics["assets"].Map,
        };
    }

    /// <summary>The client needs the list even when it is empty.</summary>
    private static ContentMap WithTimelines(ContentMap set) => set.With("T", set.ItemsOf("T"));
}
