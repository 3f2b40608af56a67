namespace Okaro.Logic.GameManager;

/// <summary>The event codes of the game's life cycle, and of tapping and placing objects.</summary>
public static partial class Events
{
    [Event]
    public const string GAME_WAITING = "GW";

    [Event]
    public const string GAME_STARTED = "GS";

    [Event(typeof(VGO))]
    public const string BUILDING_VGO_SELECTED = "BVS";

    [Event]
    public const string ON_VGO_TAPPED = "OVGOT";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_VGO_TAPPED = "VBT";

    [Event(typeof(VGO))]
    public const string BUILDING_PLACEMENT_FINISHED = "BPF";

    [Event]
    public const string ON_APPLICATION_PAUSED = "OAP";

    [Event]
    public const string ON_APPLICATION_FOCUS = "OAF";
}
