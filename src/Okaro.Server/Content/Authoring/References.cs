namespace Okaro.Server.Content;

/// <summary>Replaces tags such as "!def Wheat" and "!text shop.title" by the numbers and records that the wire wants.</summary>
internal sealed class References(TextTable texts, ContentMap definitions, ContentMap layers, FaultList faults)
{
    private const int HighestLayer = 27;

    public ContentNode Resolve(ContentNode node)
    {
        try
        {
            return node.Tag is null ? ResolveChildren(node) : ResolveTag(node.Tag, ResolveChildren(node));
        }
        catch (ContentException exception)
        {
            faults.Add(exception.Faults[0].Source, exception.Faults[0].Message);
            return new ContentValue(node.Source, null);
        }
    }

    private int IdOf(ContentNode name) =>
        (definitions.Optional(name.Text) ?? throw name.Fault($"there is no definition '{name.Text}'"))["id"].Int;

    private ContentMap Identifier(ContentNode name) =>
        new ContentMap(name.Source).With("ID", IdOf(name)).With("N", name.Text);

    private ContentNode ResolveChildren(ContentNode node)
    {
        switch (node)
        {
            case ContentList list:
                // No record holds a list of lists, so an inner list stands for its elements.
                var items = list.Elements.Select(Resolve).SelectMany(item => (item as ContentList)?.Elements ?? [item]);
                return new ContentList(list.Source, [.. items]);
            case ContentMap map:
                var resolved = new ContentMap(map.Source);
                foreach (var (key, member) in map.Members)
                    resolved.With(ResolveKey(key, member.Source), Resolve(member));
                return resolved;
            default:
                return node with { Tag = null };
        }
    }

    private string ResolveKey(string key, SourceLocation source) =>
        key.StartsWith('!') && key.Split(' ', 2) is [var tag, var name]
            ? ResolveTag(tag, new ContentValue(source, name)).Text
            : key;

    private ContentNode ResolveTag(string tag, ContentNode node) =>
        tag switch
        {
            "!id" => Number(node, IdOf(node)),
            "!def" => Identifier(node),
            "!defs" => new ContentList(node.Source, [.. node.Items.Select(Identifier)]),
            "!text" => Number(node, TextId(node)),
            "!texts" => new ContentList(node.Source, [.. node.Items.Select(key => Number(key, TextId(key)))]),
            "!layer" => Number(node, LayerValue(node)),
            "!layers" => Number(node, node.Items.Aggregate(0, (mask, name) => mask | 1 << LayerValue(name))),
            "!cost" => Amounts(node.Map, withExperience: false),
            "!reward" => Amounts(node.Map, withExperience: true),
            "!items" => ItemLines(node.Map),
            "!indexed" => new ContentList(node.Source, [.. node.Items]).Indexed(),
            "!chances" => new ContentList(node.Source, [.. node.Items.Select(Chance)]),
            _ => throw node.Fault($"'{tag}' is not a known tag"),
        };

    private int TextId(ContentNode key) =>
        texts.Find(key.Text)?.Id ?? throw key.Fault($"there is no text '{key.Text}'");

    private int LayerValue(ContentNode name)
    {
        var value = (layers.Optional(name.Text) ?? throw name.Fault($"there is no layer '{name.Text}'"))["V"];
        return value.Count <= HighestLayer ? value.Int : throw value.Fault($"a layer cannot be above {HighestLayer}");
    }

    private ContentMap Amounts(ContentMap amounts, bool withExperience)
    {
        var record = new ContentMap(amounts.Source)
            .With("SC", amounts.Take("coins")?.Count ?? 0)
            .With("HC", amounts.Take("gems")?.Count ?? 0);
        if (withExperience)
            record.With("XP", amounts.Take("xp")?.Count ?? 0);
        if (amounts.Members.Count > 0)
            record.With("II", ItemLines(amounts));
        return record;
    }

    private ContentList ItemLines(ContentMap counts) =>
        new(counts.Source, [.. counts.Members.Select(item => ItemLine(item.Key, item.Value))]);

    private ContentNode ItemLine(string name, ContentNode count) =>
        new ContentMap(count.Source)
            .With("VID", Identifier(new ContentValue(count.Source, name)))
            .With("C", count.Count);

    private static ContentNode Chance(ContentNode chance, int index) =>
        new ContentMap(chance.Source).With($"{index}", chance);

    private static ContentValue Number(ContentNode site, long value) => new(site.Source, value);
}
