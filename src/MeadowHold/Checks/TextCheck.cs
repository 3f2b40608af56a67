using System.Text.RegularExpressions;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds texts that one language leaves empty, or whose two languages have different markers to be filled in.</summary>
internal static partial class TextCheck
{
    public static IEnumerable<ContentFault> FaultsOf(TextTable texts)
    {
        foreach (var text in texts.Entries)
        {
            var (english, persian) = (MarkersOf(text.English), MarkersOf(text.Persian));
            if (string.IsNullOrWhiteSpace(text.English) != string.IsNullOrWhiteSpace(text.Persian))
                yield return new(text.Source, $"the text '{text.Key}' is empty in one language");
            else if (english != persian)
                yield return new(
                    text.Source,
                    $"the text '{text.Key}' has the markers [{english}] in English, but [{persian}] in Persian"
                );
        }
    }

    private static string MarkersOf(string text) =>
        string.Join(' ', Marker().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    // A numbered or named place, a tag of rich text, or a run of signs such as "##".
    [GeneratedRegex(@"\{\w+\}|</?[a-z]+[^>]*>|[#&*$@^]{2,}|[#*$@^]|%%")]
    private static partial Regex Marker();
}
