using System.Text.RegularExpressions;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// Holds every Persian text to the game's one voice, that of its people: Persian as it is said, written as games and
/// chats write it («می‌شه»، «رو»، «اینو»، «ـه» for «است»). A written form beside a spoken one sounds like two people, so
/// each written marker below is refused wherever it stands, in a line of the tutor's or on a button.
/// </summary>
internal static partial class VoiceCheck
{
    // Persian letters and marks, and the joiner that holds a word's parts together; not its punctuation.
    private const string LETTER = "[\u0620-\u065F\u0670-\u06D3\u200C]";
    private const string NOT_AFTER_A_LETTER = "(?<![\u0620-\u065F\u0670-\u06D3\u200C])";
    private const string NOT_BEFORE_A_LETTER = "(?![\u0620-\u065F\u0670-\u06D3\u200C])";
    private const string NEGATION = "ن";
    private const string CONTINUOUS = "می\u200C";

    // Verbs of the past that go on ("he was smiling"), which end as the written present does and are said so.
    private static readonly HashSet<string> GoingOnInThePast =
    [
        .. new[]
        {
            "کرد",
            "زد",
            "داد",
            "شد",
            "خورد",
            "برد",
            "بود",
            "اومد",
            "رسید",
            "کشید",
            "خرید",
            "پرسید",
            "دید",
            "موند",
            "خوند",
            "چرخید",
            "پرید",
            "خندید",
            "خواد",
        }.Select(stem => CONTINUOUS + stem),
    ];

    public static IEnumerable<ContentFault> FaultsOf(TextTable texts) =>
        texts.Entries.SelectMany(text =>
            WrittenFormsIn(text.Persian)
                .Distinct()
                .Select(form => new ContentFault(
                    text.Source,
                    $"the text '{text.Key}' speaks as the game's people do: «{form}» is written, not said"
                ))
        );

    /// <summary>The written forms in a Persian text, in the order they stand.</summary>
    public static IEnumerable<string> WrittenFormsIn(string persian) =>
        Markers()
            .Matches(persian)
            .Select(match => match.Value)
            .Where(form => !GoingOnInThePast.Contains(form.StartsWith(NEGATION + CONTINUOUS) ? form[1..] : form));

    // Words that speech says otherwise; the written present and subjunctive of the verbs that the texts use, and the
    // stems that speech shortens («خواه» to «خوا», «توان» to «تون»); the present's written ends («ـد»، «ـند»، «ـید»),
    // where speech says «ـه»، «ـن»، «ـین»; the perfect's «‌اند» and «‌اید»; and the pronouns after «ی» («رویش» for
    // «روش»، «هایت» for «هات»).
    [GeneratedRegex(
        NOT_AFTER_A_LETTER
            + "(?:"
            + "است|هستند|نیستند|هستید|نیستید|می‌باشد|می‌باشند|باشد|نباشد|باشند|نباشند|را|آن|آنها|آن‌ها|آنجا|آن‌جا|آنچه|"
            + "اگر|زیرا|بسیار|اکنون|هنگامی|نیز|یک|"
            + "شود|بشود|نشود|شوند|بشوند|شوی|بشوی|بیاید|نیاید|بیایی|بیاور|بیاورد|بیاوری|دارد|ندارد|دارند|ندارند|"
            + "بدهد|بدهی|بدهم|بدهند|بگوید|بگویم|بگویی|بگذار|بگذارد|بگذاری|بگذارم|برویم|بروید|برود|بماند|بمانند|"
            + "بکند|نکند|بزند|بخورد|نخورند|بخورند|برسان|بچرخانیم|بتوانی|بتواند|بدانی|بداند|بخواهی|بخواهد|"
            + "خواهد|خواهی|خواهند|خواهم|خواهیم|آمد|آمده|آمدی|آمدند|نیامد|نیامده|مانده|نمانده|"
            + "ن?می‌(?:خواه|توان|دان|آ|رو|گوی|شو|گذار|مان|ده[یم])"
            + LETTER
            + "*|"
            + "ن?می‌"
            + LETTER
            + "*د|"
            + LETTER
            + "+‌(?:اند|اید)|"
            + LETTER
            + "*(?:ها|برا|رو|زیر)ی(?:ش|ت|م|شان|تان|مان)"
            + ")"
            + NOT_BEFORE_A_LETTER
    )]
    private static partial Regex Markers();
}
