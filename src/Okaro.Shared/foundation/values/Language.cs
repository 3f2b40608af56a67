namespace Okaro.Data.Localization;

/// <summary>A language of the game. <paramref name="Unicode"/> marks the right-to-left script.</summary>
public readonly record struct Language(int ID, string Name, bool Unicode);
