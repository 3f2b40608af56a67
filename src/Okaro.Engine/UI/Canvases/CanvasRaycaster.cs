namespace Okaro.Engine.UI;

/// <summary>Makes the canvas on its node answer the pointer.</summary>
public sealed class CanvasRaycaster : Component
{
    /// <summary>Appends this canvas's graphics under a screen point, front-most first.</summary>
    public void Raycast(Vector2 screenPoint, List<UIHit> hits)
    {
        if (Node.Get<Canvas>() is { } canvas)
            CanvasScene.Raycast(screenPoint, hits, canvas);
    }

    /// <summary>Where on the screen this canvas takes the pointer: one rectangle a graphic, back-most first.</summary>
    public List<Rect> TargetRects()
    {
        if (Node.Get<Canvas>() is not { IsRoot: true } canvas)
            return [];
        var targets = new CanvasTargets();
        targets.Walk(canvas);
        return targets.Rects;
    }

    public List<UIHit> Raycast(Vector2 screenPoint)
    {
        List<UIHit> hits = [];
        Raycast(screenPoint, hits);
        return hits;
    }
}
