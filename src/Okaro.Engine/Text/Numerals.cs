using System.Text;
using System.Text.RegularExpressions;

namespace Okaro.Engine.UI;

/// <summary>Writes the numbers of a text for its reader: thousands set apart, and Persian digits in Persian.</summary>
public static partial class Numerals
{
    private const int GroupSize = 3;

    /// <summary>Tags, and digits that are part of a Latin word such as a code, are left as they are.</summary>
    public static string Localize(string text, bool persian) =>
        text.AsSpan().ContainsAnyInRange('0', '9')
            ? TagOrNumber().Replace(text, match => match.Groups["whole"].Success ? Write(match, persian) : match.Value)
            : text;

    private static string Write(Match number, bool persian)
    {
        var written = new StringBuilder();
        var whole = number.Groups["whole"].ValueSpan;
        if (number.Groups["times"].Success)
            written.Append('×');
        for (var i = 0; i < whole.Length; i++)
        {
            if (i > 0 && (whole.Length - i) % GroupSize == 0 && whole[0] != '0')
                written.Append(',');
            written.Append(whole[i]);
        }
        written.Append(number.Groups["fraction"].ValueSpan);
        for (var i = 0; persian && i < written.Length; i++)
            written[i] = char.IsAsciiDigit(written[i]) ? (char)(written[i] - '0' + '۰') : written[i];
        return written.ToString();
    }

    [GeneratedRegex(
        @"<color=[^<>]*>|(?<![A-Za-z0-9])(?<times>[xX] ?)?(?<whole>[0-9]+)(?<fraction>(\.[0-9]+)*)(?![A-Za-z0-9])",
        RegexOptions.ExplicitCapture
    )]
    private static partial Regex TagOrNumber();
}
