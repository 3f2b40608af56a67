/*
 * Checks how Label breaks, shrinks and justifies its text. In Persian the Text read back holds the
 * lines as laid out, filled from the end of the string, while in English it is what was written.
 * The constructor chooses Persian and a width that takes two of the short test words.
 */
using Okaro.Engine.UI;
using Okaro.UI;

namespace Okaro.Client.Tests;

public sealed class LabelTests : InterfaceTest
{
    private readonly Label label;

    public LabelTests()
    {
        LocalizationManager.CurrentLanguage = Persian;
        label = new Node("Label", ScreenCanvas).Add<Label>();
        (label.MaxFontSize, label.Justify) = (40, false);
        // Two words with their spaces fit at size 40 and a third does not. The height of 400
        // leaves room for several lines without shrinking.
        label.Node.Size = new Vector2(label.CalculateWidth(" w1 w2", 40) + 5, 400);
    }

    /// <summary>
    /// An odd word is left for the bottom line, a no-break space keeps its two words together, and
    /// the various line endings each break once, with empty lines dropped.
    /// </summary>
    [Theory]
    [InlineData("w1 w2 w3 w4", "w3 w4\nw1 w2")]
    [InlineData("w1 w2 w3", "w2 w3\nw1")]
    [InlineData("w1 w2\u00A0w3 w4", "w4\nw2\u00A0w3\nw1")]
    [InlineData("a\r\n\r\nb\n\rc\rd", "a\nb\nc\nd")]
    public void TheTopLineIsFilledFromTheEndOfTheString(string written, string shown)
    {
        label.Text = written;
        Assert.Equal((shown, 40f), (label.Text, label.FontSize));

        LocalizationManager.CurrentLanguage = English;
        label.Text = written;
        Assert.Equal(written, label.Text);
    }

    [Fact]
    public void ItShrinksToFitUnlessItScrollsAndLosesWhatNeverFits()
    {
        // Three lines at size 40 do not fit into a height of 70, so the font has to shrink.
        label.Node.Size = new Vector2(label.Node.Size.X, 70);
        label.Text = "w1 w2 w3 w4 w5 w6";
        Assert.InRange(label.FontSize, 10, 39);
        Assert.False(label.Overflows);

        // With the smallest size equal to the largest, shrinking is ruled out, and the start of
        // the string, which stands on the bottom line, is cut.
        label.MinFontSize = 40;
        label.Text = "w1 w2 w3 w4";
        Assert.DoesNotContain("w1", label.Text);

        label.IsScrollableText = true;
        label.Text = "w1 w2 w3 w4 w5 w6";
        Assert.Equal("w5 w6\nw3 w4\nw1 w2", label.Text);
    }

    [Fact]
    public void AllLinesButTheLastAreJustified()
    {
        // 115 - 80 = 35 leaves room for three more spaces of width 10. Two gaps share them, one
        // for the first and two for the last.
        Assert.Equal("aa  bb   cc", Label.JustifyTextLine("aa bb cc", 80, 115, 10, ' '));
        Assert.Equal("word", Label.JustifyTextLine("word", 40, 115, 10, ' '));

        label.Justify = true;
        label.Text = "w1 w2 w3 w4";
        Assert.Matches("^w3  +w4\nw1 w2$", label.Text);
        Assert.Equal(2, label.LineCount);
        Assert.Equal("w1 w2 \nw3 ", label.FixForChat("w1 w2 w3", label.Node));
    }

    [Fact]
    public void AResizedLabelIsLaidOutAgainOnceItRests()
    {
        Host.Step(3);
        label.Text = "w1 w2 w3 w4";
        label.Node.Size = new Vector2(900, 400);
        // After 0.1 seconds the old breaks still stand; the new width takes effect once the size
        // has rested.
        Host.Run(0.1);
        Assert.Contains('\n', label.Text);
        Host.Run(0.2);
        Assert.Equal("w1 w2 w3 w4", label.Text);
    }
}
