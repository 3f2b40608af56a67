namespace Okaro.UI.Windows;

/// <summary>Tells a window that the camera moved, except in its first moments, when the camera may still be settling.</summary>
internal sealed class CameraMoveListener(Action onMoved)
{
    private const float GRACE_TIME = 0.2f;

    private float heardFrom;

    public void Start()
    {
        heardFrom = Time.Now + GRACE_TIME;
        EventManager.AddListener(CameraEvents.CAMERA_MOVED, OnCameraMoved);
    }

    public void Stop() => EventManager.RemoveListener(CameraEvents.CAMERA_MOVED, OnCameraMoved);

    private void OnCameraMoved()
    {
        if (Time.Now >= heardFrom)
            onMoved();
    }
}
