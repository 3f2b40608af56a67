/*
 * Covers how text reaches the screen and how typed text reaches the game. Writes to a
 * TextExtension are held until a later step, so the tests step the host before they read what is
 * shown. Window labels follow the current language, player names pass through UIText.Literal or
 * the filter of UIInputField, and TextBox mirrors its typed text into a label.
 */
using Okaro.Engine.UI;
using Okaro.UI;
using Okaro.UI.Windows;

namespace Okaro.Client.Tests;

public sealed class TextTests : InterfaceTest
{
    [Fact]
    public void AnOpenWindowFollowsTheLanguageExceptWhereCodeHasWritten()
    {
        var window = WindowsManager.Instance.Load2DWindow<SpecialResourcesInfoWindow>();
        var (title, caption, overwritten) = (Text("TitleText"), Text("Gems/Text"), Text("Tools/Text"));
        window.Show();
        // This label is now owned by code, so the change of language below must leave it alone.
        overwritten.Text = "120 سکه و 35 الماس";
        SavePicture("window-en");
        Assert.Equal("Special resources", title.Text);
        // English starts at the left edge of the label's rectangle; the Persian check below
        // compares the right edges.
        Assert.Equal(caption.Node.Rect.X, caption.TextBounds.X, tolerance: 3);

        LocalizationManager.CurrentLanguage = Persian;
        SavePicture("window-fa");
        Assert.Equal("منابع ویژه", title.Text);
        Assert.Equal("120 سکه و 35 الماس", overwritten.Text);
        Assert.Equal(caption.Node.Rect.XMax, caption.TextBounds.XMax, tolerance: 3);

        TextExtension Text(string name) => window.Node.Child<TextExtension>(name);
    }

    [Fact]
    public void WritesAreDeferredAndTheLastOneStays()
    {
        var text = Piece("Text").Get<TextExtension>()!;
        text.Text = "A";
        // Text is what is shown now, RequestedText is the latest write.
        Assert.Equal(("", "A"), (text.Text, text.RequestedText));
        Host.Step();

        text.Text = "B";
        // "A" equals what is shown, but it still has to replace the pending "B". Skipping a write
        // just because it matches the shown text would leave "B" to appear.
        text.Text = "A";
        Host.Step();
        Assert.Equal("A", text.Text);
        text.Text = "A";
        Assert.False(text.IsWritePending);
    }

    [Fact]
    public void ATagInANameIsShownAndNotObeyed()
    {
        var (plain, safe) = (Piece("Text").Get<TextExtension>()!, Piece("Text").Get<TextExtension>()!);
        (plain.Text, plain.RichText) = ("<color=red>Bo", false);
        // Both labels must be equally wide: a tag that was obeyed would vanish from the second one
        // and make it narrower.
        safe.Text = UIText.Literal("<color=red>Bo");
        Host.Step(2);
        Assert.Equal(plain.TextBounds.Width, safe.TextBounds.Width, tolerance: 1);
    }

    /// <summary>
    /// A word joiner (U+2060) goes after each "&lt;" and after every third digit when another digit
    /// follows. So 12345678 is split into 123, 456 and 78, while 123 stays whole.
    /// </summary>
    [Theory]
    [InlineData("Bo", "Bo")]
    [InlineData("<b>Bo</b>", "<\u2060b>Bo<\u2060/b>")]
    [InlineData("a123b", "a123b")]
    [InlineData("1234", "123\u20604")]
    [InlineData("12345678<9", "123\u2060456\u206078<\u20609")]
    [InlineData("", "")]
    public void WhatAPlayerTypedIsBrokenUpAtTagsAndLongNumbers(string typed, string shown) =>
        Assert.Equal(shown, UIText.Literal(typed));

    /// <summary>
    /// An emoji is cut out and the rest kept, and Persian yeh becomes Arabic yeh, but "#" or
    /// Cyrillic letters empty the whole name.
    /// </summary>
    [Theory]
    [InlineData("Sara😀 7", "Sara 7")]
    [InlineData("علی", "علي")]
    [InlineData("No#1", "")]
    [InlineData("Иван", "")]
    public void ANameIsFilteredWhenEditingEnds(string typed, string kept)
    {
        var field = new Node("Name", ScreenCanvas).Add<UIInputField>();
        field.Focus();
        Host.Type(typed);
        Host.Hit(Key.Enter);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void ATextBoxTakesTheKeyboardFromItsOwnTapUntilEnter()
    {
        var panel = Piece("Panel");
        var shown = Piece("Text", panel).Get<TextExtension>()!;
        var box = panel.Add<TextBox>();
        Host.Click(new Vector2(10, 10));
        Host.Type("lost");
        Host.Click(CenterOf(panel));
        Host.Type("سلام 12");
        Host.Hit(Key.Enter);
        Host.Type("late");
        // The box keeps the order of typing, while the label gets the display order. "lost" came
        // before the panel was tapped and "late" after Enter, so neither shows up.
        Assert.Equal(("سلام 12", Bidi.ToDisplayOrder("سلام 12")), (box.Text, shown.Text));
    }

    [Fact]
    public void FontsAndHintsAreChosenOnActivation()
    {
        // The language is set before the parts are attached, because they read it when they become
        // active: Persian turns MiddleLeft into MiddleRight.
        LocalizationManager.CurrentLanguage = Persian;
        var text = Piece("Text").Get<TextExtension>()!;
        text.Alignment = Alignment.MiddleLeft;
        text.Node.Attach(new FontSetter { IsOutline = true, IsBold = true });
        text.Node.Attach(
            new HintLoaclizationText { LocalizationText = [LocalizationManager.Instance.Get("advert.expired")] }
        );
        Host.Run(0.1);
        Assert.Equal((Alignment.MiddleRight, UIText.Of("advert.expired")), (text.Alignment, text.Text));
        Assert.True(text.OutlineWidth > 0 && text.Font!.Bold);
    }
}
