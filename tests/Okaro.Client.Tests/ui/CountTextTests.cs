using Okaro.Engine.UI;
using Okaro.UI;

namespace Okaro.Client.Tests;

/// <summary>A count of a whole reads one way throughout a language, alone or among words.</summary>
public sealed class CountTextTests : ClientTest
{
    // As drawn, from left to right: in Persian what there is stands on the right, the whole on the left.
    [Theory]
    [InlineData("en", "", 12, 20, "12/20")]
    [InlineData("en", "Members: ", 25, 30, "Members: 25/30")]
    [InlineData("en", "", 1500, 2000, "1,500/2,000")]
    [InlineData("fa", "", 12, 20, "۲۰ / ۱۲")]
    [InlineData("fa", "", 0, 5, "۵ / ۰")]
    [InlineData("fa", "", 1500, 2000, "۲٬۰۰۰ / ۱٬۵۰۰")]
    [InlineData("fa", "اعضا: ", 25, 30, "۳۰ / ۲۵ :اضعا")]
    public void WhatThereIsComesFirstInReadingOrder(string language, string words, int current, int whole, string drawn)
    {
        var persian = language == "fa";
        LocalizationManager.CurrentLanguage = persian
            ? new Language(0, "فارسی", true)
            : new Language(1, "English", false);

        var written = Numerals.Localize(words + UIText.Count(current, whole), persian);

        Assert.Equal(drawn, Bidi.ToDisplayOrder(written).Replace("\u200F", "").Replace('\u2002', ' '));
    }
}
