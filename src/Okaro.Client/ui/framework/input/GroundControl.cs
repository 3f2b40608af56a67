namespace Okaro.UI;

/// <summary>
/// A control that stands on the farm and moves with it, such as a ready bubble over a field. A tap on it is its own,
/// but a drag over it is the ground's: one that begins on it moves the view as one from the grass does.
/// </summary>
public sealed class GroundControl : Component
{
    /// <summary>The layer that a drag at this touch belongs to.</summary>
    public static TouchState.Layers LayerOfDrag(TouchState touch) =>
        touch.Layer == TouchState.Layers.UI && StandsOnTheGround(touch.Position)
            ? TouchState.Layers.World
            : touch.Layer;

    // The topmost control there is one, and no other part of the interface claims the point.
    private static bool StandsOnTheGround(Vector2 point)
    {
        if (EventSystem.Raycast(point).Node is not { } hit || !IsOne(hit))
            return false;
        foreach (var area in InputHelper.Instance.UIAreas)
        {
            // The farm's own controls, a bubble each, are most of the areas: they are told apart before the costlier test.
            if (area.AreaMode == UIArea.Mode.FullScreen || (!IsOne(area.Node) && area.Contains(point)))
                return false;
        }
        return true;
    }

    private static bool IsOne(Node node) => node.GetInParent<GroundControl>() is not null;
}
