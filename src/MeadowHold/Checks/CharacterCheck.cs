using System.Text.RegularExpressions;
using Okaro.Logic.DirectorSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// Holds each character whom the tutorial makes speak to one voice and one name. What they say, there and when they are
/// tapped, is spoken Persian, whose verbs are not the written ones: an «آمدی» beside a «بزن بریم!» sounds like two
/// people. A name of two words is joined by a non-breaking space, so that no line breaks inside it.
/// </summary>
internal static partial class CharacterCheck
{
    private const string MODELS = "Models/";
    private const char NO_BREAK = '\u00A0';

    // Persian letters and marks, and the joiner that holds a word's parts together; not its punctuation.
    private const string NOT_AFTER_A_LETTER = "(?<![\u0620-\u065F\u0670-\u06D3\u200C])";
    private const string NOT_BEFORE_A_LETTER = "(?![\u0620-\u065F\u0670-\u06D3\u200C])";

    public static IEnumerable<ContentFault> FaultsOf(GameContent content)
    {
        var spoken = SpokenLines(content);
        foreach (var speaker in spoken.Select(line => line.Speaker).Distinct())
        {
            var lines = spoken.Where(line => line.Speaker == speaker).Select(line => line.Text);
            foreach (var line in lines.Concat(StoriesOf(content.Texts, speaker)).Distinct())
            {
                foreach (var fault in VoiceFaults(line))
                    yield return fault;
            }
            if (content.Texts.Find($"name.{speaker}") is { } name)
            {
                foreach (var fault in NameFaults(content.Texts, name))
                    yield return fault;
            }
        }
    }

    // What a character says when it is tapped.
    private static IEnumerable<TextEntry> StoriesOf(TextTable texts, string speaker) =>
        texts.Entries.Where(text => text.Key.StartsWith($"story.{speaker}.", StringComparison.Ordinal));

    private static IEnumerable<ContentFault> VoiceFaults(TextEntry line) =>
        WrittenVerb()
            .Matches(line.Persian)
            .Select(match => match.Value)
            .Distinct()
            .Select(verb => new ContentFault(
                line.Source,
                $"the text '{line.Key}' is spoken: «{verb}» is written, not said"
            ));

    private static IEnumerable<ContentFault> NameFaults(TextTable texts, TextEntry name)
    {
        string[] names = [name.English, name.Persian];
        if (names.Any(written => written.Contains(' ')))
            yield return new(name.Source, $"the name '{name.Key}' is joined by a non-breaking space");
        var broken = names
            .Where(written => written.Contains(NO_BREAK))
            .Select(written => written.Replace(NO_BREAK, ' '));
        foreach (
            var text in texts.Entries.Where(text =>
                broken.Any(text.English.Contains) || broken.Any(text.Persian.Contains)
            )
        )
            yield return new(text.Source, $"the text '{text.Key}' may break the name '{name.Key}' across lines");
    }

    /// <summary>The lines that a character says in a timeline, with the model that says each.</summary>
    private static List<(string Speaker, TextEntry Text)> SpokenLines(GameContent content) =>
        [
            .. content[DataSetKind.Directors]
                .Root.Descendants()
                .OfType<ContentMap>()
                .Where(task =>
                    task.Optional(TasksGroup.KEY_TASK_TYPE)?.Text == typeof(OpenPopup).FullName
                    && task.Optional(OpenWindow.KEY_CHARACTER_NAME)?.Text is { Length: > 0 } model
                    && model.StartsWith(MODELS, StringComparison.Ordinal)
                )
                .Select(task =>
                    (
                        Speaker: task[OpenWindow.KEY_CHARACTER_NAME].Text[MODELS.Length..],
                        Text: content.Texts.Find(task[OpenPopup.KEY_TEXT].Int)
                    )
                )
                .Where(line => line.Text is not null)
                .Select(line => (line.Speaker, line.Text!)),
        ];

    // The written forms of the verbs that the tutorial's people use, each of which speech says otherwise, and the
    // written «ـ‌اند» of «آبی‌اند».
    [GeneratedRegex(
        NOT_AFTER_A_LETTER
            + "(?:است|هستند|نیستند|آمدی|آمد|آمده|بیاید|می‌آید|درمی‌آید|می‌آورد|"
            + "می‌کند|نمی‌کند|می‌کنند|نمی‌کنند|می‌شود|نمی‌شود|بشود|شود|"
            + "می‌دهد|می‌دهند|می‌دهم|بدهم|بدهی|بگویم|می‌گویم|می‌گوید|"
            + "می‌گذارد|نمی‌گذارد|می‌گذارند|بگذار|بگذارم|گذاشته‌ام|می‌روم|می‌روی|می‌رود|برویم|"
            + "دارد|ندارد|دارند|باشد|نباشد|مانده|نمانده|می‌خواهی|می‌خواهم|"
            + "می‌زنند|نخورند|نوشته‌ایم|بچرخانیم|برسان|\\S+\u200Cاند)"
            + NOT_BEFORE_A_LETTER
    )]
    private static partial Regex WrittenVerb();
}
