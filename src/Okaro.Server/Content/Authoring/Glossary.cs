namespace Okaro.Server.Content;

/// <summary>
/// The game's words, read from content/glossary.yaml: for each thing that the texts speak of, the one word that each
/// language gives it, and the words that must not stand for it.
/// </summary>
public sealed class Glossary
{
    private Glossary(IReadOnlyList<GlossaryEntry> entries) => Entries = entries;

    public IReadOnlyList<GlossaryEntry> Entries { get; }

    /// <exception cref="ContentException">The file is missing or malformed, or an entry refuses nothing.</exception>
    public static Glossary Load(string file)
    {
        if (!File.Exists(file))
            throw new ContentException(new SourceLocation(file, 1), "the glossary is missing");
        var faults = new FaultList();
        List<GlossaryEntry> entries = [];
        faults.Guard(() =>
        {
            foreach (var (thing, node) in YamlFile.Read(file).Members)
                faults.Guard(() => entries.Add(Read(thing, node)));
        });
        faults.ThrowIfAny();
        return new Glossary(entries);
    }

    private static GlossaryEntry Read(string thing, ContentNode node)
    {
        node.Map.Allowing("en", "fa", "not", "texts");
        var english = node.Optional("en")?.Text;
        var persian = node.Optional("fa")?.Text;
        if (english is null && persian is null)
            throw node.Fault($"'{thing}' gives its word in neither language");
        string[] refused = [.. node.ItemsOf("not").Select(variant => variant.Text)];
        if (refused.Length == 0)
            throw node.Fault($"'{thing}' refuses no word");
        return new(thing, english, persian, refused, [.. node.ItemsOf("texts").Select(key => key.Text)], node.Source);
    }
}

/// <summary>
/// One thing and its words. A refused word belongs to the language of its letters. <c>Texts</c>, when given, are the
/// beginnings of the keys of the only texts that speak of the thing.
/// </summary>
public sealed record GlossaryEntry(
    string Thing,
    string? English,
    string? Persian,
    IReadOnlyList<string> Refused,
    IReadOnlyList<string> Texts,
    SourceLocation Source
);
