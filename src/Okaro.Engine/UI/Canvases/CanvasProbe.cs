/*
 * Tests each visited graphic's rectangle against Point, which CanvasScene.Raycast sets before
 * walking; it sorts and clears Hits afterwards.
 */
namespace Okaro.Engine.UI;

/// <summary>Collects the graphics under a point of the screen.</summary>
internal sealed class CanvasProbe : CanvasWalker
{
    public Vector2 Point { get; set; }
    public List<UIHit> Hits { get; } = [];

    protected override void Visit(Graphic graphic, in BranchState state)
    {
        if (!graphic.RaycastTarget || state.PassesPointer || state.Clip?.Contains(Point) == false)
            return;
        // Hits.Count breaks ties within a layer and order in favour of the graphic visited later.
        if (state.Canvas.TryUnproject(state.Placement, Point, out var local) && graphic.Node.Rect.Contains(local))
            Hits.Add(new UIHit(graphic, local) { Depth = (state.Canvas.Layer, state.Order, Hits.Count) });
    }
}
