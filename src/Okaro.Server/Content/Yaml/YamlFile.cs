/*
 * Builds content nodes from the events of a YamlDotNet parser by recursive descent. Read opens one
 * file, ReadDocument takes the events that frame it, and ReadNode reads each value, with ReadList
 * and ReadMap calling it back for what lies inside. They share one parser, so each must consume
 * exactly the events of its own node. YAML errors leave Read as content faults with file and line.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Okaro.Server.Content;

/// <summary>Reads one YAML file into content nodes.</summary>
internal sealed class YamlFile
{
    private readonly string path;
    private readonly Parser parser;

    private YamlFile(string path)
    {
        this.path = path;
        parser = new Parser(new StringReader(File.ReadAllText(path)));
    }

    /// <summary>The file "name.yaml" and every YAML file below the folder "name", in a fixed order.</summary>
    public static IEnumerable<string> Named(string pathWithoutExtension)
    {
        string[] single = [pathWithoutExtension + ".yaml"];
        var folder = Directory.Exists(pathWithoutExtension)
            ? Directory.GetFiles(pathWithoutExtension, "*.yaml", SearchOption.AllDirectories)
            : [];
        // The single file comes before the folder's files. Slashes are made alike and compared by
        // ordinal, so the order does not vary with the platform or culture.
        return single
            .Where(File.Exists)
            .Concat(folder.OrderBy(file => file.Replace('\\', '/'), StringComparer.Ordinal));
    }

    public static ContentMap Read(string path)
    {
        try
        {
            return new YamlFile(path).ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new ContentException(new SourceLocation(path, (int)exception.Start.Line), exception.Message);
        }
    }

    private ContentMap ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A file that is empty or holds only comments has no document and gives an empty map.
        if (!parser.TryConsume<DocumentStart>(out _))
            return new ContentMap(new SourceLocation(path, 1));
        var root = ReadNode();
        parser.Consume<DocumentEnd>();
        // A second document in the same file fails here, because the stream is expected to end.
        parser.Consume<StreamEnd>();
        return root.Map;
    }

    private ContentNode ReadNode()
    {
        // Taken before Consume, which moves the parser on to the next event.
        var source = new SourceLocation(path, (int)parser.Current!.Start.Line);
        if (parser.Accept<AnchorAlias>(out _))
            throw new ContentException(source, "aliases are not supported; use a template");
        var start = parser.Consume<NodeEvent>();
        ContentNode node = start switch
        {
            Scalar scalar => new ContentValue(source, ValueOf(scalar)),
            SequenceStart => ReadList(source),
            _ => ReadMap(source),
        };
        return start.Tag.IsEmpty ? node : node with { Tag = start.Tag.Value };
    }

    private ContentList ReadList(SourceLocation source)
    {
        var list = new ContentList(source, []);
        while (!parser.TryConsume<SequenceEnd>(out _))
            list.Elements.Add(ReadNode());
        return list;
    }

    private ContentMap ReadMap(SourceLocation source)
    {
        var map = new ContentMap(source);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // The tag becomes part of the name, so a key "!def" with text "cow" is stored as "!def
            // cow" and does not clash with a plain "cow". Keys pass through ValueOf first, so 007
            // and 7 both become "7" and count as given twice.
            var name = key.Tag is null ? key.Text : $"{key.Tag} {key.Text}";

            // A member is found on the line of its key, also when its value begins on the next.
            if (!map.Members.TryAdd(name, ReadNode() with { Source = key.Source }))
                throw key.Fault($"'{name}' is given twice");
        }
        return map;
    }

    private static object? ValueOf(Scalar scalar)
    {
        var text = scalar.Value;
        // Quoted and block scalars stay text: "5" in quotes is a string, while a plain 5 becomes a
        // long.
        if (scalar.Style != ScalarStyle.Plain)
            return text;
        if (text is "" or "~" or "null")
            return null;
        // Only these exact spellings count, so True and yes stay text.
        if (text is "true" or "false")
            return text == "true";
        // Tried before double so that 5 stays whole; a whole number too large for long falls
        // through and becomes a double.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return whole;
        var isNumber = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction);
        // NaN and infinities, including an overflow such as 1e999, stay text, since JSON has no
        // number for them.
        return isNumber && double.IsFinite(fraction) ? fraction : text;
    }
}
