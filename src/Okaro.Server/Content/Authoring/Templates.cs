using System.Text.RegularExpressions;

namespace Okaro.Server.Content;

/// <summary>Expands "use", "with" and "each", so that what many records share is written once.</summary>
internal sealed partial class Templates(ContentMap library)
{
    private const int MaxDepth = 32;

    /// <summary>Expands one top-level entry of a file; its key is known everywhere below it as "$key".</summary>
    public ContentNode ExpandEntry(string key, ContentNode entry)
    {
        var scope = new ContentMap(entry.Source).With("key", key);
        return Expand(Substitute(entry, scope), scope, 0);
    }

    private ContentNode Expand(ContentNode node, ContentMap scope, int depth) =>
        node switch
        {
            ContentList list => list with { Elements = list.Elements.ConvertAll(item => Expand(item, scope, depth)) },
            ContentMap map when map.Members.ContainsKey("use") => ExpandUse(map, scope, depth),
            ContentMap map => ExpandMembers(map, scope, depth),
            _ => node,
        };

    private ContentMap ExpandMembers(ContentMap map, ContentMap scope, int depth)
    {
        var expanded = new ContentMap(map.Source) { Tag = map.Tag };
        foreach (var (key, member) in map.Members)
            expanded.With(key, Expand(member, scope, depth));
        return expanded;
    }

    private ContentNode ExpandUse(ContentMap use, ContentMap scope, int depth)
    {
        var name = use["use"];
        var template = library.Optional(name.Text) ?? throw name.Fault($"there is no template '{name.Text}'");
        if (depth > MaxDepth)
            throw name.Fault($"the template '{name.Text}' uses itself");

        var shared = use.Optional("with")?.Map ?? new ContentMap(use.Source);
        var overrides = new ContentMap(use.Source);
        foreach (var (key, member) in use.Members.Where(member => member.Key is not ("use" or "with" or "each")))
            overrides.With(key, Expand(member, scope, depth));

        if (use.Optional("each") is not { } each)
            return Instantiate(shared);
        return new ContentList(use.Source, [.. each.Items.Select(row => Instantiate(Overlay(shared, row.Map).Map))])
        {
            Tag = use.Tag,
        };

        ContentNode Instantiate(ContentMap arguments)
        {
            var body = Expand(Substitute(template["body"], Bind(template, arguments, scope)), scope, depth + 1);
            var result = overrides.Members.Count == 0 ? body : Overlay(body, overrides);
            return result with { Source = use.Source };
        }
    }

    private static ContentMap Bind(ContentNode template, ContentMap arguments, ContentMap scope)
    {
        template.Map.Allowing("needs", "defaults", "body");
        var needs = template.ItemsOf("needs").Select(need => need.Text).ToArray();
        var defaults = template.Optional("defaults")?.Map.Members ?? [];
        arguments.Allowing([.. needs, .. defaults.Keys]);

        var bound = new ContentMap(arguments.Source).With("key", scope["key"]);
        foreach (var need in needs)
            bound.With(need, arguments[need]);
        foreach (var (name, fallback) in defaults)
            bound.With(name, arguments.Optional(name) ?? Substitute(fallback, bound));
        return bound;
    }

    /// <summary>Maps are merged key by key; anything else is replaced.</summary>
    private static ContentNode Overlay(ContentNode under, ContentNode over)
    {
        if (under is not ContentMap lower || over is not ContentMap upper || lower.Tag != upper.Tag)
            return over;
        var merged = new ContentMap(upper.Source) { Tag = upper.Tag };
        foreach (var (key, member) in lower.Members)
            merged.With(key, member);
        foreach (var (key, member) in upper.Members)
            merged.With(key, lower.Optional(key) is { } earlier ? Overlay(earlier, member) : member);
        return merged;
    }

    private static ContentNode Substitute(ContentNode node, ContentMap arguments)
    {
        switch (node)
        {
            case ContentList list:
                var items = list.Elements.Where(item => !IsOmitted(item, arguments));
                return list with { Elements = [.. items.Select(item => Substitute(item, arguments))] };
            case ContentMap map:
                var result = new ContentMap(map.Source) { Tag = map.Tag };
                foreach (var (key, member) in map.Members.Where(member => !IsOmitted(member.Value, arguments)))
                    result.With(Interpolate(key, member, arguments), Substitute(member, arguments));
                return result;
            case ContentValue when ArgumentFor(node, arguments) is { } argument:
                return argument with { Tag = node.Tag ?? argument.Tag };
            case ContentValue { Value: string text } value when text.Contains('$'):
                // What a template builds from an argument is at fault where the template was used.
                return value with { Value = Interpolate(text, node, arguments), Source = arguments.Source };
            default:
                return node;
        }
    }

    /// <summary>A member or element that is just a parameter is left out when the parameter is null.</summary>
    private static bool IsOmitted(ContentNode node, ContentMap arguments) =>
        ArgumentFor(node, arguments) is { IsNull: true };

    private static ContentNode? ArgumentFor(ContentNode node, ContentMap arguments) =>
        node is ContentValue { Value: string text }
        && Parameter().Match(text) is { Success: true } match
        && match.Length == text.Length
            ? Argument(match, node, arguments)
            : null;

    private static string Interpolate(string text, ContentNode site, ContentMap arguments) =>
        Parameter().Replace(text, match => Argument(match, site, arguments).Text);

    private static ContentNode Argument(Match match, ContentNode site, ContentMap arguments) =>
        arguments.Optional(match.Groups["name"].Value) ?? throw site.Fault($"'{match.Value}' is not a parameter here");

    [GeneratedRegex(@"\$(?<name>[A-Za-z]\w*)|\$\{(?<name>\w+)\}")]
    private static partial Regex Parameter();
}
