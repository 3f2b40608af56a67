namespace Okaro.Logic.LevelUpSystem;

/// <summary>The event codes of levels and building prices.</summary>
public static partial class Events
{
    /// <summary>A price list of buildings has come, or replaced the one before.</summary>
    [Event]
    public const string BUILDING_PRICES_LOADED = "BCPL";
}
