/*
 * Wraps a YAML node together with its file and parameters, so that values can be read and faults
 * reported from the same place. Every step inwards, by key, item or entry, goes through Inner,
 * which replaces a "$name" with its parameter. Callers therefore see the resolved value.
 */
using YamlDotNet.RepresentationModel;

namespace Okaro.Engine;

/// <summary>A piece of a prefab file, which knows where it stands and what its "$parameters" mean.</summary>
internal sealed record PrefabText(YamlNode Yaml, string File, IReadOnlyDictionary<string, PrefabText> Parameters)
{
    public bool IsScalar => Yaml is YamlScalarNode;
    public bool IsList => Yaml is YamlSequenceNode;

    /// <summary>Whether nothing was written, or "~".</summary>
    public bool IsNothing => Yaml is YamlScalarNode { Value: "" or "~", Style: YamlDotNet.Core.ScalarStyle.Plain };

    public string Text => (Yaml as YamlScalarNode)?.Value ?? throw Fault("a single value is expected here");

    public float Number =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw Fault($"\"{Text}\" is not a number");

    /// <summary>The items of a list; a single value counts as a list of one.</summary>
    public PrefabText[] Items =>
        Yaml is YamlSequenceNode list ? [.. list.Select(Inner)]
        : IsNothing ? []
        : [this];

    public float[] Numbers => [.. Items.Select(item => item.Number)];

    public (PrefabText Key, PrefabText Value)[] Entries =>
        Yaml is YamlMappingNode map ? [.. map.Select(entry => (Inner(entry.Key), Inner(entry.Value)))]
        : IsNothing ? []
        : throw Fault("a mapping is expected here");

    /// <summary>
    /// Null when the key is missing or this is no mapping. A key written without a value still
    /// gives a text, whose IsNothing is true.
    /// </summary>
    public PrefabText? this[string key] =>
        Yaml is YamlMappingNode map && map.Children.TryGetValue(new YamlScalarNode(key), out var value)
            ? Inner(value)
            : null;

    /// <summary>
    /// Only makes the exception; the caller has to throw it.
    /// </summary>
    public PrefabException Fault(string fault) => new(File, Yaml.Start.Line, fault);

    private PrefabText Inner(YamlNode yaml)
    {
        var inner = this with { Yaml = yaml };
        // Only an unquoted scalar with something after the "$" is a parameter; a quoted "$size" or
        // a lone "$" stays text.
        if (yaml is not YamlScalarNode { Value: ['$', _, ..] name, Style: YamlDotNet.Core.ScalarStyle.Plain })
            return inner;
        // The parameter's own text is returned, with the file and line where its value was
        // written.
        return Parameters.GetValueOrDefault(name[1..]) ?? throw inner.Fault($"unknown parameter \"{name}\"");
    }
}
