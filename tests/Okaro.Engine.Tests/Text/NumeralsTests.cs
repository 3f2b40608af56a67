using Okaro.Engine.UI;

namespace Okaro.Engine.Tests;

public sealed class NumeralsTests
{
    [Theory]
    [InlineData("1234567/999", "1,234,567/999", "۱٬۲۳۴٬۵۶۷\u00A0/\u00A0۹۹۹")]
    [InlineData("0/4 1/1", "0/4 1/1", "۰\u00A0/\u00A0۴ ۱\u00A0/\u00A0۱")]
    [InlineData("40% 1403/10/05 3/4/", "40% 1403/10/05 3/4/", "۴۰٪ ۱۴۰۳/۱۰/۰۵ ۳/۴/")]
    [InlineData("01:05 0012345 3.14159", "01:05 0012345 3.14159", "۰۱:۰۵ ۰۰۱۲۳۴۵ ۳.۱۴۱۵۹")]
    [InlineData("x3 X 1500 box 2", "×3 ×1,500 box 2", "×۳ ×۱٬۵۰۰ box ۲")]
    [InlineData("K7Q2345 2345KQ AX12", "K7Q2345 2345KQ AX12", "K7Q2345 2345KQ AX12")]
    [InlineData("<color=#123456>7</color>", "<color=#123456>7</color>", "<color=#123456>۷</color>")]
    public void NumbersFollowTheLanguageButCodesAndTagsStay(string text, string english, string persian)
    {
        Assert.Equal(english, Numerals.Localize(text, persian: false));
        Assert.Equal(persian, Numerals.Localize(text, persian: true));
    }

    [Fact]
    public void AnOutlinedCountKeepsItsGapsOpenWithEnSpaces()
    {
        Assert.Equal("۶\u2002/\u2002۱۸", Numerals.Localize("6/18", persian: true, outlined: true));
        Assert.Equal("6/18", Numerals.Localize("6/18", persian: false, outlined: true));
    }
}
