namespace Okaro.Server.Content;

/// <summary>Reads the files of content/data: each topic merged from its files, with templates expanded.</summary>
internal sealed class ContentFiles
{
    private const string TemplateTopic = "templates";

    private readonly string folder;
    private readonly FaultList faults;
    private readonly Templates templates;

    public ContentFiles(string folder, FaultList faults)
    {
        this.folder = folder;
        this.faults = faults;
        templates = new Templates(Read(TemplateTopic, (_, template) => template));
    }

    public Dictionary<string, ContentMap> ReadTopics(string[] topics)
    {
        var strays = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories) : [];
        var known = topics.Append(TemplateTopic).SelectMany(topic => YamlFile.Named(Path.Combine(folder, topic)));
        foreach (var stray in strays.Except(known))
            faults.Add(new SourceLocation(stray, 1), $"the file belongs to none of: {string.Join(", ", topics)}");
        return topics.ToDictionary(topic => topic, topic => Read(topic, templates.ExpandEntry));
    }

    private ContentMap Read(string topic, Func<string, ContentNode, ContentNode> expand)
    {
        var path = Path.Combine(folder, topic);
        var files = YamlFile.Named(path).ToArray();
        var merged = new ContentMap(new SourceLocation(files.FirstOrDefault() ?? path + ".yaml", 1));
        foreach (var file in files)
        {
            faults.Guard(() =>
            {
                foreach (var (key, entry) in YamlFile.Read(file).Members)
                    faults.Guard(() => Merge(merged, key, expand(key, entry)));
            });
        }
        return merged;
    }

    /// <summary>Lists under the same key in several files are joined; anything else may be given once.</summary>
    private static void Merge(ContentMap merged, string key, ContentNode entry)
    {
        var earlier = merged.Optional(key);
        if (earlier is null)
            merged.With(key, entry);
        else if (earlier is ContentList list && entry is ContentList more)
            merged.With(key, list with { Elements = [.. list.Elements, .. more.Elements] });
        else
            throw entry.Fault($"'{key}' is already given at {earlier.Source}");
    }
}
