/*
 * Builds sheets of theme prefabs on a canvas in a headless host, saves a picture of each, and
 * asserts what need not be judged by eye: overflowing text, missing scrollbars, a hidden caret,
 * blank symbols and engine errors. The constructor prepares the host and canvas, the tests compose
 * pieces with Make, Row and Write, and Save then steps the host and takes the picture. Order
 * matters twice: Write reaches only text that already exists under its node, and checks on
 * laid-out text come after Save, which runs the frames they depend on.
 */
using Okaro.Engine;
using Okaro.Engine.Desktop;
using Okaro.Engine.UI;

namespace MeadowHold.Tests.Theme;

/// <summary>Puts the whole theme on one sheet in each language, and leaves pictures of it to look at.</summary>
public sealed class ThemeSheetTests : IDisposable
{
    /// <summary>
    /// Declared before the canvas because field initializers run in order, so the host exists
    /// before the first node. xUnit creates the class anew for each case, so no case sees another's
    /// nodes.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Node canvas = new("Canvas");

    public ThemeSheetTests()
    {
        Okaro.UI.ClientPrefabs.Register();
        canvas.Add<Canvas>();
        var grass = new Node("Grass", canvas);
        grass.FillParent();
        grass.Add<Image>().Color = Color.FromRgb(0x7cbf3f);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("en", "Harvest", "1,250", "The wheat is <color=green>ready</color> to harvest!")]
    [InlineData("fa", "برداشت گندم", "۱٬۲۵۰", "۱۲ کیسه Wheat و <color=green>25 XP</color> (۵۰٪ جایزه)")]
    public void EveryPieceHoldsItsText(string language, string word, string number, string sentence)
    {
        // Assigned in both cases, not just for "fa", so the English sheet does not inherit a
        // right-to-left setting from a case that ran earlier. It comes before any piece is made.
        ReadingDirection.IsRightToLeft = language == "fa";
        var body = Make("Frame", canvas, new Vector2(1520, 820)).Find("Body")!;
        body.Parent!.AnchoredPosition = new Vector2(0, -20);
        // The frame gets its word before the rows are added; done later, this would overwrite
        // their numbers and sentences as well.
        Write(body.Parent, word);
        body.Add<ColumnLayout>().Spacing = 18;

        // Write returns the row it was given, so the chain reaches its last child, the second
        // GreenButton. Disabling that one puts the disabled look beside an enabled button of the
        // same kind.
        Write(
            Row(body, 72, "GreenButton", "BlueButton", "OrangeButton", "RedButton", "GreyButton", "GreenButton"),
            word
        )
            .Children[^1]
            .Get<Button>()!
            .Interactable = false;
        Write(
            Row(body, 110, "PriceButton", "RoundButton", "MenuButton", "Slot", "Pill", "Amount", "ProgressBar"),
            number
        );
        var choices = Write(Row(body, 64, "Tab", "Tab", "Switch", "Checkbox", "Input", "Dropdown"), word);
        Write(Row(body, 120, "Tooltip", "Toast"), sentence).Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        var lists = Row(body, 260, "ScrollGrid", "Panel", "Card", "Switch");
        lists.GetChild(0).Size = new Vector2(620, 260);
        Make("Rays", lists.GetChild(1));
        Make("Icon", lists.GetChild(1), new Vector2(130, 130));
        Make("Badge", lists.GetChild(2));
        // Twelve slots go into the scroll view's content node, not into the ScrollGrid itself, so
        // that they scroll with it.
        for (var i = 0; i < 12; i++)
            Write(Make("Slot", lists.GetInChildren<ScrollView>()!.Content!), number);

        // Indices follow the order of names given to Row: 0 is the first Tab, 2 the Switch, 3 the
        // Checkbox. The second Tab keeps its prefab state for comparison.
        foreach (var index in (int[])[0, 2, 3])
            choices.GetChild(index).Get<Toggle>()!.IsOn = true;
        choices.GetInChildren<InputField>()!.Text = word;
        choices.GetInChildren<Dropdown>()!.Options = ["فارسی", "English"];
        choices.GetInChildren<Dropdown>()!.Open();
        foreach (var image in body.GetAllInChildren<Image>())
        {
            image.FillAmount = 0.6f;
            // Images that already have a sprite keep it. Of the empty ones, those that preserve
            // aspect get a sample symbol and the others stay plain.
            image.Sprite ??= image.PreserveAspect ? Resources.Load<Sprite>("Sprites/Symbols/Barn") : null;
        }

        Save($"theme-{language}");
        // Comes after Save, so the picture is there to look at when this fails. Selecting node
        // paths makes the failure list each piece whose text overflows.
        Assert.Empty(canvas.GetAllInChildren<TextView>().Where(text => text.Overflows).Select(text => text.Node.Path));
    }

    [Fact]
    public void AWindowHoldsTabsListsAndAFocusedInput()
    {
        ReadingDirection.IsRightToLeft = true;
        canvas.Add<EventSystem>();
        var body = Write(Make("Window", canvas), "انبار").Find("Frame/Body")!;
        body.Attach(new ColumnLayout { Spacing = 12, Stretch = true });
        // The zero widths leave the width to the column layout's Stretch; only the height of 150
        // is meant as a size.
        var (tabs, row, list) = (
            Make("Tabs", body),
            Make("ScrollRow", body, new Vector2(0, 150)),
            Make("ScrollList", body, new Vector2(0, 150))
        );
        Make("Divider", body);
        for (var i = 1; i <= 5; i++)
        {
            Write(Make("Tab", tabs), "کالا").Get<Toggle>()!.IsOn = i == 1;
            Make("Card", list.Find("Viewport/Content")!, new Vector2(0, 70));
            // The clocks fill in fifths, from 0.2 for i = 1 to a full 1.0 for i = 5. The divisor
            // is a float because integer division would give 0 for the first four.
            var clock = Make("Icon", Make("Card", row.Find("Viewport/Content")!)).Get<Image>()!;
            (clock.Sprite, clock.Fill, clock.FillAmount) = (
                Resources.Load<Sprite>("Sprites/Symbols/Clock"),
                FillMethod.Radial,
                i / 5f
            );
        }
        var input = Make("Input", body).Get<InputField>()!;
        // A Latin word inside Persian text makes the input lay out both directions in one line.
        // The text is set before the focus, so the caret is shown with it in place.
        input.Text = "سلام Sara، خوبی";
        input.Focus();

        Save("theme-window");
        Assert.All(body.GetAllInChildren<ScrollView>(), view => Assert.NotNull(view.Node.GetInChildren<Scrollbar>()));
        Assert.True(input.Caret!.Enabled);
    }

    [Fact]
    public void EverySymbolHasAPicture()
    {
        // A cell and its gap take 110 units, so with no padding 14 columns (1522 wide) and 7 rows
        // (752 high) fit, or 98 symbols. An eighth row would need 862 of the 860 available.
        var grid = Make("Panel", canvas, new Vector2(1560, 860)).Add<GridLayout>();
        (grid.CellSize, grid.Spacing, grid.ChildAlignment) = (
            new Vector2(92, 92),
            new Vector2(18, 18),
            Alignment.MiddleCenter
        );
        foreach (var symbol in Resources.LoadAll<Sprite>("Sprites/Symbols"))
        {
            // One non-zero byte anywhere in the pixels is enough to pass; a texture of zeros only,
            // or with no pixels, counts as blank.
            Assert.True(symbol.Texture.Pixels.AsSpan().ContainsAnyExcept((byte)0), $"{symbol} is blank");
            Make("Icon", grid.Node).Get<Image>()!.Sprite = symbol;
        }
        Save("theme-symbols");
    }

    /// <summary>
    /// Without a size, the piece keeps the one from its prefab.
    /// </summary>
    private static Node Make(string piece, Node parent, Vector2? size = null)
    {
        var node = Resources.Load<Prefab>($"Prefabs/Theme/{piece}")!.Instantiate(parent);
        node.Size = size ?? node.Size;
        return node;
    }

    /// <summary>
    /// The row copies its parent's width at the time of the call, so the parent must have its size
    /// by then. Children keep the order of the names, which callers rely on when they pick by
    /// index.
    /// </summary>
    private static Node Row(Node parent, float height, params string[] pieces)
    {
        var row = new Node("Row", parent) { Size = new Vector2(parent.Size.X, height) };
        row.Attach(new RowLayout { Spacing = 24, ChildAlignment = Alignment.MiddleCenter });
        foreach (var piece in pieces)
            Make(piece, row);
        return row;
    }

    private static Node Write(Node branch, string text)
    {
        foreach (var view in branch.GetAllInChildren<TextView>())
            view.Show(text);
        return branch;
    }

    /// <summary>
    /// Three frames run first so that layout settles before the picture. Errors are asserted last,
    /// so a failing sheet still leaves its image behind.
    /// </summary>
    private void Save(string name)
    {
        host.Step(3);
        Screenshot.Save(Path.Combine(ContentFolder.Root, "..", "artifacts", "screens", $"{name}.png"), 1600, 900);
        Assert.Empty(host.Errors);
    }
}
