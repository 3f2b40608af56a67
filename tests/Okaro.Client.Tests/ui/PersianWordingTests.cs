/*
 * Reads the English and Persian texts of the YAML files directly in the "text" content folder and
 * checks the choice of words across them. Load parses the files on the first use of Texts, and the
 * tests then filter that one array. A text without a Persian version is kept as an empty string,
 * so it passes the checks for forbidden words.
 */
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Okaro.Client.Tests;

/// <summary>The Persian texts call each thing by one word, so that a player never wonders whether two are the same.</summary>
public sealed class PersianWordingTests
{
    private const string MISSION = "مأموریت";

    private static readonly Lazy<(string Key, string English, string Persian)[]> Texts = new(Load);

    [Theory]
    [InlineData("این‌جا", "اینجا")]
    [InlineData("دکان", "دکه")]
    [InlineData("پاداش", "جایزه")]
    [InlineData("افتخار", "دستاورد")]
    [InlineData("ماموریت", MISSION)]
    [InlineData("MeadowHold", "مرغزار")]
    public void NoTextUsesTheWordThatWasSetAside(string setAside, string kept)
    {
        // The kept word has to occur somewhere, or the next check would also pass on texts that
        // never speak of the thing.
        Assert.Contains(Texts.Value, text => text.Persian.Contains(kept));
        Assert.All(Texts.Value, text => Assert.DoesNotContain(setAside, text.Persian, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryOkIsTheSameWord()
    {
        var answers = Texts.Value.Where(text => text.English == "OK").Select(text => text.Persian).Distinct();
        Assert.Equal(["باشه"], answers);
    }

    // Quests are the farm's own "work"; the word for missions belongs to the clans and their league.
    [Fact]
    public void MissionsAreTheClansAndQuestsAreNot()
    {
        // Each anchor belongs to its own alternative: a key starts with "clan." or "league.", or
        // it ends in "EventBoard".
        Assert.All(
            Texts.Value.Where(text => text.Persian.Contains(MISSION)),
            text => Assert.Matches(@"^(clan|league)\.|EventBoard$", text.Key)
        );
        // Key and English are joined so that either one can mark a quest. The word boundary lets
        // "Quests" match, but not "request".
        Assert.All(
            Texts.Value.Where(text => Regex.IsMatch($"{text.Key} {text.English}", @"\b[Qq]uest")),
            text => Assert.DoesNotContain(MISSION, text.Persian, StringComparison.Ordinal)
        );
    }

    private static (string, string, string)[] Load() =>
        [
            .. Directory
                .EnumerateFiles(ContentFolder.Of("text"), "*.yaml")
                .SelectMany(file =>
                {
                    var yaml = new YamlStream();
                    using var reader = new StreamReader(file);
                    yaml.Load(reader);
                    // Only the first YAML document of a file is read, and its root must be a
                    // mapping.
                    return ((YamlMappingNode)yaml.Documents[0].RootNode).Select(entry =>
                        (((YamlScalarNode)entry.Key).Value!, Scalar(entry.Value, "en"), Scalar(entry.Value, "fa"))
                    );
                }),
        ];

    private static string Scalar(YamlNode languages, string language) =>
        languages is YamlMappingNode mapping
        && mapping.Children.TryGetValue(new YamlScalarNode(language), out var value)
        && value is YamlScalarNode { Value: { } text }
            ? text
            : "";
}
