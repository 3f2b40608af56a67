namespace Okaro.UI;

/// <summary>What all devices share: the rule that tells the interface from the world.</summary>
public abstract class BaseInputWrapper : IInputWrapper
{
    public virtual int TouchCount { get; set; }

    public virtual bool IsPointOnUIArea(Vector2 point)
    {
        foreach (var area in InputHelper.Instance.UIAreas)
        {
            if (area.AreaMode == UIArea.Mode.FullScreen || area.Contains(point))
                return true;
        }
        return false;
    }

    public virtual void Update() { }

    public virtual void LateUpdate() { }

    public abstract TouchState? GetTouchByID(int id);

    public abstract TouchState GetTouchByIndex(int index);

    protected static TouchState CreateState(
        Vector2 deltaPosition,
        float deltaTime,
        int fingerID,
        TouchPhase phase,
        Vector2 position,
        Vector2 rawPosition,
        int tapCount,
        TouchState.Layers layer
    ) => new(deltaPosition, deltaTime, fingerID, phase, position, rawPosition, tapCount, layer);

    /// <summary>
    /// Whatever the interface draws and hit-tests is the interface's, area or not: a handle that hangs out of its
    /// panel's area, or a bubble over a field, must not pass its taps on to the world behind.
    /// </summary>
    protected TouchState.Layers LayerAt(Vector2 point) =>
        IsPointOnUIArea(point) || EventSystem.IsOverInterface(point) ? TouchState.Layers.UI : TouchState.Layers.World;

    protected void AssertIndex(int index) => Development.Assert(index < TouchCount, "Index cannot be >= TouchCount");
}
