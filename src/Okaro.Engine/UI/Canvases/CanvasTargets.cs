namespace Okaro.Engine.UI;

/// <summary>Collects where on the screen each graphic that takes the pointer stands, as far as its clip shows it.</summary>
internal sealed class CanvasTargets : CanvasWalker
{
    public List<Rect> Rects { get; } = [];

    protected override void Visit(Graphic graphic, in BranchState state)
    {
        if (!graphic.RaycastTarget || state.PassesPointer)
            return;
        var rect = state.Canvas.Project(state.Placement, graphic.Node.Rect);
        Rects.Add(state.Clip is { } clip ? rect.Intersection(clip) : rect);
    }
}
