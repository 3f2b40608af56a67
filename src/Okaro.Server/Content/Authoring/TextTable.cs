using Okaro.Data.Localization;

namespace Okaro.Server.Content;

/// <summary>Every text of the game in both languages, read from the files of content/text.</summary>
public sealed class TextTable
{
    public const int Persian = 0;
    public const int English = 1;

    private readonly OrderedDictionary<string, TextEntry> byKey = [];
    private readonly OrderedDictionary<int, TextEntry> byId = [];
    private readonly SourceLocation source;

    private TextTable(string folder) => source = new SourceLocation(folder, 1);

    public IReadOnlyList<TextEntry> Entries => byKey.Values;

    /// <exception cref="ContentException">A file is malformed, or a key or number is taken twice.</exception>
    public static TextTable Load(string folder)
    {
        var table = new TextTable(folder);
        var faults = new FaultList();
        foreach (var file in YamlFile.Named(folder))
        {
            faults.Guard(() =>
            {
                foreach (var (key, node) in YamlFile.Read(file).Members)
                    faults.Guard(() => table.Add(key, node));
            });
        }
        faults.ThrowIfAny();
        return table;
    }

    public TextEntry? Find(string key) => byKey.GetValueOrDefault(key);

    public TextEntry? Find(int id) => byId.GetValueOrDefault(id);

    /// <summary>The "Localization" data set.</summary>
    public ContentMap ToDataSet() =>
        new ContentMap(source)
            .With($"{Persian}", Language(Persian, "فارسی", rightToLeft: true))
            .With($"{English}", Language(English, "English", rightToLeft: false));

    private ContentMap Language(int language, string name, bool rightToLeft)
    {
        var texts = new ContentMap(source);
        foreach (var (id, entry) in byId)
            texts.With($"{id}", new ContentValue(entry.Source, entry.In(language)));
        return new ContentMap(source).With("N", name).With("U", rightToLeft).With("D", texts);
    }

    private void Add(string key, ContentNode node)
    {
        node.Map.Allowing("en", "fa", "id");
        var derivedId = TextKey.IdOf(key);
        var entry = new TextEntry(
            key,
            node.Optional("id")?.Int ?? derivedId,
            node["en"].Text,
            node["fa"].Text,
            node.Source
        );
        if (!byKey.TryAdd(key, entry))
            throw node.Fault($"the text '{key}' is already given at {byKey[key].Source}");

        // A text with a fixed number is served under its derived one too, so its key works everywhere.
        foreach (var id in new[] { entry.Id, derivedId }.Distinct())
        {
            if (!byId.TryAdd(id, entry))
                throw node.Fault($"the text '{key}' has the same number as '{byId[id].Key}'");
        }
    }
}
