namespace Okaro.Logic.GameManager;

/// <summary>The event codes of the game's life cycle.</summary>
public static partial class Events
{
    [Event]
    public const string GAME_STARTED = "GS";

    [Event]
    public const string ON_APPLICATION_PAUSED = "OAP";

    [Event]
    public const string ON_APPLICATION_FOCUS = "OAF";
}
