using System.Globalization;
using System.Text.RegularExpressions;

namespace Okaro.UI;

/// <summary>The short ways from keys, numbers and players' words to what a text shows.</summary>
public static partial class UIText
{
    private const string WORD_JOINER = "\u2060";

    public static bool IsRightToLeft => LocalizationManager.CurrentLanguage.Unicode;

    /// <summary>The text of a key, such as "shop.title", in the current language.</summary>
    public static string Of(string key) => LocalizationManager.Instance.Get(key).Value;

    /// <summary>For the few texts that are needed before the localisation data has arrived.</summary>
    public static string Pick(string persian, string english) => IsRightToLeft ? persian : english;

    /// <summary>Makes what a player typed safe to show: an invisible character breaks up its tags and long numbers.</summary>
    public static string Literal(string? typed) => MarkupStart().Replace(typed ?? "", "$0" + WORD_JOINER);

    /// <summary>An amount as a whole number.</summary>
    public static string Number(double amount) => amount.ToString("F0", CultureInfo.InvariantCulture);

    [GeneratedRegex("<|[0-9]{3}(?=[0-9])")]
    private static partial Regex MarkupStart();

    extension(StringID id)
    {
        /// <summary>The id's text in the current language.</summary>
        public string Text => LocalizationManager.Instance.Get(id.ID).Value;

        /// <summary>The text with a value in place of its marker.</summary>
        public string With(object? value, string marker = "%%") =>
            id.Text.Replace(marker, Convert.ToString(value, CultureInfo.InvariantCulture));
    }
}
