namespace Okaro.UI;

/// <summary>
/// The layers of the screen, back to front. The world, and the bubbles and notices that stand in it, lie behind all of
/// them. Each layer covers every one before it, whatever the order in which things were shown; within a layer, the one
/// shown last is in front.
/// </summary>
public enum ScreenLayer
{
    /// <summary>The HUD, and what belongs to it: its counters, the barn's gauge, the chat at its side.</summary>
    Hud = 0,

    /// <summary>Ordinary windows.</summary>
    Windows = 1000,

    /// <summary>Cards that slide in, toasts and flying goods: gone by themselves. Cards wait for the windows to close.</summary>
    Banners = 2000,

    /// <summary>Questions that wait for an answer.</summary>
    Dialogs = 3000,

    /// <summary>The tutorial's lines, hints and pointing hand.</summary>
    Tutorial = 4000,

    /// <summary>What covers everything while the game waits.</summary>
    Waiting = 5000,
}

public static class ScreenLayers
{
    /// <summary>Draws a node of the screen canvas, and everything below it, in a layer, wherever it hangs.</summary>
    public static void Put(Node node, ScreenLayer layer)
    {
        if (Canvas.RootOf(node.Parent) is not { Mode: CanvasMode.ScreenSpaceCamera })
            return;
        var canvas = node.Get<Canvas>() ?? node.Attach(new Canvas());
        canvas.SortingOrder = (int)layer - Canvas.OrderAbove(node);
    }

    /// <summary>
    /// Draws a node of the screen canvas as a part of what it hangs in, as though it had never been put in a layer: in
    /// the order of the tree and inside the masks above it, such as a window shown as a row of another window's list.
    /// </summary>
    public static void Join(Node node)
    {
        if (node.Get<Canvas>() is { } canvas)
            canvas.SortingOrder = 0;
    }

    /// <summary>Higher is drawn later, over the lower; equal ones are drawn in the order of the tree.</summary>
    public static int SortingOrderOf(Node node) => Canvas.OrderAbove(node) + (node.Get<Canvas>()?.SortingOrder ?? 0);
}
