namespace Okaro.Testing;

/// <summary>The game did not do what a scenario needs of it.</summary>
public sealed class ScenarioException(string message) : Exception(message);
