/*
 * Gathers text keys by reading the sources themselves: the loading steps, labels and notice titles
 * in the prefabs' YAML, and FixedText.Of calls in the client's C#. Each distinct key must then
 * exist in BuiltInTexts with a non-empty English and Persian text. Since regular expressions do
 * the search, a key put together at run time is not seen.
 */
using System.Text.RegularExpressions;
using Okaro.UI;

namespace Okaro.Client.Tests;

/// <summary>The screens before the server's texts have come name only texts that the game has, in both languages.</summary>
public sealed partial class BuiltInTextTests
{
    [Fact]
    public void EveryBuiltInTextThatIsNamedIsWrittenInBothLanguages()
    {
        string[] named =
        [
            .. LoadingStepNames.Keys,
            .. Directory
                .EnumerateFiles(ContentFolder.Of("prefabs"), "*.yaml", SearchOption.AllDirectories)
                .Select(File.ReadAllText)
                .SelectMany(prefab =>
                    (prefab.Contains("use: Startup/Notice") ? NoticeTitle().Matches(prefab) : Enumerable.Empty<Match>())
                        .Concat(Label().Matches(prefab))
                        .Select(match => match.Groups[1].Value)
                )
                .Where(key => !key.StartsWith('$')),
            .. Directory
                .EnumerateFiles(
                    Path.Combine(ContentFolder.Root, "..", "src", "Okaro.Client"),
                    "*.cs",
                    SearchOption.AllDirectories
                )
                .SelectMany(file => CodeKey().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value)),
        ];

        // Guards the search itself: with a moved folder or a changed spelling it would find few
        // keys or none, and the check below would pass over an empty list.
        Assert.True(named.Length > 30, $"only {named.Length} keys were found");
        Assert.All(
            named.Distinct(),
            key =>
            {
                Assert.True(BuiltInTexts.Has(key), $"there is no built-in text {key}");
                Assert.All(new[] { BuiltInTexts.Of(key).English, BuiltInTexts.Of(key).Persian }, Assert.NotEmpty);
            }
        );
    }

    [GeneratedRegex(@"FixedTextLabel: \{ Key: ([\w.$]+)")]
    private static partial Regex Label();

    /// <summary>
    /// The pattern fits any title in a prefab, which is why it is applied just to prefabs that use
    /// Startup/Notice.
    /// </summary>
    [GeneratedRegex(@"title: ([\w.]+)")]
    private static partial Regex NoticeTitle();

    /// <summary>
    /// Matches a literal key alone, not a variable or an interpolated string.
    /// </summary>
    [GeneratedRegex(@"FixedText\.Of\(""([\w.]+)""\)")]
    private static partial Regex CodeKey();
}
