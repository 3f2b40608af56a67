using System.Globalization;
using System.Text;

namespace Okaro.UI;

/// <summary>The short ways from keys, numbers and players' words to what a text shows.</summary>
public static partial class UIText
{
    private const string WORD_JOINER = "\u2060";
    private const string RIGHT_TO_LEFT_MARK = "\u200F";

    public static bool IsRightToLeft => LocalizationManager.CurrentLanguage.Unicode;

    /// <summary>The text of a key, such as "shop.title", in the current language.</summary>
    public static string Of(string key) => LocalizationManager.Instance.Get(key).Value;

    /// <summary>For the few texts that are needed before the localisation data has arrived.</summary>
    public static string Pick(string persian, string english) => IsRightToLeft ? persian : english;

    /// <summary>
    /// Makes what a player typed safe to show: an invisible character follows each tag's opening and each three digits
    /// that more digits follow, so that neither a tag nor a long number takes effect.
    /// </summary>
    public static string Literal(string? typed)
    {
        typed ??= "";
        StringBuilder? safe = null;
        int digits = 0;
        for (int i = 0; i < typed.Length; i++)
        {
            char letter = typed[i];
            digits = char.IsAsciiDigit(letter) ? digits + 1 : 0;
            bool breaks = letter == '<' || (digits == 3 && i + 1 < typed.Length && char.IsAsciiDigit(typed[i + 1]));
            if (breaks)
                safe ??= new StringBuilder(typed.Length + 8).Append(typed, 0, i);
            safe?.Append(letter);
            if (!breaks)
                continue;
            safe!.Append(WORD_JOINER);
            digits = 0;
        }
        return safe?.ToString() ?? typed;
    }

    /// <summary>An amount as a whole number.</summary>
    public static string Number(double amount) => amount.ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>
    /// How much of a whole there is, "12/20", wherever a count is shown. A Persian reader meets what there is first, on
    /// the right: the mark before it makes the count read from the right, whether it stands alone or among words.
    /// </summary>
    public static string Count(double current, double whole) => NumberFirst(current, Whole(whole));

    /// <summary>The whole of a count as it follows what there is: "/20".</summary>
    public static string Whole(double whole) => "/" + Number(whole);

    /// <summary>A number and a text that follows it, such as a count's whole, read from the number on in any language.</summary>
    public static string NumberFirst(double amount, string after) =>
        (IsRightToLeft ? RIGHT_TO_LEFT_MARK : "") + Number(amount) + after;

    extension(StringID id)
    {
        /// <summary>The id's text in the current language.</summary>
        public string Text => LocalizationManager.Instance.Get(id.ID).Value;

        /// <summary>The text with a value in place of its marker.</summary>
        public string With(object? value, string marker = "%%") =>
            id.Text.Replace(marker, Convert.ToString(value, CultureInfo.InvariantCulture));
    }
}
