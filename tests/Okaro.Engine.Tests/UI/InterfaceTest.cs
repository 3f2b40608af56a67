/*
 * Builds the small scene that the interface tests share and offers helpers to fill it. Property
 * initializers run before the constructor body, so the host exists before the root node, and both
 * before the canvas, raycaster, event system and mouse module are added. Disposal closes the host
 * and then checks the errors it logged.
 */
using Okaro.Engine.UI;

namespace Okaro.Engine.Tests;

/// <summary>A headless host with a canvas and a mouse; any logged error fails the test.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest()
    {
        Root.Add<Canvas>();
        Root.Add<CanvasRaycaster>();
        Root.Add<EventSystem>();
        Root.Add<MouseModule>();
    }

    protected HeadlessHost Host { get; } = new();
    protected Node Root { get; } = new("Canvas");

    public void Dispose()
    {
        // Taken before the host is disposed and checked after it, so a failing check cannot leave
        // the host open.
        var errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    protected static Vector2 CenterOf(Node node) => Canvas.ScreenRectOf(node).Center;

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.2f, $"expected {expected}, not {actual}");

    protected Node Box(float width, float height, Node? parent = null, float x = 0, float y = 0)
    {
        var node = new Node("Box", parent ?? Root)
        {
            Size = new Vector2(width, height),
            AnchoredPosition = new Vector2(x, y),
        };
        // The image gives the box something for raycasts to hit.
        node.Add<Image>();
        return node;
    }

    protected TextView Label(string text, float width = 1000, float height = 100, Node? parent = null) =>
        new Node("Text", parent ?? Root) { Size = new Vector2(width, height) }.Attach(new TextView { Text = text });

    /// <summary>A view 300 high on a column of rows 100 high.</summary>
    protected ScrollView List(int rows)
    {
        var view = Box(200, 300);
        view.Add<ClipMask>();
        // The pivot and anchors at the top centre make the content grow downwards, so its anchored
        // position is 0 at the top of the list. The zero height is replaced by the fitter from the
        // rows.
        var content = new Node("Content", view) { Size = new Vector2(200, 0), Pivot = new Vector2(0.5f, 1) };
        content.AnchorMin = content.AnchorMax = content.Pivot;
        content.Add<ColumnLayout>();
        content.Add<SizeFitter>().Vertical = true;
        for (var i = 0; i < rows; i++)
            Label($"ردیف {i}", 200, parent: Box(200, 100, content).Add<Button>().Node);
        return view.Attach(new ScrollView { Content = content });
    }
}
