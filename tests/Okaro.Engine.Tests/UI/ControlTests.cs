/*
 * Drives buttons, toggles, scroll views, dropdowns and input fields through simulated mouse, wheel
 * and keyboard input. Host calls feed the input and run frames, the shared mouse module turns
 * presses and movement into interface events, and the controls' state or callbacks are then
 * checked. Controls sized by a layout may need a frame before a position on them can be aimed at.
 */
using Okaro.Engine.UI;
using static Okaro.Engine.InputEvent;

namespace Okaro.Engine.Tests;

public sealed class ControlTests : InterfaceTest
{
    [Fact]
    public void OnlyAWorkingButtonAnswersTheMouseOverIt()
    {
        var button = Box(100, 50).Add<Button>();
        Host.Click(CenterOf(button.Node));
        Host.Run(0.2);
        Assert.True(button.IsHovered && Application.ShowsHandCursor);

        button.Interactable = false;
        Host.Run(0.2);
        Assert.False(button.IsHovered || Application.ShowsHandCursor);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndTellsBothSides()
    {
        Root.Add<ToggleGroup>();
        var (left, right) = (Box(50, 50, x: -100).Add<Toggle>(), Box(50, 50, x: 100).Add<Toggle>());
        List<string> heard = [];
        left.ValueChanged.Add(on => heard.Add($"left {on}"));
        right.ValueChanged.Add(on => heard.Add($"right {on}"));

        // Switching the left toggle on is heard once. The first click on the right one reports the
        // left going off before the right comes on, and the second is silent because the group
        // does not let its active toggle go off.
        left.IsOn = true;
        Host.Click(CenterOf(right.Node));
        Host.Click(CenterOf(right.Node));
        Assert.Equal(["left True", "left False", "right True"], heard);
    }

    [Fact]
    public void AScrollViewCoastsAfterADragAndComesToRestInsideItsEnds()
    {
        var list = List(rows: 10);
        Host.Step();
        Assert.Equal(1, list.VerticalPosition);

        // The drag goes up and sideways. The content must coast at least 50 further after release,
        // while its sideways position stays at 0.
        Host.Drag(Screen.Center, Screen.Center + new Vector2(40, 120), frames: 6);
        var released = list.Content!.AnchoredPosition;
        Host.Run(3);
        Assert.True(list.Content.AnchoredPosition.Y > released.Y + 50);
        Assert.Equal(0, list.Content.AnchoredPosition.X);

        // At the top the position is 1. Pulling down from there takes it beyond its end for a
        // while, and two seconds later it must have come back to rest.
        list.VerticalPosition = 1;
        Host.Drag(Screen.Center, Screen.Center - new Vector2(0, 140));
        Assert.True(list.VerticalPosition > 1);
        Host.Run(2);
        AssertNear(Vector2.Zero, list.Content.AnchoredPosition);
    }

    [Fact]
    public void AScrollViewFollowsWheelScrollbarAndCode()
    {
        var list = List(rows: 5);
        Box(200, 100, list.Content);
        // Five rows and the added box make 600 of content in a view of 300, so the bottom lies at
        // 300. No frame has run since the box was added, so setting the position must already
        // count it.
        list.VerticalPosition = 0;
        Assert.Equal(300, list.Content!.AnchoredPosition.Y);

        Host.MoveTo(Screen.Center);
        Host.Scroll(1);
        Assert.Equal(300 - list.WheelStep, list.Content.AnchoredPosition.Y, 0.01);
        // Far more wheel than there is content: the position stops at the top and does not
        // overshoot as a drag can.
        Host.Scroll(50);
        Assert.Equal(1, list.VerticalPosition, 0.001);

        var bar = Box(20, 300, x: 200).Add<Scrollbar>();
        list.DestroyNow();
        // The new view gets its bar before it is attached, and the old one is destroyed first so
        // that the node does not hold two.
        list = list.Node.Attach(new ScrollView { Content = list.Content, VerticalScrollbar = bar });
        Host.Step();
        // Half the content is in view, so a handle of half the bar's 300 has 150 to travel.
        // Dragging down 75 is half of that and takes the position from 1 to 0.5.
        Host.Drag(CenterOf(bar.Node) + new Vector2(0, 100), CenterOf(bar.Node) + new Vector2(0, 25));
        Assert.Equal(0.5, list.VerticalPosition, 0.001);
    }

    /// <summary>Between its rows the pointer hits the picture that the list lies on; the wheel still moves the list.</summary>
    [Fact]
    public void TheWheelMovesTheListUnderThePointerBetweenItsRowsButNotOneCoveredByAnother()
    {
        var board = Box(600, 600);
        var list = List(rows: 5);
        // Without its own picture the view catches nothing between the rows, so a ray there falls
        // through to the board.
        list.Node.Get<Image>()!.DestroyNow();
        list.Content!.Get<ColumnLayout>()!.Spacing = 60;
        Host.Step();
        // From the centre of a row it is 50 to its edge and 30 more to the middle of the 60 gap.
        var gap = CenterOf(list.Content.Children[0]) - new Vector2(0, 80);
        Assert.Equal(board, EventSystem.Raycast(gap).Node);

        Host.MoveTo(gap);
        Host.Scroll(-1);
        Assert.Equal(list.WheelStep, list.Content.AnchoredPosition.Y, 0.01);

        // This box is made last and covers the list, so the same wheel turn must leave the content
        // where it was.
        Box(600, 600);
        Host.Scroll(-1);
        Assert.Equal(list.WheelStep, list.Content.AnchoredPosition.Y, 0.01);
    }

    [Fact]
    public void ADropdownOffersItsOptionsAndTakesTheClickedOne()
    {
        var dropdown = Box(200, 50).Add<Dropdown>();
        dropdown.Caption = Label("", parent: dropdown.Node);
        dropdown.Popup = Box(200, 200, dropdown.Node, y: -130).Add<ColumnLayout>().Node;
        dropdown.ItemTemplate = Box(200, 50, dropdown.Popup);
        dropdown.ItemTemplate.SetActive(false);
        dropdown.Popup.SetActive(false);
        dropdown.Options = ["فارسی", "English"];

        Host.Click(Screen.Center);
        // Items are named by their index from zero, so Item 1 is the second option, English.
        // Choosing it sets the value and caption and closes the popup.
        Host.Click(CenterOf(dropdown.Popup.Find("Item 1")!));
        Assert.Equal((1, "English", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));
    }

    [Fact]
    public void AnInputFieldEditsWithinItsLimitAndSubmitsOnEnter()
    {
        var field = Field();
        field.CharacterLimit = 6;
        List<string> heard = [];
        field.EditEnded.Add(text => heard.Add($"ended {text}"));
        field.Submitted.Add(text => heard.Add($"sent {text}"));
        // Typed before the field has the keyboard, so it must not appear in the text.
        Host.Type("unheard");

        Host.Click(Screen.Center);
        Assert.True(Input.WantsText);
        // Three letters and an emoji of two UTF-16 units; one Backspace must remove the whole
        // emoji. In right-to-left text the Right key moves towards the start, so two hits put the
        // caret after the first letter, where the next letter goes in. The line break typed with
        // it is neither kept nor taken as Enter.
        Host.Type("سام😀");
        Host.Hit(Key.Backspace);
        Host.Hit(Key.Right);
        Host.Hit(Key.Right);
        Host.Type("ل\n");
        Host.Hit(Key.End);
        // The text has four characters and the mark makes five. The emoji needs two more, which
        // would pass the limit of six, and the x behind it is not taken either.
        Host.Type("!😀x");
        Host.Hit(Key.Enter);

        Assert.Equal(["ended سلام!", "sent سلام!"], heard);
        Assert.False(Input.WantsText);
    }

    /// <summary>Keys typed quickly after Enter may come in its frame: a field that takes the keyboard again reads them.</summary>
    [Fact]
    public void AFieldThatTakesTheKeyboardAgainOnEnterReadsOnInThatFrame()
    {
        var field = Field();
        List<string> sent = [];
        field.Submitted.Add(text =>
        {
            sent.Add(text);
            field.Text = "";
            field.Focus();
        });
        field.Focus();
        // Posted together, these are read in one frame. The handler empties and refocuses the
        // field after "one" and again after "two", so "three" stays in it unsent.
        InputEvent[] typed = [Typed("one"), KeyHit(Key.Enter), Typed("two"), KeyHit(Key.Enter), Typed("three")];
        Array.ForEach(typed, Input.Post);
        Host.Step();

        Assert.Equal(["one", "two"], sent);
        Assert.Equal(("three", true), (field.Text, field.IsFocused));
    }

    [Fact]
    public void AnInputFieldShowsTagsAsTypedAndKeepsItsCaretInView()
    {
        var field = Field();
        field.Focus();
        Input.Clipboard = "<color=red>a text far longer than the field is wide</color>";
        Host.Hit(Key.Paste);
        var display = field.Display!;
        // The last glyph stands for the last typed character, the closing bracket of the tag, so
        // the markup is shown and not applied.
        Assert.Equal(Input.Clipboard.Length - 1, display.PlacedGlyphs[^1].Glyph.Character);
        // The field is 300 wide and centred, so its right edge is at 150. The display has been
        // shifted to put the caret exactly there.
        Assert.Equal(150, display.CaretRect(field.Text.Length).X + display.Node.AnchoredPosition.X, 0.1);

        Host.Hit(Key.SelectAll);
        // Typing over a selection replaces it, and the click outside takes the focus away without
        // undoing the edit.
        Host.Type("b");
        Host.Click(Vector2.Zero);
        Assert.Equal(("b", false), (field.Text, field.IsFocused));
    }

    private InputField Field()
    {
        var field = Box(300, 60).Add<InputField>();
        field.Display = Label("", 300, 60, field.Node);
        return field;
    }
}
