/*
 * Runs one table of texts through the numeral conversion twice, once for English and once for
 * Persian, so that a row shows what both languages do to the same input.
 */
using Okaro.Engine.UI;

namespace Okaro.Engine.Tests;

public sealed class NumeralsTests
{
    /// <summary>
    /// Plain counts are grouped in thousands, so 1234567 becomes 1,234,567, but 0012345 with its
    /// leading zeros is not. Dates keep a tight slash where a count gets en spaces around it.
    /// Digits touching capital letters, as in AX12, and digits inside a tag stay as typed.
    /// </summary>
    [Theory]
    [InlineData("1234567/999", "1,234,567/999", "۱٬۲۳۴٬۵۶۷\u2002/\u2002۹۹۹")]
    [InlineData("0/4 1/1", "0/4 1/1", "۰\u2002/\u2002۴ ۱\u2002/\u2002۱")]
    [InlineData("40% 1403/10/05 3/4/", "40% 1403/10/05 3/4/", "۴۰٪ ۱۴۰۳/۱۰/۰۵ ۳/۴/")]
    [InlineData("01:05 0012345 3.14159", "01:05 0012345 3.14159", "۰۱:۰۵ ۰۰۱۲۳۴۵ ۳.۱۴۱۵۹")]
    [InlineData("x3 X 1500 box 2", "×3 ×1,500 box 2", "×۳ ×۱٬۵۰۰ box ۲")]
    [InlineData("K7Q2345 2345KQ AX12", "K7Q2345 2345KQ AX12", "K7Q2345 2345KQ AX12")]
    [InlineData(
        "1d 23:59 00d 00:00 3d - 01:00 2d 4d 5:06",
        "1d 23:59 00d 00:00 3d - 01:00 2d 4d 5:06",
        "۱d ۲۳:۵۹ ۰۰d ۰۰:۰۰ ۳d - ۰۱:۰۰ 2d 4d ۵:۰۶"
    )]
    [InlineData("<color=#123456>7</color>", "<color=#123456>7</color>", "<color=#123456>۷</color>")]
    public void NumbersFollowTheLanguageButCodesAndTagsStay(string text, string english, string persian)
    {
        Assert.Equal(english, Numerals.Localize(text, persian: false));
        Assert.Equal(persian, Numerals.Localize(text, persian: true));
    }
}
