using YamlDotNet.RepresentationModel;

namespace Okaro.UI;

/// <summary>
/// The texts of the screens that may show before the server's have come: the start-up, and the failures that stop it.
/// They are read from the game's own copy of the start-up texts, which the server serves too.
/// </summary>
public static class BuiltInTexts
{
    /// <summary>The file of the start-up texts in the content's folder of texts.</summary>
    private const string FILE = "startup";

    private static readonly Lazy<Dictionary<string, FixedText>> Texts = new(Load);

    /// <summary>The text of a key; a missing one shows as its key, and is logged.</summary>
    public static FixedText Of(string key)
    {
        if (Texts.Value.TryGetValue(key, out var text))
            return text;
        Log.Warning($"There is no built-in text \"{key}\".");
        return new FixedText(key, key);
    }

    public static bool Has(string key) => Texts.Value.ContainsKey(key);

    private static Dictionary<string, FixedText> Load()
    {
        var path = Path.ChangeExtension(Path.Combine(ContentFolder.Of("text"), FILE), "yaml");
        var texts = new Dictionary<string, FixedText>();
        try
        {
            using var reader = new StreamReader(path);
            var yaml = new YamlStream();
            yaml.Load(reader);
            foreach (var (key, value) in (YamlMappingNode)yaml.Documents[0].RootNode)
            {
                if (value is YamlMappingNode languages)
                    texts[((YamlScalarNode)key).Value!] = new FixedText(
                        Scalar(languages, "en"),
                        Scalar(languages, "fa")
                    );
            }
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or YamlDotNet.Core.YamlException)
        {
            Log.Warning($"The built-in texts cannot be read from {path}: {exception.Message}");
        }
        return texts;
    }

    private static string Scalar(YamlMappingNode languages, string language) =>
        languages.Children.TryGetValue(new YamlScalarNode(language), out var text)
            ? ((YamlScalarNode)text).Value ?? ""
            : "";
}
