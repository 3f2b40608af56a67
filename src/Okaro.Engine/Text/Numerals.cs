using System.Text;
using System.Text.RegularExpressions;

namespace Okaro.Engine.UI;

/// <summary>
/// Writes the numbers of a text for its reader: thousands set apart, and in Persian its own digits, separator and
/// percent sign. A Persian reader takes "18/3" for a fraction, so a count of a whole has spaces around its slash.
/// </summary>
/// <remarks>
/// A count's slash stands between en spaces, plain or outlined, so that it is spaced alike wherever it is written: an
/// outline grows every letter into the space beside it and would close a narrower one. No line breaks inside the count.
/// </remarks>
public static partial class Numerals
{
    private const int GroupSize = 3;
    private const string CountGap = "$1\u2002/\u2002$2";

    /// <summary>
    /// Tags, and digits that are part of a Latin word such as a code, are left as they are; the days of a span written
    /// as days and a clock, "1d 23:59", are a number of the reader's.
    /// </summary>
    public static string Localize(string text, bool persian)
    {
        if (!text.AsSpan().ContainsAnyInRange('0', '9'))
            return text;
        if (persian)
            text = CountOfAWhole().Replace(text, CountGap);
        var written = TagOrNumber()
            .Replace(
                text,
                match =>
                    match.Groups["date"].Success || match.Groups["days"].Success ? Digits(match.Value, persian)
                    : match.Groups["whole"].Success ? Write(match, persian)
                    : match.Value
            );
        return persian ? PercentAfterNumber().Replace(written, "$1٪") : written;
    }

    private static string Write(Match number, bool persian)
    {
        var written = new StringBuilder();
        var whole = number.Groups["whole"].ValueSpan;
        if (number.Groups["times"].Success)
            written.Append('×');
        for (var i = 0; i < whole.Length; i++)
        {
            if (i > 0 && (whole.Length - i) % GroupSize == 0 && whole[0] != '0')
                written.Append(persian ? '٬' : ',');
            written.Append(whole[i]);
        }
        written.Append(number.Groups["fraction"].ValueSpan);
        return Digits(written.ToString(), persian);
    }

    private static string Digits(string written, bool persian) =>
        persian
            ? string.Create(
                written.Length,
                written,
                (digits, from) =>
                {
                    for (var i = 0; i < from.Length; i++)
                        digits[i] = char.IsAsciiDigit(from[i]) ? (char)(from[i] - '0' + '۰') : from[i];
                }
            )
            : written;

    [GeneratedRegex(
        @"<color=[^<>]*>|(?<days>(?<![A-Za-z0-9])[0-9]+(?=d (- )?[0-9]{2}:[0-9]{2}))|(?<date>(?<![A-Za-z0-9/])[0-9]+/[0-9]+/[0-9]+(?![A-Za-z0-9/]))|(?<![A-Za-z0-9])(?<times>[xX] ?)?(?<whole>[0-9]+)(?<fraction>(\.[0-9]+)*)(?![A-Za-z0-9])",
        RegexOptions.ExplicitCapture
    )]
    private static partial Regex TagOrNumber();

    // Only two numbers: a date has two slashes.
    [GeneratedRegex(@"(?<![0-9/])([0-9]+)/([0-9]+)(?![0-9/])")]
    private static partial Regex CountOfAWhole();

    [GeneratedRegex("([۰-۹])%")]
    private static partial Regex PercentAfterNumber();
}
