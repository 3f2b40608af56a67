/*
 * Searches lines of code and prefabs with regular expressions and reports each caught name that
 * fails its rule's test. FaultsOf sets up one list of rules for the code it is given and one for
 * the prefabs, which it reads itself. Scan applies both in the same way, so a new kind of name
 * needs only a new rule with a group "name".
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds names that no loader looks up until they are used: literals of the code, and plain texts of prefabs.</summary>
internal static class WrittenNameCheck
{
    /// <summary>
    /// Keeps dotted literals that are no text keys out of the lookup: "settings.json" is skipped,
    /// while "name.title" is looked up.
    /// </summary>
    private const string NotAPackageOrFile = @"(?!(?:com|ir|net|org)\.|[\w.]*\.(?:ini|json|txt|tmp|log)"")";

    public static IEnumerable<ContentFault> FaultsOf(SourceLine[] code, TextTable? texts)
    {
        // Type arguments need two characters or more, so a type parameter such as T is not taken
        // for a window. Without a text table, both text rules let everything pass.
        Rule[] codeRules =
        [
            new("resource", @"""(?<name>[A-Z]\w+/[\w/ ]+)""", IsNoBrokenPath),
            new("window", @"""(?<name>[A-Z]\w+Window)""", KnownNames.IsWindow),
            new("window", @"(?:Load[23]DWindow|FindWindow|Kept[23]D<\w+>)\(""(?<name>\w+)""", KnownNames.IsWindow),
            new("window", @"(?:Load[23]DWindow|Kept[23]D)<(?<name>\w\w+)>\(\)", KnownNames.IsWindow),
            new(
                "sound",
                @"(?:PlayAudio|PlayOnce|LoadSound|Sounds\.Keep|AudioManager\.Instance\.Load)\(""(?<name>[\w ]+)""",
                KnownNames.IsSound
            ),
            new(
                "text",
                $@"""{NotAPackageOrFile}(?<name>[a-z]+(?:\.\w+)+)""",
                key => texts is null || texts.Find(key) is not null
            ),
            new(
                "text",
                @"(?:StringID|LocalizationManager\.Instance\.Get)\((?<name>[1-9]\d*)\b",
                id => texts is null || texts.Find(int.Parse(id, CultureInfo.InvariantCulture)) is not null
            ),
        ];
        Rule[] prefabRules =
        [
            new("resource", @"(?:: |\[|, )""?(?<name>[A-Z]\w+/[\w/ ]*\w)""?\s*(?:[,}\]]|$)", IsNoBrokenPath),
            new("window", @"WindowName: (?<name>\w+)", KnownNames.IsWindow),
            new("effect", @"particlesPath: \[(?:(?<name>\w+),? ?)+\]", name => IsNoBrokenPath("Particles/" + name)),
        ];
        return [.. Scan(code, codeRules), .. Scan(SourceLine.OfPrefabs(), prefabRules)];
    }

    /// <summary>
    /// A path whose first folder holds no known resource passes too, since IsBrokenPath judges only
    /// known folders.
    /// </summary>
    private static bool IsNoBrokenPath(string path) => !KnownNames.IsBrokenPath(path);

    /// <summary>
    /// Captures is read because a repeated group keeps just its last match as its value:
    /// "particlesPath: [Smoke, Dust]" must give both names.
    /// </summary>
    private static IEnumerable<ContentFault> Scan(SourceLine[] lines, Rule[] rules) =>
        from rule in rules
        let pattern = new Regex(rule.Pattern)
        from line in lines
        from match in pattern.Matches(line.Text)
        from name in match.Groups["name"].Captures
        where !rule.Exists(name.Value)
        select new ContentFault(line.Source, $"there is no {rule.Kind} '{name.Value}'");

    /// <summary>What the pattern's group "name" catches must exist.</summary>
    private sealed record Rule(string Kind, string Pattern, Predicate<string> Exists);
}
