namespace Okaro.Logic.GamePlay;

/// <summary>Reacts to a tap in the world that lands on its own shape.</summary>
public abstract class TapTarget : WorldMonoBehavior
{
    protected static bool IsAtHome => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    protected virtual int RayMask => ScreenInputRay.ANY_LAYER;

    public void OnTap(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        if (
            layer == TouchState.Layers.World
            && ScreenInputRay.Instance.RaycastShape(position, out var hit, RayMask)
            && hit.Node == Node
        )
            OnTapped(hit.Point);
    }

    protected abstract void OnTapped(Vector3 point);

    /// <summary>A window that this version lacks is announced as coming soon, so that the tap is still answered.</summary>
    protected static void OpenWindow(string name) =>
        (
            WindowsManager.Instance.Load2DWindow(name) ?? WindowsManager.Instance.Load2DWindow("ComingSoonWindow2D")
        )?.Show();

    protected override void OnActivate() =>
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);

    protected override void OnDeactivate() =>
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
}
