namespace Okaro.Logic.CameraSystem;

/// <summary>The event codes of the world camera.</summary>
public static class Events
{
    [Event]
    public const string CAMERA_READY = "CR";

    [Event]
    public const string CAMERA_MOVED = "CM";

    /// <summary>Something that waits for a click has come over the farm, such as a building's ready bubbles.</summary>
    [Event]
    public const string WAITS_OVER_THE_FARM = "CWOF";
}
