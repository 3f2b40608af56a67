namespace Okaro.Server.Content;

/// <summary>The versioned data sets that the server hands to clients.</summary>
public enum DataSetKind
{
    Assets,
    Layers,
    Definitions,
    Localization,
    Levels,
    Quests,
    Directors,
    Achievements,
    Formulas,
    ApplicationSettings,
    BuildingPrices,
}
