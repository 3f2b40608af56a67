using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds the resources, windows and events that the data names but that do not exist. The loader sees to ids and texts.</summary>
internal static class DataNameCheck
{
    /// <summary>Timelines are left to their own check.</summary>
    private static readonly (DataSetKind Set, string Key, string Kind, Predicate<string> Exists)[] Keys =
    [
        (DataSetKind.Definitions, "WN", "window", KnownNames.IsWindow),
        (DataSetKind.Definitions, "EN", "event", TimelineCheck.IsEvent),
        (DataSetKind.Achievements, "EN", "event", TimelineCheck.IsEvent),
        (DataSetKind.Quests, "E", "event", TimelineCheck.IsEvent),
    ];

    public static IEnumerable<ContentFault> FaultsOf(GameContent content)
    {
        var paths =
            from topic in content.Topics
            where topic.Key != "directors"
            from node in topic
                .Value.Descendants()
                .Concat(topic.Key == "definitions" ? content[DataSetKind.Definitions].Root.Descendants() : [])
            where node is ContentValue { Value: string text } && KnownNames.IsBrokenPath(text)
            select new ContentFault(node.Source, $"there is no resource '{node.Text}'");
        var names =
            from rule in Keys
            from node in content[rule.Set].Root.ValuesOf(rule.Key)
            where node is ContentValue { Value: string { Length: > 0 } text } && !rule.Exists(text)
            select new ContentFault(node.Source, $"there is no {rule.Kind} '{node.Text}'");
        return paths.Concat(names);
    }
}
