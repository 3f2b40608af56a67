namespace Okaro.Logic.CameraSystem;

/// <summary>The event codes of the world camera.</summary>
public static class Events
{
    [Event]
    public const string CAMERA_READY = "CR";

    [Event]
    public const string CAMERA_MOVED = "CM";
}
