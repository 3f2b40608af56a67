using System.Text.RegularExpressions;

namespace Okaro.UI;

/// <summary>A field for a name. When editing ends, a name with characters that are not allowed is cleared.</summary>
public sealed partial class UIInputField : InputField
{
    private const char PERSIAN_YEH = '\u06CC';
    private const char ARABIC_YEH = '\u064A';

    public static bool IsRegexValid(string text) => AllowedName().IsMatch(text);

    protected override void OnCreate()
    {
        base.OnCreate();
        EditEnded.Add(Filter);
    }

    // ")-~" is a range, so angle brackets pass: show names through UIText.Literal. The zero-width non-joiner is the
    // half-space that Persian names such as «نرگس‌خانم» are written with.
    [GeneratedRegex(@"^[a-zA-Z0-9آ-ی\u200C\s.\?((?:\d+))-~!@()_]+$", RegexOptions.IgnoreCase)]
    private static partial Regex AllowedName();

    private void Filter(string typed)
    {
        var name = string.Concat(
            typed.Replace(PERSIAN_YEH, ARABIC_YEH).Where(character => !char.IsSurrogate(character))
        );
        Text = IsRegexValid(name) ? name : "";
    }
}
