namespace Okaro.Logic.MapSystem;

/// <summary>The event codes of the map.</summary>
public static partial class Events
{
    [Event]
    public const string GRID_READY = "GR";

    [Event]
    public const string USER_MAP_LOADED = "UML";
}
