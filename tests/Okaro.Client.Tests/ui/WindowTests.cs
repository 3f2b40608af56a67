/*
 * Drives windows through their life with simulated input: loading, showing, closing, reuse, and
 * the characters, widgets and panels that go with them. The constructor registers prefabs built in
 * code, from which WindowsManager creates the nested SampleWindow, and Dispose takes them out
 * again. Callbacks and event listeners write to the shared list heard, so a test can check the
 * order in which things happened. Time passes only through the Host calls, so each check depends
 * on the steps before it.
 */
using Okaro.Engine.UI;
using Okaro.Logic.ResourcesSystem;
using Okaro.UI;
using Okaro.UI.Windows;
using GameEvents = Okaro.Logic.GameManager.Events;
using InputEvents = Okaro.Logic.InputManager.Events;
using WindowEvents = Okaro.UI.Events;

namespace Okaro.Client.Tests;

public sealed class WindowTests : InterfaceTest
{
    /// <summary>
    /// A screen point that lies beyond the frame of SampleWindow.
    /// </summary>
    private static readonly Vector2 Outside = new(60, 60);

    private readonly RecipeSource prefabs = new();
    private readonly List<string> heard = [];

    public WindowTests()
    {
        // The last part of the path equals the name of the window type, by which Load2DWindow
        // finds it.
        prefabs.Add("Prefabs/Windows/SampleWindow", () => Prefab.FromBuilder("SampleWindow", BuildSample));
        prefabs.Add("Prefabs/Figure", () => Prefab.FromBuilder("Figure", BuildFigure));
        Resources.AddSource(prefabs);
    }

    public override void Dispose()
    {
        // Removed first, so that lookups after this test no longer reach its prefabs.
        Resources.RemoveSource(prefabs);
        base.Dispose();
    }

    [Fact]
    public void ATapOutsideClosesItButItsOwnButtonAndADragOnItDoNot()
    {
        var window = Load();
        List<TouchState.Layers> drags = [];
        EventManager.AddListener<Vector2, TouchState.Layers, int>(
            InputEvents.ON_DRAG_BEGIN,
            (_, layer, _) => drags.Add(layer)
        );
        EventManager.AddListener(Okaro.UI.UI.Events.BUTTON_CLICKED, () => heard.Add("click"));
        window.Show();
        Host.Run(0.1);

        Host.Click(CenterOf(window.Node.Child("Action")));
        // This drag starts on the open window, so it must leave the window open and be reported
        // for the UI layer.
        Host.Drag(new Vector2(600, 300), new Vector2(300, 300), frames: 30);
        Assert.False(window.Minimized);
        Assert.Equal(1, window.Actions);
        Assert.Equal(["click"], heard);

        Host.Click(Outside);
        Assert.True(window.Minimized);
        // The same path once more: with the window closed, the drag reaches the world, as the
        // second entry below shows.
        Host.Drag(new Vector2(600, 300), new Vector2(300, 300));
        Assert.Equal([TouchState.Layers.UI, TouchState.Layers.World], drags);
    }

    [Fact]
    public void TheTapThatOpensItDoesNotCloseItAndTheOneThatClosesItDoesSoOnce()
    {
        var window = Load();
        var opener = Piece("GreenButton");
        // The anchored position counts from the centre of the screen, so the centre is subtracted
        // to put the button exactly at Outside. One tap there both presses the opener and falls
        // outside the window it opens.
        opener.AnchoredPosition = Outside - Screen.Center;
        opener.Get<UIButton>()!.Clicked.Add(() => window.Show(() => heard.Add("callback"), []));
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_CLOSED, _ => heard.Add("closed"));
        EventManager.AddListener("WOSampleWindow", () => heard.Add("WO"));
        EventManager.AddListener("WCSampleWindow", () => heard.Add("WC"));
        Host.Step();

        Host.Click(Outside);
        Host.Run(0.1);
        Assert.False(window.Minimized);

        // The close button's corner sticks out of the frame, so this is a click and a tap outside at once.
        Host.Click(CenterOf(window.Node.Child("CloseButton")) + new Vector2(24, 24));
        // The closed event and the callback come at once and a single time, although this click
        // had two reasons to close the window.
        Assert.Equal(["WO", "closed", "callback"], heard);
        // "WC" follows only when the closing has run its time.
        Host.Run(0.35);
        Assert.Equal(["WO", "closed", "callback", "WC"], heard);
    }

    [Fact]
    public void AWindowClosedTwiceIsHandedOutOnce()
    {
        var window = Load();
        window.Close();
        // The second call must not put the window into the pool again, or both loads below would
        // return the same object.
        window.Close();

        Assert.Same(window, Load());
        // The only free window is in use now, so a second one has to be created.
        Assert.NotSame(window, Load());
        Assert.Same(window, WindowsManager.Instance.FindWindow(nameof(SampleWindow)));
        Assert.Null(WindowsManager.Instance.Load2DWindow("Nowhere"));
        // The failed load of "Nowhere" adds nothing to the count.
        Assert.Equal(2, WindowsManager.Instance.Windows.Length);
    }

    [Fact]
    public void ACharacterFadesInBeforeTheWindowAndIsUsedAgain()
    {
        var window = Load();
        (window.WindowCharacterName, window.CharacterXOffset, window.CharacterYOffset) = ("Figure", 0.08f, 0.2f);
        window.CharacterScaleMultiplier = 1.5f;
        window.Show();
        var figure = Scene.FindComponent<UISpaceCharacter>()!;
        var material = figure.Node.GetInChildren<Renderer>()!.Material;
        Assert.Equal(0, material.Opacity);
        // The canvas is pushed back by the size of the figure, counted from the near plane, which
        // leaves room for the figure in front of the window. The 3 is the number of decimals
        // compared.
        Assert.Equal(
            Camera.NearClip + figure.GetBoundMagnitude(),
            WindowsManager.Instance.Canvas2D.Canvas.PlaneDistance,
            3
        );

        // Half opacity after 0.5 seconds and full opacity after 1.1 fit a fade of about one
        // second.
        Host.Run(0.5);
        Assert.InRange(material.Opacity, 0.4f, 0.6f);
        Host.Run(0.6);
        Assert.Equal(1, material.Opacity);
        SavePicture("window-character");

        window.Close();
        Assert.False(figure.Node.ActiveSelf);
        window.Show();
        // Inactive nodes are searched as well, so a second figure left hidden would make Single
        // fail.
        Assert.Same(figure, Assert.Single(Scene.FindComponents<UISpaceCharacter>(includeInactive: true)));
    }

    [Fact]
    public void WidgetsSlideInCountShowOnHoldAndGoBackOnClose()
    {
        var window = Load();
        var action = window.Node.Child("Action");
        EventManager.BroadcastAll(GameEvents.GAME_STARTED);
        Host.Step();
        // The requests are made before Show, and right after it the stats widget exists at the
        // off-screen anchor where its slide begins.
        window.AskForWidgets(action);
        window.Show();
        var stats = window.Node.GetInChildren<UserStatInfoWidget>()!.Node;
        Assert.Equal(new Vector2(-0.2f, 1.02f), stats.AnchorMin);

        ResourcesManager.Instance.Income((SoftCurrency)1200);
        Host.Press(CenterOf(action));
        // 0.4 seconds is too short a hold for the tooltip, and the coin counter is still on its
        // way from 0 to 1200. The further 1.8 seconds complete both.
        Host.Run(0.4);
        Assert.False(action.Child("ToolTipPanel").ActiveSelf);
        Assert.InRange(int.Parse(stats.Child<TextExtension>("CoinAmountText").Text), 100, 400);
        Host.Run(1.8);
        Assert.True(action.Child("ToolTipPanel").ActiveSelf && action.Get<UIButton>()!.isHeldDown);
        Assert.Equal("1200", stats.Child<TextExtension>("CoinAmountText").Text);
        Assert.True(new Vector2(0, 0.72f) == stats.AnchorMin);
        UIHelper.Instance.AddLoading(window.Node.Child("Body"));
        SavePicture("window-widgets");

        Host.Release();
        Assert.False(action.Child("ToolTipPanel").ActiveSelf);
        // Letting go also has to undo any scaling that the press gave the button.
        Assert.Equal(Vector3.One, action.LocalScale);
        // The widget was given the window's Close, so this click closes the window and takes the
        // stats away with it.
        Host.Click(CenterOf(window.Node.Child("CloseWidget")));
        Assert.True(window.Minimized && !stats.ActiveSelf);
    }

    [Fact]
    public void PanelsSlideByTheirOwnSizeAndGridsShareTheirPanel()
    {
        var window = Load();
        var panel = new Node("Panel", window.Node) { Size = new Vector2(1000, 600) };
        window.AnimateToScreen(panel, WindowBase.WindowAnimateDirection.RightToLeft, 0.2f, Ease.Spring);
        Host.Run(0.3);
        // The panel starts at 0 and moves left by its own width of 1000; animating it out brings
        // it back to 0.
        Assert.Equal(-1000, panel.AnchoredPosition.X, 2);
        window.AnimateOutScreen(panel, 0.2f, Ease.Linear, () => heard.Add("out"));
        Host.Run(0.3);
        Assert.Equal((0, "out"), (panel.AnchoredPosition.X, Assert.Single(heard)));

        var grid = new GridLayout { Spacing = new Vector2(10, 10), Padding = new Margins(20) };
        window.SetGridCellSize(grid, panel, columnCount: 2, rowCount: 4);
        // rowCount splits the width and columnCount the height. Without padding and spacing that
        // leaves (1000 - 40 - 3 * 10) / 4 = 232.5 and (600 - 40 - 10) / 2 = 275.
        Assert.Equal(new Vector2(232.5f, 275), grid.CellSize);
    }

    [Fact]
    public void AWorldWindowIsNudgedOntoTheScreenAndClosesByItself()
    {
        var indicator = TapAndHoldIndicatorWindow.Instance;
        var dial = indicator.Node.Child("Dial");
        indicator.Show(0.7f);
        // A viewport height of -0.05 is just below the lower edge of the screen, at a depth of 130
        // from the camera.
        indicator.Node.Position = Camera.ViewportToWorldPoint(new Vector3(0.5f, -0.05f, 130));
        Host.Step();
        indicator.WindowPositionFixer(dial);
        // The nudge is given time to finish before the dial is measured.
        Host.Run(0.3);
        Assert.True(Screen.Rect.Contains(dial.Get3DUIScreenRect().Min));
        WindowsManager.Instance.Load2DWindow<BackButtonWindow>().Show();
        TapSellLoadingWindow.Instance.Show();
        SavePicture("window-utilities");

        Host.Run(0.3);
        // Nothing here calls Close; the window has to end by its own timing.
        Assert.False(indicator.IsOpen);
    }

    [Fact]
    public void CellsFollowTheirItemsAndAMissingChildIsNamed()
    {
        List<LoadingItem> cells = [];
        var list = new Node("List", ScreenCanvas);
        cells.Fill(list, ["a", "b", "c"], (cell, name) => cell.Node.Name = name);
        // Shrinking to one cell first makes the next Fill both reuse a cell and add new ones. The
        // list must then hold exactly three children, with no leftovers.
        cells.Resize(1, list);
        cells.Fill(list, ["x", "y", "z"], (cell, name) => cell.Node.Name = name);
        Assert.Equal(["x", "y", "z"], list.Children.Select(child => child.Name));

        // A missing child gives null and logs an error, which ExpectError then accounts for.
        Assert.Null(list.Child<Image>("Nothing"));
        ExpectError("List has no child \"Nothing\"");
    }

    private static SampleWindow Load() => WindowsManager.Instance.Load2DWindow<SampleWindow>();

    private static void BuildSample(Node root)
    {
        // The root covers the whole parent, but only the frame is listed as interactive, so a tap
        // elsewhere on the root counts as outside.
        root.FillParent();
        var frame = Piece("Frame", root);
        var action = Piece("GreenButton", frame);
        (action.Name, action.AnchoredPosition) = ("Action", new Vector2(200, -200));
        root.Attach(
            new SampleWindow { InteractiveAreas = [frame], CloseControl = WindowBase.CloseControls.ByWorldTap }
        );
    }

    private static void BuildFigure(Node root)
    {
        Vector3[] corners = [new(-0.2f, 0, 0), new(0.2f, 0, 0), new(0, 0.6f, 0)];
        // The triangle is listed in both winding orders, so it can be seen from either side.
        var mesh = new Mesh(
            [.. corners.Select(corner => new MeshVertex(corner, Vector3.Forward, Color.Red, Vector2.Zero))],
            [0, 1, 2, 2, 1, 0]
        );
        root.Attach(new MeshRenderer { Mesh = mesh });
    }

    private sealed class SampleWindow : WindowBase
    {
        public int Actions { get; private set; }

        /// <summary>
        /// Must be called before Show. The held node is the one whose long press brings up the
        /// tooltip.
        /// </summary>
        public void AskForWidgets(Node held)
        {
            RequireUserStats(WidgetBase.Alignments.TopLeft);
            var toolTip = new ToolTipWidgetInfo("Wheat", "Grows in two minutes.", new Vector2(300, 120));
            requireWidgets.Add(
                new(
                    WidgetBase.WidgetTypes.ToolTipWidget,
                    WidgetBase.Alignments.Top,
                    held,
                    toolTip,
                    default,
                    false,
                    false,
                    false
                )
            );
            requireWidgets.Add(
                new(
                    WidgetBase.WidgetTypes.CloseWidget,
                    WidgetBase.Alignments.BottomLeft,
                    Child("Body"),
                    new CloseWidgetInfo(Close),
                    default,
                    false,
                    false,
                    false
                )
            );
            // User stats are requested on both sides; the widget test reads the first one found,
            // which comes in from the left.
            RequireUserStats(WidgetBase.Alignments.TopRight);
        }

        protected override void OnCreate()
        {
            base.OnCreate();
            // Buttons are bound by the name of the child, which is why BuildSample renames its
            // green button to "Action".
            Bind("Action", () => Actions++);
            Bind("CloseButton", Close);
        }
    }
}
